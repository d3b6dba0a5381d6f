using System.Runtime.CompilerServices;

namespace Vornhald.Platform.Desktop;

/// <summary>
/// Cuts a square grid of <paramref name="cells"/> a side into chunks, and gives each as few triangles as it can do with:
/// a chunk skips vertices only while the ground that this moves stays within a few pixels of its place.
/// </summary>
internal sealed class GridChunks(int cells)
{
    // Small chunks follow the view's edges and the ground's bumps closely: a larger one stays as fine as its finest part.
    private const int ChunkCells = 4;
    private const int Levels = 3;

    /// <summary>How far the ground may stray, as a slope from the eye: about three pixels of 720.</summary>
    private const float LargestError = 0.005f;

    /// <summary>How wide a cell may look. Level ground has no error, but its vertices still carry scorch marks.</summary>
    private const float WidestCell = 0.14f;

    private readonly int across = (cells + ChunkCells - 1) / ChunkCells;
    private readonly List<(float Distance, int Chunk)> seen = [];
    private Chunk[] chunks = [];

    public void MarkMoved(int vertex)
    {
        if (chunks.Length == 0)
            return;

        // A vertex on a border belongs to the chunks on both sides.
        (int z, int x) = Math.DivRem(vertex, cells + 1);
        for (int row = Math.Max(0, z - 1) / ChunkCells; row <= Math.Min(z / ChunkCells, across - 1); row++)
        {
            for (int column = Math.Max(0, x - 1) / ChunkCells; column <= Math.Min(x / ChunkCells, across - 1); column++)
                chunks[row * across + column].IsMeasured = false;
        }
    }

    /// <summary>Measures the chunks that are new, or in which a vertex has moved.</summary>
    public void Measure(Vector3[] positions)
    {
        if (chunks.Length == 0)
            chunks = new Chunk[across * across];

        for (int i = 0; i < chunks.Length; i++)
        {
            ref Chunk chunk = ref chunks[i];
            if (chunk.IsMeasured)
                continue;

            Area area = AreaOf(i);
            (chunk.Bounds, chunk.IsMeasured) = (BoundsOf(area, positions), true);
            for (int level = 1; level < Levels; level++)
                chunk.Errors[level] = MathF.Max(chunk.Errors[level - 1], ErrorOf(area, 1 << level, positions));
        }
    }

    /// <summary>Lists the triangles of the chunks within <paramref name="volume"/>, as fine as the view needs them.</summary>
    public void Triangulate(in Matrix4x4 pose, in View view, in Frustum volume, List<int> triangles)
    {
        float heightScale = pose.Y.Length();
        seen.Clear();
        for (int i = 0; i < chunks.Length; i++)
        {
            Bounds box = chunks[i].Bounds.Transformed(pose);
            float distance = Vector3.Distance(view.Eye, Vector3.Clamp(view.Eye, box.Min, box.Max)) / view.Detail;
            chunks[i].Step = StepFor(chunks[i], LargestError * distance / heightScale, WidestCell * distance / CellSize(box));
            if (volume.Touches(box.Center, box.Size / 2))
                seen.Add((distance, i));
        }

        // Near hills first: the ground behind them is then not shaded.
        seen.Sort();
        triangles.Clear();
        foreach ((_, int chunk) in seen)
            AddTriangles(chunk, triangles);
    }

    private static float CellSize(Bounds box) => MathF.Max(box.Size.X, box.Size.Z) / ChunkCells;

    private static int StepFor(in Chunk chunk, float allowedError, float longestStep)
    {
        int level = Levels - 1;
        while (level > 0 && (chunk.Errors[level] > allowedError || 1 << level > longestStep))
            level--;
        return 1 << level;
    }

    private Area AreaOf(int chunk)
    {
        int x = chunk % across * ChunkCells, z = chunk / across * ChunkCells;
        return new Area(x, z, Math.Min(x + ChunkCells, cells), Math.Min(z + ChunkCells, cells));
    }

    private int VertexAt(int x, int z) => z * (cells + 1) + x;

    private Bounds BoundsOf(Area area, Vector3[] positions)
    {
        Bounds bounds = Row(area.Z);
        for (int z = area.Z + 1; z <= area.EndZ; z++)
            bounds = bounds.Union(Row(z));
        return bounds;

        Bounds Row(int z) => Bounds.Around(positions.AsSpan(VertexAt(area.X, z), area.EndX - area.X + 1));
    }

    /// <summary>The farthest that a vertex lies above or below the triangles that skip it.</summary>
    private float ErrorOf(Area area, int step, Vector3[] positions)
    {
        float worst = 0;
        for (int z = area.Z; z <= area.EndZ; z++)
        {
            int z0 = z & -step, z1 = Math.Min(z0 + step, cells);
            float v = (z - z0) / (float)Math.Max(1, z1 - z0);
            for (int x = area.X; x <= area.EndX; x++)
            {
                int x0 = x & -step, x1 = Math.Min(x0 + step, cells);
                float u = (x - x0) / (float)Math.Max(1, x1 - x0);
                float coarse = u + v <= 1
                    ? Height(x0, z0) * (1 - u - v) + Height(x1, z0) * u + Height(x0, z1) * v
                    : Height(x1, z1) * (u + v - 1) + Height(x1, z0) * (1 - v) + Height(x0, z1) * (1 - u);
                worst = MathF.Max(worst, MathF.Abs(coarse - Height(x, z)));
            }
        }

        return worst;

        float Height(int x, int z) => positions[VertexAt(x, z)].Y;
    }

    private void AddTriangles(int chunk, List<int> triangles)
    {
        Area area = AreaOf(chunk);
        int step = chunks[chunk].Step;
        int left = StepOf(area.X > 0, chunk - 1), right = StepOf(area.EndX < cells, chunk + 1);
        int bottom = StepOf(area.Z > 0, chunk - across), top = StepOf(area.EndZ < cells, chunk + across);

        for (int z = area.Z; z < area.EndZ; z += step)
        {
            int nextZ = Math.Min(z + step, area.EndZ);
            int a = Stitched(area.X, z), b = Stitched(area.X, nextZ);
            for (int x = area.X; x < area.EndX; x += step)
            {
                int nextX = Math.Min(x + step, area.EndX);
                int c = Stitched(nextX, z), d = Stitched(nextX, nextZ);
                Add(a, b, c);
                Add(c, b, d);
                (a, b) = (c, d);
            }
        }

        int StepOf(bool exists, int neighbour) => exists ? Math.Max(step, chunks[neighbour].Step) : step;

        // On a border with a coarser chunk, vertices slide onto that chunk's, so no crack opens. They slide towards
        // the two corners that no diagonal ends in; any other way, triangles would fold over.
        int Stitched(int x, int z)
        {
            if (x == area.X && z < area.EndZ)
                z &= -left;
            else if (x == area.EndX)
                z = Math.Min((z + right - 1) & -right, area.EndZ);
            else if (z == area.Z)
                x &= -bottom;
            else if (z == area.EndZ)
                x = Math.Min((x + top - 1) & -top, area.EndX);
            return VertexAt(x, z);
        }

        void Add(int a, int b, int c)
        {
            if (a != b && b != c && a != c)
                triangles.AddRange(a, b, c);
        }
    }

    private readonly record struct Area(int X, int Z, int EndX, int EndZ);

    private struct Chunk
    {
        public Bounds Bounds;
        public ErrorByLevel Errors;
        public int Step;
        public bool IsMeasured;
    }

    [InlineArray(Levels)]
    private struct ErrorByLevel
    {
        private float first;
    }
}
