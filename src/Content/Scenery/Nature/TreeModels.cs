/*
 * Builds trees from tapering limbs and overlapping clumps of leaves. Near trees use Foliage.Limb
 * and Foliage.Crown, far ones a three-sided Stem and Foliage.DistantCrown, and the solid is a
 * single post, so the leaves stop nothing. Limbs and clumps share the tree's coordinates and are
 * not attached to each other, so moving a clump means moving the bough beneath it.
 */
namespace Vornhald.Content;

internal static class TreeModels
{
    private static readonly Color PoplarLeaf = Color.Hex(0x62793C), AppleLeaf = Color.Hex(0x6A8040);

    public static Piece Oak()
    {
        Clump[] crown =
        [
            new(new(0, 7.6f, 0), new(6, 5, 6)),
            new(new(2.3f, 5.7f, 0.7f), new(4.8f, 3.9f, 4.8f)),
            new(new(-0.6f, 5.3f, -2.3f), new(4.6f, 3.7f, 4.6f)),
            new(new(-1.8f, 5.9f, 1.7f), new(5, 4, 5)),
        ];
        return new Piece(
            () => Foliage.Limb(
                7, (0, -1.5f, 0, 0.8f), (0, 0, 0, 0.62f), (0, 0.6f, 0, 0.43f), (0.1f, 2.8f, 0.05f, 0.36f), (0, 6, 0, 0.18f))
                + Foliage.Limb(5, (0.1f, 2.2f, 0, 0.25f), (1.3f, 3.4f, 0.4f, 0.19f), (2.2f, 5, 0.7f, 0.1f)).Around(Vector3.Up, 3)
                + Foliage.Crown(Palette.Leaf, crown, sprigEvery: 6),
            () => Stem(0.5f, 6) + Foliage.DistantCrown(Palette.Leaf, crown),
            Solid.Post(0.42f, 5.5f));
    }

    /// <summary>Only a crown, for a forest seen from the air.</summary>
    public static Shape RemoteOak() => Foliage.DistantCrown(Palette.Leaf, [new(new(0, 6.2f, 0), new(7.8f, 6.6f, 7.8f))]);

    /// <summary>
    /// The far crown is one clump instead of three. DistantCrown enlarges it by 1.1, so its height
    /// of 12 becomes 13.2 about y = 8.4 and ends at 15, like the tallest near clump (8.8 + 6.2).
    /// </summary>
    public static Piece Poplar()
    {
        Clump[] crown =
        [
            new(new(0, 8.8f, 0), new(3.1f, 12.4f, 3.1f)),
            new(new(0.6f, 6, 0.3f), new(2.8f, 7.4f, 2.8f)),
            new(new(-0.55f, 6.8f, -0.35f), new(2.7f, 8.4f, 2.7f)),
        ];
        return new Piece(
            () => Foliage.Limb(6, (0, -1.5f, 0, 0.5f), (0, 0, 0, 0.42f), (0, 0.6f, 0, 0.3f), (0, 5, 0, 0.22f))
                + Foliage.Crown(PoplarLeaf, crown, sprigEvery: 4),
            () => Stem(0.35f, 5) + Foliage.DistantCrown(PoplarLeaf, [new(new(0, 8.4f, 0), new(3.6f, 12, 3.6f))]),
            Solid.Post(0.3f, 6));
    }

    public static Piece Apple()
    {
        Clump[] crown = [new(new(0.9f, 3.3f, 0.2f), new(3.4f, 2.5f, 3.4f)), new(new(-0.8f, 3.6f, -0.2f), new(3.5f, 2.9f, 3.7f))];
        return new Piece(
            () => Foliage.Limb(6, (0, -1, 0, 0.35f), (0, 0.2f, 0, 0.24f), (0.15f, 1.4f, 0, 0.18f), (1, 3, 0.2f, 0.1f))
                + Foliage.Limb(5, (0.15f, 1.2f, 0, 0.15f), (-0.8f, 3, -0.2f, 0.09f))
                + Fruiting(Foliage.Crown(AppleLeaf, crown, sprigEvery: 7)),
            () => Stem(0.25f, 3) + Foliage.DistantCrown(AppleLeaf, crown),
            Solid.Post(0.22f, 2.6f));
    }

    /// <summary>
    /// Sprigs have four corners, so asking for three keeps apples off them. Remainder 3 also avoids
    /// the faces that bear sprigs, which Crown picks at remainder 0 of the same 7; change both
    /// together.
    /// </summary>
    private static Shape Fruiting(Shape crown)
    {
        Shape apple = Shape.Lathe(Color.Hex(0xB8452F), 4, (0, -0.1f), (0.11f, 0), (0, 0.1f));
        return crown
            + Shape.Join(
                crown.Faces.Where((face, i) => i % 7 == 3 && face.Corners.Length == 3).Select(face => apple.Moved(face.Center)));
    }

    /// <summary>
    /// Starts 1.5 underground, so that it still meets sloping ground. For the oak, the radius falls
    /// from 0.65 to 0.35.
    /// </summary>
    private static Shape Stem(float radius, float height) =>
        Foliage.Limb(3, (0, -1.5f, 0, radius * 1.3f), (0, height, 0, radius * 0.7f));
}
