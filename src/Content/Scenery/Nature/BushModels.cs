/*
 * Builds a bush and a hedgerow from clumps of leaves, with no solids. The near hedgerow is a row
 * of shrubs over a low, dark ridge that fills the gaps; the far one is a taller ridge alone.
 * Variation comes from Noise.Hash on fixed numbers.
 */
namespace Vornhald.Content;

/// <summary>They hide a soldier and stop nothing.</summary>
internal static class BushModels
{
    public const float HedgerowLength = 40;

    private static readonly Color Hawthorn = Color.Hex(0x4F6837);

    public static Piece Bush()
    {
        Clump[] shrubs = [new(new(0, 0.45f, 0.6f), new(3, 2.9f, 2.9f)), new(new(0.3f, 0.2f, -0.9f), new(2.5f, 2.2f, 2.4f))];
        return new Piece(() => Foliage.Crown(Palette.Leaf, shrubs, sprigEvery: 4), () => Foliage.DistantCrown(Palette.Leaf, shrubs));
    }

    /// <summary>It runs along z, and reaches well down so that it can lie across uneven ground.</summary>
    public static Piece Hedgerow() => new(
        () => Foliage.Crown(Hawthorn, [.. Enumerable.Range(0, 13).Select(Shrub)], sprigEvery: 7) + Ridge(2, 1.1f, 0.9f).Shaded(0.75f),
        () => Ridge(12, 1.9f, 2.9f));

    /// <summary>
    /// Index 6 is the middle of the 13 shrubs, so centres run from z = -17.25 to 17.25 in steps of
    /// 2.875. The 5.5 held back leaves room for about half a shrub at either end.
    /// </summary>
    private static Clump Shrub(int i)
    {
        float height = 4.2f + 2.2f * Noise.Hash(i, 1), girth = 4.2f + 0.9f * Noise.Hash(i, 2);
        var center = new Vector3(Noise.Hash(i, 3) * 0.9f - 0.45f, height * 0.1f, (i - 6) * (HedgerowLength - 5.5f) / 12);
        return new Clump(center, new Vector3(girth - 0.3f, height, girth + 1.6f));
    }

    private static Shape Ridge(int stretches, float halfWidth, float height) =>
        Shape.Loft(Hawthorn, [.. Enumerable.Range(0, stretches + 1).Select(i =>
        {
            // The cast to float below matters: whole-number division would put all but the last
            // outline at the same end.
            float top = height * (0.78f + 0.4f * Noise.Hash(i, 5)), side = halfWidth * (0.85f + 0.3f * Noise.Hash(i, 6));
            return new Outline(
                (-side * 0.9f, -1.5f), (-side, top * 0.6f), (Noise.Hash(i, 7) - 0.5f, top), (side, top * 0.6f),
                (side * 0.9f, -1.5f))
                .AtZ((HedgerowLength - 1.5f) * ((float)i / stretches - 0.5f));
        })])
        .WithoutFacing(Vector3.Down).Shaded((_, point) => 0.72f + 0.15f * MathF.Max(point.Y, 0)).Mottled(0.07f);
}
