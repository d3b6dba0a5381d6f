/*
 * Builds a grenade blast from a sound, thrown earth, and fire with smoke. BuildExplosion is the
 * template's factory; it gathers the particle systems that Fireball, ThrownEarth and BlastSmoke
 * return and gives the root a Blast that knows the sound source. Nothing is timed by code: the
 * stages follow from the lifetimes, with the flash gone first and the smoke last, after at most
 * 5.8 seconds.
 */
namespace Vornhald.Content;

public static partial class Effects
{
    /// <summary>A grenade's blast, over within six seconds.</summary>
    public static Template Explosion { get; } = new("Explosion", BuildExplosion);

    private static SceneObject BuildExplosion()
    {
        // Kept in a local because the same source is both a component of the Sound child and a
        // field of Blast.
        SoundSource sound = SoundSources.Blast();
        return new SceneObject
        {
            Children =
            [
                new SceneObject("Sound") { Components = [sound] },
                new SceneObject("Earth") { Components = ThrownEarth() },

                // On one object, so that the fire is drawn over its smoke from every side.
                new SceneObject("Fire and smoke") { LocalPosition = new(0, 0, 1), Components = [.. BlastSmoke(), .. Fireball()] },
            ],
            Components = [new Blast { sound = sound }],
        };
    }

    /// <summary>
    /// Goes after the smoke in the shared component list, which puts the fire on top.
    /// </summary>
    private static Component[] Fireball() =>
    [
        new Particles(Sprites.Glow)
        {
            // The layers die in turn: flash by 0.09 seconds, this glow by 0.16, flames by 0.36 and
            // sparks by 0.6.
            Burst = 1, Lifetime = 0.16f, Size = 4.6f, Color = Color.Hex(0xC8641C), AlphaOverLife = Thinning,
        },
        new Particles(Sprites.Flash) { Tiles = 2, Burst = 1, Lifetime = 0.09f, Size = (5, 6) },
        new Particles(Sprites.Flame)
        {
            Tiles = 2, Burst = 7, Radius = 0.5f, Spread = 55, Speed = (4, 17), Drag = 7, Lifetime = (0.18f, 0.36f),
            Size = (2, 3.2f), Color = Color.Hex(0xE87820), EndColor = Color.Hex(0x981C00), SizeOverLife = Billow,
        },
        new Particles(Sprites.Glow)
        {
            Burst = 22, Spread = 80, Speed = (12, 30), Drag = 2, Gravity = 9.8f, Lifetime = (0.2f, 0.6f), Size = (0.08f, 0.14f),
            Stretch = 0.035f, Color = Color.Hex(0xFFC070),
        },
    ];

    private static Component[] ThrownEarth() =>
    [
        new Particles(Sprites.Spray)
        {
            // Strong drag checks the fast spray, which is gone by 1.1 seconds. The clods below
            // have little drag, so they fly on and fall for up to 2.2, and with Solid the
            // longest-lived begin to fade only at about 1.76.
            Burst = 14, Spread = 32, Speed = (10, 30), Drag = 3.2f, Gravity = 5, Lifetime = (0.6f, 1.1f), Size = (1.8f, 3),
            Stretch = 0.14f, Color = Palette.Earth.Shaded(0.75f), Shade = (0.6f, 1.1f), SizeOverLife = Billow,
        },
        new Particles(Sprites.Clod)
        {
            Tiles = 2, Burst = 44, Radius = 0.4f, Spread = 48, Speed = (5, 14), Drag = 0.4f, Gravity = 11, Lifetime = (1.2f, 2.2f),
            Size = (0.07f, 0.26f), Spin = (-300, 300), Color = Palette.Earth, Shade = (0.45f, 1), AlphaOverLife = Solid,
        },
    ];

    // Few and large: each one costs a software renderer its whole area.
    private static Component[] BlastSmoke() =>
    [
        new Particles(Sprites.Smoke)
        {
            // Negative gravity makes the smoke rise. It is fully dense after 2.5% of its life,
            // 0.105 to 0.145 seconds, just as the glow dies. Billow swells the largest puff to 5.8
            // × 1.3, about 7.5, so raising the count or size is costly.
            Tiles = 2, Burst = 7, Radius = 0.5f, Spread = 30, Speed = (1, 13), Drag = 2.4f, Gravity = -0.45f,
            Lifetime = (4.2f, 5.8f), Size = (4.2f, 5.8f), Spin = (-14, 14),
            Color = Color.Hex(0x4A433B, 0.9f), EndColor = Color.Hex(0x9C968C, 0.7f),
            Shade = (0.8f, 1.15f), SizeOverLife = Billow, AlphaOverLife = new((0, 0), (0.025f, 1), (0.4f, 0.7f), (1, 0)),
        },
        new Particles(Sprites.Smoke)
        {
            Tiles = 2, Burst = 6, Box = new(4.5f, 4.5f, 0), Spread = 90, Speed = (1, 4), Drag = 2.5f, Lifetime = (2.2f, 3.6f),
            Size = (2.8f, 3.6f), Spin = (-12, 12), Color = Dust.WithAlpha(0.6f), SizeOverLife = Billow, AlphaOverLife = Gathering,
        },
    ];
}
