/*
 * Lets the player drag the touch buttons about, and saves, loads or resets their positions.
 * RememberTouchLayout must run before CustomHUDLoad, or a reset would return to the stored layout
 * instead of the default one. HUDCustomUpdate works frame by frame, carrying the held button and
 * the last pointer position over to the next call. A drag is not stored until CustomHUDSave.
 */
namespace Vornhald.Game;

// The page on which the touch buttons are dragged to where the player's thumbs want them.
public sealed partial class MenuControl
{
    /// <summary>Named as in the match, which finds them in the stored layout by name.</summary>
    public IReadOnlyList<SceneObject> allButtons = null!;

    private Vector3[] allButtonsDefaultPos = [];
    private SceneObject? selectedButton;
    private Vector2 lastMousePosition;

    public void CustomHUDReset()
    {
        // Until the defaults have been remembered their array is empty, and then no button moves.
        foreach ((SceneObject button, Vector3 position) in allButtons.Zip(allButtonsDefaultPos))
            button.LocalPosition = position;
    }

    public void CustomHUDSave() => Preferences.Set(PreferenceKeys.CustomHUDData, HudLayout.Print(allButtons));

    public void CustomHUDLoad() => HudLayout.ApplyStored(Runtime, allButtons);

    private void RememberTouchLayout() => allButtonsDefaultPos = [.. allButtons.Select(button => button.LocalPosition)];

    private void HUDCustomUpdate()
    {
        if (currentMenu != MenuPages.TouchLayout || !Input.Held(Key.MouseLeft))
            selectedButton = null;
        else if (Input.Pressed(Key.MouseLeft))
            selectedButton = Ui.ObjectAt(Input.Pointer) is { } pressed && allButtons.Contains(pressed) ? pressed : null;
        else if (selectedButton is not null)
            Shift(selectedButton, Input.Pointer - lastMousePosition);
        // Recorded on every path, even with nothing held, so that a new drag starts from the
        // pointer's latest position and the button does not jump.
        lastMousePosition = Input.Pointer;
    }

    private void Shift(SceneObject button, Vector2 pixels)
    {
        Vector3 before = button.LocalPosition;
        button.Position += new Vector3(pixels, 0);
        // The area is measured after the move. If either corner has left the screen, the whole
        // step is undone, so a fast drag can stop short of the edge.
        Rect screen = Rect.Between(Vector2.Zero, Display.Size), area = button.Get<UiRect>().ScreenRect;
        if (!screen.Contains(area.Min) || !screen.Contains(area.Max))
            button.LocalPosition = before;
    }
}
