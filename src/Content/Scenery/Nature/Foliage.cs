namespace Vornhald.Content;

internal static class Foliage
{
    /// <summary>A mass of leaves, sunlit on top and cool underneath.</summary>
    public static Shape Clump(Vector3 center, Vector3 size, Color leaf, int seed, int detail = 1) =>
        Shape.Blob(size, leaf, roughness: detail > 0 ? 0.13f : 0.06f, seed, detail).Turned(0, seed * 47, 0)
            .Painted(point => Lit(leaf, point.Y / size.Y + 0.5f)).Mottled(0.06f, seed).Moved(center);

    /// <summary>Clumps that overlap, without the faces that they hide from each other, and with sprigs to break their outline.</summary>
    public static Shape Crown(Color leaf, int sprigEvery, params (Vector3 Center, Vector3 Size)[] clumps)
    {
        Shape crown = Shape.Many(clumps.Length, i =>
            Clump(clumps[i].Center, clumps[i].Size, leaf.Shaded(0.9f + 0.2f * Noise.Hash(i, clumps.Length)), seed: i + 1)
                .Without(face => face.Corners.All(corner => IsHidden(corner.Position, i))));
        return crown + Shape.Join(crown.Faces.Where((_, i) => i % sprigEvery == 0).Select(Sprig));

        bool IsHidden(Vector3 point, int own) =>
            point.Y < -0.3f || clumps.Where((_, i) => i != own).Any(other => ((point - other.Center) / other.Size).Length() < 0.43f);
    }

    /// <summary>A tapering trunk or bough through points that each have a radius.</summary>
    public static Shape Limb(int sides, params (float X, float Y, float Z, float Radius)[] points) =>
        Shape.Sleeve(Palette.Bark.Shaded(1.15f), [.. points.Select(point => Outline.Circle(point.Radius, sides).Moved(point.X, point.Z).AtY(point.Y))]).Mottled(0.08f);

    private static Color Lit(Color leaf, float height) => Blend.Lerp(leaf * new Color(0.6f, 0.68f, 0.74f), leaf * new Color(1.22f, 1.15f, 0.95f), height);

    // Lit like the face that it grows from, whichever side shows.
    private static Shape Sprig(Face face, int seed)
    {
        var random = new RandomSource(seed);
        Vector3 outwards = (face.Normal + random.InCube() * 0.5f).Normalized, side = Vector3.Cross(outwards, random.InCube()).Normalized * 0.17f;
        Vector3 root = face.Center - outwards * 0.05f, middle = root + outwards * 0.24f;
        return Shape.Polygon(face.Corners[0].Color.Shaded(1.1f), root, middle + side, root + outwards * 0.52f, middle - side).TwoSided()
            .WithCorners((_, corner) => corner with { Normal = face.Normal });
    }
}
