/*
 * Describes the bolt-action rifle as one Gun object and draws its shapes in millimetres around a
 * common origin. Woodwork, Receiver and FrontEnd make up the still body, while Action and Clip
 * belong to the Bolt and Magazine parts that the key poses move, and Scope is handed over on its
 * own. BoltAction works the bolt after a shot; Reload uses the same lift, pull and return, with
 * the clip pressed in while the bolt is back.
 */
using static Vornhald.Content.GunPart;
using static Vornhald.Content.Workbench;

namespace Vornhald.Content;

/// <summary>The bolt-action rifle: slim, with a turned-down handle, a hooded front sight and a scope for scouts.</summary>
internal static class Kar98k
{
    /// <summary>
    /// Also the height of the Bolt part's pivot and of Action's tube, so that the bolt turns about
    /// its own axis.
    /// </summary>
    private const float Bore = 48;
    private const float SightLine = 80;
    /// <summary>
    /// The scope's widest radius is 19, so its underside lies at 87 and clears the open sight line
    /// at 80 by 7.
    /// </summary>
    private const float ScopeAxis = 106;

    private static readonly Color Beech = Color.Hex(0x8E6540);
    /// <summary>
    /// Tied to Bolt, so the hand follows the handle as it lifts and slides. It must stay above Gun,
    /// whose initialiser reads it.
    /// </summary>
    private static readonly Hold OnKnob = new(new(42, 16, 40), new(28, -12, -12), Bolt) { Loose = true };
    private static readonly Hold OnClip = new(new(14, 44, 118), new(28, -25, 25), Magazine);

    /// <summary>
    /// Shoot's 0.2 and BoltAction's 0.8 fill the one second between shots at fireRate 1. The bolt
    /// is fully back at 45 percent of 0.8, so 0.56 after the shot, close to bulletShellDelay's
    /// 0.55; retime them together. The bolt lifts by 80 before it slides and turns down once it is
    /// home. In Reload it stays back from 24 to 73, which must enclose the clip's keys from 34 to
    /// 61.
    /// </summary>
    public static Gun Gun { get; } = new()
    {
        Model = "Kar98k",
        Facts = new()
        {
            FullDamageAtAnyRange = true,
            Marksman = true,
            PickUpBox = new(new(0.001f, 0.005f, 0.02f), new(0, -0.002f, 0.004f)),
        },
        Figures = () => new Weapon
        {
            weaponClass = Weapon.WeaponClass.primary,
            allowedClass = "assault scout",
            fireRate = 1,
            bulletSpeed = 760,
            damage = 85,
            ammo = 5,
            mag = 30,
            boltAction = true,
            bulletShellDelay = 0.55f,
            forces = new(0.6f, 0.5f, 1.7f),
        },
        Sound = new(
            new(Thump: 60, Bark: 470, Body: 0.075f, Crack: 1, Action: 2100, Clatter: 0),
            Level: -6,
            Reload: Reloads.StripperClip)
        {
            Bolt = Reloads.BoltCycle,
        },
        Body = bench => Woodwork(bench) + Receiver(bench) + FrontEnd(bench),
        Parts = [new(Bolt, Action, new(0, Bore, 56)), new(Magazine, Clip, new(0, 15, 140))],
        Scope = Scope,
        Eye = new(0, SightLine, -150),
        Muzzle = new(0, Bore, 850),
        Port = new(10, 62, 140),
        Middle = new(0, -13, 293),
        PropScale = 60,
        Left = Fist.Cradling(310, 29, 40, 38),
        Right = Fist.OnStock,
        Shoot = new(0.2f) { [Whole] = [(18, (0, 0, -18), (-2, 0, 0))] },
        BoltAction = new(0.8f)
        {
            [Whole] = [(24, (0, 0, 30), (-2, -1, 12)), (46, (0, 0, 24), (-3, -2, 15)), (66, (0, -4, 40), (-1, -1, 10))],
            [Bolt] =
            [
                (16, (0, 0, 0)), (28, (0, 0, 0), (0, 0, 80)), (45, (0, 0, -92), (0, 0, 80)), (64, (0, 0, 0), (0, 0, 80)),
                (77, (0, 0, 0)),
            ],
            Right = [(16, OnKnob), (79, OnKnob)],
        },
        Reload = new(3)
        {
            [Whole] =
            [
                (14, (0, 0, 30), (-7, -10, 10)), (25, (0, 2, 16), (-9, -12, 14)), (48, (-4, 2, 30), (-10, -14, 14)),
                (58, (-4, -12, 30), (-7, -14, 11)), (73, (0, 0, 24), (-8, -10, 14)), (81, (0, -2, 44), (-5, -9, 8)),
            ],
            [Bolt] =
            [
                (11, (0, 0, 0)), (17, (0, 0, 0), (0, 0, 80)), (24, (0, 0, -92), (0, 0, 80)), (73, (0, 0, -92), (0, 0, 80)),
                (80, (0, 0, 0), (0, 0, 80)), (86, (0, 0, 0)),
            ],
            [Magazine] =
            [
                (34, (0, 0, 0)), (34, (110, -300, -240), (0, 0, -40)), (43, (80, 80, -30), (-10, 0, -30)),
                (49, (0, 78, 0), (-6, 0, 0)),
                (53, (0, 66, 0)), (61, (0, 0, 0)),
            ],
            Right =
            [
                (11, OnKnob), (25, OnKnob), (33.9f, OnClip.Moved(110, -300, -240) with { Part = Whole }), (34, OnClip),
                (63, OnClip), (72, OnKnob), (88, OnKnob),
            ],
        },
    };

