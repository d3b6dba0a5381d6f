namespace Vornhald.Game;

/// <summary>
/// Keeps a picture of the terrain for the shaders, a pixel to a vertex, so that grass stands on it and the sea knows its shore.
/// Red is the height, green the root of the water's depth, blue how far it has been dug, and alpha its stain.
/// </summary>
public sealed class GroundSurvey : Component
{
    private const float DeepestWater = 4, DeepestCrater = 2;

    public required GridRenderer terrain;

    private readonly Texture picture = new(TerrainGrid.Side, TerrainGrid.Side) { Repeats = false };
    private (Mesh? Mesh, int Version, TerrainPlacement Placement) surveyed;
    private float[] firstHeights = [];

    protected override void OnStart() => Enabled = !Device.IsDedicatedServer;

    protected override void OnLateFrame()
    {
        Mesh mesh = terrain.Mesh;
        var placement = TerrainPlacement.Of(terrain.Node);
        if (surveyed == (mesh, mesh.Version, placement))
            return;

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
        for (int i = 0; i < pixels.Length; i++)
        {
            float height = ground.Positions[i].Y;
            float water = MathF.Max(0, -placement.Level - placement.Height * height);

            // A blast stains what it digs; ground that the editor has lowered is no crater.
            float dug = ground.Colors[i].R > 0 ? (firstHeights[i] - height) * placement.Height : 0;
            pixels[i] = new Color(height, MathF.Sqrt(water / DeepestWater), dug / DeepestCrater, ground.Colors[i].R);
        }

        picture.Apply();
    }
}
