namespace Vornhald.Support;

/// <summary>
/// Works a peer's interface as a player does, through real input. Controls are found by object name or by the text on
/// them, and one that is hidden, off screen, covered or not interactable fails the test.
/// </summary>
/// <param name="step">Runs one frame, when that takes more than stepping the peer.</param>
public sealed class Hand(Peer peer, Action? step = null)
{
    private const int DragSteps = 4;
    private const int MostWheelTurns = 200;

    private readonly Action step = step ?? (() => peer.Step());

    public Eye Eye { get; } = new(peer.Runtime);

    private Input Input => peer.Input;

    private UserInterface Ui => peer.Runtime.Ui;

    /// <summary>The topmost control of that name or text that the player can see; of several, one that is not covered.</summary>
    public SceneObject Find(string nameOrText)
    {
        List<SceneObject> matches = [.. Eye.Controls().Where(control => Matches(control, nameOrText))];
        Assert.True(matches.Count > 0, $"No control \"{nameOrText}\" shows. On screen: {string.Join(" | ", Eye.Texts())}");
        return matches.OrderBy(control => control.Name == nameOrText).ThenBy(control => FreePoint(control) is not null).Last();
    }

    public void Click(string control) => Click(Find(control));

    public void Click(SceneObject control) => ClickAt(Reach(control));

    public void ClickAt(Vector2 pixel) => Drag(pixel, pixel);

    public void Drag(Vector2 from, Vector2 to)
    {
        Assert.False(Input.IsPointerCaptured, "The pointer is captured.");
        Input.PointAt(from);
        Input.Press(Key.MouseLeft);
        step();
        for (int i = 1; i <= DragSteps && from != to; i++)
        {
            Input.PointAt(Vector2.Lerp(from, to, (float)i / DragSteps));
            step();
        }

        Input.Release(Key.MouseLeft);
        step();
    }

    public void Drag(string control, Vector2 pixels)
    {
        Vector2 from = Reach(Find(control));
        Drag(from, from + pixels);
    }

    /// <summary>Drags a slider's handle to a value.</summary>
    public void Slide(string control, float value)
    {
        Slider slider = Find(control).Get<Slider>();
        Reach(slider.Node);
        Rect track = slider.Track.ScreenRect;
        Drag(PointOf(slider.Value), PointOf(value));

        Vector2 PointOf(float at) => new(track.X + track.Width * Blend.Fraction(slider.Min, slider.Max, at), track.Center.Y);
    }

    /// <summary>Clicks a text field, replaces its text and presses Enter.</summary>
    public void Fill(string field, string text)
    {
        Click(field);
        Press(Key.LeftCtrl, Key.A);
        Press(Key.Backspace);
        Type(text);
        Press(Key.Enter);
    }

    /// <summary>Letters also press their keys, as on a keyboard.</summary>
    public void Type(string text)
    {
        Input.Type(text);
        Press([.. text.Where(char.IsAsciiLetter).Select(letter => Key.A + (char.ToUpperInvariant(letter) - 'A'))]);
    }

    /// <summary>Presses the keys together and lets them go.</summary>
    public void Press(params Key[] keys)
    {
        Array.ForEach(keys, Input.Press);
        step();
        Array.ForEach(keys, Input.Release);
        step();
    }

    public void Tap(string control)
    {
        const long finger = -1;
        Touch(control, finger);
        Input.LiftFinger(finger);
        step();
    }

    /// <summary>Puts a finger on a control and leaves it there. Returns where.</summary>
    public Vector2 Touch(string control, long finger)
    {
        Vector2 pixel = Reach(Find(control));
        Input.PutFinger(finger, pixel);
        step();
        return pixel;
    }

    private static bool Matches(SceneObject control, string nameOrText) =>
        control.Name == nameOrText || control.GetAllBelow<Label>().Any(label =>
            label.IsLive
            && label.Node.TryGetAbove<PointerTarget>()?.Node == control
            && string.Equals(Eye.PlainText(label), nameOrText, StringComparison.OrdinalIgnoreCase));

    private Vector2 Reach(SceneObject control)
    {
        Assert.True(Eye.Controls().Contains(control), $"{control} does not show.");
        Assert.True(control.Get<PointerTarget>().IsUnlocked, $"{control} is in a locked group.");
        Assert.False(control.TryGet<Widget>() is { Interactable: false }, $"{control} is not interactable.");
        ScrollTo(control);

        Vector2 center = control.Get<UiRect>().ScreenRect.Center;
        Assert.True(Eye.Screen.Contains(center), $"{control} is off screen.");
        Vector2? point = FreePoint(control);
        Assert.True(point is not null, $"{control} is covered by {Ui.ObjectAt(center)?.ToString() ?? "a clip"}.");
        return point.Value;
    }

    // The middle first; but a card may have a button of its own just there.
    private Vector2? FreePoint(SceneObject control)
    {
        Rect area = control.Get<UiRect>().ScreenRect;
        return ((float[])[0.5f, 0.25f, 0.75f])
            .Select(share => (Vector2?)(area.Min + area.Size * share))
            .FirstOrDefault(point => Ui.ObjectAt(point!.Value)?.TryGetAbove<PointerTarget>()?.Node == control);
    }

    private void ScrollTo(SceneObject control)
    {
        if (control.Parent?.TryGetAbove<ScrollList>() is not { } list)
            return;

        for (int turns = 0; turns < MostWheelTurns; turns++)
        {
            Ui.SurveyScreen();
            Rect view = list.Box.ScreenRect;
            float height = control.Get<UiRect>().ScreenRect.Center.Y;
            if (height > view.Y && height < view.Max.Y)
                return;
            Input.PointAt(view.Center);
            Input.TurnWheel(height > view.Y ? 1 : -1);
            step();
        }
    }
}
