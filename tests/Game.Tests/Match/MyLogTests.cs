/*
 * Follows one MyLog through a peer's clock, from an exception on screen to its expiry, and then
 * through an overlong warning and the key that switches the log off.
 */
namespace Vornhald.Game.Tests;

public sealed class MyLogTests
{
    [Fact]
    public void ShowsTroubleUntilItIsOldOrTooLongOrSwitchedOff()
    {
        using var peer = new Peer();
        MyLog log = peer.Add(new MyLog());
        log.HandleLog("boom", "at here", LogKind.Exception);
        peer.Run(59);
        peer.Runtime.Log.Info("plain lines only restart the timer");
        peer.Run(59);
        Assert.Equal(
            ["\n <color=#ffa500ff>[Logger] Enabled debug</color>\n <color=red>boom</color>\nat here"],
            peer.Runtime.Ui.Immediate.Texts);

        peer.Runtime.Display.Resize(1280, 720);
        peer.Run(0.1f);
        Assert.Equal([12f], peer.Runtime.Ui.Immediate.TextSizes);

        // That makes 61.1 s since the plain line restarted the timer, whereas 59 s after it the
        // text was still there.
        peer.Run(2);
        Assert.Empty(peer.Runtime.Ui.Immediate.Texts);

        peer.Runtime.Log.Warning(new string('x', 10_000));
        new Hand(peer).Press(Key.BackQuote);
        peer.Runtime.Log.Warning("unheard");
        Assert.Empty(log.myLog);
    }
}
