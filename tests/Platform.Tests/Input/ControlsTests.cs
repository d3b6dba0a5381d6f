/*
 * Checks how a named button follows the keys bound to it: the tests feed raw presses into the
 * peer's input, and Controls shows the result after the next step.
 */
namespace Vornhald.Platform.Tests;

public sealed class ControlsTests : IDisposable
{
    private readonly Peer peer = new();

    public ControlsTests() => Controls.BindButton("Fire", Key.Q, Key.MouseLeft);

    private Controls Controls => peer.Runtime.Controls;

    public void Dispose() => peer.Dispose();

    [Fact]
    public void ATapBetweenTwoFramesCountsOnce()
    {
        // Both events fall before one step, yet the tap must be seen for that one frame.
        peer.Input.Press(Key.Q);
        peer.Input.Release(Key.Q);
        peer.Step();
        Assert.True(Controls.Pressed("Fire") && Controls.Held("Fire"));
        peer.Step();
        Assert.False(Controls.Pressed("Fire") || Controls.Held("Fire"));
    }

    [Fact]
    public void TheMouseFiresOnlyWhileItIsCaptured()
    {
        peer.Input.Press(Key.MouseLeft);
        peer.Step();
        Assert.False(Controls.Held("Fire"));

        // The mouse button is still down from before, so capture alone makes it count.
        peer.Input.WantsPointerCaptured = true;
        peer.Step();
        Assert.True(Controls.Held("Fire"));

        // Losing the focus ends the capture although WantsPointerCaptured is still true.
        peer.Input.HasFocus = false;
        peer.Step();
        Assert.False(Controls.Held("Fire") || peer.Input.IsPointerCaptured);
    }
}
