/*
 * Shapes limestone by lofting through stacked rings, and groups several such rocks into boulders
 * or a crag. Rock works in proportions of its size: Bed and Ring give heights and girths near 1,
 * and Ring multiplies by size at the end. The seed drives the weathering, so it should differ
 * between neighbours.
 */
namespace Vornhald.Content;

internal static class RockModels
{
    private static readonly Color Grey = Finish.Rough(Color.Hex(0x7F7A6E)), Moss = Finish.Rough(Color.Hex(0x6E7452));

    /// <summary>Enough to crouch behind.</summary>
    public static Piece Boulders() =>
        Rock(new(2.7f, 1.3f, 2), beds: 2, seed: 1) + Rock(new(1.4f, 0.65f, 1.3f), beds: 1, seed: 2).At(1.5f, 0, 0.5f, 35);

    /// <summary>For the face of a cliff.</summary>
    public static Piece Crag() => Piece.Join(
        Rock(new(7, 4.2f, 5.5f), beds: 3, seed: 3),
        Rock(new(5.5f, 2.6f, 5), beds: 2, seed: 4).At(4.2f, 0, 1, 25),
        Rock(new(4.5f, 1.4f, 4), beds: 2, seed: 5).At(-3.8f, 0, 1.4f, 60));

    // Limestone lies in beds, which weather back from one another in ledges. It goes deep, so that it can stand on a slope.
    private static Piece Rock(Vector3 size, int beds, int seed)
    {
        // Divided by size.Y because Ring multiplies by it again; the lowest ring is centred on
        // Piece.Buried - size.Y.
        float root = Piece.Buried / size.Y - 1;
        Vector3 corner = size * new Vector3(0.35f, 0.96f, 0.35f);
        return new Piece(() => Model(8, beds), () => Model(5, 1), Solid.Box(Vector3.Up * Piece.Buried - corner, corner)).OfStone();

        // More than four corners marks the end caps, since the loft's sides have four at most. The
        // lower cap is dropped, which leaves moss on top. Hence sides must be at least 5.
        Shape Model(int sides, int layers) =>
            Shape.Loft(Grey, [Ring(sides, root, 1.2f, 0), .. Enumerable.Range(0, layers).SelectMany(bed => Bed(sides, bed, layers))])
                .Painted(Moss, face => face.Corners.Length > 4)
                .Without(face => face.Normal.Y < -0.9f)
                .Roughened(size.Y * 0.07f, seed)
                .Mottled(0.12f, seed)
                .Grounded(size.Y * 0.6f);

        Vector3[][] Bed(int sides, int bed, int layers)
        {
            // With 3 layers, bed 0 goes from girth 0.98 at height 0.27 to 0.82 at 0.33, and bed 1
            // from 0.84 at 0.6 to 0.68 at 0.67: a steep face, then a ledge.
            float girth = 1.04f - 0.42f * bed / layers;
            return [Ring(sides, (bed + 0.8f) / layers, girth - 0.06f, bed), Ring(sides, (bed + 1f) / layers, girth - 0.22f, bed)];
        }

        Vector3[] Ring(int sides, float height, float girth, int bed) =>
            [.. Outline.Circle(girth / 2, sides).AtY(height).Select((point, i) => Weathered(point, i, bed) * size)];

        // Jagged, and dipping to one side.
        Vector3 Weathered(Vector3 point, int corner, int bed) =>
            point + point.Flat * (Noise.Perlin(corner * 1.7f, bed * 0.4f + 0.3f, seed) - 0.5f) * 0.9f + Vector3.Up * point.X * 0.16f;
    }
}
