namespace Vornhald.Platform;

/// <summary>The colour multiplies the texture; neither has its alpha multiplied in.</summary>
public readonly record struct DrawVertex(Vector3 Position, Vector2 Uv, Pixel Color);

/// <summary>A run of a <see cref="DrawList"/>'s indices with one texture. Nothing shows outside the clip, in pixels.</summary>
public readonly record struct DrawBatch(Texture Texture, Rect? Clip, int FirstIndex, int IndexCount);

/// <summary>Unlit, two-sided, alpha-blended triangles in painting order: how the interface reaches the renderer.</summary>
public sealed class DrawList
{
    public List<DrawVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<DrawBatch> Batches { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Batches.Clear();
    }

    /// <summary>Adds a polygon as a fan around its first corner, joining the last batch when it can.</summary>
    public void AddFan(Texture texture, Rect? clip, params ReadOnlySpan<DrawVertex> corners)
    {
        if (Batches.Count == 0 || Batches[^1].Texture != texture || Batches[^1].Clip != clip)
            Batches.Add(new DrawBatch(texture, clip, Indices.Count, 0));

        int hub = Vertices.Count;
        Vertices.AddRange(corners);
        for (int i = 2; i < corners.Length; i++)
            Indices.AddRange(hub, hub + i - 1, hub + i);
        Batches[^1] = Batches[^1] with { IndexCount = Indices.Count - Batches[^1].FirstIndex };
    }
}
