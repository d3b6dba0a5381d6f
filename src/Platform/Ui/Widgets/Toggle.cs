namespace Vornhald.Platform;

public sealed class Toggle : Widget
{
    /// <summary>Raised whether the player or the game changed it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? OnMark { get; init; }

    /// <summary>Shown only while the toggle is off.</summary>
    public SceneObject? OffMark { get; init; }

    protected internal override void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    internal override void Arrange()
    {
        OnMark?.Active = IsOn;
        OffMark?.Active = !IsOn;
    }
}
