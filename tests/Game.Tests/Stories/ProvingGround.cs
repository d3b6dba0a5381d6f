namespace Vornhald.Game.Tests;

/// <summary>A host and a guest on a bare, level floor above the field, with only the bots that a story asks for.</summary>
public sealed class ProvingGround : IDisposable
{
    public const float Floor = 40;

    public ProvingGround()
    {
        Host = Battle.Host(peer => peer.Preferences.Set(PreferenceKeys.TimeLimit, 60));
        Guest = Battle.Join();
        AddBlock(new Vector3(0, -1, 0), new Vector3(160, 2, 160));
    }

    public Battle Battle { get; } = new();

    public Player Host { get; }

    public Player Guest { get; }

    /// <summary>On every peer. Heights count from the floor.</summary>
    public void AddBlock(Vector3 center, Vector3 size)
    {
        foreach (Player player in Battle.Players)
            player.Peer.Add(new BoxCollider { Size = size }, center + Vector3.Up * Floor);
    }

    /// <summary>It looks for no enemy, and so stands still until it is given one.</summary>
    public NpcControl AddBot(string team, float x, float z, int stance = Stances.Standing, int difficulty = 1)
    {
        NpcControl bot = Host.Peer.Scene.Spawn(SoldierTemplates.Bot, new Vector3(x, Floor, z), Quaternion.Identity).Get<NpcControl>();
        (bot.team, bot.crouch, bot.difficulty, bot.findTargetCoolDown) = (team, stance, difficulty, float.PositiveInfinity);
        Host.Runtime.Network.Spawn(bot.Node);
        Battle.Run(0.5f);
        return bot;
    }

    /// <summary>Every peer's copy, the host's first.</summary>
    public T[] CopiesOf<T>(T soldier)
        where T : Combatant => [.. Battle.Players.Select(player => (T)Combatant.Named(player.Runtime, soldier.Node.Name)!)];

    public void Dispose() => Battle.Dispose();
}
