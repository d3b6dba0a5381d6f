namespace Vornhald.Content;

/// <summary>A hole in a wall, placed along it and given by the heights of its sill and its top.</summary>
internal readonly record struct Opening(float Center, float Width, float Sill, float Top)
{
    public float Left => Center - Width / 2;

    public float Right => Center + Width / 2;

    public float[] Edges => [Left, Right];

    public bool IsDoor => Sill <= Storey.GroundFloor;

    /// <summary>Generous, so that a running soldier does not catch on it.</summary>
    public static Opening Door(float center, float width = 1.6f, float top = 2.5f) => new(center, width, Storey.GroundFloor, top);

    /// <summary>Low enough to shoot from when crouching.</summary>
    public static Opening Window(float center, float floor = Storey.GroundFloor) => new(center, 1.15f, floor + 0.9f, floor + 2.25f);

    public bool Covers(Vector2 point) => point.X > Left && point.X < Right && point.Y > Sill && point.Y < Top;
}

/// <summary>A wall along x whose outer face lies at z = 0 and looks along +z. Its openings stand side by side.</summary>
internal sealed record Wall(float Length, float Bottom, float Top, float Thickness, Opening[] Openings)
{
    /// <summary>An upright rectangle that looks along +z.</summary>
    public static Shape Panel(Rect area, float z, Color color) =>
        Shape.Polygon(color, Outline.Rectangle(area.Width, area.Height).Moved(area.Center.X, area.Center.Y).AtZ(z));

    public Solid[] Solids() => [.. Slabs().Select(slab => Solid.Box(new(slab.Min, -Thickness), new(slab.Max, 0)))];

    /// <summary>Damp at the foot and shaded under the eaves.</summary>
    public Shape Outside(Color color) => Cells(0, color)
        .Shaded((_, point) => 1 - 0.24f * Blend.Fraction(1, 0, point.Y) - (point.Y >= Top ? 0.12f : 0));

    /// <summary>Darker towards the room's corners.</summary>
    public Shape Inside(Color color) => Cells(-Thickness, color).InsideOut()
        .Shaded((_, point) => MathF.Abs(point.X) >= Length / 2 ? 0.72f : 1)
        .Shaded((_, point) => point.Y >= Top || point.Y <= Storey.GroundFloor ? 0.78f : 1);

    /// <summary>Panelling on the inner face, from the floor to the window sills.</summary>
    public Shape Wainscot(Color color)
    {
        float floor = MathF.Max(Bottom, Storey.GroundFloor);
        Wall panelled = this with { Bottom = floor, Top = floor + 0.9f, Openings = [.. Openings.Where(opening => opening.IsDoor)] };
        return Shape.Join(panelled.Slabs().Where(slab => slab.Min.Y == floor && slab.Max.Y > floor)
            .Select(slab => Panel(slab, -Thickness - 0.02f, color))).InsideOut().Shaded((_, point) => point.Y > floor ? 1 : 0.7f);
    }

    /// <summary>The sides of the openings.</summary>
    public Shape Reveals(Color color) => Shape.Join(Openings.Select(opening =>
    {
        Outline hole = Outline.Rectangle(opening.Width, opening.Top - opening.Sill)
            .Moved(opening.Center, (opening.Top + opening.Sill) / 2);
        return Shape.Sleeve(color, hole.AtZ(-Thickness), hole.AtZ(0)).InsideOut();
    }));

    /// <summary>The holes stay open, so that whoever shoots from one can be seen at any distance.</summary>
    public Shape Distant(Color color) =>
        Shape.Join(Slabs().Where(slab => slab.Max.Y > Storey.GroundFloor).Select(slab => Panel(slab, 0, color.Shaded(0.94f))));

    // The fewest rectangles that leave the openings free.
    private IEnumerable<Rect> Slabs()
    {
        float start = -Length / 2;
        foreach (Opening opening in Openings.OrderBy(opening => opening.Center))
        {
            yield return Rect.Between(new(start, Bottom), new(opening.Left, Top));
            yield return Rect.Between(new(opening.Left, Bottom), new(opening.Right, opening.Sill));
            yield return Rect.Between(new(opening.Left, opening.Top), new(opening.Right, Top));
            start = opening.Right;
        }

        yield return Rect.Between(new(start, Bottom), new(Length / 2, Top));
    }

    // Cut right across at every edge, so that shading runs on from one cell to the next.
    private Shape Cells(float z, Color color)
    {
        float[] xs = [.. Openings.SelectMany(opening => opening.Edges).Union([-Length / 2, Length / 2]).Order()];
        float[] levels = [Bottom, MathF.Max(Bottom, Storey.GroundFloor), Top];
        float[] ys = [.. Openings.SelectMany(opening => new[] { opening.Sill, opening.Top }).Union(levels).Order()];
        return Shape.Join(
            from column in xs.Zip(xs[1..])
            from row in ys.Zip(ys[1..])
            let cell = Rect.Between(new(column.First, row.First), new(column.Second, row.Second))
            where !Openings.Any(opening => opening.Covers(cell.Center))
            select Panel(cell, z, color));
    }
}
