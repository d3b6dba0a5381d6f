namespace Vornhald.Platform;

/// <summary>Fades, locks or lets the pointer through everything on and below its object.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set => field = Blend.Clamp01(value); } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>A group that has faded out ignores the pointer, unless this is set: touch controls are used blind.</summary>
    public bool WorksUnseen { get; init; }
}

/// <summary>Shows its object only to a player who uses the touch screen, or only to one who does not.</summary>
public sealed class ShownFor : Component
{
    public required bool Touch { get; init; }
}

/// <summary>Nothing below its object shows, or takes the pointer, outside the object's rectangle.</summary>
public sealed class UiClip : UiElement;
