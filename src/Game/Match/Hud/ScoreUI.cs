namespace Vornhald.Game;

/// <summary>A bar for each team with the points that it still lacks, the clock, and in a conquest a strip of the flags.</summary>
public sealed class ScoreUI : Component
{
    public required GameManager _gameManager;

    /// <summary>The panel, which is another object than this component's: it is switched off while hidden.</summary>
    public required UiGroup canvasGroup;

    public required Label _timer, scoreBlueStat, scoreRedStat;

    /// <summary>Each bar's parent shows its background.</summary>
    public required Picture scoreBlue, scoreRed;

    public required SceneObject _flagsParent;

    public bool showScoreUI = true;
    public FlagUI[] flags2DUI = [];
    private float refreshTimer;

    /// <summary>Builds the strip, once the map has brought its flags.</summary>
    public void CheckUI() => flags2DUI =
        [.. _gameManager.flags.Select(flag =>
            FlagUI.Create(_gameManager.flagsPrefab, _flagsParent, "flags_", flag.flagTransform.Name))];

    protected override void OnFrame()
    {
        canvasGroup.Alpha = Blend.Towards(canvasGroup.Alpha, showScoreUI ? 1 : 0, 5 * Time.Delta);
        canvasGroup.Node.Active = canvasGroup.Alpha > 0;
        if ((refreshTimer -= Time.UnscaledDelta) >= 0)
            return;

        refreshTimer = 0.5f;
        ShowBar(scoreBlue, scoreBlueStat, _gameManager.blueScore, _gameManager.blueColor);
        ShowBar(scoreRed, scoreRedStat, _gameManager.redScore, _gameManager.redColor);
        for (int i = 0; i < flags2DUI.Length; i++)
        {
            Picture source = _gameManager.flagsUI[i].fill;
            (flags2DUI[i].fill.Fill, flags2DUI[i].fill.Color, flags2DUI[i].mainCol.Enabled) =
                (source.Fill, source.Color * 1.5f, false);
        }
    }

    private void ShowBar(Picture bar, Label lacking, int score, Color color)
    {
        bar.Fill = (float)score / Math.Max(1, _gameManager.MAX_SCORE);
        bar.Color = color;
        bar.Node.Parent!.Get<Picture>().Color = (color / 2).WithAlpha(0.3f);
        lacking.Text = (_gameManager.MAX_SCORE - score).ToText();
    }
}
