namespace Vornhald.Platform;

/// <summary>One line of text that the player types. While it has the focus, the keyboard reaches nothing else.</summary>
public sealed partial class TextField : Widget
{
    private const float BlinkPeriod = 1;

    private double caretMovedAt;

    /// <summary>The player pressed Enter or otherwise left the field; carries the text.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Shows the text. It fills a parent that clips it, and slides sideways to keep the caret in view.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>A sibling of the label, anchored and pivoted at the left, as is <see cref="Selection"/>.</summary>
    public UiRect? Caret { get; init; }

    public UiRect? Selection { get; init; }

    /// <summary>Shown while the field has the focus.</summary>
    public SceneObject? FocusMark { get; init; }

    /// <summary>As in chat: only Enter ends the edit, and leaving in any other way throws the text away.</summary>
    public bool DiscardsOnEscape { get; set; }

    public bool IsFocused { get; private set; }

    protected internal override bool TakesDrags => true;

    /// <summary>Takes the keyboard, with all the text selected. Keys that are down now count as used.</summary>
    public void Focus()
    {
        if (IsFocused || !IsLive || !Interactable || !IsUnlocked)
            return;

        Ui.Focused?.Leave();
        Ui.GiveKeyboardTo(this);
        IsFocused = true;
        SelectAll();
    }

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        Focus();
        MoveCaret(IndexAt(pointer.Position), extend: false);
    }

    protected internal override void OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), extend: true);

    protected override void OnDisabled() => DropFocus();

    internal void Leave()
    {
        if (!DiscardsOnEscape)
        {
            EndEdit();
            return;
        }

        Text = "";
        DropFocus();
    }

    internal override void Arrange()
    {
        (Label.Text, Label.RichText, Label.Fit, Label.Alignment) = (Text, false, TextFit.Overflow, Alignment.Left);
        Placeholder?.Enabled = Text.Length == 0;
        FocusMark?.Active = IsFocused;
        Caret?.Node.Active = IsFocused && (Time.UnscaledNow - caretMovedAt) % BlinkPeriod < BlinkPeriod * 0.6f;
        Selection?.Node.Active = IsFocused && caret != anchor;

        float slide = IsFocused ? SlideToCaret() : 0;
        Label.Box.AnchoredPosition = new Vector2(-slide, 0);
        if (!IsFocused)
            return;

        Caret?.AnchoredPosition = new Vector2(OffsetOf(caret) - slide, 0);
        Selection?.AnchoredPosition = new Vector2(OffsetOf(SelectionStart) - slide, 0);
        Selection?.Size = Selection.Size with { X = OffsetOf(SelectionEnd) - OffsetOf(SelectionStart) };
    }

    private void EndEdit()
    {
        DropFocus();
        EditEnded?.Invoke(Text);
    }

    private void DropFocus()
    {
        if (IsFocused)
            Ui.GiveKeyboardTo(null);
        IsFocused = false;
    }

    private float SlideToCaret()
    {
        float room = MathF.Max(0, Label.Box.Area.Width - (Caret?.Size.X ?? 0)), at = OffsetOf(caret);
        float slide = Math.Clamp(-Label.Box.AnchoredPosition.X, at - room, at);
        return MathF.Max(0, MathF.Min(slide, OffsetOf(Text.Length) - room));
    }

    /// <summary>From the label's left edge to a place in the text.</summary>
    private float OffsetOf(int index)
    {
        float offset = 0;
        foreach (Glyph glyph in Label.SetIn(Label.Box.PlacedArea).Glyphs)
        {
            if (index <= 0)
                return glyph.Position.X;
            index -= glyph.CodePoint > char.MaxValue ? 2 : 1;
            offset = glyph.Position.X + glyph.Advance;
        }

        return offset;
    }

    private int IndexAt(Vector2 pixel)
    {
        float x = Label.Box.ToLocal(pixel).X - Label.Box.Area.X;
        int index = 0;
        while (index < Text.Length && x > (OffsetOf(index) + OffsetOf(Step(index, 1))) / 2)
            index = Step(index, 1);
        return index;
    }
}
