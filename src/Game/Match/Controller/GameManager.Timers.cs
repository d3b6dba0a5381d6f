/*
 * Runs this peer's clocks and closes its match. RunTimers lets the wait run out before the match
 * clock moves, and ShowTimer prints whichever of the two is current. Once there is a local
 * soldier, UpdateResult checks time and scores each frame; the first time a limit is reached,
 * EndMatch fixes the verdict and stores the XP, and showResult keeps it from running again.
 */
namespace Vornhald.Game;

// The wait, the match clock, and the result that follows them.
public sealed partial class GameManager
{
    public const string niceTimeFormat = "{0:00}:{1:00}";

    private const float AdWorthyTime = 300;
    private const float ResultTime = 4;
    private const float RestartTime = 6;

    /// <summary>The match clock starts when this has run down to exactly 0.</summary>
    public float waitTimer = 15;

    /// <summary>Seconds left.</summary>
    public float currentTime;

    private float playedLongEnough;
    public bool showResult;

    /// <summary>Seconds since the result appeared.</summary>
    private float restartTimer;

    /// <summary>The XP that the player had before this match.</summary>
    private int currentScore;

    private float smoothOverallScore;

    /// <summary>Their parent is the result panel.</summary>
    public Label resultText = null!, resultScore = null!;

    private bool IsAprilFoolsDay => Runtime.Calendar.GetLocalNow() is { Month: 4, Day: 1 };

    private void RunTimers()
    {
        pingPong = Blend.PingPong((float)Time.Now * 2, 1);
        switchClassCoolDown -= Time.Delta;
        bakeCollisionCoolDown = Blend.Towards(bakeCollisionCoolDown, 0, Time.UnscaledDelta);

        if ((playedLongEnough += Time.Delta) > AdWorthyTime)
        {
            // From here it takes another 100,299 seconds, nearly 28 hours, to pass 300 again, so
            // the preference is not written every frame.
            playedLongEnough = -99999;
            Preferences.SetToggle(PreferenceKeys.PlayedLongEnough, true);
            Log.Info("[GameManager] Played long enough to show ad.");
        }

        // The comparison with exactly 0 relies on Blend.Towards landing on its target. The frame
        // that ends the wait takes nothing off the match clock.
        if (setupMatch && waitTimer != 0)
            waitTimer = Blend.Towards(waitTimer, 0, Time.Delta);
        else if (setupMatch)
            currentTime = Blend.Towards(currentTime, 0, Time.Delta);
    }

    private void ShowTimer()
    {
        // The fraction is dropped: 125.9 seconds left show as 02:05.
        int seconds = (int)(waitTimer == 0 ? currentTime : waitTimer);
        string clock = string.Format(System.Globalization.CultureInfo.InvariantCulture, niceTimeFormat, seconds / 60, seconds % 60);
        scoreUI._timer.Text = waitTimer == 0 ? clock : "waiting..\n" + clock;
    }

    private void UpdateResult(PlayerControl player)
    {
        if (!showResult && (currentTime <= 0 || redScore >= MAX_SCORE || blueScore >= MAX_SCORE))
            EndMatch(player);
        if (!showResult)
            return;

        restartTimer += Time.Delta;
        // The result panel stays for 4 seconds and the score board replaces it; past 6 seconds the
        // server stops the match for everybody.
        resultText.Node.Parent!.Active = restartTimer <= ResultTime;
        scoreUI.showScoreUI = scoreBoard.showScores = restartTimer > ResultTime;
        CountUpXp();
        if (IsServer && restartTimer > RestartTime)
            DisconnectPlayer();
    }

    private void EndMatch(PlayerControl player)
    {
        // From here on EndBurst adds nothing to overallScore, because PendingXp below counts the
        // running burst and the queue: 300 booked, 100 in the burst and 50 queued make 450.
        showResult = true;
        string? verdict = MatchRules.Verdict(player.team, blueScore, redScore);
        if (verdict is not null)
            resultText.Text = $"{verdict}\n\n{blueScore}   -   {redScore}";
        // Anything but "Victory", a null verdict included, picks the defeat sound.
        if (IsAprilFoolsDay && Resources.Load<SoundClip>(verdict == "Victory" ? JokeSounds.Victory : JokeSounds.Defeat) is { } joke)
            Scene.Add(new SceneObject("winSound")).Add(new SoundSource { BypassEffects = true }).PlayOnce(joke);

        // The winning kill is usually still on its way through the feed.
        overallScore += PendingXp;
        // Kept as it was before the addition, since CountUpXp adds the climbing number to it.
        currentScore = Preferences.GetInt(PreferenceKeys.MyXP);
        Preferences.Set(PreferenceKeys.MyXP, currentScore + overallScore);
        Log.Info($"[GameManager] {currentScore} + {overallScore} new xp added, total score: {currentScore + overallScore}");
    }

    private void CountUpXp()
    {
        if (smoothOverallScore >= overallScore)
            return;

        // The step is half the total per second, so any amount takes about two seconds: 400 XP
        // climb by 200 a second. Unscaled time keeps the count going while the host's pause stops
        // the clock.
        smoothOverallScore = Blend.Towards(smoothOverallScore, overallScore, overallScore * 0.5f * Time.UnscaledDelta);
        string total = ((int)smoothOverallScore + currentScore).ToText("#,#");
        string label = IsAprilFoolsDay ? " Tins of Beans" : " Total XP";
        resultScore.Text = $"+{smoothOverallScore.ToText("#,#")}\n<size=14>{total}{label}</size>";
    }

    /// <summary>The resource names of what plays over the result on the first of April.</summary>
    public static class JokeSounds
    {
        public const string Victory = "Sounds/AprilVictory";
        public const string Defeat = "Sounds/AprilDefeat";
    }
}
