/*
 * Describes the machine gun as one Gun object with its figures, sound and key poses, plus the
 * methods that draw it. Receiver and Jacket form the still body; the feed cover, the drum with its
 * belt and the cocking handle are separate parts, each drawn where it rests and moved by keys from
 * there. Reload depends on the order of those keys: cover up, drum out and in, cover down, handle
 * pulled. The holds tie a hand to the part it works and must be declared before Gun.
 */
using static Vornhald.Content.GunPart;
using static Vornhald.Content.Workbench;

namespace Vornhald.Content;

/// <summary>The machine gun: a square, pierced barrel jacket, a bipod, and a belt fed from a drum on the left.</summary>
internal static class MG42
{
    /// <summary>
    /// The barrel, the side vents and Muzzle are centred on this height; the jacket's block, 46 to
    /// 98, is given in plain numbers around the same middle and does not follow a change.
    /// </summary>
    private const float Bore = 72;
    private const float SightLine = 142;

    private static readonly Color DrumPaint = Color.Hex(0x666B4C);
    private static readonly Hold OnLatch = new(new(-22, 96, 70), new(35, 30, -25), Cover) { Loose = true };
    private static readonly Hold OnDrum = new(new(-108, 0, 176), new(10, 20, 10), Magazine);
    private static readonly Hold OnHandle = new(new(52, 56, 150), new(10, -10, 0), Bolt);

    /// <summary>
    /// The cover stands open at 55 from key 26 to 61, and the drum moves from 31 to 55; keep the
    /// second span inside the first or the belt passes through the cover. One drum plays both the
    /// old and the new: it drops away by 42, waits until 44 and comes back. The left hand goes from
    /// latch to drum to latch, and the right pulls the handle only after the cover shuts at 65.
    /// Shoot's 0.1 just fills the time between shots at fireRate 10.
    /// </summary>
    public static Gun Gun { get; } = new()
    {
        Model = "MG42",
        Facts = new()
        {
            Automatic = true,
            UnrelayedEvery = 10,
            MachineGun = true,
            HeatRate = 0.25f,
            RareWithBots = true,
            PickUpBox = new(new(0.0025f, 0.0025f, 0.02f), new(0, -0.002f, 0.005f)),
        },
        Figures = () => new Weapon
        {
            weaponClass = Weapon.WeaponClass.primary,
            allowedClass = "support",
            fireRate = 10,
            bulletSpeed = 740,
            damage = 34,
            ammo = 50,
            mag = 150,
            forces = new(0.8f, 0.16f, 1),
        },
        Sound = new(
            new(Thump: 92, Bark: 1450, Body: 0.017f, Crack: 1, Action: 2900, Clatter: 0.14f),
            Level: -11,
            Reload: Reloads.Belt)
        {
            // Each of its shots counts as two rounds, and sounds as two.
            ReportsPerShot = 2,
        },
        Body = bench => Receiver(bench) + Jacket(bench),
        Parts = [new(Cover, FeedCover, new(0, 104, 236)), new(Magazine, Drum, new(-70, 20, 170)), new(Bolt, Handle)],
        Bipod = new(0, 44, 740),
        Eye = new(0, SightLine, -120),
        Muzzle = new(0, Bore, 935),
        Port = new(20, 40, 170),
        Middle = new(-50, 42, 332),
        PropScale = 82,
        HipShift = new(20, -20, -70),
        Left = Fist.Cradling(350, 66, 48, 50),
        Right = Fist.OnGrip(16),
        Shoot = new(0.1f) { [Whole] = [(30, (0, 0, -9), (-0.3f, 0, 0))], [Magazine] = [(40, (1.5f, 1.5f, 0), (0, 0, 1.5f))] },
        Reload = new(4.6f)
        {
            [Whole] =
            [
                (9, (0, -14, 20), (-5, -16, -8)), (20, (0, -10, 20), (-7, -17, -12)), (27, (6, -2, 20), (-8, -17, -16)),
                (50, (0, -10, 20), (-6, -18, -14)), (56, (8, -14, 20), (-6, -17, -10)), (63, (0, -10, 20), (-7, -16, -8)),
                (66, (0, -26, 20), (-3, -15, -6)), (75, (-14, -10, 10), (-6, -10, 12)), (80, (-14, -8, -16), (-8, -11, 16)),
                (85, (-12, -12, 14), (-4, -8, 10)),
            ],
            [Cover] = [(20, (0, 0, 0)), (26, (0, 0, 0), (55, 0, 0)), (61, (0, 0, 0), (55, 0, 0)), (65, (0, 0, 0))],
            [Magazine] =
            [
                (31, (0, 0, 0)), (35, (-50, 14, 0), (0, 0, 12)), (42, (-130, -420, -160), (20, 0, 30)),
                (44, (-130, -420, -160), (20, 0, 30)),
                (51, (-46, 18, 0), (0, 0, 12)), (55, (0, 0, 0)),
            ],
            [Bolt] = [(76, (0, 0, 0)), (80, (0, 0, -120)), (81, (0, 0, -120)), (84, (0, 0, 0))],
            Left =
            [
                (6, Fist.Cradle(350, 66)), (17, OnLatch), (26, OnLatch), (31, OnDrum), (56, OnDrum), (61, OnLatch), (67, OnLatch),
                (74, Fist.Cradle(350, 66)),
            ],
            Right = [(69, Fist.OnGrip(16).Rest), (76, OnHandle), (86, OnHandle), (96, Fist.OnGrip(16).Rest)],
        },
    };

