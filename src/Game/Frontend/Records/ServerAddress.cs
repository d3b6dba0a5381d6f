/*
 * Turns "host:port" text into an address and back, and holds the rule for usable ports that the
 * server list's records share.
 */
namespace Vornhald.Game;

/// <summary>Where a server is, written "host:port".</summary>
public readonly record struct ServerAddress(string Host, int Port)
{
    public static bool IsPort(int port) => port is >= 1 and <= ushort.MaxValue;

    /// <param name="usualPort">For a text without a colon.</param>
    public static bool TryParse(string text, int usualPort, out ServerAddress address)
    {
        string[] parts = text.Split(':');
        int port = usualPort;
        bool readable = parts.Length == 1 || NumberText.TryParse(parts[1], out port);
        // Filled in even on failure, as with "host:abc", so only the result tells whether it is
        // usable.
        address = new ServerAddress(parts[0].Trim(), port);
        return readable && IsPort(port);
    }

    public override string ToString() => $"{Host}:{Port.ToText()}";
}
