/*
 * Models the tank's fixed parts from simple solids, in metres with the ground at y = 0 and the
 * nose towards +z. Hull joins all the detailed parts and finishes them together, while FarHull
 * reuses the body, turret shell and markings with plainer guards and gun, so that the outline
 * holds when the meshes swap. Most paired parts are modelled at positive x and then mirrored.
 * Shared heights keep the parts touching.
 */
namespace Vornhald.Content;

/// <summary>The tank's hull, turret and gun: all that does not move.</summary>
internal static class TankModel
{
    /// <summary>
    /// Stays above Dark and Light, which are worked out from it: static fields are set in the order
    /// they are written.
    /// </summary>
    public static readonly Color Paint = Palette.Olive.Shaded(1.08f);

    /// <summary>
    /// Heights above the ground. The turret's collider in Tank spans 1.58 to 2.38 in plain numbers,
    /// so move it along with Deck and Roof.
    /// </summary>
    private const float Deck = 1.58f, Guards = 1.2f, Roof = 2.36f;
    private const float GunHeight = 1.98f, TurretFront = 1.36f;

    private static readonly Color Dark = Paint.Shaded(0.72f), Light = Paint.Shaded(1.12f), Slit = Palette.Soot;

    /// <summary>
    /// The calls bind before the plus, so mottling, creasing and grounding change the joined parts
    /// only, and the markings keep their plain colour.
    /// </summary>
    public static Mesh Hull { get; } = new("Tank", () =>
        Shape.Join(Body(), TrackGuard().Mirrored(), Front(), EngineDeck(), Turret(), Gun(), Stowage())
            .Mottled(0.035f).Creased(0.3f, 0.35f).Grounded(1.1f, 0.4f) + Markings());

    public static Mesh FarHull { get; } = new("Far tank", () =>
    {
        Shape guards = Shape.Box(0.48f, 0.05f, 5.8f, Light).Moved(1.25f, Guards, 0).Mirrored();
        // Rises 0.13 over 2.44, about 3 degrees, to follow the detailed barrel.
        Shape gun = Shape.Cone(new(0, GunHeight, TurretFront), new(0, GunHeight + 0.13f, 3.8f), 0.12f, 0.07f, Paint, 5);
        return Shape.Join(Body(), guards, TurretShell(), gun).Grounded(1.1f, 0.4f).Shaded(0.92f) + Markings();
    });

    private static Shape Body()
    {
        // Points are (z, y), from the tail at -2.75 to the nose at 2.8.
        var side = new Outline(
            (-2.75f, 0.75f), (-2.4f, 0.38f), (2.3f, 0.38f), (2.8f, 0.8f), (2.8f, 1.05f), (2.05f, 1.24f), (2.02f, Deck),
            (-2.3f, Deck), (-2.75f, 1.4f));
        return Shape.Profile(side, 2.04f, Paint, 0.03f).WithoutFacing(Vector3.Down);
    }

    private static Shape TrackGuard()
    {
        var side = new Outline(
            (3.05f, 0.92f), (2.75f, Guards), (-2.75f, Guards), (-3.05f, 0.95f), (-3.03f, 0.92f), (-2.73f, Guards - 0.04f),
            (2.73f, Guards - 0.04f), (3.02f, 0.9f));
        Shape bin = Shape.Box(new Vector3(1.03f, Guards, 0.55f), new Vector3(1.44f, 1.48f, 1.55f), Paint)
            + Shape.Box(new Vector3(1.02f, 1.48f, 0.53f), new Vector3(1.46f, 1.52f, 1.57f), Light)
            + Shape.Box(0.02f, 0.12f, 0.06f, Dark).Moved(1.46f, 1.44f, 0.8f).Repeated(2, new Vector3(0, 0, 0.5f));
        Shape lamp = Shape.Cone(new(0.85f, 1.26f, 2.42f), new(0.85f, 1.26f, 2.58f), 0.06f, 0.1f, Dark, 6)
            .Painted(Palette.Plaster, face => face.Normal.Z > 0.9f);
        // One bar runs right through the hull. It reaches from -2.9 to 2.94, so only its ends
        // stick out, as an eye at the front and another at the back.
        Shape towingEye = Shape.Box(0.06f, 0.16f, 5.84f, Dark).Moved(0.7f, 0.88f, 0.02f);
        // The count includes the first bin. A lid is 1.04 long, so a step of 1.12 leaves a gap of
        // 0.08.
        Shape bins = bin.WithoutFacing(Vector3.Down).Repeated(2, new Vector3(0, 0, -1.12f));
        return Shape.Join(Shape.Profile(side, 0.48f, Light).Moved(1.25f, 0, 0), bins, lamp, towingEye);
    }

