using System.Net;
using System.Security.Cryptography;

namespace Vornhald.Services;

/// <summary>The matches that are running now. It is kept in memory only: a server registers anew for each match.</summary>
internal sealed class ServerList(TimeProvider clock)
{
    public const int MostListings = 256;
    public const int MostPerAddress = 16;
    public const int PageSize = 64;

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(15);

    private readonly Lock gate = new();
    private readonly Dictionary<int, (Listing Listing, long LastHeard)> entries = [];

    /// <summary>The new listing's id, or null if there is no room. It replaces the same server's last match.</summary>
    public int? Register(Listing listing)
    {
        lock (gate)
        {
            DropLapsed(replaced: listing.Server);
            int neighbours = entries.Values.Count(entry => entry.Listing.Server.Address.Equals(listing.Server.Address));
            if (entries.Count >= MostListings || neighbours >= MostPerAddress)
                return null;

            // Counting from 1 would give out, after a restart, the ids that running servers still use.
            int id;
            do
                id = RandomNumberGenerator.GetInt32(1, int.MaxValue);
            while (!entries.TryAdd(id, (listing, clock.GetTimestamp())));
            return id;
        }
    }

    /// <summary>False if the listing has lapsed or is not the caller's.</summary>
    public bool Heartbeat(int id, IPAddress caller, HeadCount players)
    {
        lock (gate)
        {
            DropLapsed();
            if (!entries.TryGetValue(id, out (Listing Listing, long) entry) || !entry.Listing.Server.Address.Equals(caller))
                return false;
            entries[id] = (entry.Listing with { Players = players }, clock.GetTimestamp());
            return true;
        }
    }

    /// <summary>The records of the busiest servers.</summary>
    public string[] Page()
    {
        lock (gate)
        {
            DropLapsed();
            return
            [
                .. entries.OrderByDescending(entry => entry.Value.Listing.Players.Present).ThenBy(entry => entry.Key)
                    .Take(PageSize).Select(entry => entry.Value.Listing.ToRecord(entry.Key)),
            ];
        }
    }

    private void DropLapsed(IPEndPoint? replaced = null)
    {
        foreach ((int id, (Listing listing, long lastHeard)) in entries)
        {
            if (clock.GetElapsedTime(lastHeard) >= Lifetime || listing.Server.Equals(replaced))
                entries.Remove(id);
        }
    }
}
