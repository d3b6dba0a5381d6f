/*
 * Describes the pistol as one Gun object with a still Frame, which includes the barrel, and two
 * moving parts: the Slide under Bolt and the Box under Magazine. Firing throws the slide back, and
 * the last shot leaves it there until Reload lets it go. Both hands rest on the grip, and the left
 * one leaves it to change the magazine. Both holds are read by Gun's initialiser and must stay
 * above it.
 */
using static Vornhald.Content.GunPart;
using static Vornhald.Content.Workbench;

namespace Vornhald.Content;

/// <summary>The service pistol: a short, open slide with the bare barrel standing out in front.</summary>
internal static class P38
{
    private const float Bore = 68;
    /// <summary>
    /// The rear notch belongs to Slide and the front post to Frame, so the sights line up at this
    /// height only with the slide shut.
    /// </summary>
    private const float SightLine = 88;

    private static readonly Hold UnderMagazine = new(new(-4, -78, -22), new(-20, 70, 70), Magazine);
    private static readonly Hold Cupping = new(new(4, -54, -4), new(-8, 25, 28));

    /// <summary>
    /// Empty holds the slide at -38 and Reload keeps it there until 78, when it snaps shut by 81;
    /// the two values must match. The magazine leaves by (0, -105, -26), about a quarter back for
    /// each step down, which is the slant of the grip; a straight drop would push it through the
    /// grip's side. Shoot and Empty last 0.18, inside the 0.2 between shots at fireRate 5.
    /// </summary>
    public static Gun Gun { get; } = new()
    {
        Model = "P38",
        Facts = new()
        {
            RareWithBots = true,
            PickUpBox = new(new(0.1f, 0.5f, 0.5f), new(0, -0.02f, 0)),
        },
        Figures = () => new Weapon
        {
            weaponClass = Weapon.WeaponClass.sideArm,
            allowedClass = "assault medic support scout",
            fireRate = 5,
            bulletSpeed = 350,
            damage = 26,
            ammo = 8,
            mag = 40,
            magnification = 1.2f,
            forces = new(0.5f, 0.7f, 1),
        },
        Sound = new(
            new(Thump: 125, Bark: 1250, Body: 0.026f, Crack: 0.45f, Action: 2500, Clatter: 0.25f),
            Level: -10,
            Reload: synth => Reloads.Magazine(synth, 2100)),
        Body = Frame,
        Parts = [new(Bolt, Slide), new(Magazine, Box)],
        Eye = new(0, SightLine, -330),
        Muzzle = new(0, Bore, 175),
        Port = new(8, 82, 30),
        Middle = new(0, 18, 62),
        PropScale = 0.48f,
        HipShift = new(-50, -4, -70),
        Left = new Fist(52, 72, Cupping) { IsLeft = true, Slant = 0.3f },
        Right = Fist.OnGrip(14) with { Rest = new Hold(new(0, -2, -8), new(14, 0, 0)) },
        Shoot = new(0.18f) { [Whole] = [(20, (0, 4, -14), (-7, 0, 0))], [Bolt] = [(12, (0, 0, -40)), (50, (0, 0, 0))] },
        Empty = new(0.18f) { [Whole] = [(20, (0, 4, -14), (-7, 0, 0))], [Bolt] = [(12, (0, 0, -40)), (100, (0, 0, -38))] },
        Reload = new(1.8f)
        {
            [Whole] =
            [
                (16, (0, 70, 70), (-24, -26, -28)), (27, (0, 80, 70), (-28, -26, -30)), (51, (0, 70, 70), (-24, -24, -32)),
                (57, (4, 88, 74), (-31, -24, -28)), (76, (0, 24, 30), (-10, -14, -14)), (82, (0, 18, 44), (-2, -12, -10)),
            ],
            [Bolt] = [(0, (0, 0, -38)), (78, (0, 0, -38)), (81, (0, 0, 0))],
            [Magazine] =
            [
                (19, (0, 0, 0)), (26, (0, -105, -26)), (35, (-30, -420, -160), (20, 0, -20)), (38, (-30, -420, -160), (20, 0, -20)),
                (49, (0, -100, -25)), (55, (0, 0, 0)),
            ],
            Left = [(16, UnderMagazine), (60, UnderMagazine), (76, Cupping)],
        },
    };

    /// <summary>
    /// The nine grip ribs climb by 7 and go forward by 1.8 each, along the grip's slant, and at
    /// 32.6 wide stand 0.3 proud of either side. The dark disc at the muzzle ends at z 173, in
    /// front of the collar's 172.5, so that it is seen as the bore.
    /// </summary>
    private static Shape Frame(Workbench w) =>
        w.Slab(
            22, Blued, (-48, 44), (-44, 56), (88, 56), (88, 45), (74, 39), (24, 37), (2, -50), (-44, -52), (-42, -20), (-26, 26),
            (-32, 38))
        + w.Slab(32, Bakelite, (-22, 38), (16, 36), (-2, -47), (-45, -49), (-44, -20), (-27, 24))
        + w.Turned(Bore, Blued, (20, 10), (92, 10), (96, 8), (172, 7))
        + w.Post(164, SightLine, 14, 4)
        + w.Trigger(40, 40)
        + w.Detail(() => w.Block(-40, -5, -42, -40, 32.6f, Bakelite.Shaded(0.6f)).Repeated(9, new(0, 7, 1.8f))
            + w.Tube(154, 172.5f, Bore, 8.6f, Blued)
            + w.Tube(172, 173, Bore, 4.5f, Palette.Soot)
            + w.Slab(7, Dark, (-44, 52), (-42, 68), (-52, 72), (-60, 70), (-52, 62))
            + w.Block(2, 34, 45, 52, 4, Dark).Moved(-12, 0, 0)
            + w.Pin(76, 48, 5, 26, Dark)
            + w.Pin(-14, 4, 3.5f, 34, Bright));

    /// <summary>
    /// The full height of the slide stops at z 18. From there to 92 the sides reach only 71, which
    /// leaves the upper half of the barrel, up to 78, bare.
    /// </summary>
    private static Shape Slide(Workbench w) =>
        w.Rounded(Blued, (-44, 55, 76, 22), (-38, 55, 81, 28), (18, 55, 81, 28))
        + w.Block(16, 92, 55, 71, 28, Blued)
        + w.Notch(-34, SightLine, 18, 9, 8)
        + w.Detail(() => w.Block(-30, -28.5f, 57, 72, 29, Dark).Repeated(7, new(0, 0, 3.6f))
            + w.Block(76, 92, 66, 80, 24, Blued)
            + w.Block(-26, 16, 79, 82.5f, 10, Dark)
            + w.Pin(-33, 68, 5.5f, 31, Dark)
            + w.Block(-33, -12, 64, 70, 4, Bright).Moved(-15, 0, 0)
            + w.Tube(-45.5f, -43, Bore, 2.5f, Bright));

    /// <summary>
    /// At 17 wide it is hidden in the 32 wide grip until Reload pulls it out; the floor plate, down
    /// to -57, shows below the grip.
    /// </summary>
    private static Shape Box(Workbench w) => w.Detail(() =>
        w.Slab(17, Dark, (-12, 40), (16, 44), (-6, -52), (-36, -52))
        + w.Block(-38, 0, -57, -51, 21, Blued)
        + w.Turned(46, Palette.Brass, (-10, 4.8f), (8, 4.8f), (17, 2)));
}