    private static Shape Front()
    {
        // The front plate is at about z = 2.03 here, so starting at 2 sinks the back of the visor
        // into it.
        Shape visor = Shape.Cylinder(new(0.5f, 1.42f, 2), new(0.5f, 1.42f, 2.09f), 0.13f, Light)
            + Shape.Box(0.16f, 0.035f, 0.02f, Slit).Moved(0.5f, 1.43f, 2.09f);
        Shape machineGun = Shape.Cone(new(-0.5f, 1.41f, 2), new(-0.5f, 1.41f, 2.17f), 0.16f, 0.08f, Dark)
            + Shape.Cylinder(new(-0.5f, 1.41f, 2.15f), new(-0.5f, 1.41f, 2.55f), 0.028f, Palette.Gunmetal, 5);
        Shape hatches = Shape.Box(0.56f, 0.05f, 0.44f, Light).Moved(0.55f, Deck + 0.02f, 1.72f).Mirrored();
        // The nose plate climbs 0.19 over 0.75, which is about 14 degrees, so the links lie flat
        // on it.
        Shape spareLinks = Shape.Box(0.16f, 0.05f, 0.4f, Palette.Gunmetal).WithoutFacing(Vector3.Down).Turned(14, 0, 0)
            .Moved(-0.27f, 1.17f, 2.43f).Repeated(4, new Vector3(0.18f, 0, 0));
        return Shape.Join(visor, machineGun, hatches, spareLinks);
    }

    private static Shape EngineDeck()
    {
        // Six bars at steps of 0.14 run from -2.2 to -1.5 and so cover the dark slab beneath,
        // which shows between them.
        Shape grille = Shape.Box(1.5f, 0.04f, 0.75f, Slit.Shaded(1.6f)).Moved(0, Deck + 0.01f, -1.85f)
            + Shape.Box(1.56f, 0.04f, 0.07f, Paint).Moved(0, Deck + 0.04f, -2.2f).Repeated(6, new Vector3(0, 0, 0.14f));
        Shape intake = Shape.Box(1.3f, 0.14f, 0.42f, Light).Tapered(0.9f, 0.7f).Moved(0, Deck + 0.07f, -1.15f);
        Shape exhaust = Shape.Sweep(
            Outline.Circle(0.08f, 6), Palette.Rust,
            new(0.55f, 1.1f, -2.7f), new(0.55f, 1.16f, -2.88f), new(0.55f, 1.55f, -2.92f));
        // Only the exhaust is mirrored, as the rest already straddles the middle. Its upward face
        // is painted dark to look like an open pipe.
        return (grille + intake).WithoutFacing(Vector3.Down) + exhaust.Painted(Slit, face => face.Normal.Y > 0.9f).Mirrored();
    }

    private static Shape TurretShell()
    {
        var plan = new Outline(
            (0.72f, TurretFront), (0.92f, 0.9f), (0.92f, -0.4f), (0.65f, -0.78f),
            (-0.65f, -0.78f), (-0.92f, -0.4f), (-0.92f, 0.9f), (-0.72f, TurretFront));
        // The ring ends 0.01 above the shell's lower edge, so no gap shows between them.
        Shape ring = Shape.Lathe(Dark, 10, (0.85f, Deck), (0.85f, Deck + 0.08f)).Moved(0, 0, 0.3f);
        return ring + Shape.Loft(Paint, plan.AtY(Deck + 0.07f), plan.AtY(Roof - 0.09f), plan.Inset(0.1f).AtY(Roof));
    }

