/*
 * Collects the match that the server streams to a newcomer and brings him into it. AskToJoin sends
 * the request and, away from the server, starts a watchdog that gives up when pieces stop.
 * RpcGetByte hands each piece to Receive, which gathers payloads by label and acts when one is
 * complete; the Done label calls FinishJoining, and an explosions record may still follow. The map
 * images must arrive before the map text, because the text starts the build.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vornhald.Game;

// The newcomer's side of a join. Every client hears every piece, but only the owner's copy collects them.
public sealed partial class PlayerControl
{
    /// <summary>
    /// Pieces carry no index, so each kind of payload has its own buffer and its pieces must arrive
    /// in order.
    /// </summary>
    private readonly List<byte> recivedPlayerBytes = [];
    private readonly List<byte> recivedHeightMapBytes = [];
    private readonly List<byte> recivedColorMapBytes = [];
    private readonly List<byte> recivedMapBytes = [];
    private readonly List<byte> recivedExplosionsRecordBytes = [];

    private double lastPieceAt;

    /// <summary>The loading panel has made way for the deploy screen.</summary>
    public bool HasJoined { get; private set; }

    private void AskToJoin()
    {
        gameManager.Loading("Getting match info..", 1, 1);
        CallCmdSyncPlayersData(_playerID, myClass);
        if (!IsServer)
            Run(GiveUpIfTheStreamStalls());
    }

    private IEnumerator<Wait> GiveUpIfTheStreamStalls()
    {
        // Longer than the server's own patience, so that a live server gets to give its reason first. While the map is
        // built the host waits on this machine, and that time is left to its patience.
        double sending = 0;
        // Both clocks start now, so silence is counted from the request. A second that ends with
        // the map still building renews lastPieceAt and is left out of sending.
        for (double last = lastPieceAt = Time.UnscaledNow; !HasJoined;)
        {
            yield return Wait.Seconds(1);
            double now = Time.UnscaledNow;
            if (gameManager.IsBuildingMap)
                lastPieceAt = now;
            else
                sending += now - last;
            last = now;

            if (now - lastPieceAt > JoinStream.Patience + 10 || sending > JoinStream.LongestTime)
            {
                gameManager.Abandon("the host stopped sending the match.");
                yield break;
            }
        }
    }

    private void Receive(string label, byte[] piece, int size)
    {
        lastPieceAt = Time.UnscaledNow;
        if (label == JoinStream.ExplosionsData)
            gameManager.ExplosionsRecordArriving();
        switch (label)
        {
            // The guard itself stores the piece. It runs only for a matching label, and while the
            // payload is incomplete it returns false, so no case is taken.
            case JoinStream.PlayerData when Collect(recivedPlayerBytes, "Getting players info..", out byte[]? table):
                ApplyPlayerTable(Encoding.ASCII.GetString(table));
                break;
            case JoinStream.HeightMapData when Collect(recivedHeightMapBytes, "Getting heightmap..", out byte[]? image):
                gameManager.customMapHeightMap = DecodeMapImage(image);
                break;
            case JoinStream.ColorMapData when Collect(recivedColorMapBytes, "Getting colormap..", out byte[]? image):
                gameManager.customMapColorMap = DecodeMapImage(image);
                break;
            case JoinStream.MapData when Collect(recivedMapBytes, "Getting map..", out byte[]? text):
                // The server ends every line with a line break; without TrimEnd, two lines would
                // split into three, the last one empty.
                gameManager.customMapData = Encoding.ASCII.GetString(text).TrimEnd().Split('\n');
                gameManager.BuildCustomMap();
                break;
            case JoinStream.GetTeam:
                gameManager.Loading("Getting a team..", 1, 1);
                // Only a player still in the lobby asks, so a team he already has is kept.
                if (team == Teams.Lobby)
                    CallCmdSwitchTeam(WhichTeamToJoin());
                break;
            case JoinStream.Done when gameManager.setupMatch:
                FinishJoining();
                break;
            case JoinStream.ExplosionsData when Collect(recivedExplosionsRecordBytes, status: null, out byte[]? record):
                gameManager.ApplyExplosionsRecord(Encoding.ASCII.GetString(record));
                break;
        }

        bool Collect(List<byte> buffer, string? status, [NotNullWhen(true)] out byte[]? payload)
        {
            payload = null;
            // Each piece states the full size, so an oversized payload is refused at its first
            // piece, before anything is buffered.
            if (size > JoinStream.LargestPayload)
            {
                gameManager.Abandon("the match is too large to receive.");
                return false;
            }

            buffer.AddRange(piece);
            if (status is not null && !HasJoined)
                gameManager.Loading(status, buffer.Count, size);
            // With a size of 2500 and pieces of 1000, the third brings 500 and completes it. A
            // size of 0 completes at once with an empty array.
            if (buffer.Count < size)
                return false;

            payload = [.. buffer];
            buffer.Clear();
            return true;
        }
    }

    private Texture? DecodeMapImage(byte[] jpeg)
    {
        if (!Jpeg.TryDecode(jpeg, out Texture? image))
            gameManager.Abandon(GameManager.UnreadableMapImages);
        return image;
    }

    private void ApplyPlayerTable(string table)
    {
        foreach (string text in table.Split('\n'))
        {
            // Lines that do not parse or name no known player are skipped, and so is the local
            // player, whose own copy keeps its values.
            if (!PlayerTableLine.TryParse(text, out PlayerTableLine line)
                || Registry.GetPlayer(line.ObjectName) is not { IsLocalPlayer: false } player)
            {
                continue;
            }

            (player._playerID, player.ready, player.team) = (line.DisplayName, line.Ready, line.Team);
            player.SetHealth(line.Health);
            (player.killCount, player.deathCount) = (line.Kills, line.Deaths);
            player.SetClass(line.Class);
        }
    }

    private string WhichTeamToJoin() =>
        MatchRules.SmallerTeam(gameManager.HeadCount(Teams.Blue), gameManager.HeadCount(Teams.Red))
        ?? (Random.OneIn(2) ? Teams.Red : Teams.Blue);

    private void FinishJoining()
    {
        // Ends the watchdog's loop at its next check, and keeps Collect from bringing the loading
        // panel back for later pieces.
        HasJoined = true;
        gameManager.Loading("", 0, 1);
        if (imServer)
            return;

        // Until the map was there, bodies had no ground to stand on.
        foreach (NpcControl bot in gameManager.npcs.Values)
            SnapBody(bot, bot._recivedPos);
        foreach (PlayerControl player in gameManager.players.Values)
            SnapBody(player, player._netTransform._recivedPos);

        static void SnapBody(Combatant soldier, Vector3 position)
        {
            if (soldier.myRigid is not null && position != Vector3.Zero)
                soldier.Node.Position = position;
        }
    }

    [RemoteCall(2423692524)]
    private void RpcGetByte(byte[] _byte, int _size, string _id)
    {
        // Tested before IsLocalPlayer, because the server's copy of this player needs the flag
        // too: DeliverMap waits there for it.
        if (_id == JoinStream.DoneLoadingMap)
            doneLoadingMap = true;
        else if (IsLocalPlayer)
            Receive(_id, _byte, _size);
    }
}
