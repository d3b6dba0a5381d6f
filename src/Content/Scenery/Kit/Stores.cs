/*
 * Builds storage props, each as a piece with a detailed near shape, a plainer far shape and one
 * box as its solid. The shapes sit in functions that the piece calls for, while the solid is made
 * at once. Where a far shape drops its downward faces, its foot must stay at or below the ground,
 * or the hole would show.
 */
namespace Vornhald.Content;

/// <summary>Each stands on the origin, and those that are used outdoors reach a little into the ground.</summary>
internal static class Stores
{
    /// <summary>
    /// The hoops are chosen by height: a face turns to iron when its centre is within 0.02 of 0.255
    /// or 0.845, the middles of the rings 0.22 to 0.29 and 0.81 to 0.88. Move those rings and the
    /// test must move too.
    /// </summary>
    public static Piece Cask => new(
        () => Shape.Lathe(
            Finish.Wood, 9, (0.36f, -0.1f), (0.43f, 0.22f), (0.44f, 0.29f), (0.47f, 0.55f), (0.44f, 0.81f), (0.43f, 0.88f),
            (0.37f, 1.1f))
            .Painted(Finish.Iron, face => MathF.Abs(MathF.Abs(face.Center.Y - 0.55f) - 0.295f) < 0.02f).Grounded(0.5f),
        () => Shape.Lathe(Finish.Wood.Shaded(0.85f), 5, (0.46f, -0.1f), (0.44f, 1.1f)).WithoutFacing(Vector3.Down),
        Solid.Box(0.78f, 1.1f, 0.78f));

    public static Piece Bale => new(
        () => Shape.Box(1.3f, 0.6f, 0.75f, Finish.Stalks(Palette.Straw), 0.07f).Roughened(0.025f).Mottled().Moved(0, 0.3f, 0),
        () => Solid.Box(1.3f, 0.6f, 0.75f).ToShape(Palette.Straw),
        Solid.Box(1.3f, 0.6f, 0.75f));

    public static Piece Drum(Color paint) => new(
        () => Shape.Lathe(
            Finish.Rough(paint), 9, (0.33f, -0.1f), (0.33f, 0.28f), (0.36f, 0.32f), (0.33f, 0.36f), (0.33f, 0.62f),
            (0.36f, 0.66f), (0.33f, 0.7f), (0.33f, 1))
            .Grounded(0.5f),
        () => Shape.Lathe(paint, 5, (0.35f, -0.1f), (0.35f, 1)).WithoutFacing(Vector3.Down),
        Solid.Box(0.6f, 1, 0.6f));

    /// <summary>Boards in a frame, braced across the long sides.</summary>
    public static Piece Crate(float width, float height, float depth, Color wood)
    {
        Solid solid = Solid.Box(width, height, depth);
        return new Piece(
            () => (Body().Shaded(0.82f) + Sides(width, depth) + Sides(depth, width).Turned(0, 90, 0) + Lid()).Grounded(0.4f, 0.2f),
            Body,
            solid);

        Shape Body() =>
            Shape.Box(new(-width / 2, -0.15f, -depth / 2), new(width / 2, height, depth / 2), Finish.Boards(wood))
                .WithoutFacing(Vector3.Down);

        Shape Lid() => Shape.Box(width + 0.05f, 0.04f, depth + 0.05f, Finish.Boards(wood)).Moved(0, height, 0);

        // Makes one pair of opposite sides, so it runs twice with the sizes swapped. The frame
        // stands 0.015 proud of the boards and the brace 0.008, so that no two layers share a
        // plane and flicker. With across = 1, edge is 0.515 and the posts cover 0.405 to 0.515.
        Shape Sides(float across, float apart)
        {
            const float Slat = 0.11f;
            float edge = across / 2 + 0.015f, z = apart / 2 + 0.015f;
            Shape frame = Wall.Panel(new(edge - Slat, 0, Slat, height), z, wood).Mirrored()
                + Wall.Panel(new(Slat - edge, 0, 2 * (edge - Slat), Slat), z, wood).Repeated(2, new(0, height - Slat, 0))
                + Shape.Polygon(
                    wood.Shaded(0.95f),
                    new Outline((-edge, 0), (Slat * 1.4f - edge, 0), (edge, height), (edge - Slat * 1.4f, height)).AtZ(z - 0.007f));
            return frame.Around(Vector3.Up, 2);
        }
    }
}
