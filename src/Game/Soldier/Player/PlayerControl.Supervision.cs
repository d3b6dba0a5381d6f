namespace Vornhald.Game;

// The owner's latency report is the beat to which the server removes, heals and exposes players.
public sealed partial class PlayerControl
{
    public const string KickedTitle = "You've been kicked!";

    private const float ReportInterval = 15;
    private const float CampRadius = 30;

    /// <summary>The last reported round trip in milliseconds.</summary>
    public float myLatency;

    /// <summary>Reports above the limit in a row.</summary>
    public int pingWarn;

    /// <summary>Seconds spent near <see cref="lastCampPos"/>.</summary>
    public float campTimer;

    private Vector3 lastCampPos;

    /// <summary>On the server: tells the player why he must go, and leaves the message time to arrive.</summary>
    public void Dismiss(string title, string reason)
    {
        CallRpcErrorPanel(title, reason);
        After(3, KickMePlz);
    }

    public void KickMePlz() => Connection?.Disconnect();

    private static bool TryReadLatency(string text, out float latency) => NumberText.TryParse(text, out latency) && latency >= 0;

    private void UpdateLatency()
    {
        myLatency = Network.RoundTripMilliseconds;
        CallCmdUpdateLatency(myLatency.ToText());
    }

    private void Supervise(float latency)
    {
        pingWarn = latency > gameManager.maxPing ? pingWarn + 1 : 0;
        if (pingWarn > 2)
            Dismiss(KickedTitle, "Reason: high ping.");
        if (teamKillWarn > 2)
            Dismiss(KickedTitle, "Reason: team killing.");
        if (teamKillWarn > 7 || pingWarn > 4)
            KickMePlz();
    }

    private void Regenerate()
    {
        if (!ready || health is <= 0 or >= FullHealth || healthRegenCooldown != 0)
            return;

        // The server's copy takes the new value from the message too, so that every copy takes it in the same order.
        CallRpcUpdateHealth(Math.Min(FullHealth, health + Random.Range(8, 24)), true);
    }

    private void ExposeIfCamping()
    {
        if (Vector3.Distance(Node.Position, lastCampPos) > CampRadius)
            (campTimer, lastCampPos) = (0, Node.Position);
        else if ((campTimer += ReportInterval) > 60)
            exposeTimer = ReportInterval;
    }

    [Command(2191632633, PerMinute = 12)]
    private void CmdUpdateLatency(string _latency)
    {
        if (!TryReadLatency(_latency, out float latency))
            return;

        CallRpcUpdateLatency(_latency);
        if (!IsLocalPlayer)
            Supervise(latency);
        Regenerate();
    }

    [RemoteCall(483061987)]
    private void RpcUpdateLatency(string _latency)
    {
        if (!TryReadLatency(_latency, out float latency))
            return;
        myLatency = latency;
        ExposeIfCamping();
    }

    [RemoteCall(1758370478)]
    private void RpcErrorPanel(string _title, string _reason)
    {
        Log.Info($"[PlayerControl] {_playerID} recived warn: {_reason.Tamed()}");
        if (IsLocalPlayer)
            Preferences.SetError(_title.Tamed(), _reason.Tamed());
    }
}
