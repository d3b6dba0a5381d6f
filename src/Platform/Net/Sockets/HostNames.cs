using System.Net;
using System.Net.Sockets;

namespace Vornhald.Platform;

internal static class HostNames
{
    /// <summary>The IPv4 address of a name or of an address in writing, or null. It neither blocks nor fails.</summary>
    public static async Task<IPAddress?> Resolve(string host)
    {
        // The system would take an empty name for this machine's own.
        if (host.Length == 0)
            return null;

        try
        {
            IPAddress[] found = await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork).ConfigureAwait(false);
            return found.FirstOrDefault();
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return null;
        }
    }
}
