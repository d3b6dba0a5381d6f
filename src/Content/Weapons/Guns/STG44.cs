/*
 * Describes the assault rifle as one Gun object and draws it from three still pieces, Receiver,
 * Lower and FrontEnd, and two moving ones, Handle and the curved magazine. Firing returns the bolt
 * to its place, so Reload starts with it shut and, after the new magazine is in, pulls it back and
 * lets it spring forward. Positions are in one millimetre coordinate system, which is why slots,
 * holds and key offsets have to be changed together. The holds are read while Gun is initialised
 * and must come first.
 */
using static Vornhald.Content.GunPart;
using static Vornhald.Content.Workbench;

namespace Vornhald.Content;

/// <summary>The assault rifle: pressed steel, a long curved magazine, tall sights and a gas tube above the barrel.</summary>
internal static class STG44
{
    private const float Bore = 72;
    /// <summary>
    /// The tube runs 28 above the barrel's axis. With radii of 10 and 8.5, that leaves 9.5 of open
    /// space between the two.
    /// </summary>
    private const float GasTube = 100;
    private const float SightLine = 142;

    private static readonly Hold OnMagazine = new(new(0, -50, 176), new(-14, 28, 0), Magazine);
    private static readonly Hold OnHandle = new(new(-46, 84, 236), new(30, 20, -20), Bolt);

    /// <summary>
    /// The magazine is out between 20 and 55 and its one shape plays both old and new. The left
    /// hand then pulls the bolt to -95 by 78 and the bolt is home at 81. The last Left key changes
    /// Part to Whole, so the hand stays back near where it let go instead of flying forward with
    /// the bolt. Port is the middle of the dark opening drawn at z 122 to 178 and height 74 to 90,
    /// and Hatch lies just above its top edge.
    /// </summary>
    public static Gun Gun { get; } = new()
    {
        Model = "STG44",
        Facts = new()
        {
            Automatic = true,
            UnrelayedEvery = 3,
            PickUpBox = new(new(0.001f, 0.005f, 0.016f), new(0, -0.002f, 0.003f)),
        },
        Figures = () => new Weapon
        {
            weaponClass = Weapon.WeaponClass.primary,
            allowedClass = "assault",
            fireRate = 9,
            bulletSpeed = 680,
            damage = 27,
            ammo = 30,
            mag = 120,
            forces = new(0.6f, 0.16f, 0.8f),
        },
        Sound = new(
            new(Thump: 84, Bark: 900, Body: 0.029f, Crack: 0.7f, Action: 1150, Clatter: 0.18f),
            Level: -12,
            Reload: synth => Reloads.Magazine(synth, 1200)),
        Body = bench => Receiver(bench) + Lower(bench) + FrontEnd(bench),
        Parts = [new(Bolt, Handle), new(Magazine, Curved, new(0, 40, 160))],
        Hatch = new(19, 92, 150),
        Eye = new(0, SightLine, -62),
        Muzzle = new(0, Bore, 675),
        Port = new(20, 82, 150),
        Middle = new(0, -19, 201),
        PropScale = 68,
        HipShift = new(10, -10, -100),
        Left = Fist.Cradling(325, 68, 42, 44),
        Right = Fist.OnGrip(20),
        Shoot = new(0.11f) { [Whole] = [(30, (0, 0, -8), (-0.4f, 0, 0))], [Bolt] = [(25, (0, 0, -90)), (85, (0, 0, 0))] },
        Reload = new(2.8f)
        {
            [Whole] =
            [
                (14, (-6, 30, 0), (-14, -18, -28)), (22, (-6, 32, 0), (-15, -18, -30)), (27, (-4, 40, 0), (-18, -18, -26)),
                (51, (-6, 30, 0), (-14, -19, -32)), (56, (0, 44, 0), (-18, -18, -28)), (70, (0, -4, 0), (-6, -14, -16)),
                (79, (0, -2, -22), (-8, -15, -20)), (83, (0, -4, 8), (-3, -12, -13)),
            ],
            [Bolt] = [(72, (0, 0, 0)), (78, (0, 0, -95)), (79, (0, 0, -95)), (81, (0, 0, 0))],
            [Magazine] =
            [
                (20, (0, 0, 0)), (26, (0, -70, 6), (-6, 0, 0)), (36, (-20, -430, -180), (20, 0, -15)),
                (38, (-20, -430, -180), (20, 0, -15)),
                (49, (0, -80, 8), (-8, 0, 0)), (52, (0, -48, 2)), (55, (0, 0, 0)),
            ],
            Left =
            [
                (15, OnMagazine), (59, OnMagazine), (70, OnHandle), (79, OnHandle),
                (84, OnHandle.Moved(-30, -6, -100) with { Part = Whole }),
            ],
        },
    };