    private static Shape Turret()
    {
        // The inner face is dropped before mirroring, because on the left side the same direction
        // points outwards.
        Shape bolts = Shape.Cone(new(0.92f, 1.8f, -0.25f), new(0.98f, 1.8f, -0.25f), 0.06f, 0.025f, Light, 5)
            .WithoutFacing(-Vector3.Right).Repeated(2, new Vector3(0, 0, 1)).Repeated(2, new Vector3(0, 0.34f, 0)).Mirrored();
        // Painted before it is moved, so the heights are the cupola's own: only the band from 0.07
        // to 0.12, centred at 0.095, passes the test.
        Shape cupola = Shape.Lathe(Paint, 8, (0.34f, 0), (0.34f, 0.07f), (0.32f, 0.12f), (0.35f, 0.15f), (0.2f, 0.21f))
            .Painted(Slit, face => face.Center.Y is > 0.08f and < 0.11f).Moved(-0.38f, Roof, -0.1f);
        Shape hatch = Shape.Box(0.5f, 0.05f, 0.6f, Light).Moved(0.42f, Roof + 0.02f, 0)
            + Shape.Lathe(Dark, 6, (0.13f, Roof), (0.09f, Roof + 0.08f)).Moved(0, 0, 0.85f);
        Shape aerial = Shape.Cone(new(0.55f, Roof, -0.55f), new(0.6f, Roof + 1.5f, -0.8f), 0.018f, 0.008f, Palette.Gunmetal, 3);
        return Shape.Join(TurretShell(), bolts, cupola, hatch, aerial).WithoutFacing(Vector3.Down);
    }

    private static Shape Gun()
    {
        // Points are (radius, distance along the barrel). The second paint must follow the first:
        // the last ring is centred at 2.46 and stays dark, and only the end face at 2.47 turns
        // black.
        Shape barrel = Shape.Lathe(
            Paint, 8, (0.16f, 0), (0.13f, 0.4f), (0.085f, 0.45f), (0.06f, 2.2f), (0.1f, 2.25f), (0.1f, 2.45f), (0.055f, 2.47f))
            .Painted(Dark, face => face.Center.Y > 2.2f).Painted(Slit, face => face.Center.Y > 2.465f);
        Shape mount = Shape.Box(0.8f, 0.44f, 0.16f, Dark, 0.04f)
            + Shape.Cylinder(new(-0.26f, 0, 0), new(-0.26f, 0, 0.36f), 0.028f, Palette.Gunmetal, 5);
        // The barrel is modelled upright, so 87 degrees tips it forward and leaves the muzzle 3
        // degrees high. It turns about its breech, and therefore before the move.
        return (barrel.Turned(87, 0, 0) + mount).Moved(0, GunHeight, TurretFront);
    }

    private static Shape Stowage()
    {
        // The straps are 0.01 thicker than the roll, or they would vanish inside it.
        Shape tarpaulin = Shape.Cylinder(new(-0.6f, 2.1f, -0.92f), new(0.6f, 2.1f, -0.92f), 0.16f, Palette.Canvas, 6)
            + Shape.Cylinder(new(0.3f, 2.1f, -0.92f), new(0.35f, 2.1f, -0.92f), 0.17f, Palette.Leather, 6).Mirrored();
        Shape cans = Shape.Box(0.34f, 0.44f, 0.16f, Palette.Khaki)
            .Moved(1.24f, Guards + 0.22f, -1.5f).Repeated(3, new Vector3(0, 0, -0.19f));
        Shape crate = Shape.Box(0.38f, 0.3f, 0.85f, Palette.Timber).Moved(-1.25f, Guards + 0.15f, -1.6f);
        return tarpaulin + (cans + crate).WithoutFacing(Vector3.Down);
    }

    private static Shape Markings()
    {
        var star = new Outline([.. Enumerable.Range(0, 10).Select(i =>
        {
            (float sin, float cos) = float.SinCosPi(i / 5f);
            // Ten corners, 36 degrees apart, alternate between tip and notch; the first, at (0,
            // 0.25), points straight up.
            float reach = i % 2 == 0 ? 0.25f : 0.1f;
            return (sin * reach, cos * reach);
        })]);
        // Lies 0.01 outside the turret wall at 0.92, so the two surfaces don't flicker through
        // each other. Making both faces and dropping the inward one gives an outward star
        // whichever way the outline winds.
        return Shape.Polygon(Palette.Plaster, star.Moved(0.25f, 1.95f).AtX(0.93f))
            .TwoSided().Without(face => face.Normal.X < 0).Mirrored();
    }
}
