namespace Vornhald.Game;

/// <summary>
/// Keeps a picture of the terrain for the shaders, a pixel to a vertex, so that grass stands on it and the sea knows its shore.
/// Red is the height, green the root of the water's depth, blue how far it has been dug, and alpha its stain.
/// </summary>
public sealed class GroundSurvey : Component
{
    private const float DeepestWater = 4, DeepestCrater = 2;

    // The shore is known to within a square of this many cells a side.
    private const int SquareCells = 5, Squares = TerrainGrid.Cells / SquareCells + 1;

    public required GridRenderer terrain;

    private readonly Texture picture = new(TerrainGrid.Side, TerrainGrid.Side) { Repeats = false };
    private readonly bool[] wetSquares = new bool[Squares * Squares];
    private (Mesh? Mesh, int Version, TerrainPlacement Placement) surveyed;
    private float[] firstHeights = [];

    protected override void OnStart() => Enabled = !Device.IsDedicatedServer;

    protected override void OnLateFrame()
    {
        Mesh mesh = terrain.Mesh;
        var placement = TerrainPlacement.Of(terrain.Node);
        if (surveyed != (mesh, mesh.Version, placement))
            Survey(mesh, placement);
        if (Graphics.MainCamera?.Node.Position is { } eye)
            Graphics.Globals.Set(ShaderGlobals.DryLand, new Vector4(eye.X, eye.Z, DistanceToWater(eye, placement), 0));
    }

    private void Survey(Mesh mesh, TerrainPlacement placement)
    {
        if (surveyed.Mesh != mesh)
            firstHeights = Array.ConvertAll(mesh.Geometry.Positions, vertex => vertex.Y);
        surveyed = (mesh, mesh.Version, placement);
        Draw(mesh.Geometry, placement);
        Graphics.Globals.Set(ShaderGlobals.TerrainSurvey, picture);
        Graphics.Globals.Set(ShaderGlobals.TerrainPlacement, new Vector4(placement.Size, placement.Height, placement.Level, 0));
    }

    private void Draw(Geometry ground, TerrainPlacement placement)
    {
        Pixel[] pixels = picture.Pixels;
        Array.Clear(wetSquares);
        for (int i = 0; i < pixels.Length; i++)
        {
            float height = ground.Positions[i].Y;
            float water = MathF.Max(0, -placement.Level - placement.Height * height);
            if (water > 0)
                wetSquares[i / TerrainGrid.Side / SquareCells * Squares + i % TerrainGrid.Side / SquareCells] = true;

            // A blast stains what it digs; ground that the editor has lowered is no crater.
            float dug = ground.Colors[i].R > 0 ? (firstHeights[i] - height) * placement.Height : 0;
            pixels[i] = new Color(height, MathF.Sqrt(water / DeepestWater), dug / DeepestCrater, ground.Colors[i].R);
        }

        picture.Apply();
    }

    /// <summary>Never more than the truth. Beyond the map's edge is all water.</summary>
    private float DistanceToWater(Vector3 point, TerrainPlacement placement)
    {
        Vector2 cell = TerrainGrid.PixelAt(placement.ToLocal(point));
        Vector2 toEdge = Vector2.Min(cell, new Vector2(TerrainGrid.Cells) - cell);
        float nearest = MathF.Min(toEdge.X, toEdge.Y);
        for (int i = 0; i < wetSquares.Length; i++)
        {
            if (wetSquares[i])
                nearest = float.MinNative(nearest, Vector2.Distance(cell, new Vector2(i % Squares + 0.5f, i / Squares + 0.5f) * SquareCells));
        }

        return MathF.Max(0, nearest - SquareCells) * placement.Size;
    }
}
