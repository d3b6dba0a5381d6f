namespace Vornhald.Platform;

/// <summary>
/// A control that shows its state by tinting all that is on and below its object. A tint above 1 brightens only the
/// picture on the object itself.
/// </summary>
public abstract class Widget : PointerTarget
{
    private const float TintRate = 22;

    private bool hovered, pressed;
    private Color tint;
    private double tintedAt = double.NegativeInfinity;

    public bool Interactable { get; set; } = true;

    /// <summary>Switched off, only the picture on the widget's own object is tinted, and its caption keeps its colour.</summary>
    public bool TintsChildren { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(1.15f, 1.15f, 1.15f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>For the widget that was pressed last; without it, that one looks like any other.</summary>
    public Color? SelectedColor { get; set; }

    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.4f);

    private Color StateTint =>
        !Interactable ? DisabledColor
        : pressed ? PressedColor
        : hovered && IsUnlocked ? HighlightedColor
        : Ui.Selected == this ? SelectedColor ?? NormalColor
        : NormalColor;

    protected internal override void OnPointerDown(PointerEvent pointer) => pressed = true;

    protected internal override void OnPointerUp(PointerEvent pointer) => pressed = false;

    protected internal override void OnHover(bool over) => hovered = over;

    internal Color EaseTint()
    {
        tint = Blend.Lerp(tint, StateTint, (float)(Time.UnscaledNow - tintedAt) * TintRate);
        tintedAt = Time.UnscaledNow;
        return tint;
    }
}
