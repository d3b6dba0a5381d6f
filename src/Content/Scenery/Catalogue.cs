/*
 * Declares the placeable map objects as static fields and registers them as resources. Each field
 * goes through a helper for its family, which sets draw distances and footing and passes the new
 * object to Listed; Listed appends it to one shared list and returns it. Declaration order is
 * therefore list order, and All and Install walk that same list. A new entry needs only a field in
 * the right place, made by one of the helpers.
 */
using static Vornhald.Content.Footing;

namespace Vornhald.Content;

/// <summary>
/// The catalogue, in the order in which the editor shows it. Saved maps hold these names, and blasts go by them: whatever is
/// named Tree, StreetLight or Fence sinks and tilts, and a Hedgehog, Corpse or Well sinks.
/// </summary>
internal static class Catalogue
{
    /// <summary>
    /// Must stay above the fields below. Static initialisers run in textual order, and Listed would
    /// find null here if an entry came first.
    /// </summary>
    private static readonly List<MapObject> Kinds = [];

    /// <summary>
    /// The string, not the field's name, becomes the resource key, so the field can be renamed
    /// freely while the string cannot. The builder is handed over as a delegate and is not called
    /// here.
    /// </summary>
    public static readonly MapObject Oak = Plant("Tree_A", TreeModels.Oak, (3, 3), Upright, farDistance: 55);
    public static readonly MapObject Poplar = Plant("Tree_B", TreeModels.Poplar, (2, 2), Upright, farDistance: 55);
    public static readonly MapObject AppleTree = Plant("Tree_C", TreeModels.Apple, (3, 3), Upright, farDistance: 35);
    public static readonly MapObject Bush = Plant("Bush_A", BushModels.Bush, (3, 4), Lying, farDistance: 40);
    /// <summary>
    /// The footprint takes its length from the model's own constant, so the two can't drift apart.
    /// Where a footprint is written as plain numbers, it has to be changed along with the model.
    /// </summary>
    public static readonly MapObject Hedgerow =
        Plant("Bush_B", BushModels.Hedgerow, (3, BushModels.HedgerowLength), Lying, farDistance: 60);
    public static readonly MapObject Boulders = Prop("Rock_A", RockModels.Boulders, (3.5f, 2));
    public static readonly MapObject Crag = Prop("Rock_B", RockModels.Crag, (10, 5));

    public static readonly MapObject Cottage = Building("House_A", CottageModel.Build, (10, 7));
    /// <summary>
    /// The footprint is width along x, then depth along z, in rounded figures: the walls of this
    /// house measure 12 by 6.6.
    /// </summary>
    public static readonly MapObject Farmhouse = Building("House_B", FarmhouseModel.Build, (12, 7));
    public static readonly MapObject Cafe = Building("House_C", CafeModel.Build, (10, 8));
    /// <summary>
    /// The walls reach from -4.5 to 4.5 along x and, with half their thickness, to 3.3 + 0.225 =
    /// 3.525 on either side along z, which gives 9 by about 7.
    /// </summary>
    public static readonly MapObject Ruin = Building("Ruin", RuinModel.Build, (9, 7));
    public static readonly MapObject Barn = Building("Barn", BarnModel.Build, (14, 9));
    public static readonly MapObject Church = Building("Church", ChurchModel.Build, (10, 22));
    public static readonly MapObject Bunker = Building("Bunker", BunkerModel.Build, (8, 7));

    public static readonly MapObject StoneWall = Prop("StoneWall", StoneWallModel.Build, (StoneWallModel.Length, 0.6f), Lying);
    public static readonly MapObject Fence = Slight("Fence", FenceModel.Build, (FenceModel.Length, 0.3f), Lying);
    public static readonly MapObject Well = Prop("Well", WellModel.Build, (2, 2));
    public static readonly MapObject Calvary = Prop("Calvary", PoleModels.Calvary, (2.4f, 2.4f));
    public static readonly MapObject StreetLight = Slight("StreetLight", PoleModels.StreetLight, (0.5f, 0.5f));
    public static readonly MapObject TelegraphPole = Slight("TelegraphPole", PoleModels.TelegraphPole, (0.5f, 0.5f));
    public static readonly MapObject Haystack = Prop("Haystack", FarmModels.Haystack, (3.6f, 3.6f), Lying);
    public static readonly MapObject Cart = Prop("Cart", FarmModels.Cart, (2, 5), Lying);
    public static readonly MapObject Casks = Prop("Casks", FarmModels.CiderCasks, (2, 2), Lying);

