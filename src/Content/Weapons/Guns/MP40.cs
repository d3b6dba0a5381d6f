/*
 * Describes the machine pistol as one Gun object and draws its tube, lower body and barrel as the
 * still part, with the cocking handle and the magazine apart from them. The bolt's keys run the
 * other way from the rifles': the handle is drawn at its rear position, and positive z offsets
 * carry it forward. Reload swaps the magazine first and then has the left hand draw the handle
 * back. The methods share one millimetre coordinate system, so the drawn slot and housing set the
 * limits for the keys.
 */
using static Vornhald.Content.GunPart;
using static Vornhald.Content.Workbench;

namespace Vornhald.Content;

/// <summary>The machine pistol: a steel tube, a long straight magazine and a folding stock.</summary>
internal static class MP40
{
    private const float Bore = 76;
    /// <summary>
    /// Eye, notch and front post meet at this height. The front hood is centred 2 lower, at 115,
    /// and with an inner radius of 16 still leaves 14 of clear space above the post.
    /// </summary>
    private const float SightLine = 117;

    private static readonly Hold OnMagazine = new(new(0, -50, 262), new(0, 28, 0), Magazine);
    /// <summary>
    /// The handle is on the left side, at negative x, so the left hand works it while the right
    /// stays on the grip.
    /// </summary>
    private static readonly Hold OnHandle = new(new(-44, 58, 120), new(20, 20, 10), Bolt);

    /// <summary>
    /// Empty ends with the bolt forward at 85 and Reload starts from there, so the two values must
    /// agree. Reload draws it back between 73 and 80, a little past rest to -10, and lets it settle
    /// at 83. The magazine first drops straight down by 80, which brings its top from 50 to -30,
    /// clear of the housing that ends at 0; only then does it swing away. Shoot's 0.11 fits within
    /// the 0.111 between shots at fireRate 9.
    /// </summary>
    public static Gun Gun { get; } = new()
    {
        Model = "MP40",
        Facts = new()
        {
            Automatic = true,
            UnrelayedEvery = 3,
            PickUpBox = new(new(0.001f, 0.005f, 0.015f), new(0, -0.002f, 0.002f)),
        },
        Figures = () => new Weapon
        {
            weaponClass = Weapon.WeaponClass.primary,
            allowedClass = "assault medic",
            fireRate = 9,
            bulletSpeed = 380,
            damage = 22,
            ammo = 32,
            mag = 128,
            forces = new(0.5f, 0.12f, 0.6f),
        },
        Sound = new(
            new(Thump: 112, Bark: 560, Body: 0.021f, Crack: 0.25f, Action: 1500, Clatter: 0.3f),
            Level: -13.5f,
            Reload: synth => Reloads.Magazine(synth, 1550)),
        Body = bench => Receiver(bench) + Lower(bench) + Barrel(bench),
        Parts = [new(Bolt, Handle), new(Magazine, Stick, new(0, 40, 262))],
        Eye = new(0, SightLine, -165),
        Muzzle = new(0, Bore, 565),
        Port = new(18, 84, 255),
        Middle = new(0, -32, 148),
        PropScale = 62,
        HipShift = new(0, -10, -100),
        Left = new Fist(30, 46, new Hold(new(0, 2, 262), new(0, 28, 0))) { IsLeft = true, Slant = 0.35f },
        Right = Fist.OnGrip(18),
        Shoot = new(0.11f) { [Whole] = [(30, (0, 0, -6), (-0.3f, 0, 0))], [Bolt] = [(20, (0, 0, 85)), (80, (0, 0, -6))] },
        Empty = new(0.11f) { [Whole] = [(30, (0, 0, -6), (-0.3f, 0, 0))], [Bolt] = [(20, (0, 0, 85)), (100, (0, 0, 85))] },
        Reload = new(2.6f)
        {
            [Whole] =
            [
                (14, (-10, 20, 0), (-14, -16, -26)), (22, (-10, 22, 0), (-15, -16, -28)), (27, (-8, 30, 0), (-18, -16, -24)),
                (51, (-10, 20, 0), (-14, -17, -30)), (56, (-4, 34, 0), (-18, -16, -26)), (70, (0, -4, 0), (-6, -14, -18)),
                (80, (0, -2, -20), (-8, -15, -22)), (85, (0, -4, 4), (-4, -12, -14)),
            ],
            [Bolt] = [(0, (0, 0, 85)), (73, (0, 0, 85)), (80, (0, 0, -10)), (83, (0, 0, 0))],
            [Magazine] =
            [
                (20, (0, 0, 0)), (26, (0, -80, 0)), (36, (-20, -430, -220), (25, 0, -15)), (38, (-20, -430, -220), (25, 0, -15)),
                (49, (0, -85, 0), (4, 0, 0)), (52, (0, -55, 0)), (55, (0, 0, 0)),
            ],
            Left = [(14, OnMagazine), (59, OnMagazine), (71, OnHandle), (82, OnHandle), (88, OnHandle.Moved(-30, -30, 50))],
        },
    };

