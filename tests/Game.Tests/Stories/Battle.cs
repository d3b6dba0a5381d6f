namespace Vornhald.Game.Tests;

/// <summary>Whole games, with the real scenes, stepped side by side on a network in memory.</summary>
public sealed class Battle(bool realSockets = false) : IDisposable
{
    private readonly List<Player> players = [];

    public Lan Lan { get; } = new(realSockets);

    /// <summary>The host comes first.</summary>
    public IReadOnlyList<Player> Players => players;

    /// <summary>Starts a game and leaves it in its menu. Unless told otherwise it hosts no bots, on the scene's own terrain.</summary>
    public Player Launch(Action<Peer>? prepare = null, DeviceProfile profile = DeviceProfile.Desktop)
    {
        Peer peer = Lan.Add(profile);
        peer.Preferences.Set(PreferenceKeys.MatchMap, "");
        peer.Preferences.Set(PreferenceKeys.MaxNpc, 0);
        GameContent.Install(peer.Runtime);
        prepare?.Invoke(peer);
        peer.Runtime.Scenes.Load(SceneNames.Menu);
        Lan.Step();
        players.Add(new Player(peer, Lan));
        return players[^1];
    }

    /// <summary>Hosts a match and returns when the host has reached the deploy screen.</summary>
    public Player Host(Action<Peer>? prepare = null, DeviceProfile profile = DeviceProfile.Desktop)
    {
        Player host = Launch(prepare, profile);
        if (!host.Runtime.Network.ServerActive)
            Assert.True(host.Runtime.Network.Manager.StartHost());
        Lan.RunUntil(() => host.HasJoined);
        return host;
    }

    public Player Join(Action<Peer>? prepare = null, DeviceProfile profile = DeviceProfile.Desktop)
    {
        Player client = BeginJoining(prepare, profile);
        Lan.RunUntil(() => client.HasJoined, timeout: 60);
        return client;
    }

    public Player BeginJoining(Action<Peer>? prepare = null, DeviceProfile profile = DeviceProfile.Desktop)
    {
        Player client = Launch(prepare, profile);
        client.Runtime.Network.Manager.Port = players[0].Runtime.Network.Manager.Port;
        client.Runtime.Network.Manager.StartClient();
        return client;
    }

    /// <summary>Quits a game, as closing its window would.</summary>
    public void Quit(Player player)
    {
        players.Remove(player);
        Lan.Remove(player.Peer);
    }

    public void Run(float seconds) => Lan.Run(seconds);

    public void Dispose() => Lan.Dispose();
}
