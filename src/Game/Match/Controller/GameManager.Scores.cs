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
        if (IsServer || !setupMatch || !ScoreData.TryParse(_data, out ScoreData data))
            return;

        (blueScore, redScore, currentTime, waitTimer) = (data.Blue, data.Red, data.TimeLeft, data.WaitLeft);
        data.Flags.ApplyTo(flags);
    }
}
