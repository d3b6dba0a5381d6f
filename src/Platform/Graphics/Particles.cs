namespace Vornhald.Platform;

/// <summary>A value drawn afresh between two ends. A single number converts to it, and so does a pair.</summary>
public readonly record struct Between(float Least, float Most)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Least, float Most) ends) => new(ends.Least, ends.Most);
}

/// <summary>
/// Throws out small pictures that face the camera, along its object's forward axis and on game time. The object's scale
/// plays no part. Switching the object off ends them all at once.
/// </summary>
public sealed partial class Particles(Material material) : Component, IPreparable
{
    private static readonly Curve Steady = new((0, 1));
    private static readonly Curve FadeOut = new((0.5f, 1), (1, 0));

    /// <summary>Gives the picture and the blending. A lit one takes the light of the day, from no side in particular.</summary>
    public Material Material { get; } = material;

    /// <summary>The picture is a sheet of this many by this many; each particle takes one of them.</summary>
    public int Tiles { get; init; } = 1;

    public bool PlayOnEnable { get; init; } = true;

    /// <summary>How many come at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many come each second.</summary>
    public float Rate { get; set; }

    /// <summary>No more than this many live at a time.</summary>
    public int Capacity { get; init; } = 1000;

    /// <summary>They start within a ball of this radius, somewhere in <see cref="Box"/>.</summary>
    public float Radius { get; init; }

    /// <summary>The size, along the object's axes, of a box around it in which they start.</summary>
    public Vector3 Box { get; init; }

    /// <summary>They fly off up to this many degrees from the forward axis; 180 is every way.</summary>
    public float Spread { get; init; }

    public Between Speed { get; init; }

    public Between Lifetime { get; init; } = 1;

    /// <summary>The width in metres.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>A factor on <see cref="Color"/>, so that no two look alike.</summary>
    public Between Shade { get; init; } = 1;

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour that they turn over their life.</summary>
    public Color? EndColor { get; init; }

    /// <summary>A factor on the size, by the share of the life that is spent.</summary>
    public Curve SizeOverLife { get; init; } = Steady;

    /// <summary>A factor on the alpha. Unless set, they fade over the second half of their life.</summary>
    public Curve AlphaOverLife { get; init; } = FadeOut;

    /// <summary>Metres a second squared, downwards; smoke rises with a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air slows them, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Above 0, each is drawn as a streak over this many seconds of its flight, the picture's top leading.</summary>
    public float Stretch { get; init; }

    /// <summary>They move with the object, as a muzzle's flash does, instead of staying behind in the world.</summary>
    public bool Attached { get; init; }

    public void Prepare() => Material.Prepare();
}