    /// <summary>
    /// Grained gives the butt its place in the wood half of the texture. GunFinish.Finished lays
    /// steel on corners whose Uv is still default, so without this call the butt would look like
    /// worn metal.
    /// </summary>
    private static Shape Receiver(Workbench w) =>
        w.Block(-84, 290, 40, 94, 46, Blued)
        + GunFinish.Grained(w.Slab(
            36, Bakelite.Shaded(1.15f), (-84, 90), (-84, 46), (-130, 44), (-180, 22), (-216, -30), (-262, -36), (-250, 36),
            (-266, 100), (-226, 96), (-150, 80)))
        + w.Slab(31, Bakelite, (-12, 42), (32, 42), (24, 8), (8, -58), (-36, -52), (-28, -14))
        + w.Trigger(54, 38)
        + w.Notch(300, SightLine, 30, 30, 19)
        + w.Detail(() => w.Block(-92, -58, 37, 98, 50, Dark)
            + w.Block(-50, 116, 60, 70, 49, Blued.Shaded(1.15f))
            + w.Pin(-40, 50, 3, 48, Bright).Repeated(5, new(0, 0, 36))
            + w.Block(126, 216, 92, 96, 62, Bright.Shaded(0.7f))
            + w.Block(0, 120, 93, 94.5f, 22, Palette.Soot)
            + w.Block(262, 330, 94, 113, 18, Blued)
            + w.Pin(236, 104, 7, 50, Dark));

    /// <summary>
    /// The jacket's faces are at x -23 and height 98, and the vents float 0.2 outside them so that
    /// the surfaces don't flicker through each other. Eight on the side start at z 336, seven on
    /// top at 370, which staggers the rows. The top ones are narrowed before they are turned, while
    /// their short side still lies along y.
    /// </summary>
    private static Shape Jacket(Workbench w) =>
        w.Block(290, 800, 46, 98, 46, Blued)
        + w.Turned(Bore, Dark, (800, 21), (862, 21), (878, 11), (930, 19))
        + w.Post(786, SightLine, 46, 6)
        + w.Detail(() => Vent().Turned(0, 90, 0).Moved(-23.2f, Bore, 336).Repeated(8, new(0, 0, 58))
            + Vent().Scaled(1, 0.8f, 1).Turned(90, 90, 0).Moved(0, 98.2f, 370).Repeated(7, new(0, 0, 58))
            + w.Block(330, 720, 58, 86, 1, Palette.Soot).Moved(23, 0, 0)
            + w.Block(774, 802, 42, 104, 49, Dark)
            + w.Block(726, 754, 34, 48, 30, Dark));

    /// <summary>
    /// A flat plate without thickness, drawn on both sides so that it shows whichever way Jacket
    /// turns it.
    /// </summary>
    private static Shape Vent() => Shape.Polygon(Palette.Soot, Outline.Rectangle(38, 20, 7).AtZ(0)).TwoSided();

    /// <summary>
    /// The cover lies behind its pivot at (0, 104, 236), where Receiver draws the hinge pin, so the
    /// opening turn lifts its rear end. Move pin and pivot together.
    /// </summary>
    private static Shape FeedCover(Workbench w) =>
        w.Slab(44, Blued, (14, 94), (20, 108), (110, 112), (236, 112), (236, 94))
        + w.Detail(() => w.Block(122, 222, 99, 116, 68, Blued)
            + w.Block(30, 116, 108, 114, 14, Blued.Shaded(1.2f))
            + w.Block(138, 146, 115, 118, 54, Blued.Shaded(1.3f)).Repeated(3, new(0, 0, 28))
            + w.Block(2, 18, 96, 110, 22, Dark));

    /// <summary>
    /// The drum is turned about height 0 and then moved to its place on the left. The belt is an
    /// arc of radius 49 about (-24, 48): i = 0 at -14 degrees lies near (-12, 96) in the feed, and
    /// i = 7 at 87.5 degrees near (-73, 50), inside the drum's top. Steps of 14.5 degrees set the
    /// rounds about 12.4 apart, so links 13 across just touch.
    /// </summary>
    private static Shape Drum(Workbench w) =>
        w.Turned(0, DrumPaint, (118, 52), (222, 46)).Moved(-72, 4, 0)
        + w.Detail(() => (w.Turned(0, DrumPaint.Shaded(1.15f), (112, 16), (115, 20), (115, 50), (117, 55), (126, 55), (127, 51))
                + w.Tube(166, 172, 0, 51, DrumPaint.Shaded(0.8f))
                + w.Block(109, 116, -5, 5, 70, Dark)).Moved(-72, 4, 0)
            + Shape.Many(8, i => Link(w).Moved(-24, 48, 130).Moved(Rotations.Euler(0, 0, i * 14.5f - 14) * new Vector3(0, 49, 0))));

    private static Shape Link(Workbench w) => w.Cartridge() + w.Tube(18, 38, 0, 6.5f, Dark);

    /// <summary>
    /// The grip spans heights 24 to 88, and OnHandle takes it at the middle, 56.
    /// </summary>
    private static Shape Handle(Workbench w) => w.Detail(() =>
        w.Block(142, 158, 50, 62, 26, Dark).Moved(34, 0, 0)
        + Shape.Cylinder(new(48, 24, 150), new(48, 88, 150), 9, Bakelite).Smooth(50));
}
