namespace Vornhald.Game;

/// <summary>Holds one direction of the editor's D-pad for as long as it is pressed.</summary>
public sealed class DpadButton(VornEditor editor, Vector3 direction) : PointerTarget
{
    private long pressedInFrame;

    protected override void OnPointerDown(PointerEvent pointer)
    {
        pressedInFrame = Time.Frame;
        editor.TransformCommand(direction);
    }

    // A click can begin and end within one slow frame, and must still be seen.
    protected override void OnPointerUp(PointerEvent pointer)
    {
        if (pressedInFrame == Time.Frame)
            After(0, LetGo);
        else
            LetGo();
    }

    private void LetGo() => editor.TransformCommand(Vector3.Zero);
}
