namespace Vornhald.Game;

/// <summary>
/// What the rules must know of one firearm, none of which changes as it fires. Each weapon's own file gives its own,
/// beside its model; the library holds them by weapon id, and every copy of the weapon carries its own.
/// </summary>
public sealed record WeaponFacts
{
    /// <summary>For an id that names no weapon: a plain gun, and the pick-up box that fits most.</summary>
    public static WeaponFacts Unknown { get; } = new();

    /// <summary>Fires for as long as the trigger is held, so its shot sound loops.</summary>
    public bool Automatic { get; init; }

    /// <summary>A shot is not relayed when the rounds left are a multiple of this; 0 relays every shot.</summary>
    public int UnrelayedEvery { get; init; }

    /// <summary>The bipod machine gun: slow to carry and to draw, and steady only when it rests on its legs.</summary>
    public bool MachineGun { get; init; }

    /// <summary>The share of full heat that a second of firing adds, and a second of rest takes away; 0 never heats.</summary>
    public float HeatRate { get; init; }

    /// <summary>Its bullets lose nothing over distance.</summary>
    public bool FullDamageAtAnyRange { get; init; }

    /// <summary>A long kill with it earns the marksman's score.</summary>
    public bool Marksman { get; init; }

    /// <summary>A bot that draws it draws again half the time, so that few carry it.</summary>
    public bool RareWithBots { get; init; }

    public PickUpBox PickUpBox { get; init; } = new(new(0.001f, 0.005f, 0.01f), new(0, -0.002f, 0));
}

/// <summary>Where a dropped weapon may be picked up, in its prop's own units.</summary>
public readonly record struct PickUpBox(Vector3 Size, Vector3 Center)
{
    public BoxCollider Collider() => new() { Size = Size, Center = Center };
}
