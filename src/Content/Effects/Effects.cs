/*
 * Describes the particle effects for bullet impacts, muzzle flashes and smoking barrels, along
 * with the curves and colours they share with the explosion. Impacts are templates whose factories
 * join several particle systems on one object through Of. MuzzleFlash and BarrelSmoke instead
 * build a new object at each call. The systems on an object overlap in time, and their lifetimes,
 * drag and gravity decide which one the eye follows.
 */
namespace Vornhald.Content;

/// <summary>What shots and blasts throw up. Each faces +z, and all but the muzzle's play whenever they are switched on.</summary>
public static partial class Effects
{
    /// <summary>
    /// A factor on size over a particle's life, from 0 to 1. Growth is quick at first, from 0.35 to
    /// 0.7 in the first 15%, then slow up to 1.3, as a puff spreads in air.
    /// </summary>
    private static readonly Curve Billow = new((0, 0.35f), (0.15f, 0.7f), (1, 1.3f));
    /// <summary>
    /// Full at birth, for things that must be seen at the moment of impact.
    /// </summary>
    private static readonly Curve Thinning = new((0, 1), (0.3f, 0.6f), (1, 0));
    /// <summary>
    /// Begins at nothing, so that smoke does not pop into view. Muzzle smoke, which lives 0.5
    /// seconds, is densest after 0.04.
    /// </summary>
    private static readonly Curve Gathering = new((0, 0), (0.08f, 1), (0.45f, 0.65f), (1, 0));
    /// <summary>
    /// Fades in the last fifth only, since a solid lump should not turn transparent in flight: one
    /// that lives 0.8 seconds starts to fade at 0.64.
    /// </summary>
    private static readonly Curve Solid = new((0.8f, 1), (1, 0));
    /// <summary>
    /// The blast's low dust uses it too, so a change recolours both.
    /// </summary>
    private static readonly Color Dust = Color.Hex(0xCDBA96);
    private static readonly Color Foam = Color.Hex(0xE6F0F2);

    /// <summary>
    /// Three weights of debris. Dust has no gravity and hangs where drag stops it, for up to 1.2
    /// seconds; the spray is over by 0.45; clods fall at 9.8. A clod thrown straight up at 5 would
    /// need 2 × 5 / 9.8, about 1.02 seconds, to come back, so it has faded by then.
    /// </summary>
    public static Template DirtImpact { get; } = new("Impact_Dirt", () => Of(
        new Particles(Sprites.Smoke)
        {
            Tiles = 2,
            Burst = 4,
            Spread = 45,
            Speed = (1, 3),
            Drag = 3,
            Lifetime = (0.7f, 1.2f),
            Size = (0.8f, 1.3f),
            Spin = (-30, 30),
            Color = Dust.WithAlpha(0.85f),
            SizeOverLife = Billow,
            AlphaOverLife = Thinning,
        },
        new Particles(Sprites.Spray)
        {
            Burst = 4,
            Spread = 14,
            Speed = (4, 10),
            Drag = 6,
            Gravity = 3,
            Lifetime = (0.25f, 0.45f),
            Size = (0.35f, 0.6f),
            Stretch = 0.08f,
            Color = Palette.Earth.Shaded(1.2f),
            SizeOverLife = Billow,
        },
        new Particles(Sprites.Clod)
        {
            Tiles = 2,
            Burst = 8,
            Spread = 35,
            Speed = (2, 5),
            Gravity = 9.8f,
            Lifetime = (0.4f, 0.8f),
            Size = (0.04f, 0.08f),
            Spin = (-400, 400),
            Color = Palette.Earth,
            Shade = (0.6f, 1.1f),
            AlphaOverLife = Solid,
        }));

    /// <summary>
    /// Shorter and slower than the dirt, and over within 0.5 seconds. The mist sinks a little under
    /// its gravity of 1, while the drops fly wide and fall quickly.
    /// </summary>
    public static Template BloodImpact { get; } = new("Impact_Blood", () => Of(
        new Particles(Sprites.Smoke)
        {
            Tiles = 2,
            Burst = 3,
            Spread = 60,
            Speed = (0.4f, 1.4f),
            Drag = 4,
            Gravity = 1,
            Lifetime = (0.3f, 0.5f),
            Size = (0.55f, 0.85f),
            Color = Palette.Blood.WithAlpha(0.85f),
            SizeOverLife = Billow,
            AlphaOverLife = Thinning,
        },
        new Particles(Sprites.Spray)
        {
            Burst = 6,
            Spread = 65,
            Speed = (1.2f, 3),
            Drag = 2,
            Gravity = 8,
            Lifetime = (0.25f, 0.45f),
            Size = (0.1f, 0.2f),
            Stretch = 0.04f,
            Color = Palette.Blood.Shaded(1.2f),
        }));

