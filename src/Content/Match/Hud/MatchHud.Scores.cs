/*
 * Builds the score bars with the clock at the top, and the full scoreboard with one side for each
 * army. The builders return their changing parts through out arguments, which are then gathered
 * into ScoreUI and ScoreBoard and stored in the controller. Rows are not built here but by a
 * template that ScoreBoard holds. Header and rows use the same column constants, so that words and
 * figures line up.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    /// <summary>
    /// This comes to 278: two bars of 108, the clock's 58, and a gap of 2 on each side of the
    /// clock.
    /// </summary>
    private const float BarLength = 108, ClockWidth = 58, BarsWidth = 2 * BarLength + ClockWidth + 4;

    // The board fits the narrowest screen. Its columns are given by their middles, from a side's left edge.
    private const float SideWidth = 308, HeaderHeight = 20, BoardFoot = 3;
    /// <summary>
    /// Moving a column means checking its neighbours. Kills is 30 wide around 196, so it starts at
    /// 181, one past the end of the name at 180. Deaths runs from 213 to 243, and latency from 246
    /// to 302, inside the side's 308.
    /// </summary>
    private const float RankColumn = 14, KillsColumn = 196, DeathsColumn = 228, LatencyColumn = 274;

    /// <summary>Where the header's words begin, so that each stands over its column.</summary>
    private static readonly float[] HeaderStops = [RankColumn - 3, KillsColumn - 3.5f, DeathsColumn - 3.5f, LatencyColumn - 26];

    // Each bar grows from the clock outwards, under the army's name and the points that it still lacks.
    private static SceneObject Bar(string team, out Picture fill, out Label lacking)
    {
        (Alignment outer, Alignment inner, FillStyle growth) = team == Teams.Blue
            ? (Alignment.Left, Alignment.Right, FillStyle.FromRight)
            : (Alignment.Right, Alignment.Left, FillStyle.FromLeft);
        // The army's name is aligned to the outer edge and the missing points to the inner one, so
        // they share a line without meeting. The fill starts at 0.
        return Plate(team, Theme.Shade.WithAlpha(0.85f)).At(outer).Sized(BarLength, TopBarHeight).Holding(
            SmallCapitals(ArmyOf(team), 8).Colored(Theme.Text.Shaded(0.85f)).Aligned(outer).Stretched(6, 1, 6, 8),
            HudText("", 13, inner).Named("Lacking").Stretched(6, 1, 6, 8).As(out lacking),
            Swatch("Track", Color.Clear).Docked(Alignment.Bottom, 4, inset: 4, ends: 6).Holding(
                Element("Fill", fill = new Picture { FillStyle = growth, Fill = 0 }).Stretched()));
    }

    /// <summary>
    /// The row is built with no height and a clear background. Both are left to be set through
    /// _rect and _img, so a row that is only instantiated shows no plate.
    /// </summary>
    private static SceneObject ScoreRow()
    {
        SceneObject row = Swatch("", Color.Clear).Docked(Alignment.Top, 0).Holding(
            Figure(RankColumn, 22).Colored(Theme.Muted).As(out Label rank),
            Body("").Docked(Alignment.Left, KillsColumn - 46, inset: 30).As(out Label name),
            Figure(KillsColumn, 30).Set<Label>(label => label.Weight = FontWeight.Bold).As(out Label kills),
            Figure(DeathsColumn, 30).As(out Label deaths),
            Figure(LatencyColumn, 56).Colored(Theme.Muted).As(out Label latency));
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

        // Docking needs a left edge, so half the width is taken from the middle: 14 with a width
        // of 22 gives 3.
        static SceneObject Figure(float middle, float width) =>
            Body("").Aligned(Alignment.Center).Docked(Alignment.Left, width, inset: middle - width / 2);
    }

    /// <summary>
    /// The rows' area leaves out the header at the top and the foot at the bottom. Scoreboard adds
    /// the same two constants into frameHeight, so the layout and that sum have to change together.
    /// </summary>
    private static SceneObject Side(Alignment edge, out SceneObject rows, out Label header, out Picture tint, out Picture stripe) =>
        Panel("Side").Colored(Theme.Panel.WithAlpha(0.94f)).Docked(edge, SideWidth).Holding(
            Swatch("Tint", Color.Clear).Docked(Alignment.Top, HeaderHeight).As(out tint).Holding(
                Swatch("Stripe", Color.Clear).Docked(Alignment.Bottom, 1.5f).As(out stripe),
                HudText("", Theme.SmallSize, Alignment.Left).Named("Header").Stretched(0, 0, 0, 1)
                    .Set<Label>(label => (label.TabStops, label.LetterSpacing) = (HeaderStops, Theme.Tracking)).As(out header)),
            Element("Rows").Stretched(0, HeaderHeight, 0, BoardFoot).As(out rows));

    /// <summary>
    /// Blue is always left of the clock and Red right of it, whichever side the player is on.
    /// </summary>
    private SceneObject ScoreBars()
    {
        SceneObject bars = Element("Bars", new UiGroup()).At(Alignment.Top, 0, Edge).Sized(BarsWidth, TopBarHeight).Holding(
            Bar(Teams.Blue, out Picture blue, out Label blueLacks),
            Bar(Teams.Red, out Picture red, out Label redLacks),
            Plate("Clock", Theme.Shade.WithAlpha(0.85f)).Sized(ClockWidth, TopBarHeight).Holding(
                HudText("", 14).Named("Timer").Stretched(2, 0, 2, 0).As(out Label timer)),
            Element("Flag strip", new UiGroup { BlocksPointer = false }).At(Alignment.Top, 0, TopBarHeight + 14).Holding(
                Row("Flags").Spaced(14).High(64).Fitted().As(out SceneObject flags)).As(out SceneObject strip));
        // The strip is laid out at the full size of a 64 high badge and then shrunk, which makes
        // it 19.2 high with gaps of 4.2.
        strip.LocalScale = new Vector3(0.3f);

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

    /// <summary>
    /// The board is 620 wide, two sides of 308 and a seam of 4. It starts both hidden and with an
    /// alpha of 0, so showing it takes both changes.
    /// </summary>
    private SceneObject Scoreboard()
    {
        // The seam between the sides is filled, so that nothing under the board shows through it.
        SceneObject board = Element("Board", new UiGroup { Alpha = 0 }).Wide(2 * SideWidth + 4).Hidden().Holding(
            Swatch("Seam", Theme.Panel.WithAlpha(0.94f)).Set<Picture>(seam => seam.BlocksPointer = true)
                .Stretched(SideWidth, HeaderHeight, SideWidth, 0),
            Side(Alignment.Left, out SceneObject blueRows, out Label blueHeader, out Picture blueTint, out Picture blueStripe),
            Side(Alignment.Right, out SceneObject redRows, out Label redHeader, out Picture redTint, out Picture redStripe));

        // This is used twice, as the container's bottom inset and in roomForRows, and the two must
        // agree. The room is the reference height less 40, 4, 20 and 3, which is 67 in all.
        const float Foot = 4;
        return Element("Scoreboard").Stretched(0, BelowTopBar, 0, Foot).Holding(board).With(game.scoreBoard = new ScoreBoard
        {
            _gameManager = game,
            canvasGroup = board.Get<UiGroup>(),
            frameHeight = HeaderHeight + BoardFoot,
            roomForRows = UserInterface.ReferenceHeight - BelowTopBar - Foot - HeaderHeight - BoardFoot,
            playerList = new Template("Row", ScoreRow),
            blueTeamParent = blueRows,
            redTeamParent = redRows,
            blueTeamStats = blueHeader,
            redTeamStats = redHeader,
            blueSide = blueTint,
            redSide = redTint,
            blueSideBG = blueStripe,
            redSideBG = redStripe,
        });
    }
}
