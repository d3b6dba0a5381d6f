namespace Vornhald.Content;

/// <summary>What dresses the outside of a <see cref="Wall"/>.</summary>
internal static class Joinery
{
    // Far enough out not to flicker against the wall from the other end of the map.
    private const float Proud = 0.03f;

    private const float TimberFoot = 0.75f;

    /// <summary>Corner stones, long and short by turns.</summary>
    public static Piece Quoins(Wall wall)
    {
        float foot = MathF.Max(wall.Bottom, 0);
        int count = (int)((wall.Top - foot) / 0.5f);
        float height = (wall.Top - foot) / count;
        return Piece.Detail(() => Shape.Many(count, i =>
        {
            float length = i % 2 == 0 ? 0.7f : 0.42f;
            return Wall.Panel(
                new(wall.Length / 2 + Proud - length, foot + i * height, length, height - 0.025f), Proud, Finish.DressedStone);
        }).Mirrored().Mottled(0.06f).Grounded(1, 0.2f));
    }

    /// <summary>A lintel over each opening and a sill under each window.</summary>
    public static Piece Surrounds(Wall wall, Color color) => Piece.Detail(() => Shape.Join(wall.Openings.Select(opening =>
        Ledge(opening, opening.Top + 0.001f, 0.28f, 0.05f, color)
        + (opening.IsDoor ? Shape.Empty : Ledge(opening, opening.Sill - 0.131f, 0.13f, 0.12f, color)))));

    /// <summary>Of the glazing only a small light at the top of each window is left, clear of the line of fire.</summary>
    public static Piece Frames(Wall wall, Color paint) => Piece.Detail(() => Shape.Join(wall.Openings.Select(opening =>
    {
        const float Bar = 0.06f, Light = 0.3f;
        float half = opening.Width / 2;
        Shape frame = Wall.Panel(new(half - Bar, opening.Sill, Bar, opening.Top - opening.Sill), 0, paint).Mirrored()
            + Rail(opening.Top - Bar);
        if (!opening.IsDoor)
            frame += Rail(opening.Sill) + Rail(opening.Top - Light)
                + Wall.Panel(new(0.15f, opening.Top - Light, Bar / 2, Light), 0, paint).Mirrored();
        return frame.TwoSided().Moved(opening.Center, 0, -0.12f);

        Shape Rail(float y) => Wall.Panel(new(-half, y, opening.Width, Bar), 0, paint);
    })));

    /// <summary>Shutters and doors, folded back against the wall.</summary>
    public static Piece Shutters(Wall wall, Color paint) => new(
        () => Leaves(wall, leaf => Board(leaf, 0.07f, Finish.Boards(paint)) + Batten(leaf, 0.18f, paint) + Batten(leaf, 0.8f, paint)),
        () => Leaves(wall, leaf => Wall.Panel(leaf, 0.07f, paint)));

    /// <summary>The close-set posts, rails and corner braces of a half-timbered wall, above a stone plinth.</summary>
    public static Piece Timbers(Wall wall) =>
        Plinth(wall, TimberFoot) + new Piece(() => Framing(wall, 0.55f) + Braces(wall), () => Framing(wall, 1.3f));

    /// <summary>The courses of stone that keep a wooden wall off the ground.</summary>
    public static Piece Plinth(Wall wall, float height) =>
        Piece.Plain(() => Band(wall, Piece.Buried, height, Finish.Stone.Shaded(0.8f)));

    /// <summary>A board on the wall, that thick.</summary>
    public static Shape Board(Rect area, float thickness, Color color) =>
        Shape.Box(new Vector3(area.Min, 0), new Vector3(area.Max, thickness), color).WithoutFacing(-Vector3.Forward);

    private static Shape Ledge(Opening opening, float y, float height, float thickness, Color color) =>
        Board(new(opening.Left - 0.18f, y, opening.Width + 0.36f, height), thickness, color);

    private static Shape Leaves(Wall wall, Func<Rect, Shape> model) => Shape.Join(wall.Openings.Select(opening =>
        model(new Rect(opening.Width / 2, opening.Sill + 0.03f, opening.Width * 0.45f, opening.Top - opening.Sill - 0.06f))
            .Mirrored().Moved(opening.Center, 0, 0)));

    private static Shape Batten(Rect leaf, float share, Color paint) =>
        Wall.Panel(leaf with { Y = leaf.Y + leaf.Height * share - 0.05f, Height = 0.1f }, 0.085f, paint.Shaded(0.7f));

    private static Shape Framing(Wall wall, float spacing)
    {
        const float Post = 0.17f;
        int bays = (int)(wall.Length / spacing);
        Shape posts = Shape.Many(bays + 1, i =>
        {
            float x = (wall.Length - Post) * i / bays - wall.Length / 2;
            float foot = wall.Openings.Where(opening => x + Post > opening.Left && x < opening.Right)
                .Select(opening => opening.Top).FirstOrDefault(TimberFoot);
            return Wall.Panel(new(x, foot, Post, wall.Top - foot), Proud, Finish.Oak);
        });
        return posts.Mottled(0.15f)
            + Wall.Panel(new(-wall.Length / 2, wall.Top - 0.45f, wall.Length, 0.45f), Proud * 1.5f, Finish.Oak)
            + Band(wall, TimberFoot, TimberFoot + 0.2f, Finish.Oak);
    }

    /// <summary>A level strip that stops at the openings in its way.</summary>
    public static Shape Band(Wall wall, float from, float to, Color color)
    {
        float end = wall.Length / 2 + Proud * 1.5f;
        IEnumerable<Opening> crossed = wall.Openings.Where(opening => opening.Sill < to && opening.Top > from);
        float[] stops = [-end, .. crossed.SelectMany(opening => opening.Edges).Order(), end];
        return Shape.Join(
            stops.Chunk(2).Select(run => Wall.Panel(Rect.Between(new(run[0], from), new(run[1], to)), Proud * 1.5f, color)));
    }

    private static Shape Braces(Wall wall) =>
        Shape.Polygon(
            Finish.Oak,
            new Outline((-0.15f, 0.9f), (-0.85f, wall.Top - 0.3f), (-1.05f, wall.Top - 0.3f), (-0.35f, 0.9f)).AtZ(Proud * 1.3f))
            .Moved(wall.Length / 2, 0, 0).Mirrored();
}
