namespace Vornhald.Game.Tests;

/// <summary>Watches the bots on one peer, frame by frame, and notes what becomes of them.</summary>
public sealed class BotChronicle(Player watcher)
{
    private const float StuckRadius = 3, StuckTime = 60;

    private readonly Dictionary<NpcControl, (Vector3 Place, float Since)> haunts = [];
    private float clock;

    /// <summary>Seconds from the first bot's arrival to the first shot, and to the first death.</summary>
    public float? FirstShot { get; private set; }

    public float? FirstDeath { get; private set; }

    public HashSet<NpcControl> Dead { get; } = [];

    public HashSet<NpcControl> Drowned { get; } = [];

    /// <summary>Those who spent a minute in one place, and where.</summary>
    public Dictionary<NpcControl, Vector3> Stuck { get; } = [];

    public void Observe()
    {
        if (watcher.Match.npcs.Count > 0)
            clock += Peer.FrameTime;

        foreach (NpcControl bot in watcher.Match.npcs.Values)
        {
            Vector3 place = bot.Node.Position;
            if (bot.isShooting > 0)
                FirstShot ??= clock;

            if (!bot.IsAlive)
                NoteDeath(bot);
            else if (!haunts.TryGetValue(bot, out var haunt) || Vector3.Distance(haunt.Place, place) > StuckRadius)
                haunts[bot] = (place, clock);
            else if (clock - haunt.Since > StuckTime)
                Stuck.TryAdd(bot, place);
        }
    }

    private void NoteDeath(NpcControl bot)
    {
        FirstDeath ??= clock;
        if (Dead.Add(bot) && bot.Node.Position.Y < Combatant.DrowningDepth)
            Drowned.Add(bot);
    }
}
