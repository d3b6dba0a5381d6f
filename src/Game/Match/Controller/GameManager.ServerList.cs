namespace Vornhald.Game;

// A dedicated server lists each of its matches, and keeps the listing alive until the match ends or a request fails.
public sealed partial class GameManager
{
    /// <summary>The listing's id; 0 until the service has given one.</summary>
    public int sharedSvId;

    private string serverLink => Runtime.Single<ServiceSettings>().ServerLink;

    private string Occupancy => $"{Math.Min(Network.PlayerCount, Network.Manager.MaxConnections)}/{Network.Manager.MaxConnections}";

    public string GetMapName() =>
        (HasCustomMap ? customMapName : Network.Manager.OnlineScene.ToUpperInvariant())
        + (IsConquest ? " - CONQUEST" : " - TEAM DEATH-MATCH")
        + (friendlyFire ? " - FRIENDLY FIRE" : "")
        + (maxPing <= 200 ? $" - MAX PING {maxPing}" : "");

    // Each pass registers while there is no listing id, and sends a heartbeat once there is. An id of 0 is no id.
    private IEnumerator<Wait> ShareServer()
    {
        while (true)
        {
            if (sharedSvId == 0)
            {
                yield return Wait.Seconds(2);
                using WebCall address = Runtime.Web.Post(serverLink, ("publicip", "ok"));
                while (!address.IsDone)
                    yield return Wait.Frame;
                if (Failed(address, "failed to get public ip"))
                    yield break;

                using WebCall listing = Register(address.Text.TrimEnd());
                while (!listing.IsDone)
                    yield return Wait.Frame;
                if (Failed(listing, "failed to create server list") || !TakeListingId(listing.Text))
                    yield break;
                continue;
            }

            using WebCall heartbeat = Runtime.Web.Post(serverLink, ("create", sharedSvId.ToText()), ("players", Occupancy));
            while (!heartbeat.IsDone)
                yield return Wait.Frame;
            // The listing simply lapses; the match goes on unlisted.
            if (heartbeat.Error is not null)
                yield break;
            yield return Wait.Seconds(3);
        }
    }

    private WebCall Register(string publicAddress) => Runtime.Web.Post(
        serverLink,
        ("create", "0"),
        ("region", Preferences.GetString(PreferenceKeys.Region, "Unknown")),
        ("ip", $"{publicAddress}:{Network.Manager.Port}"),
        ("password", "none"),
        ("name", GetMapName()),
        ("players", Occupancy),
        ("version", GameVersion.Text));

    private bool TakeListingId(string reply)
    {
        if (reply.Split(':') is not [_, string id, ..])
        {
            Log.Warning($"[GameManager] invalid response: {reply.Tamed()}");
            return false;
        }

        sharedSvId = NumberText.TryParse(id, out int listed)
            ? listed
            : throw new FormatException($"[GameManager] the listing id {id.Tamed()} is not a number.");
        Log.Info($"[GameManager] created server list #{sharedSvId}");
        return true;
    }

    private bool Failed(WebCall call, string what)
    {
        if (call.Error is not null)
            Log.Warning($"[GameManager] {what}: {call.Error}");
        return call.Error is not null;
    }
}
