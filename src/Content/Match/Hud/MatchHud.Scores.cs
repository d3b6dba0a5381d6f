using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    /// <summary>The middles of the rank, kills, deaths and latency columns, from a side's right edge.</summary>
    private const float KillsColumn = 106, DeathsColumn = 76, LatencyColumn = 32;

    private static SceneObject Bar(string name, Alignment side, out Picture fill, out Label lacking) =>
        Swatch(name, Theme.Shade).At(side).Sized(104, 15).Holding(
            Swatch("Fill", Theme.Text).Stretched().As(out fill),
            HudText("", 11).Stretched().As(out lacking));

    private static SceneObject ScoreRow()
    {
        SceneObject row = Swatch("", Color.Clear).Docked(Alignment.Top, ScoreBoard.RowHeight).Holding(
            Cell(Alignment.Right).Docked(Alignment.Left, 16).As(out Label rank),
            Cell(Alignment.Left).Stretched(22, 0, KillsColumn + 14, 0).As(out Label name),
            Figure(KillsColumn).As(out Label kills),
            Figure(DeathsColumn).As(out Label deaths),
            Figure(LatencyColumn).As(out Label latency));
        return row.With(new PlayerListObject
        {
            _rect = row.Get<UiRect>(),
            _img = row.Get<Picture>(),
            _count = rank,
            _name = name,
            _kills = kills,
            _deaths = deaths,
            _latency = latency,
        });

        static SceneObject Cell(Alignment alignment) => Body("", 8).Aligned(alignment);

        static SceneObject Figure(float middle) => Cell(Alignment.Center).Docked(Alignment.Right, 28, inset: middle - 14);
    }

    private static SceneObject Side(Alignment edge, out SceneObject rows, out Label header, out Picture tint, out Picture band) =>
        Panel("Side").Across(edge == Alignment.Left ? 0 : 0.5f, edge == Alignment.Left ? 0.5f : 1, 2, 2).Holding(
            Swatch("Tint", Color.Clear).Stretched().As(out tint),
            Swatch("Band", Color.Clear).Docked(Alignment.Top, 17).As(out band),
            HudText("", 8, Alignment.Left).Named("Header").Docked(Alignment.Top, 17).As(out header),
            Element("Rows", new UiClip()).Stretched().As(out rows));

    private SceneObject ScoreBars()
    {
        SceneObject bars = Element("Bars", new UiGroup()).At(Alignment.Top, 0, Edge).Sized(272, 15).Holding(
            Bar("Blue", Alignment.Left, out Picture blue, out Label blueLacks),
            Bar("Red", Alignment.Right, out Picture red, out Label redLacks),
            HudText("", 14, Alignment.Top).Named("Timer").At(Alignment.Top, 0, -2).Sized(64, 38).As(out Label timer),
            Element("Flag strip").At(Alignment.Top, 0, 36).Holding(
                Row("Flags").Spaced(10).High(64).Fitted().As(out SceneObject flags)).As(out SceneObject strip));
        strip.LocalScale = new Vector3(0.28f);

        return Element("Scores").Stretched().Holding(bars).With(game.scoreUI = new ScoreUI
        {
            _gameManager = game,
            canvasGroup = bars.Get<UiGroup>(),
            _timer = timer,
            scoreBlue = blue,
            scoreRed = red,
            scoreBlueStat = blueLacks,
            scoreRedStat = redLacks,
            _flagsParent = flags,
        });
    }

    private SceneObject Scoreboard()
    {
        SceneObject board = Element("Board", new UiGroup { Alpha = 0 }).Docked(Alignment.Top, 420, inset: 48, ends: 20).Hidden().Holding(
            Side(Alignment.Left, out SceneObject blueRows, out Label blueHeader, out Picture blueTint, out Picture blueBand),
            Side(Alignment.Right, out SceneObject redRows, out Label redHeader, out Picture redTint, out Picture redBand));

        return Element("Scoreboard").Stretched().Holding(board).With(game.scoreBoard = new ScoreBoard
        {
            _gameManager = game,
            canvasGroup = board.Get<UiGroup>(),
            playerList = new Template("Row", ScoreRow),
            blueTeamParent = blueRows,
            redTeamParent = redRows,
            blueTeamStats = blueHeader,
            redTeamStats = redHeader,
            blueSide = blueTint,
            redSide = redTint,
            blueSideBG = blueBand,
            redSideBG = redBand,
        });
    }
}
