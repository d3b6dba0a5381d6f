/*
 * Checks how a focused text field handles keys and letters that all arrive before one frame. The
 * constructor hangs the field and its clipped label on a canvas, focuses it and moves the caret to
 * the end, so each case starts after "localhost:7777". The test queues its strokes, steps the peer
 * once and only then reads the text.
 */
namespace Vornhald.Platform.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly Peer peer = new();
    private readonly TextField field;

    public TextFieldTests()
    {
        var label = new Label();
        field = new TextField { Label = label, Text = "localhost:7777" };
        var clip = new SceneObject { Components = [new UiRect()], Children = [new() { Components = [new UiRect(), label] }] };
        peer.Add(new Canvas()).Node.Add(new SceneObject { Components = [new UiRect(), field], Children = [clip] });
        field.Focus();
        new Hand(peer).Press(Key.End);
    }

    public void Dispose() => peer.Dispose();

    // At a low frame rate, a quick typist's keys and letters share a frame; they must still count in the order typed.
    [Theory]
    [InlineData("ctrl+A 127.0.0.1", "127.0.0.1")]
    [InlineData(":78 Backspace 11", "localhost:7777:711")]
    [InlineData("shift+Left shift+Left x", "localhost:77x")]
    [InlineData("LeftShift Left x", "localhost:777x7")]
    public void KeysAndLettersInOneFrameCountInTheirOrder(string strokes, string text)
    {
        foreach (string stroke in strokes.Split(' '))
        {
            // "LeftShift" alone is pressed and released before Left, so nothing is selected and x
            // lands before the last 7; "shift+Left" holds both, so two of them select "77", which
            // x replaces.
            Key[] keys = stroke switch
            {
                "ctrl+A" => [Key.LeftCtrl, Key.A],
                "shift+Left" => [Key.LeftShift, Key.Left],
                _ when Enum.GetNames<Key>().Contains(stroke) => [Enum.Parse<Key>(stroke)],
                _ => [],
            };
            // A stroke that names no key, such as ":78", is typed as text.
            if (keys.Length == 0)
                peer.Input.Type(stroke);
            Array.ForEach(keys, peer.Input.Press);
            Array.ForEach(keys, peer.Input.Release);
        }

        peer.Step();
        Assert.Equal(text, field.Text);
    }
}
