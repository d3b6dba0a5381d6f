/*
 * Makes three beach obstacles, each with a detailed shape, a plainer one and beams as solids.
 * Hedgehog turns one girder three times and LogRamp calls Log for each timber. BarbedWire strings
 * a ribbon coil over trestles, where OnCoil gives both the ribbon's points and the barbs' places,
 * so the two stay together.
 */
namespace Vornhald.Content;

/// <summary>What was put up to stop a landing.</summary>
internal static class ObstacleModels
{
    /// <summary>
    /// The trestles, the coil and the solids stretch with this, centred on x 0, but the numbers of
    /// turns and barbs stay fixed.
    /// </summary>
    public const float WireLength = 8;

    private static readonly Color RustySteel = Finish.Rough(Color.Hex(0x5C4438));

    /// <summary>Three girders, each square to the others.</summary>
    public static Piece Hedgehog()
    {
        // The direction has length 1, as 0.577² + 0.816² is about 1. Turned by 120 degrees about
        // y, two such girders have a dot product of 0.333 - 0.666 / 2 = 0, so they are square.
        // With a half length of 1.3 the lower ends reach y -0.13, under the ground.
        Vector3 middle = new(0, 0.62f, 0), reach = new Vector3(0, 0.577f, 0.816f) * 1.3f;
        var angle = new Outline((-0.1f, -0.1f), (0.1f, -0.1f), (0.1f, -0.06f), (-0.06f, -0.06f), (-0.06f, 0.1f), (-0.1f, 0.1f));
        var girder = new Piece(
            () => Shape.Sweep(angle, RustySteel, middle - reach, middle + reach).Mottled(0.15f)
                + Shape.Beam(middle - reach * 0.22f, middle + reach * 0.22f, 0.04f, 0.46f, Finish.Iron),
            () => Shape.Sleeve(
                RustySteel,
                Outline.Circle(0.12f, 3).Across(middle - reach, reach),
                Outline.Circle(0.12f, 3).Across(middle + reach, reach)),
            Solid.Beam(middle - reach, middle + reach, 0.2f, 0.2f));
        return Piece.Many(3, i => girder.At(0, 0, 0, i * 120));
    }

    /// <summary>A log on two legs with a mine at its tip, to lift a boat's bow. The sea is at +z.</summary>
    public static Piece LogRamp()
    {
        // The fork lies at 80% of the log, at about y 1.92 and z -1.04, where both legs meet it.
        // The feet start below zero so that they are buried.
        Vector3 foot = new(0, -0.4f, 2.8f), tip = new(0, 2.5f, -2), fork = Vector3.Lerp(foot, tip, 0.8f);
        return Log(foot, tip, 0.17f) + Log(new(1, -0.5f, -1.7f), fork, 0.12f) + Log(new(-1, -0.5f, -1.7f), fork, 0.12f)
            + Piece.Detail(() =>
                Shape.Lathe(Palette.FieldGrey, 8, (0.22f, 0), (0.22f, 0.09f), (0.08f, 0.14f)).Turned(30, 0, 0)
                    .Moved(tip + new Vector3(0, 0.05f, 0.25f)));
    }

    /// <summary>A coil on trestles, along x. It stops legs and hardly any bullets.</summary>
    public static Piece BarbedWire() => new(
        () => Trestles(5) + Coil(turns: 15, pointsPerTurn: 7, 0.014f) + Shape.Many(35, Barb),
        () => Trestles(3).Without(face => face.Corners.Length == 3) + Coil(turns: 7, pointsPerTurn: 3, 0.02f),
        Solid.Beam(new(-WireLength / 2, 0.5f, 0), new(WireLength / 2, 0.5f, 0), 0.06f, 0.04f),
        Solid.Beam(new(-WireLength / 2, 0.95f, 0), new(WireLength / 2, 0.95f, 0), 0.06f, 0.04f));

    private static Piece Log(Vector3 from, Vector3 to, float radius)
    {
        Color soaked = Finish.Rough(Color.Hex(0x5B4B3A));
        return new Piece(
            () => Shape.Cone(from, to, radius * 1.15f, radius, soaked, 6).Mottled(0.1f).Grounded(1),
            () => Shape.Cylinder(from, to, radius * 1.2f, soaked, 3),
            Solid.Beam(from, to, radius * 1.8f, radius * 1.8f));
    }

    /// <summary>
    /// Each pole leans across z and its half-turned copy crosses it at about y 0.6. The three
    /// crosses stand at x -3.8, 0 and 3.8.
    /// </summary>
    private static Shape Trestles(int sides) =>
        Shape.Cylinder(new(0, -0.4f, -0.8f), new(0, 1.25f, 0.5f), 0.05f, Palette.Timber.Shaded(0.8f), sides).Around(Vector3.Up, 2)
            .Moved(0.2f - WireLength / 2, 0, 0).Repeated(3, new(WireLength / 2 - 0.2f, 0, 0));

    // A flat ribbon costs half of what a tube would.
    private static Shape Coil(int turns, int pointsPerTurn, float halfWidth) => Shape.Many(turns * pointsPerTurn, i =>
    {
        // The end of one piece is computed just as the start of the next, so the ribbon has no
        // gaps. The cast keeps the division from dropping the fraction.
        Vector3 from = OnCoil((float)i / pointsPerTurn, turns), to = OnCoil((i + 1f) / pointsPerTurn, turns);
        var side = new Vector3(halfWidth, halfWidth * 0.5f, 0);
        return Shape.Polygon(Palette.Gunmetal, from - side, to - side, to + side, from + side);
    }).TwoSided();

    /// <summary>
    /// Counts in whole turns, hence the factor 2 for a function that takes multiples of pi. From 0
    /// to turns, x runs from -4 to 4 with a sway of 0.3, while noise varies the radius around 0.42.
    /// </summary>
    private static Vector3 OnCoil(float turn, int turns)
    {
        (float sin, float cos) = float.SinCosPi(2 * turn);
        float radius = 0.42f + 0.2f * Noise.Perlin(turn * 0.9f, 0.5f);
        return new Vector3(WireLength * (turn / turns - 0.5f) + 0.3f * sin, 0.48f + radius * cos, radius * sin);
    }

    private static Shape Barb(int i) =>
        Shape.Polygon(Palette.Gunmetal, new(-0.07f, -0.06f, 0), new(0.07f, 0.04f, 0), new(0.05f, 0.07f, 0)).TwoSided()
            .Turned(0, 0, i * 67).Moved(OnCoil(i * 3 / 7f, 15));
}
