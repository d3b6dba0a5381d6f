namespace Vornhald.Platform;

/// <summary>
/// A network inside the process, for peers that are stepped by one thread. It runs on their clocks, and the same seed gives
/// the same losses.
/// </summary>
public sealed class MemoryNetwork(int seed = 1)
{
    private const double ResendSeconds = 0.05;

    private readonly Random random = new(seed);
    private int machines;

    /// <summary>The share of packets that is lost, below 1. A reliable packet is sent again, and holds up those behind it.</summary>
    public double Loss { get; set; }

    /// <summary>Seconds that every packet takes.</summary>
    public double Delay { get; set; }

    /// <summary>Up to this many seconds more, at random, so that packets overtake each other.</summary>
    public double Jitter { get; set; }

    internal List<MemorySocket> Listeners { get; } = [];

    /// <summary>A machine with an address of its own. From any of them, "localhost" reaches whoever listens on the port.</summary>
    public MemoryMachine AddMachine()
    {
        machines++;
        return new MemoryMachine(this, $"127.1.{machines / 256}.{machines % 256}");
    }

    internal MemorySocket? FindListener(string host, int port) =>
        Listeners.Find(socket => socket.Port == port && (host is "localhost" or "127.0.0.1" || host == socket.Machine.Address));

    /// <summary>How long a packet is on its way; null if it never arrives.</summary>
    internal double? TravelTime(bool reliable)
    {
        double seconds = Delay + Jitter * random.NextDouble();
        while (random.NextDouble() < Loss)
        {
            if (!reliable)
                return null;
            seconds += 2 * Delay + ResendSeconds;
        }

        return seconds;
    }
}
