/*
 * Checks the triangles GridChunks picks for a height grid, fine where needed and coarse elsewhere.
 * Measure has to read the heights before Triangulate chooses from them, and a vertex that moves
 * later is passed to MarkMoved before the next Measure. The triangles come as a flat list of
 * vertex indices, three to each.
 */
namespace Vornhald.Platform.Desktop.Tests;

public sealed class GridChunksTests : IDisposable
{
    private const int Cells = 250, Side = Cells + 1;

    /// <summary>
    /// Scales the grid's coordinates, 250 at most, down to 0.0025, so nothing falls outside the
    /// view and is culled.
    /// </summary>
    private static readonly Frustum Everything = new(Matrix4x4.CreateScale(1e-5f));

    private readonly Peer peer = new();
    private readonly GridChunks chunks = new(Cells);

    public void Dispose() => peer.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(247, 130)]
    [InlineData(100, 249)]
    public void CoarseAndFineChunksCoverTheGridWithoutCracksOrFolds(float eyeX, float eyeZ)
    {
        // Scattered spikes put the finest chunks right beside the coarsest.
        Vector3[] positions = Grid((x, z) => Noise.Hash(x, z) > 0.999f ? 5 : Noise.Perlin(x / 50f, z / 50f));
        chunks.Measure(positions);
        int[][] triangles = [.. SeenFrom(new Vector3(eyeX, 2, eyeZ)).Chunk(3)];
        // The full grid would take 2 * 250 * 250 triangles; at least half must be saved.
        Assert.InRange(triangles.Length, 1000, Cells * Cells);

        float[] areas = [.. triangles.Select(t => AreaFromAbove(positions[t[0]], positions[t[1]], positions[t[2]]))];
        Assert.All(areas, area => Assert.True(area >= 0));
        // Corners lie on whole coordinates, so areas are exact multiples of a half. With none
        // negative, a total of exactly 62,500 leaves no room for gaps or overlaps.
        Assert.Equal(Cells * Cells, areas.Sum());

        // Neighbours run along a shared edge in opposite directions, so each edge needs its
        // reverse, except on the rim. Where a coarse edge from 0 to 2 meets fine ones from 2 to 1
        // and 1 to 0, none finds its reverse, and that is a crack.
        var edges = triangles.SelectMany(t => ((int From, int To)[])[(t[0], t[1]), (t[1], t[2]), (t[2], t[0])]).ToHashSet();
        Assert.DoesNotContain(edges, edge => !edges.Contains((edge.To, edge.From)) && !(IsOnRim(edge.From) && IsOnRim(edge.To)));

        static float AreaFromAbove(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Y / 2;

        static bool IsOnRim(int vertex) => vertex % Side is 0 or Cells || vertex / Side is 0 or Cells;
    }

    [Fact]
    public void ACraterDugInCoarseGroundBringsItsVerticesBack()
    {
        // Column 96, row 97: the odd row lets coarse triangles on flat ground skip this vertex.
        const int Crater = 97 * Side + 96;
        Vector3[] positions = Grid((_, _) => 0);
        chunks.Measure(positions);
        Assert.DoesNotContain(Crater, SeenFrom(Vector3.Up));

        positions[Crater].Y = -2;
        chunks.MarkMoved(Crater);
        chunks.Measure(positions);
        Assert.Contains(Crater, SeenFrom(Vector3.Up));
    }

    private static Vector3[] Grid(Func<int, int, float> height) =>
        [.. Enumerable.Range(0, Side * Side).Select(i => new Vector3(i % Side, height(i % Side, i / Side), i / Side))];

    private List<int> SeenFrom(Vector3 eye)
    {
        List<int> triangles = [];
        chunks.Triangulate(Matrix4x4.Identity, new View(peer.Add(new Camera(), eye), 1, 720), Everything, triangles);
        return triangles;
    }
}
