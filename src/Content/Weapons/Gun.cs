namespace Vornhald.Content;

/// <summary>A piece of a gun that moves. It is modelled in its place on the gun, and turns about its pivot.</summary>
internal sealed record GunPart(string Name, Func<Workbench, Shape> Model, Vector3 Pivot = default)
{
    public const string Whole = "Gun";
    public const string Bolt = "Bolt";
    public const string Magazine = "Magazine";
    public const string Cover = "Cover";
}

/// <summary>
/// All that sets one firearm apart. Places are in millimetres from the middle of the right fist, with the barrel along
/// +z and the sights up. Its weapon id is its place in the list of <see cref="WeaponTemplates"/>.
/// </summary>
internal sealed class Gun
{
    public const float Millimetre = 0.001f;

    public required string Model { get; init; }

    public required WeaponFacts Facts { get; init; }

    /// <summary>Makes a component that holds the weapon's rates, counts and kick.</summary>
    public required Func<Weapon> Figures { get; init; }

    public required GunSound Sound { get; init; }

    public required Func<Workbench, Shape> Body { get; init; }

    public required GunPart[] Parts { get; init; }

    public Func<Workbench, Shape>? Scope { get; init; }

    /// <summary>The hinge of the ejection hatch.</summary>
    public Vector3? Hatch { get; init; }

    /// <summary>The hinge of the bipod.</summary>
    public Vector3? Bipod { get; init; }

    /// <summary>On the sight line: where the eye is when aiming with the usual field of view.</summary>
    public required Vector3 Eye { get; init; }

    public required Vector3 Muzzle { get; init; }

    public required Vector3 Port { get; init; }

    /// <summary>The middle of the box that holds the whole gun.</summary>
    public required Vector3 Middle { get; init; }

    /// <summary>The scale at which the box that the game gives a dropped one covers it.</summary>
    public required float PropScale { get; init; }

    /// <summary>Shifts it at the hip, where all weapons are held alike but do not sit equally well.</summary>
    public Vector3 HipShift { get; init; } = new(-10, -28, -110);

    public required Fist Left { get; init; }

    public required Fist Right { get; init; }

    public required Drill Shoot { get; init; }

    /// <summary>The last shot, if that looks different. Its end is held.</summary>
    public Drill? Empty { get; init; }

    public required Drill Reload { get; init; }

    public Drill? BoltAction { get; init; }

    /// <summary>The gun in one piece, in millimetres.</summary>
    public Shape Assembled(Workbench bench) => Body(bench) + Shape.Join(Parts.Select(part => part.Model(bench)));
}