    public static readonly MapObject Sandbags = Prop("Sandbags", SandbagModel.Build, (4.4f, 1.5f), Lying);
    public static readonly MapObject Crates = Prop("Crates", SupplyModels.Crates, (2.7f, 2), Lying);
    public static readonly MapObject FuelDrums = Prop("FuelDrums", SupplyModels.FuelDrums, (2.2f, 1.5f), Lying);
    public static readonly MapObject Hedgehog = Prop("Hedgehog", ObstacleModels.Hedgehog, (2, 2), Lying);
    public static readonly MapObject LogRamp = Prop("LogRamp", ObstacleModels.LogRamp, (2, 5), Lying);
    public static readonly MapObject BarbedWire =
        Slight("BarbedWire", ObstacleModels.BarbedWire, (ObstacleModels.WireLength, 1.2f), Lying);
    public static readonly MapObject FieldGun = Prop("FieldGun", FieldGunModel.Build, (2.5f, 5), Lying);
    /// <summary>
    /// Overrides the far distance of 40 that Prop gives when none is named.
    /// </summary>
    public static readonly MapObject Lorry = Prop("Lorry", LorryModel.Build, (2.4f, 6.6f), Lying, farDistance: 70);
    public static readonly MapObject LandingCraft = Prop("LandingCraft", LandingCraftModel.Build, (3.6f, 13), Lying, farDistance: 70);
    public static readonly MapObject Corpse = Slight("Corpse_A", FallenModel.Build, (1, 1.8f), Lying);

    /// <summary>
    /// A read-only view of the live list, not a copy. It is complete once the static initialisers
    /// have run, which happens before outside code can read it.
    /// </summary>
    public static IReadOnlyList<MapObject> All => Kinds;

    /// <summary>
    /// Registers a template and a thumbnail for each entry, under the folder and the entry's name.
    /// Two entries with one name would claim the same keys.
    /// </summary>
    public static void Install(Resources resources)
    {
        foreach (MapObject kind in All)
        {
            // The lambda puts off reading Template until the resource is asked for. Each turn of
            // the loop has its own variable, so each lambda keeps its own kind.
            resources.Add($"{MapObjectName.TemplateFolder}/{kind.Name}", () => kind.Template);
            resources.Add($"{MapObjectName.ThumbnailFolder}/{kind.Name}", kind.Thumbnail);
        }
    }

    /// <summary>
    /// Plants share a material and a cull distance of 900, but the far distance has no default: a
    /// poplar passes 55, an apple tree 35.
    /// </summary>
    private static MapObject Plant(string name, Func<Piece> build, (float, float) footprint, Footing footing, float farDistance) =>
        Listed(new(name, build, footprint, footing)
        {
            Material = SceneryMaterials.Plants,
            FarDistance = farDistance,
            CullDistance = 900,
        });

    /// <summary>
    /// Takes no footing, because a building is always Founded. Its cull distance of 1500 is the
    /// longest set here.
    /// </summary>
    private static MapObject Building(string name, Func<Piece> build, (float, float) footprint) =>
        Listed(new(name, build, footprint, Founded) { FarDistance = 55, CullDistance = 1500 });

    /// <summary>
    /// Leaves CullDistance at the default of MapObject, unlike the other helpers.
    /// </summary>
    private static MapObject Prop(
        string name, Func<Piece> build, (float, float) footprint, Footing footing = Upright, float farDistance = 40) =>
        Listed(new(name, build, footprint, footing) { FarDistance = farDistance });

    /// <summary>
    /// For thin or small things: they are culled at 150, and FarDistance keeps the default of
    /// MapObject.
    /// </summary>
    private static MapObject Slight(string name, Func<Piece> build, (float, float) footprint, Footing footing = Upright) =>
        Listed(new(name, build, footprint, footing) { CullDistance = 150 });

    /// <summary>
    /// Adds to the list and hands the object back, so that a field initialiser can do both in one
    /// expression. An object made without it would be missing from All and from Install.
    /// </summary>
    private static MapObject Listed(MapObject kind)
    {
        Kinds.Add(kind);
        return kind;
    }
}