    /// <summary>
    /// The dark slot runs from z 100 to 215. The handle, drawn at 122, travels in it from 112 at
    /// offset -10 to 207 at offset 85, so a longer bolt movement needs a longer slot.
    /// </summary>
    private static Shape Receiver(Workbench w) =>
        w.Turned(Bore, Blued, (-28, 10), (-22, 19), (310, 19))
        + w.Block(238, 288, 0, 64, 31, Blued)
        + w.Notch(34, SightLine, 20, 19, 12)
        + w.Detail(() => w.Turned(Bore, Blued, (-20, 19), (-18, 21), (14, 21), (16, 19))
            + w.Turned(Bore, Dark, (-28.5f, 9), (-27, 12.5f))
            + w.Turned(Bore, Blued, (-31, 3), (-28, 4.5f))
            + w.Ring(-23.5f, -21, Bore, 16.5f, 19.4f, Blued.Shaded(1.5f))
            + w.Block(22, 54, 92, 101, 18, Blued)
            + w.Block(100, 215, Bore - 3, Bore + 4, 2, Palette.Soot).Moved(-18, 0, 0)
            + w.Block(104, 114, Bore, Bore + 11, 2, Palette.Soot).Moved(-16.5f, 0, 0)
            + w.Block(232, 282, Bore - 2, Bore + 11, 3, Palette.Soot).Moved(16, 0, 0)
            + w.Turned(Bore, Blued.Shaded(1.15f), (226, 19), (229, 21), (297, 21), (300, 19))
            + w.Block(243, 283, 6, 9, 33, Blued.Shaded(1.3f)).Repeated(5, new(0, 9, 0))
            + w.Pin(232, 52, 6, 38, Bright));

    /// <summary>
    /// The stock is drawn unfolded. Its two arms run from the hinge pins at z -14 and draw together
    /// from x 19 to 13 on their way to the butt plate. The inner pin is 55 wide against 50, so that
    /// it stands out of the larger one.
    /// </summary>
    private static Shape Lower(Workbench w) =>
        w.Rounded(Bakelite, (-24, 44, 70, 36), (0, 38, 70, 43), (200, 38, 70, 43), (232, 48, 68, 38))
        + w.Slab(30, Bakelite.Shaded(0.85f), (-12, 42), (32, 42), (20, 8), (4, -56), (-38, -50), (-30, -14))
        + Shape.Beam(new(19, 44, -16), new(13, 14, -258), 8, 8, Dark).Mirrored()
        + w.Block(-264, -256, -76, 20, 30, Dark)
        + w.Trigger(52, 38)
        + w.Pin(-14, 46, 11, 50, Blued)
        + w.Pin(-14, 46, 6, 55, Dark)
        + w.Pin(60, 50, 3.5f, 44, Bright).Repeated(2, new(0, 0, 110))
        + w.Detail(() => w.Block(20, 190, 57, 59, 43.2f, Bakelite.Shaded(0.6f)));

    /// <summary>
    /// The barrel starts where the receiver tube ends, at z 310, but with radius 16 against 19; the
    /// dark collar of radius 20 covers the step.
    /// </summary>
    private static Shape Barrel(Workbench w) =>
        w.Turned(Bore, Blued, (310, 16), (334, 15), (338, 10), (560, 8))
        + w.Post(535, SightLine, 28, 4.5f)
        + w.Ring(526, 544, SightLine - 2, 16, 18.5f, Dark)
        + w.Detail(() => w.Slab(9, Dark, (338, 68), (510, 68), (510, 46), (498, 44), (492, 58), (338, 56))
            + w.Block(524, 546, 70, 94, 15, Blued)
            + w.Tube(546, 562, Bore, 10.5f, Dark)
            + w.Tube(310, 322, Bore, 20, Dark));

    /// <summary>
    /// Drawn at z 122, the rear end of its travel, so that an offset of 0 means the bolt is drawn
    /// back.
    /// </summary>
    private static Shape Handle(Workbench w) => w.Detail(() =>
        w.Pin(122, Bore, 4, 24, Bright).Moved(-26, 0, 0)
        + Shape.Blob(new(13, 16, 16), Bright.Shaded(0.8f)).Smooth().Moved(-40, Bore, 122));

    /// <summary>
    /// At 22 wide and z 244 to 282 it fits inside Receiver's housing of 31 and 238 to 288. The
    /// brass round at height 53 lies just above the magazine's top at 50, and comes into view once
    /// the magazine is out.
    /// </summary>
    private static Shape Stick(Workbench w) =>
        w.Block(244, 282, -176, 50, 22, Dark.Shaded(1.15f))
        + w.Detail(() => w.Block(255, 260, -166, -4, 24, Blued).Repeated(2, new(0, 0, 12))
            + w.Block(242, 284, -180, -174, 25, Blued)
            + w.Turned(53, Palette.Brass, (248, 4.8f), (268, 4.8f), (278, 2)));
}