    /// <summary>
    /// A narrow jet, spread 7, rises inside a wider and lower crown of drops, spread 50. At its top
    /// speed of 7 the jet would reach 7² / (2 × 9.8), or 2.5, and drag keeps it below that. The
    /// faint mist outlasts both, by up to a second.
    /// </summary>
    public static Template WaterImpact { get; } = new("Impact_Water", () => Of(
        new Particles(Sprites.Spray)
        {
            Burst = 7,
            Spread = 7,
            Speed = (2.5f, 7),
            Drag = 1,
            Gravity = 9.8f,
            Lifetime = (0.5f, 0.85f),
            Size = (0.4f, 0.65f),
            Stretch = 0.08f,
            Color = Foam,
            SizeOverLife = Billow,
        },
        new Particles(Sprites.Spray)
        {
            Burst = 8,
            Spread = 50,
            Speed = (1.5f, 3),
            Gravity = 9.8f,
            Lifetime = (0.3f, 0.5f),
            Size = (0.25f, 0.4f),
            Stretch = 0.05f,
            Color = Foam,
        },
        new Particles(Sprites.Smoke)
        {
            Tiles = 2,
            Burst = 2,
            Spread = 20,
            Speed = (0.3f, 1.5f),
            Drag = 2,
            Lifetime = (0.7f, 1),
            Size = (0.6f, 0.9f),
            Color = Foam.WithAlpha(0.5f),
            SizeOverLife = Billow,
            AlphaOverLife = Thinning,
        }));

    /// <summary>It waits to be played. A rifle's has size 1.</summary>
    public static SceneObject MuzzleFlash(float size) => new("Muzzle")
    {
        Components =
        [
            new Particles(Sprites.Flash)
            {
                // All three systems switch off PlayOnEnable; one left on would fire as soon as the
                // weapon appears. Flash and flame are attached so as to stay on the barrel, but
                // the smoke is not and can be left behind. Flame speed grows with size as well: in
                // its 0.05 seconds a flame travels up to 0.45 at size 1 and 0.9 at size 2.
                PlayOnEnable = false, Attached = true, Tiles = 2, Burst = 1, Lifetime = 0.05f, Size = (0.3f * size, 0.42f * size),
            },
            new Particles(Sprites.Flame)
            {
                PlayOnEnable = false, Attached = true, Tiles = 2, Burst = 3, Spread = 4, Speed = (2 * size, 9 * size),
                Lifetime = 0.05f, Size = (0.14f * size, 0.22f * size), Color = Color.Hex(0xFF8830, 0.7f),
            },
            new Particles(Sprites.Smoke)
            {
                PlayOnEnable = false, Tiles = 2, Burst = 1, Spread = 10, Speed = (1.5f, 2.5f), Drag = 4, Gravity = -0.6f,
                Lifetime = 0.5f, Size = 0.4f * size, Color = Color.White.WithAlpha(0.2f),
                SizeOverLife = Billow, AlphaOverLife = Gathering,
            },
        ],
    };

    /// <summary>Rises from a barrel that lies along z, at whatever rate it is given.</summary>
    public static SceneObject BarrelSmoke() => new("Barrel smoke")
    {
        Components =
        [
            new Particles(Sprites.Smoke)
            {
                // No burst or rate is set, so the caller decides how much it smokes. The box is
                // 0.7 long in z to start puffs along the barrel, and negative gravity lifts them.
                Tiles = 2, Box = new(0.04f, 0.02f, 0.7f), Gravity = -1.1f, Lifetime = (0.6f, 0.9f), Size = (0.14f, 0.24f),
                Spin = (-50, 50), Attached = true, Color = Color.White.WithAlpha(0.3f),
                SizeOverLife = Billow, AlphaOverLife = Gathering,
            },
        ],
    };

    /// <summary>
    /// The object gets no name here; the template carries it.
    /// </summary>
    private static SceneObject Of(params Component[] systems) => new() { Components = systems };
}
