namespace Vornhald.Content;

/// <summary>
/// Makes the pieces of guns, in millimetres, with points given as (z, y) in a side view. One drawing yields both models:
/// a coarse bench leaves out small things, bevels and most sides of round ones.
/// </summary>
internal sealed class Workbench(bool fine)
{
    public static readonly Workbench Fine = new(true);
    public static readonly Workbench Coarse = new(false);

    public static readonly Color Blued = Color.Hex(0x555557);
    public static readonly Color Dark = Color.Hex(0x3A3A3B);
    public static readonly Color Bright = Color.Hex(0x989CA0);
    public static readonly Color Bakelite = Color.Hex(0x4C342A);
    public static readonly Color Copper = Color.Hex(0xB87850);

    private const float EdgeWear = 1.35f;

    /// <summary>What only the holder is near enough to see.</summary>
    public Shape Detail(Func<Shape> model) => fine ? model() : Shape.Empty;

    public Shape Slab(float width, Color color, params (float Z, float Y)[] side) =>
        Worn(Shape.Profile(new Outline(side), width, color, fine ? MathF.Min(width / 7, 3.5f) : 0));

    public Shape Block(float fromZ, float toZ, float bottom, float top, float width, Color color)
    {
        float thinnest = MathF.Min(toZ - fromZ, MathF.Min(top - bottom, width));
        float bevel = fine && thinnest > 5 ? MathF.Min(thinnest / 7, 3) : 0;
        return Worn(Shape.Box(new Vector3(-width / 2, bottom, fromZ), new Vector3(width / 2, top, toZ), color, bevel));
    }

    public Shape Tube(float fromZ, float toZ, float y, float radius, Color color) =>
        Turned(y, color, (fromZ, radius), (toZ, radius));

    /// <summary>Turned about a line along the barrel, at that height.</summary>
    public Shape Turned(float y, Color color, params (float Z, float Radius)[] steps)
    {
        int sides = !fine ? 5 : steps.Max(step => step.Radius) < 7 ? 8 : 14;
        return Shape.Loft(color, [.. steps.Select(step => Outline.Circle(step.Radius, sides).Moved(0, y).AtZ(step.Z))])
            .Smooth(fine ? 46 : 75);
    }

    public Shape Ring(float fromZ, float toZ, float y, float inner, float outer, Color color) =>
        Detail(() => Turned(y, color, (fromZ, inner), (fromZ, outer), (toZ, outer), (toZ, inner), (fromZ, inner)));

    /// <summary>A body of rounded cross-section, as stocks and hand guards have.</summary>
    public Shape Rounded(Color color, params (float Z, float Bottom, float Top, float Width)[] sections) =>
        Shape.Loft(color, [.. sections.Select(s => Section(s.Width, s.Top - s.Bottom).Moved(0, (s.Top + s.Bottom) / 2).AtZ(s.Z))])
            .Smooth(fine ? 50 : 0.1f);

    public Shape Wood(Color color, params (float Z, float Bottom, float Top, float Width)[] sections) =>
        GunFinish.Grained(Rounded(color, sections));

    /// <summary>A bent strip, such as a trigger or its guard.</summary>
    public Shape Strip(float width, float thickness, Color color, params (float Z, float Y)[] path) =>
        Detail(() => Shape.Sweep(
            Outline.Rectangle(width, thickness), color, [.. path.Select(point => new Vector3(0, point.Y, point.Z))]));

    /// <summary>A rivet, screw or bolt from side to side.</summary>
    public Shape Pin(float z, float y, float radius, float width, Color color) =>
        Detail(() => Shape.Cylinder(new(-width / 2, y, z), new(width / 2, y, z), radius, color).Smooth(50));

    /// <summary>A trigger in its guard, hanging from that point.</summary>
    public Shape Trigger(float z, float y) =>
        (Strip(11, 3, Blued, (-20, 2), (-19, -22), (-6, -31), (18, -31), (31, -20), (33, 2))
            + Strip(6, 4, Bright, (-3, 2), (-5, -10), (-2, -19), (5, -24))).Moved(0, y, z);

    /// <summary>A rear sight whose shoulders are on the sight line.</summary>
    public Shape Notch(float z, float line, float width, float height, float gap) => Detail(() => Shape.Extrude(
        new Outline(
            (-width / 2, -height), (width / 2, -height), (width / 2, -2), (width / 2 - 2, 0), (gap / 2, 0), (gap / 4, -gap * 0.6f),
            (-gap / 4, -gap * 0.6f), (-gap / 2, 0), (2 - width / 2, 0), (-width / 2, -2)),
        3, Dark).Moved(0, line, z));

    /// <summary>A front sight whose tip is on the sight line.</summary>
    public Shape Post(float z, float line, float height, float width) =>
        Shape.Box(width * 1.5f, height, 9, Dark).Tapered(0.6f, 0.5f).Moved(0, line - height / 2, z);

    /// <summary>A rifle round, with its base at the origin.</summary>
    public Shape Cartridge() => Detail(() =>
        Turned(0, Palette.Brass, (0, 5.8f), (44, 5.4f), (49, 4.2f), (56, 4.2f)) + Turned(0, Copper, (56, 4), (68, 3.2f), (80, 0)));

    private Shape Worn(Shape piece) =>
        fine ? piece.Shaded((face, _) => MathF.Abs(face.Normal.X) is > 0.3f and < 0.9f ? EdgeWear : 1) : piece;

    private Outline Section(float width, float height)
    {
        float x = width / 2, y = height / 2, round = MathF.Min(x, y) * 0.9f;
        if (!fine)
            return new Outline((x, y - round / 2), (0, y), (-x, y - round / 2), (-x * 0.7f, -y), (x * 0.7f, -y));

        // A quarter of a circle at each corner.
        return new Outline([.. Outline.Circle(round, 16).Points
            .Select(point => (point.X + MathF.CopySign(x - round, point.X), point.Y + MathF.CopySign(y - round, point.Y)))]);
    }
}
