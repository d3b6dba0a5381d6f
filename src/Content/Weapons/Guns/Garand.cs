/*
 * Builds the self-loading rifle as one Gun object that holds its figures, sound and key poses and
 * names the methods that draw it. Body joins the shapes that stay still; Action and Clip are
 * separate parts, so that Bolt and Magazine keys can move them. Shapes, holds and aiming points
 * share one set of millimetre coordinates: x to the right, y up, z toward the muzzle. Static
 * initialisers run in textual order, so the holds must stay above Gun, which reads them at once.
 */
using static Vornhald.Content.GunPart;
using static Vornhald.Content.Workbench;

namespace Vornhald.Content;

/// <summary>The self-loading rifle: wood almost to the muzzle, a peep sight, and eight rounds pressed in from above.</summary>
internal static class Garand
{
    private const float Bore = 48;
    /// <summary>
    /// The eye, the centre of the peep ring and the tip of the front post share this height, which
    /// puts the post in the middle of the ring when aiming.
    /// </summary>
    private const float SightLine = 84;

    private static readonly Color Walnut = Color.Hex(0x7C5435);
    private static readonly Color Grey = Color.Hex(0x585D5A);
    private static readonly Hold OnClip = new(new(14, 48, 104), new(28, -25, 25), Magazine);
    private static readonly Hold OnHandle = new(new(46, 44, 165), new(30, -15, 0), Bolt);

    /// <summary>
    /// Empty leaves the bolt at -85 and Reload starts it there; change one alone and the bolt
    /// jumps. Two Magazine keys at 24 move the clip to its starting place in no time. The right
    /// hand reaches that offset at 23.9 in Whole's space, then holds the clip itself from 24. The
    /// bolt runs home from 77 to 80, well after the clip is seated at 56. Middle's 285 is halfway
    /// between the butt plate at -265 and Muzzle at 835.
    /// </summary>
    public static Gun Gun { get; } = new()
    {
        Model = "Garand",
        Facts = new()
        {
            FullDamageAtAnyRange = true,
            PickUpBox = new(new(0.001f, 0.005f, 0.018f), new(0, -0.002f, 0.005f)),
        },
        Figures = () => new Weapon
        {
            weaponClass = Weapon.WeaponClass.primary,
            allowedClass = "assault medic scout",
            fireRate = 3,
            bulletSpeed = 800,
            damage = 46,
            ammo = 8,
            mag = 48,
            shellCase = Ordnance.Clip,
            forces = new(0.5f, 0.35f, 1.5f),
        },
        Sound = new(
            new(Thump: 78, Bark: 760, Body: 0.052f, Crack: 0.9f, Action: 1750, Clatter: 0.22f),
            Level: -7,
            Reload: Reloads.Garand),
        Body = bench => Woodwork(bench) + Receiver(bench) + FrontEnd(bench),
        Parts = [new(Bolt, Action), new(Magazine, Clip, new(0, 20, 125))],
        Eye = new(0, SightLine, -165),
        Muzzle = new(0, Bore, 835),
        Port = new(10, 62, 130),
        Middle = new(0, -10, 285),
        PropScale = 62,
        Left = Fist.Cradling(310, 28, 44, 42),
        Right = Fist.OnStock,
        Shoot = new(0.25f) { [Whole] = [(14, (0, 0, -16), (-1.6f, 0, 0))], [Bolt] = [(10, (0, 0, -85)), (36, (0, 0, 0))] },
        Empty = new(0.25f) { [Whole] = [(14, (0, 0, -16), (-1.6f, 0, 0))], [Bolt] = [(10, (0, 0, -85)), (100, (0, 0, -85))] },
        Reload = new(2.4f)
        {
            [Whole] =
            [
                (16, (0, 0, 30), (-8, -12, 12)), (48, (-4, 2, 30), (-10, -14, 16)), (57, (-4, -14, 30), (-7, -14, 12)),
                (74, (0, -2, 30), (-8, -11, 16)), (81, (0, 0, 48), (-5, -10, 12)),
            ],
            [Bolt] = [(0, (0, 0, -85)), (77, (0, 0, -85)), (80, (0, 0, 0))],
            [Magazine] =
            [
                (24, (0, 0, 0)), (24, (110, -330, -260), (0, 0, -40)), (36, (90, 90, -40), (-10, 0, -30)),
                (44, (0, 92, 0), (-8, 0, 0)),
                (49, (0, 66, 0)), (56, (0, 0, 0)),
            ],
            Right =
            [
                (6, Fist.OnStock.Rest), (23.9f, OnClip.Moved(110, -330, -260) with { Part = Whole }), (24, OnClip), (59, OnClip),
                (66, OnHandle.Moved(24, 30, -30)), (74, OnHandle.Moved(0, 0, -20)), (80, OnHandle.Moved(0, 0, -30)),
                (86, OnHandle.Moved(30, 0, -110)),
            ],
        },
    };