    /// <summary>
    /// The dark strip on the left, z 110 to 256 at height 96 to 102, is the handle's slot. The
    /// handle rests at 244 and goes back 95 to 149, so it stays inside. The raised panels are 39
    /// wide against the body's 35 and so stand out by 2 on each side.
    /// </summary>
    private static Shape Receiver(Workbench w) =>
        w.Rounded(Blued, (-34, 52, 102, 34), (-10, 52, 117, 35), (268, 52, 117, 35))
        + w.Slab(20, Blued, (168, 112), (172, 128), (250, 124), (262, 112))
        + w.Notch(176, SightLine, 26, 15, 15)
        + w.Detail(() => w.Rounded(Blued.Shaded(1.2f), (6, 66, 80, 39), (108, 66, 80, 39))
            + w.Rounded(Blued.Shaded(1.2f), (192, 60, 84, 39), (258, 60, 84, 39))
            + w.Block(110, 256, 96, 102, 2, Palette.Soot).Moved(-16.8f, 0, 0)
            + w.Block(122, 178, 74, 90, 2, Palette.Soot).Moved(17, 0, 0)
            + w.Rounded(Dark, (-42, 40, 103, 37), (-18, 38, 113, 38))
            + w.Block(196, 208, 122, 130, 29, Dark)
            + w.Block(0, 160, 116, 119, 7, Blued.Shaded(1.4f))
            + w.Block(20, 156, 110, 114.5f, 3, Palette.Soot).Moved(10, 0, 0).Mirrored()
            + w.Rounded(Blued.Shaded(1.15f), (62, 84, 118.5f, 37.5f), (68, 84, 118.5f, 37.5f)).Repeated(2, new(0, 0, 62))
            + w.Pin(172, 123, 3.5f, 30, Blued)
            + w.Pin(-28, 56, 5, 42, Bright)
            + w.Pin(206, 72, 3, 41, Bright).Repeated(2, new(0, 0, 38)));

    /// <summary>
    /// The wooden stock ends at z -33, just inside the receiver that begins at -34, and Receiver's
    /// dark cap from -42 to -18 covers the joint.
    /// </summary>
    private static Shape Lower(Workbench w) =>
        w.Wood(Color.Hex(0x7E5838), (-268, -42, 88, 36), (-190, -14, 90, 36), (-110, 36, 88, 33), (-33, 42, 100, 33))
        + w.Slab(30, Blued, (-22, 56), (196, 56), (198, 8), (126, 2), (120, 34), (-18, 36))
        + w.Slab(31, Bakelite, (-12, 38), (32, 38), (22, 8), (2, -58), (-40, -50), (-30, -14))
        + w.Trigger(54, 35)
        + w.Pin(116, 44, 7, 37, Bright.Shaded(0.8f))
        + w.Pin(22, 46, 5, 36, Dark)
        + w.Detail(() => w.Block(134, 190, 14, 20, 33, Blued.Shaded(1.2f)).Repeated(2, new(0, 18, 0)));

    /// <summary>
    /// Barrel and gas tube start at z 410, where the handguard ends. The dark band at 488 to 514
    /// spans heights 60 to 113 and so wraps both tubes. The sight's tower reaches 123, and the
    /// post, 20 tall, has its foot at 122 to leave no gap.
    /// </summary>
    private static Shape FrontEnd(Workbench w) =>
        w.Rounded(Blued.Shaded(0.9f), (268, 46, 112, 41), (410, 50, 112, 38))
        + w.Tube(410, 670, Bore, 8.5f, Blued)
        + w.Turned(GasTube, Blued, (410, 10), (520, 10), (524, 3), (575, 3))
        + w.Slab(11, Blued, (618, 66), (648, 66), (642, 123), (628, 123))
        + w.Post(635, SightLine, 20, 5)
        + w.Ring(625, 645, SightLine - 2, 17, 19.5f, Dark)
        + w.Detail(() => w.Block(286, 306, 94, 99, 40.5f, Palette.Soot).Repeated(4, new(0, 0, 30))
            + w.Block(284, 396, 78, 82, 42, Blued.Shaded(1.2f))
            + w.Rounded(Dark, (488, 60, 113, 24), (514, 60, 113, 24))
            + w.Tube(652, 672, Bore, 11, Dark));

    /// <summary>
    /// Both pins share one axis; the thick one is moved further left and forms the knob at the end
    /// of the thin stem.
    /// </summary>
    private static Shape Handle(Workbench w) =>
        w.Pin(244, 99, 4, 24, Bright).Moved(-26, 0, 0) + w.Pin(244, 99, 7, 14, Dark).Moved(-38, 0, 0);

    /// <summary>
    /// The outline bends forward as it goes down, which is why Reload tips the magazine a little as
    /// it leaves. The ribs are 26 wide on a body of 24, so they show on both sides. The cartridge
    /// is shortened to 0.7 before it is moved, so its position is not scaled as well.
    /// </summary>
    private static Shape Curved(Workbench w) =>
        w.Slab(
            24, Dark.Shaded(1.2f), (130, 44), (192, 44), (196, -20), (214, -88), (248, -150), (196, -180), (156, -106), (135, -28))
        + w.Strip(26, 5, Blued, (150, 0), (154, -30), (174, -100), (210, -164)).Repeated(2, new(0, 7, 22))
        + w.Cartridge().Scaled(1, 1, 0.7f).Moved(0, 47, 133);
}
