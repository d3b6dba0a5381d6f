namespace Vornhald.Content;

/// <summary>One round mass of leaves.</summary>
internal readonly record struct Clump(Vector3 Center, Vector3 Size)
{
    public bool Hides(Vector3 point) => ((point - Center) / Size).Length() < 0.43f;
}

internal static class Foliage
{
    /// <summary>With a sprig on every so many faces, to break its outline.</summary>
    public static Shape Crown(Color leaf, Clump[] clumps, int sprigEvery)
    {
        Shape crown = Merged(leaf, clumps, (clump, seed) => Shape.Blob(clump.Size, leaf, roughness: 0.13f, seed));
        return crown + Shape.Join(crown.Faces.Where((_, i) => i % sprigEvery == 0).Select(Sprig));
    }

    /// <summary>A coarser ball encloses less, so it is made a little larger to look the same size.</summary>
    public static Shape DistantCrown(Color leaf, Clump[] clumps) =>
        Merged(leaf, clumps, (clump, _) => Shape.Blob(clump.Size * 1.1f, leaf, detail: 0));

    /// <summary>A tapering trunk or bough through points that each have a radius.</summary>
    public static Shape Limb(int sides, params (float X, float Y, float Z, float Radius)[] points) =>
        Shape.Sleeve(
            Palette.Bark.Shaded(1.15f),
            [.. points.Select(point => Outline.Circle(point.Radius, sides).Moved(point.X, point.Z).AtY(point.Y))]).Mottled(0.08f);

    // Without the faces that the clumps hide from each other, or that lie underground.
    private static Shape Merged(Color leaf, Clump[] clumps, Func<Clump, int, Shape> ball) => Shape.Many(clumps.Length, i =>
    {
        Clump own = clumps[i];
        Color tint = leaf.Shaded(0.9f + 0.2f * Noise.Hash(i, clumps.Length));
        return ball(own, i + 1).Turned(0, i * 47, 0).Painted(point => Lit(tint, point.Y / own.Size.Y + 0.5f)).Mottled(0.06f, i)
            .Moved(own.Center)
            .Without(face => face.Corners.All(corner => IsHidden(corner.Position)));

        bool IsHidden(Vector3 point) => point.Y < -0.6f || clumps.Any(other => other != own && other.Hides(point));
    });

    // Sunlit on top and cool underneath.
    private static Color Lit(Color leaf, float height) =>
        Blend.Lerp(leaf * new Color(0.7f, 0.76f, 0.8f), leaf * new Color(1.22f, 1.15f, 0.95f), height);

    // Lit like the face that it grows from, whichever side shows.
    private static Shape Sprig(Face face, int seed)
    {
        var random = new RandomSource(seed);
        Vector3 outwards = (face.Normal + random.InCube() * 0.5f).Normalized;
        Vector3 side = Vector3.Cross(outwards, random.InCube()).Normalized * 0.17f;
        Vector3 root = face.Center - outwards * 0.05f, middle = root + outwards * 0.24f;
        return Shape.Polygon(face.Corners[0].Color.Shaded(1.1f), root, middle + side, root + outwards * 0.52f, middle - side)
            .TwoSided()
            .WithCorners((_, corner) => corner with { Normal = face.Normal });
    }
}
