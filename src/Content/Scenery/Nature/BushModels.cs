namespace Vornhald.Content;

/// <summary>They hide a soldier and stop nothing.</summary>
internal static class BushModels
{
    public const float HedgerowLength = 40;

    private static readonly Color Hawthorn = Color.Hex(0x4F6837);

    public static Piece Bush() => new(
        () => Foliage.Crown(Palette.Leaf, sprigEvery: 5, (new(0, 0.7f, 0.6f), new(2.8f, 2.5f, 2.7f)), (new(0.2f, 0.45f, -0.9f), new(2.3f, 1.9f, 2.2f))),
        () => Foliage.Clump(new(0, 0.6f, 0), new(3.4f, 2.7f, 3.6f), Palette.Leaf, 1, detail: 0));

    /// <summary>It runs along z, and reaches well down so that it can lie across uneven ground.</summary>
    public static Piece Hedgerow() => new(
        () => Foliage.Crown(Hawthorn, sprigEvery: 7, [.. Enumerable.Range(0, 13).Select(Shrub)]) + Ridge(2, 1.1f, 0.9f).Shaded(0.75f),
        () => Ridge(12, 1.7f, 3.1f));

    private static (Vector3 Center, Vector3 Size) Shrub(int i)
    {
        float height = 3.6f + 1.7f * Noise.Hash(i, 1), girth = 3.7f + 0.7f * Noise.Hash(i, 2);
        return (new Vector3(Noise.Hash(i, 3) * 0.8f - 0.4f, height * 0.23f, (i - 6) * (HedgerowLength - 3.6f) / 12), new Vector3(girth, height, girth + 0.4f));
    }

    private static Shape Ridge(int stretches, float halfWidth, float height) =>
        Shape.Loft(Hawthorn, [.. Enumerable.Range(0, stretches + 1).Select(i =>
        {
            float top = height * (0.78f + 0.4f * Noise.Hash(i, 5)), side = halfWidth * (0.85f + 0.3f * Noise.Hash(i, 6));
            return new Outline((-side * 0.9f, -1.5f), (-side, top * 0.6f), (Noise.Hash(i, 7) - 0.5f, top), (side, top * 0.6f), (side * 0.9f, -1.5f))
                .AtZ((HedgerowLength - 1.5f) * ((float)i / stretches - 0.5f));
        })])
        .WithoutFacing(Vector3.Down).Shaded((_, point) => 0.62f + 0.17f * MathF.Max(point.Y, 0)).Mottled(0.07f);
}
