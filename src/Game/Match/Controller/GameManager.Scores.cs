/*
 * On the server, the lead in held flags becomes a point every three seconds, and both scores, both
 * clocks and the flag fills then go out as one text. A client overwrites its own values with what
 * it reads there, which corrects whatever its own timers and captures had drifted by.
 */
namespace Vornhald.Game;

public sealed partial class GameManager
{
    public int blueScore;
    public int redScore;

    public void AddPoint(string team)
    {
        if (team == Teams.Red)
            redScore++;
        else
            blueScore++;
    }

    public bool MayHurt(Combatant attacker, Combatant victim) => victim.IsAlive && (friendlyFire || victim.team != attacker.team);

    /// <summary>The server's score tick.</summary>
    private void UpdateScores()
    {
        // Two flags for Blue against one for Red sum to 1. A wider lead still earns a single
        // point, and a tie earns none.
        int lead = flags.Sum(flag => flag.IsHeldBy(Teams.Blue) ? 1 : flag.IsHeldBy(Teams.Red) ? -1 : 0);
        if (lead != 0)
            AddPoint(lead > 0 ? Teams.Blue : Teams.Red);

        var data = new ScoreData(blueScore, redScore, currentTime.Rounded(), waitTimer.Rounded(), FlagFills.Of(flags));
        CallRpcUpdateScore(data.ToString());
        DropBannedPlayers();
    }

    [RemoteCall(2732507448)]
    private void RpcUpdateScore(string _data)
    {
        if (IsServer || !setupMatch)
            return;

        // A number that does not read ends the update there, with a word in the log, as elsewhere.
        int read = ScoreData.Read(_data, out ScoreData data);
        (blueScore, redScore, currentTime, waitTimer) = (read > 0 ? data.Blue : blueScore, read > 1 ? data.Red : redScore,
            read > 2 ? data.TimeLeft : currentTime, read > 3 ? data.WaitLeft : waitTimer);
        // With only the first two numbers read, both scores have been updated by now, while the
        // clocks and flags keep this client's values.
        if (read < ScoreData.Numbers)
            Log.Error("[GameManager] the score does not read: " + _data.Tamed(80));
        else
            data.Flags.ApplyTo(flags);
    }
}
