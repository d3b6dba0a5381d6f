using System.Text;

namespace Vornhald.Game;

// The server's side of a join, and the relays of name, class and team.
public sealed partial class PlayerControl
{
    /// <summary>This player's machine has built the map.</summary>
    public bool doneLoadingMap;

    private bool streamStarted;

    private IEnumerator<Wait> SendPlayersDataPieces()
    {
        Wait pause = Wait.Seconds(JoinStream.Delay);
        yield return pause;
        gameManager.CallRpcSyncMatch(gameManager.GetMatchData());
        yield return pause;
        yield return Send(JoinStream.PlayerData, string.Concat(Registry.players.Values.Select(player => player.TableLine())));
        yield return pause;

        if (gameManager.HasCustomMap)
        {
            yield return Wait.For(Run(DeliverMap()));
            if (!doneLoadingMap)
            {
                Dismiss(CustomNetworkManager.DisconnectedTitle, "Reason: the map took too long to load.");
                yield break;
            }
        }

        yield return pause;
        CallRpcGetByte([], 0, JoinStream.GetTeam);
        yield return pause;
        CallRpcGetByte([], 0, JoinStream.Done);
        yield return pause;
        if (gameManager.terrainExplosionsRecord.Length >= 6)
            yield return Send(JoinStream.ExplosionsData, gameManager.terrainExplosionsRecord);
    }

    private IEnumerator<Wait> DeliverMap()
    {
        if (IsLocalPlayer)
        {
            gameManager.BuildCustomMap();
        }
        else
        {
            yield return Send(JoinStream.HeightMapData, Jpeg.Encode(gameManager.customMapHeightMap!, quality: 100));
            yield return Wait.Seconds(JoinStream.Delay);
            yield return Send(JoinStream.ColorMapData, Jpeg.Encode(gameManager.customMapColorMap!, quality: 100));
            yield return Wait.Seconds(JoinStream.Delay);
            yield return Send(JoinStream.MapData, string.Concat(gameManager.customMapData!.Select(line => line + "\n")));
        }

        double deadline = Time.UnscaledNow + JoinStream.Patience;
        while (!doneLoadingMap && (IsLocalPlayer || Time.UnscaledNow < deadline))
            yield return Wait.Frame;
    }

    private Wait Send(string label, string text) => Send(label, Encoding.ASCII.GetBytes(text));

    private Wait Send(string label, byte[] payload) => Wait.For(Run(SendPieces(label, payload)));

    private IEnumerator<Wait> SendPieces(string label, byte[] payload)
    {
        CallRpcGetByte(PieceAt(0), payload.Length, label);
        for (int sent = JoinStream.ChunkSize; sent < payload.Length; sent += JoinStream.ChunkSize)
        {
            yield return Wait.Seconds(JoinStream.Delay);
            CallRpcGetByte(PieceAt(sent), payload.Length, label);
        }

        // Every whole piece of a long payload is followed by a pause; only a short last piece goes on at once.
        if (payload.Length > JoinStream.ChunkSize && payload.Length % JoinStream.ChunkSize == 0)
            yield return Wait.Seconds(JoinStream.Delay);

        byte[] PieceAt(int start) => payload[start..Math.Min(payload.Length, start + JoinStream.ChunkSize)];
    }

    // The newcomer may have missed the call that began a fly-in, and would take that player for dead all his next life.
    private PlayerTableLine TableLine() =>
        new(Node.Name, _playerID, ready || IsFlyingIn, IsFlyingIn ? FullHealth : health, killCount, deathCount, team, myClass);

    // Sent once, as the soldier starts.
    [Command(2683173605, PerMinute = 2)]
    private void CmdSyncPlayersData(string _name, string _class)
    {
        if (streamStarted)
            return;

        streamStarted = true;
        CallRpcUpdateName(PlayerTableLine.CleanName(_name));
        CmdUpdateClass(_class);
        Run(SendPlayersDataPieces());
        Log.Info($"[{Node.Name}] asked for syncing all clients.");
    }

    [RemoteCall(4135446726)]
    private void RpcUpdateName(string _myName)
    {
        if (!IsLocalPlayer)
            _playerID = PlayerTableLine.CleanName(_myName);
    }

    // The class buttons answer once a second.
    [Command(1138411571, PerMinute = 60)]
    private void CmdUpdateClass(string _class)
    {
        if (Classes.IsKnown(_class))
            CallRpcUpdateClass(_class);
    }

    [RemoteCall(3634954909)]
    private void RpcUpdateClass(string _class)
    {
        if (!IsLocalPlayer && Classes.IsKnown(_class))
            SetClass(_class);
    }

    [Command(1925525805, PerMinute = 6)]
    private void CmdSwitchTeam(string _team)
    {
        if (Teams.IsKnown(_team))
            CallRpcSwitchTeam(_team);
    }

    [RemoteCall(4084269443)]
    private void RpcSwitchTeam(string _team)
    {
        if (!Teams.IsKnown(_team))
            return;

        team = _team;
        if (IsLocalPlayer)
            gameManager.SuggestRespawnPoint();
        TintPlate();
        Log.Info($"[{Node.Name}] {_playerID} switched to {team} team");
    }

    // A client says only that it has built the map, once a match; the other labels go from the server alone.
    [Command(1468288300, PerMinute = 6)]
    private void CmdSendByte(byte[] _byte, int _size, string _id)
    {
        if (_id == JoinStream.DoneLoadingMap && _byte.Length <= JoinStream.ChunkSize)
            CallRpcGetByte(_byte, _size, _id);
    }
}
