/*
 * Turns waiting keystrokes into changes of the text, caret and selection. ReadKeyboard hands them
 * in order to Obey, which inserts typed characters or carries out a key. Typing, pasting, cutting
 * and erasing all end in ReplaceSelection, where the character limit is applied. The caret is the
 * end that moves and the anchor the end that stays; when they are equal, nothing is selected.
 */
namespace Vornhald.Platform;

public sealed partial class TextField
{
    // The selection runs between these two places in the text.
    private int caret, anchor;

    public string Text
    {
        get;
        set
        {
            // A new text sends both places to its end, so neither can point past it; assigning the
            // same text leaves them alone.
            if (field != value)
                (field, caret, anchor) = (value, value.Length, value.Length);
        }
    } = "";

    /// <summary>The most that the player can type or paste.</summary>
    public int CharacterLimit { get; set; } = 256;

    private int SelectionStart => Math.Min(caret, anchor);

    private int SelectionEnd => Math.Max(caret, anchor);

    internal void ReadKeyboard()
    {
        if (!Interactable || !IsUnlocked)
        {
            DropFocus();
            return;
        }

        // Enter or Escape can end the edit midway, and the keystrokes after it must not change the
        // text.
        for (int i = 0; i < Input.Keystrokes.Count && IsFocused; i++)
            Obey(Input.Keystrokes[i]);
    }

    private void Obey(Input.Keystroke stroke)
    {
        if (stroke.Key is not { } key)
        {
            ReplaceSelection(stroke.Text);
            return;
        }

        // With 2 to 5 selected, plain Left goes to 2 and plain Right to 5 instead of stepping.
        bool collapses = caret != anchor && !stroke.Shift;
        switch (key)
        {
            // The Enter that opened the field may still be down, and repeating.
            case Key.Enter when Input.PhysicallyPressed(key): EndEdit(); break;
            case Key.Escape: Leave(); break;
            case Key.Backspace: Erase(-1); break;
            case Key.Delete: Erase(1); break;
            case Key.Left: MoveCaret(collapses ? SelectionStart : Step(caret, -1), stroke.Shift); break;
            case Key.Right: MoveCaret(collapses ? SelectionEnd : Step(caret, 1), stroke.Shift); break;
            case Key.Home: MoveCaret(0, stroke.Shift); break;
            case Key.End: MoveCaret(Text.Length, stroke.Shift); break;
            case Key.A when stroke.Command: SelectAll(); break;
            case Key.V when stroke.Command: ReplaceSelection(Input.ReadClipboard()); break;
            case Key.C or Key.X when stroke.Command && caret != anchor: Copy(cut: key == Key.X); break;
        }
    }

    private void SelectAll()
    {
        anchor = 0;
        MoveCaret(Text.Length, extend: true);
    }

    private void Copy(bool cut)
    {
        Input.WriteClipboard(Text[SelectionStart..SelectionEnd]);
        if (cut)
            ReplaceSelection("");
    }

    private void Erase(int direction)
    {
        // With nothing selected, the selection first grows by one character; at the edge of the
        // text it stays empty and nothing is removed.
        if (caret == anchor)
            caret = Step(caret, direction);
        ReplaceSelection("");
    }

    private void ReplaceSelection(string typed)
    {
        // A limit of 256, a text of 250 and 10 selected leave room for 16. The start is kept
        // because setting Text moves the caret.
        int start = SelectionStart, room = Math.Max(0, CharacterLimit - Text.Length + SelectionEnd - start);
        string added = string.Concat(typed.Where(character => !char.IsControl(character)).Take(room));
        // The cut at the limit counts UTF-16 units and may split a surrogate pair, whose lone
        // first half is dropped.
        if (added.Length > 0 && char.IsHighSurrogate(added[^1]))
            added = added[..^1];
        Text = Text[..start] + added + Text[SelectionEnd..];
        MoveCaret(start + added.Length, extend: false);
    }

    private void MoveCaret(int index, bool extend) =>
        (caret, anchor, caretMovedAt) = (index, extend ? anchor : index, Time.UnscaledNow);

    /// <summary>The next place to the left or right that is not in the middle of a character.</summary>
    private int Step(int index, int direction)
    {
        // In an "a" followed by a surrogate pair, a step right from 1 meets 2, inside the pair,
        // and goes on to 3.
        index = Math.Clamp(index + direction, 0, Text.Length);
        return index > 0 && index < Text.Length && char.IsLowSurrogate(Text[index]) ? index + direction : index;
    }
}
