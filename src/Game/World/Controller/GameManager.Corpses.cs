namespace Vornhald.Game;

// What the fallen leave behind: a cheap copy of their army's corpse, and blood on the ground.
public sealed partial class GameManager
{
    /// <summary>The corpse is modelled at a hundredth of its size.</summary>
    private const float CorpseScale = 100;

    private const int VerticesPaintedPerFrame = 2500;

    public Mesh corpseMesh = null!, corpseMeshGerman = null!;
    public Material corpseMaterial = null!, corpseMaterialGerman = null!;

    /// <summary>Oldest first.</summary>
    public readonly List<Matrix4x4> corpseMatrix = [], corpseMatrixGerman = [];

    public void AddCorpse(Vector3 pos, Quaternion rot, string team)
    {
        if (graphicsAmount <= 0)
            return;

        List<Matrix4x4> corpses = team == Teams.Red ? corpseMatrixGerman : corpseMatrix;
        int most = graphicsAmount == 1 ? 16 : 32;
        if (corpses.Count >= most)
            corpses.RemoveRange(0, most / 2);
        if (corpses.Count < most)
            corpses.Add(Rotations.Pose(pos, rot, new Vector3(CorpseScale)));
        PaintTerrain(pos, Math.Clamp(terrainMeshFilter.Node.LocalScale.X, 1.5f, 4));
    }

    /// <summary>Scorch and blood look alike. Either also breaks up hard ground, so that the next blast digs it.</summary>
    private static void Stain(Color[] colors, int vertex) =>
        colors[vertex] = colors[vertex].B > TerrainGrid.HardBlue ? new Color(0.5f, 0, 0, 0.5f) : Color.Red;

    private void PaintTerrain(Vector3 hitPoint, float radius)
    {
        if (terrain is null)
            return;
        Remember(new GroundMark(hitPoint, radius, Digs: false));
        Run(PaintTheTerrain(terrain, hitPoint, radius));
    }

    // Only the vertices near the body are looked at, each in the frame in which a walk over the whole grid would reach it,
    // so that blood seeps in alike wherever it is spilt.
    private IEnumerator<Wait> PaintTheTerrain(TerrainGrid grid, Vector3 hitPoint, float radius)
    {
        int frame = 0;
        foreach ((int vertex, _) in VerticesWithin(grid.Vertices, hitPoint, radius))
        {
            for (; frame < PaintFrameOf(vertex); frame++)
                yield return Wait.Frame;
            Stain(grid.Colors, vertex);
        }

        for (; frame < PaintFrameOf(grid.Vertices.Length - 1); frame++)
            yield return Wait.Frame;
        grid.Mesh.Apply();
    }

    /// <summary>The walk takes vertex 0 in its first frame, and 2500 more in each after it.</summary>
    private static int PaintFrameOf(int vertex) => (vertex + VerticesPaintedPerFrame - 1) / VerticesPaintedPerFrame;

    private void Paint(Vector3[] vertices, Color[] colors, Vector3 hitPoint, float radius)
    {
        foreach ((int vertex, _) in VerticesWithin(vertices, hitPoint, radius))
            Stain(colors, vertex);
    }

    /// <summary>In the order of their indices. Only the rows and columns that the sphere spans are looked at.</summary>
    private IEnumerable<(int Vertex, float Distance)> VerticesWithin(Vector3[] vertices, Vector3 center, float radius)
    {
        SceneObject ground = terrainMeshFilter.Node;
        Vector2 middle = TerrainGrid.PixelAt(ground.PointToLocal(center)), span = new(radius / ground.LocalScale.X + 1);
        Vector2 first = Vector2.Max(middle - span, Vector2.Zero), last = Vector2.Min(middle + span, new Vector2(TerrainGrid.Cells));
        for (int row = (int)first.Y; row <= last.Y; row++)
        {
            for (int column = (int)first.X; column <= last.X; column++)
            {
                int vertex = TerrainGrid.IndexOf(column, row);
                float distance = Vector3.Distance(ground.PointToWorld(vertices[vertex]), center);
                if (distance < radius)
                    yield return (vertex, distance);
            }
        }
    }

    private void UpdateCorpse()
    {
        if (Device.IsDedicatedServer)
            return;
        Graphics.DrawInstanced(corpseMesh, corpseMaterial, corpseMatrix);
        Graphics.DrawInstanced(corpseMeshGerman, corpseMaterialGerman, corpseMatrixGerman);
    }
}
