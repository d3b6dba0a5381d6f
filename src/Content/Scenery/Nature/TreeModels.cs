namespace Vornhald.Content;

internal static class TreeModels
{
    public static Piece Oak() => new(
        () => Foliage.Limb(7, (0, -1.5f, 0, 0.8f), (0, 0, 0, 0.62f), (0, 0.6f, 0, 0.43f), (0.1f, 2.8f, 0.05f, 0.36f), (-0.1f, 6, 0, 0.18f))
            + Foliage.Limb(5, (0.1f, 2.4f, 0, 0.25f), (1.3f, 3.7f, 0.4f, 0.19f), (2.2f, 5.4f, 0.7f, 0.1f)).Around(Vector3.Up, 3)
            + Foliage.Crown(
                Palette.Leaf,
                sprigEvery: 9,
                (new(0, 7.9f, 0), new(5.6f, 4.2f, 5.6f)),
                (new(2.4f, 6, 0.7f), new(4.6f, 3.3f, 4.6f)),
                (new(-0.6f, 5.7f, -2.4f), new(4.4f, 3.1f, 4.4f)),
                (new(-1.9f, 6.2f, 1.7f), new(4.8f, 3.4f, 4.8f))),
        () => Stem(0.5f, 6) + Foliage.Clump(new(0.8f, 6.4f, -0.5f), new(7.6f, 4.8f, 7.6f), Palette.Leaf, 1, detail: 0)
            + Foliage.Clump(new(-0.8f, 7.4f, 0.7f), new(6.8f, 5.4f, 6.8f), Palette.Leaf, 2, detail: 0),
        Solid.Post(0.42f, 5.5f));

    public static Piece Poplar()
    {
        Color leaf = Color.Hex(0x62793C);
        return new Piece(
            () => Foliage.Limb(6, (0, -1.5f, 0, 0.5f), (0, 0, 0, 0.42f), (0, 0.6f, 0, 0.3f), (0, 5, 0, 0.22f))
                + Foliage.Crown(leaf, sprigEvery: 8, (new(0.1f, 5.8f, 0), new(3.3f, 6.6f, 3.3f)), (new(-0.15f, 9, 0.1f), new(3, 6.6f, 3)), (new(0.1f, 12.2f, 0), new(1.9f, 5.6f, 1.9f))),
            () => Stem(0.35f, 5) + Foliage.Clump(new(0, 8.4f, 0), new(3.8f, 13, 3.8f), leaf, 1, detail: 0),
            Solid.Post(0.3f, 6));
    }

    public static Piece Apple()
    {
        Color leaf = Color.Hex(0x6A8040);
        return new Piece(
            () =>
            {
                Shape crown = Foliage.Crown(leaf, sprigEvery: 9, (new(0.9f, 3.3f, 0.2f), new(3.4f, 2.3f, 3.4f)), (new(-0.8f, 3.6f, -0.2f), new(3.5f, 2.6f, 3.7f)));
                return Foliage.Limb(6, (0, -1, 0, 0.35f), (0, 0.2f, 0, 0.24f), (0.15f, 1.4f, 0, 0.18f), (1, 3, 0.2f, 0.1f))
                    + Foliage.Limb(5, (0.15f, 1.2f, 0, 0.15f), (-0.8f, 3, -0.2f, 0.09f))
                    + crown + Shape.Join(crown.Faces.Where((face, i) => i % 7 == 3 && face.Corners.Length == 3).Select(face => Fruit().Moved(face.Center)));
            },
            () => Stem(0.25f, 3) + Foliage.Clump(new(0, 3.4f, 0), new(5.2f, 3, 4.6f), leaf, 1, detail: 0),
            Solid.Post(0.22f, 2.6f));
    }

    private static Shape Fruit() => Shape.Lathe(Color.Hex(0xB8452F), 4, (0, -0.1f), (0.11f, 0), (0, 0.1f));

    private static Shape Stem(float radius, float height) => Foliage.Limb(3, (0, -1.5f, 0, radius * 1.3f), (0, height, 0, radius * 0.7f));
}
