namespace Vornhald.Game;

// Neither side waits for good on the other. The watch is kept here, as a server can destroy anything in the match scene.
public sealed partial class CustomNetworkManager
{
    /// <summary>Seconds from the handshake within which a connection must have its soldier.</summary>
    private const float SoldierPatience = 30;

    /// <summary>Leaves a match that cannot be played, and has the menu say why.</summary>
    public void Abandon(string reason)
    {
        Log.Warning($"[NetworkManager] leaving the match: {reason}");
        Preferences.SetError(DisconnectedTitle, "Reason: " + reason);
        StopClient();
    }

    private IEnumerator<Wait> WatchServer(Scene scene)
    {
        GameManager? match = scene.Find<GameManager>();
        PlayerControl? soldier = null;
        for (double start = Time.UnscaledNow; IsActive && Scene == scene;)
        {
            soldier ??= PlayersManager.Of(Runtime).Local;
            if (!match.Exists() || soldier is { IsDestroyed: true })
                Abandon("the host took you out of the match.");
            else if (soldier is null && Time.UnscaledNow - start > SoldierPatience)
                Abandon("the host gave you no soldier.");
            yield return Wait.Frame;
        }
    }

    // Without a soldier nobody could see it or kick it, and it would hold its place until the match ended.
    // The watch ends as soon as there is one: through him it would keep a finished match in memory.
    private IEnumerator<Wait> WatchClient(NetConnection connection)
    {
        for (double deadline = Time.Now + 2 * SoldierPatience; !connection.HasPlayer && Time.Now < deadline;)
            yield return Wait.Frame;
        if (!connection.HasPlayer)
            connection.Disconnect();
    }
}