    /// <summary>The steel clip alone, about its middle.</summary>
    public static Shape EmptyClip(Workbench w) =>
        w.Block(-22, 18, -26, 26, 1.5f, Grey).Moved(11, 0, 0).Mirrored() + w.Block(-23, -21, -26, 26, 22, Grey);

    /// <summary>
    /// The two handguards meet at z 500 and the front one ends at 676; FrontEnd's bands at 498 to
    /// 514 and 672 to 682 cover those edges.
    /// </summary>
    private static Shape Woodwork(Workbench w) =>
        w.Wood(
            Walnut, (-260, -105, 16, 40), (-112, -54, 22, 40), (-84, -46, 9, 36), (-52, -58, 10, 35), (-26, -30, 17, 35),
            (22, -12, 32, 42),
            (52, -14, 42, 48), (190, -12, 42, 48), (262, 4, 44, 45), (500, 18, 45, 37))
        + w.Wood(Walnut.Shaded(1.08f), (232, 38, 68, 35), (500, 38, 65, 31))
        + w.Wood(Walnut.Shaded(0.95f), (500, 22, 64, 34), (676, 23, 61, 30))
        + w.Detail(() => w.Rounded(Dark, (-265, -105, 16, 38), (-260, -106, 17, 41)));

    /// <summary>
    /// The first two bodies leave a gap from z 84 to 172. It is the open well that takes the clip,
    /// and Action's bolt lies in it at rest.
    /// </summary>
    private static Shape Receiver(Workbench w) =>
        w.Rounded(Grey, (14, 20, 40, 24), (28, 24, 56, 32), (84, 30, 59, 34))
        + w.Rounded(Grey, (172, 30, 66, 35), (232, 30, 65, 33))
        + w.Trigger(44, -10)
        + w.Detail(() => w.Block(80, 176, 36, 58, 6, Grey).Moved(-15, 0, 0)
            + w.Block(80, 176, 36, 50, 6, Grey).Moved(15, 0, 0)
            + w.Block(82, 174, 40, 43, 26, Palette.Soot)
            + w.Block(96, 150, 45, 52, 3, Dark).Moved(-19, 0, 0)
            + w.Slab(4, Grey, (40, 54), (44, 71), (58, 73), (76, 64), (80, 54)).Moved(13, 0, 0).Mirrored()
            + w.Pin(57, 63, 8.5f, 44, Dark)
            + w.Pin(57, 63, 3.5f, 47, Bright)
            + w.Block(44, 48, 56, SightLine - 9, 7, Dark)
            + w.Ring(44, 47, SightLine, 8, 10.2f, Dark)
            + w.Block(76, 180, -16, -10, 30, Grey)
            + w.Rounded(Grey, (238, 40, 69, 36.5f), (244, 40, 69, 36.5f)));

    /// <summary>
    /// The sight's ears are drawn with their foot at y 0, so the turn tilts them about the foot. It
    /// has to come before the move to x 7, or they would swing about the origin.
    /// </summary>
    private static Shape FrontEnd(Workbench w) =>
        w.Tube(670, 830, Bore, 8, Grey)
        + w.Tube(670, 800, 28, 8, Dark)
        + w.Post(790, SightLine, 30, 5)
        + w.Detail(() => w.Rounded(Grey, (498, 15, 67, 39), (514, 15, 67, 39))
            + w.Rounded(Grey, (672, 21, 63, 32), (682, 21, 62, 31))
            + w.Rounded(Dark, (780, 18, 64, 21), (802, 18, 64, 21))
            + w.Block(783, 797, 0, 25, 2.5f, Dark).Turned(0, 0, -17).Moved(7, 62, 0).Mirrored()
            + w.Strip(24, 3, Bright, (506, 16), (503, 2), (509, 2), (506, 15)));

    private static Shape Action(Workbench w) => w.Detail(() =>
        w.Rounded(Bright.Shaded(0.75f), (86, 44, 58, 22), (174, 44, 60, 24))
        + w.Block(160, 300, 42, 52, 7, Dark).Moved(21, 0, 0)
        + w.Block(164, 176, 44, 58, 28, Grey).Moved(28, 0, 0));

    /// <summary>
    /// Even rounds lie at x -4.5 and odd ones at 4.5. Heights run from -5 to 35.6 at i = 7, inside
    /// the clip's walls at -11 to 41. The count matches ammo.
    /// </summary>
    private static Shape Clip(Workbench w) => w.Detail(() =>
        EmptyClip(w).Moved(0, 15, 108) + Shape.Many(8, i => w.Cartridge().Moved(i % 2 * 9 - 4.5f, -5 + i * 5.8f, 88)));
}
