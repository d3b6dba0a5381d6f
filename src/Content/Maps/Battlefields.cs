namespace Vornhald.Content;

/// <summary>The maps that come with the game. Their pictures are shared, so copy one before changing it.</summary>
public static class Battlefields
{
    /// <summary>Level, open ground beside the road on both maps.</summary>
    public static readonly Vector3 TankSpot = new(17, 9, -15);

    private static readonly Lazy<BuiltMap> NormandyMap = new(NormandyPlan.Build), FieldMap = new(FieldPlan.Build);

    private static readonly Lazy<Texture> NormandyPicture =
        new(() => MapPicture.Of(Normandy, eye: new(-22, 30, 6), target: new(14, 11, -60)));

    public static BuiltMap Normandy => NormandyMap.Value;

    /// <summary>The match scene's own ground, for when no map is chosen. It has bases and no flags.</summary>
    public static BuiltMap Field => FieldMap.Value;

    internal static void Install(Resources resources)
    {
        const string Folder = "Editor_Maps/Normandy/";
        resources.Add(Folder + "Map", () => Normandy.Document.ToText());
        resources.Add(Folder + "HeightMap", () => Normandy.HeightMap);
        resources.Add(Folder + "ColorMap", () => Normandy.ColorMap);
        resources.Add(Folder + "Thumbnail", () => NormandyPicture.Value);
    }
}
