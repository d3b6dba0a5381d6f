namespace Vornhald.Game;

// The XP that the local player earns pops up line by line, and each burst of lines is summed into the match's total.
public sealed partial class GameManager
{
    private const int ScoreFeedLines = 4;
    private const float ScoreFeedTime = 3;

    private static readonly string[] JokeLabels =
    [
        "TEA BREAK ", "NICE HELMET ", "MUM WOULD BE PROUD ", "EXTRA BISCUIT ", "JOLLY GOOD ", "LUCKY SOCKS ", "FORM 27B FILED ",
        "SOUP EARNED ", "MEDAL IN THE POST ", "BOOTS POLISHED ", "WEEKEND PASS ", "TURNIP BONUS ", "MIND THE COWS ",
    ];

    /// <summary>Its <see cref="ScoreFeedPanel"/> holds its parts.</summary>
    public UiGroup? scoreFeed;

    /// <summary>Builds one more line like the panel's own.</summary>
    public Template scoreFeedTextReference = null!;

    public readonly List<ScoreFeedTextPool> scoreFeedTextPool = [];
    public readonly List<string> scoreFeedHistory = [];
    private bool scoreFeedInQueue;
    private float scoreFeedTimer;

    /// <summary>The line that the next entry uses.</summary>
    public int scoreFeedOrder;

    /// <summary>The XP of the current burst, and of all those before it.</summary>
    public int localScore, overallScore;

    private float smoothLocalScore;

    private ScoreFeedPanel ScoreFeedParts => scoreFeed!.Node.Get<ScoreFeedPanel>();

    private Label scoreFeedName => ScoreFeedParts.victim;

    private Label scoreFeedScore => ScoreFeedParts.total;

    private int PendingXp => localScore + scoreFeedHistory.Sum(entry => ScoreFeedEntry.Parse(entry).Score);

    public void SetupScoreFeed()
    {
        SceneObject panel = scoreFeed!.Node;
        scoreFeedName.Text = "";
        for (int i = 0; i < ScoreFeedLines; i++)
        {
            SceneObject line = i == 0 ? ScoreFeedParts.line.Node : panel.Add(scoreFeedTextReference.Build());
            line.Get<UiRect>().AnchoredPosition = Vector2.Zero;
            scoreFeedTextPool.Add(new ScoreFeedTextPool(line.Get<Label>()) { scoreOrder = ScoreFeedLines - i });
        }
    }

    public void AddScoreFeedHistory(string _targetName, string _id, int _score)
    {
        scoreFeedHistory.Add(new ScoreFeedEntry(_targetName, _id, _score).ToString());
        if (_id == ScoreFeedEntry.Kill && scoreFeed is not null)
            scoreFeedName.Text = _targetName;
    }

    private void MoveScoreFeed()
    {
        if (scoreFeed is null)
            return;

        float delta = Time.UnscaledDelta;
        scoreFeedTimer -= delta;
        scoreFeed.Alpha = scoreFeedTimer > 0 ? Blend.Towards(scoreFeed.Alpha, 1, 3 * delta) : Blend.Towards(scoreFeed.Alpha, 0, delta);
        scoreFeed.Node.Active = scoreFeed.Alpha > 0;
        if (scoreFeedTimer <= 0)
        {
            EndBurst();
        }
        else if (smoothLocalScore != localScore)
        {
            smoothLocalScore = Blend.Towards(smoothLocalScore, localScore, 200 * delta);
            scoreFeedScore.Text = smoothLocalScore.ToText("#,#");
        }

        foreach (ScoreFeedTextPool line in scoreFeedTextPool)
            line.Move(delta);
        if (scoreFeedHistory.Count > 0 && !scoreFeedInQueue)
            Run(QueueScoreFeed());
    }

    private void EndBurst()
    {
        if (localScore <= 0)
            return;

        // The result has already counted whatever was still in the feed.
        if (!showResult)
            overallScore += localScore;
        (localScore, smoothLocalScore, scoreFeedName.Text) = (0, 0, "");
    }

    private IEnumerator<Wait> QueueScoreFeed()
    {
        var entry = ScoreFeedEntry.Parse(scoreFeedHistory[0]);
        scoreFeedHistory.RemoveAt(0);
        (scoreFeedInQueue, scoreFeedTimer) = (true, ScoreFeedTime);
        localScore += entry.Score;

        ScoreFeedTextPool newest = scoreFeedTextPool[scoreFeedOrder];
        newest.scoreText.Text = (IsAprilFoolsDay ? Random.Pick(JokeLabels) : entry.Label) + entry.Score.ToText();
        (newest.scoreTimer, newest.scoreOrder) = (ScoreFeedTime, 0);
        scoreFeedOrder = (scoreFeedOrder + 1) % ScoreFeedLines;
        foreach (ScoreFeedTextPool line in scoreFeedTextPool)
        {
            if (++line.scoreOrder >= ScoreFeedLines)
                (line.scoreTimer, line.scoreOrder) = (0, 0);
            line.TakePlace();
        }

        yield return Wait.Seconds(scoreFeedHistory.Count >= 8 ? 0.25f : 0.5f);
        scoreFeedInQueue = false;
    }

    public sealed class ScoreFeedTextPool(Label text)
    {
        public readonly Label scoreText = text;

        /// <summary>1 for the newest line, which is the top one; 0 while it is not shown.</summary>
        public int scoreOrder;

        /// <summary>Seconds left, and in the last of them the opacity.</summary>
        public float scoreTimer;

        public void Move(float delta)
        {
            scoreTimer -= delta;
            scoreText.Color = scoreText.Color.WithAlpha(Blend.Clamp01(scoreTimer));
        }

        /// <summary>At once: a line that slid down would still lie under the new one for its first tenths of a second.</summary>
        public void TakePlace() =>
            scoreText.Node.Get<UiRect>().AnchoredPosition = new Vector2(0, -15 * Math.Clamp(scoreOrder - 1, 0, ScoreFeedLines));
    }
}