    /// <summary>
    /// The pins are wider than the wood around them, 39.5 against 38 at z -170, so their ends show
    /// on both sides. Widen them along with the stock.
    /// </summary>
    private static Shape Woodwork(Workbench w) =>
        w.Wood(
            Beech, (-258, -106, 14, 38), (-112, -52, 20, 38), (-86, -44, 8, 35), (-56, -54, 9, 34), (-28, -28, 17, 34),
            (20, -12, 32, 38),
            (62, -16, 43, 44), (190, -14, 43, 44), (270, 8, 45, 41), (700, 24, 47, 29))
        + w.Wood(Beech.Shaded(1.08f), (330, 40, 66, 31), (560, 40, 63, 28))
        + w.Detail(() => w.Rounded(Bright.Shaded(0.7f), (-264, -106, 14, 36), (-252, -105, 15.5f, 40)))
        + w.Pin(-170, -24, 12, 39.5f, Bright)
        + w.Pin(200, 22, 5.5f, 45.5f, Blued);

    private static Shape Receiver(Workbench w) =>
        w.Turned(Bore, Blued, (184, 17), (232, 17), (236, 13), (334, 12))
        + w.Trigger(44, -11)
        + w.Notch(262, SightLine, 28, 13, 17)
        + w.Detail(() => w.Tube(62, 100, Bore, 16, Blued)
            + w.Block(98, 186, 38, 54, 5, Blued).Moved(-13.5f, 0, 0)
            + w.Block(100, 184, 40, 44, 24, Palette.Soot)
            + w.Block(62, 104, 44, 56, 7, Dark).Moved(-18, 0, 0)
            + w.Block(4, 64, 28, 38, 14, Blued)
            + w.Slab(20, Blued, (256, 56), (256, 68), (290, 68), (328, 66), (328, 56))
            + w.Block(276, 288, 62, 70, 29, Dark)
            + w.Block(76, 186, -18, -12, 26, Blued));

    /// <summary>
    /// Receiver's piece of the barrel ends at z 334 and this one starts at 550; the upper wood, 330
    /// to 560, hides the gap. The hood is open from height 60 to 94, so the post's tip at 80 stands
    /// inside it.
    /// </summary>
    private static Shape FrontEnd(Workbench w) =>
        w.Turned(Bore, Blued, (550, 9.5f), (845, 7.5f))
        + w.Post(822, SightLine, 26, 5.5f)
        + w.Ring(810, 832, SightLine - 3, 17, 19.5f, Dark)
        + w.Detail(() => w.Rounded(Blued, (552, 17, 65, 36), (570, 18, 64, 35))
            + w.Rounded(Bright.Shaded(0.7f), (664, 21, 60, 32), (704, 22, 59, 31))
            + w.Block(700, 748, 26, 37, 11, Blued)
            + w.Tube(745, 815, 31, 2.5f, Bright)
            + w.Block(806, 836, 50, 63, 14, Blued));

    /// <summary>
    /// The handle's sweep starts at (0, Bore, 56), the pivot given in Parts. A lift of 80 therefore
    /// carries the knob from height 17 to about 83 while the tube spins in place.
    /// </summary>
    private static Shape Action(Workbench w) =>
        w.Tube(30, 186, Bore, 10.5f, Bright)
        + w.Detail(() => w.Turned(Bore, Blued, (4, 5), (6, 8), (20, 8), (22, 13), (48, 14))
            + w.Block(26, 33, 56, 63, 26, Bright).Moved(-8, 0, 0)
            + Shape.Sweep(Outline.Circle(4.5f, 6), Bright, new(0, Bore, 56), new(24, Bore, 56), new(34, 40, 55), new(40, 22, 52))
                .Smooth()
            + Shape.Blob(new(19), Bright).Smooth().Moved(41, 17, 52));

    /// <summary>
    /// Five rounds 11 apart, at heights -7 to 37, fit the strip's -12 to 42 and match ammo.
    /// </summary>
    private static Shape Clip(Workbench w) => w.Detail(() =>
        w.Block(101, 104, -12, 42, 13, Bright) + w.Cartridge().Moved(0, -7, 103).Repeated(5, new(0, 11, 0)));

    /// <summary>
    /// Scope = Scope in Gun's initialiser assigns this method to the Gun member of the same name.
    /// The mounts reach 96, which sinks them 3 into the tube, whose underside is at 93. The glass
    /// has radius 12 to stay hidden inside the tube's narrowest 13.
    /// </summary>
    private static Shape Scope(Workbench w) =>
        w.Turned(ScopeAxis, Dark, (10, 15), (8, 19), (48, 19), (66, 13), (208, 13), (236, 19), (280, 19), (278, 15))
        + w.Block(76, 92, 60, 96, 14, Blued).Repeated(2, new(0, 0, 116))
        + w.Detail(() => w.Tube(9, 279, ScopeAxis, 12, Color.Hex(0x3E6478))
            + w.Tube(74, 94, ScopeAxis, 15.5f, Blued).Repeated(2, new(0, 0, 116))
            + w.Tube(128, 156, ScopeAxis, 15.5f, Blued)
            + Shape.Lathe(Blued, 12, (9, 0), (9, 10), (12, 10), (12, 16)).Smooth(40).Moved(0, ScopeAxis + 12, 142)
            + w.Tube(30, 36, ScopeAxis, 20, Palette.Brass.Shaded(0.7f)));
}
