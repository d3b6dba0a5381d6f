namespace Vornhald.Content;

/// <summary>Loose stones for the match scene's own ground.</summary>
internal static class Clutter
{
    /// <summary>Cells between the guide's vertices.</summary>
    private const int GuideSpacing = 8;

    /// <summary>How far a spot strays from its vertex. The component scales the mesh by it too.</summary>
    private const float Stray = 4;

    private static readonly Mesh Litter = new("Litter", () =>
        (Stone(0.28f, 1) + Stone(0.15f, 2).Moved(0.26f, 0, 0.1f) + Stone(0.1f, 3).Moved(-0.2f, 0, 0.35f))
        .Turned(90, 0, 0).Scaled(1 / Stray));

    /// <summary>For an object at the origin. Nothing lies under water.</summary>
    public static DrawMeshInstanced Over(TerrainGrid ground, TerrainPlacement placement) => new()
    {
        objectMesh = Litter,
        objectMat = Materials.Matte,
        geometryMesh = new Mesh("Clutter guide", () => Guide(ground, placement)),
        objectSize = Stray,
        objectNumber = 150,
        geometryRayIteration = 5,
    };

    private static Shape Stone(float width, int seed) =>
        Shape.Blob(new Vector3(width, width * 0.3f, width * 0.75f), Palette.Limestone.Shaded(0.72f), roughness: 0.2f, seed, detail: 0);

    private static Geometry Guide(TerrainGrid ground, TerrainPlacement placement)
    {
        int[] lines = [.. Enumerable.Range(0, TerrainGrid.Cells / GuideSpacing).Select(line => line * GuideSpacing)];
        IEnumerable<int> vertices = lines.SelectMany(_ => lines, TerrainGrid.IndexOf);
        Vector3[] points = [.. vertices.Select(vertex => placement.ToWorld(ground.Vertices[vertex]))];
        return new Geometry { Positions = points, Colors = [.. points.Select(point => point.Y > 0 ? Color.Blue : Color.Black)] };
    }
}
