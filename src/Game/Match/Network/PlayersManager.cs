namespace Vornhald.Game;

/// <summary>The players on one peer, by object name: "Player" and the network instance id.</summary>
public sealed class PlayersManager
{
    public const string PLAYER_ID_PREFIX = "Player";

    public readonly Dictionary<string, PlayerControl> players = [];

    /// <summary>The soldier of the player at this machine, once it exists.</summary>
    public PlayerControl? Local => players.Values.FirstOrDefault(player => player.IsLocalPlayer);

    public static PlayersManager Of(Runtime runtime) => runtime.Single<PlayersManager>();

    public void RegisterPlayer(string _netID, PlayerControl _player)
    {
        players.Add(PLAYER_ID_PREFIX + _netID, _player);
        _player.Node.Name = PLAYER_ID_PREFIX + _netID;
    }

    public void UnregisterPlayer(string _playerID) => players.Remove(_playerID);

    public PlayerControl? GetPlayer(string _playerID) => players.GetValueOrDefault(_playerID);

    public PlayerControl? GetPlayer(uint netId) => GetPlayer(PLAYER_ID_PREFIX + netId.ToText());
}
