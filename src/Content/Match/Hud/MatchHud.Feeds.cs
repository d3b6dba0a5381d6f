/*
 * Builds the feeds that come and go during play: kills and chat in the top right corner,
 * experience points above the middle. Kill and chat lines are templates given to the controller,
 * along with the one parent that holds both. The chat field lies in the same corner and needs the
 * feed's rectangle, so KillFeed has to run before ChatField.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    // Narrow and short enough to clear the touch buttons and whatever stands in the middle of a 4:3 screen.
    private const float FeedWidth = 222, FeedHeight = 180;

    /// <summary>
    /// Each call makes a new KillFeedObject and fills it through the out arguments while the row is
    /// built. With comes last, when the references are complete.
    /// </summary>
    private static SceneObject KillLine()
    {
        var line = new KillFeedObject();
        return Backed(Row("",
            Name().As<Label>(out line._murderer),
            Icon(null).Sized(42, 14).As<Picture>(out line._gunImg),
            Icon(Icons.HeadShot, 12).Colored(Theme.Accent).As<Picture>(out line._headshot),
            Name().As<Label>(out line._target))).Spaced(4).Padded(6, 2).High(18).Fitted().With(line);

        // Names are cut with an ellipsis at 72, so that two long ones and the icons still fit the
        // feed's width of 222.
        static SceneObject Name() =>
            Verbatim(HudText("", Theme.SmallSize)).Fitted().Set<Label>(name => (name.MaxWidth, name.Fit) = (72, TextFit.Ellipsis));
    }

    /// <summary>
    /// Chat uses the same component as kills, but sets only its chat label. The murderer, target
    /// and icons are left unset here, so code that handles both kinds of line must allow for that.
    /// </summary>
    private static SceneObject ChatLine()
    {
        var line = new KillFeedObject();
        return Backed(Column("", Paragraph("").Set<Label>(text => text.Size = Theme.SmallSize).As<Label>(out line._chat)))
            .Padded(6, 3).Wide(FeedWidth).Fitted().With(line);
    }

    /// <summary>
    /// The text begins fully clear, so a new line is not seen until something raises its alpha.
    /// </summary>
    private static SceneObject XpLine() => HudText("", 11).Named("Line").Sized(170, 15).Colored(Theme.Text.WithAlpha(0));

    private static SceneObject InFeedCorner(SceneObject element) => element.At(Alignment.TopRight, Edge, BelowTopBar).Wide(FeedWidth);

    /// <summary>
    /// The button is handed back because it belongs in the row along the top, not beside the field.
    /// Its click focuses the field.
    /// </summary>
    private static SceneObject ChatField(UiRect feed, out SceneObject button)
    {
        SceneObject entry = InFeedCorner(Field("InputField_Chat", "Say something to everyone", limit: 120)).As(out TextField field);
        field.DiscardsOnEscape = true;
        button = IconButton("Chat button", Icons.Chat, field.Focus, TopBarHeight);
        return entry.With(new ChatBox
        {
            field = field,
            group = entry.Add(new UiGroup { Alpha = 0 }),
            button = button.Get<Button>(),
            feed = feed,
            room = Theme.RowHeight + 4,
        });
    }

    /// <summary>
    /// The out rectangle and killFeedParent come from the same element: the controller adds lines
    /// to it, and the chat box refers to it as its feed.
    /// </summary>
    private SceneObject KillFeed(out UiRect feed)
    {
        (game.killFeedObj, game.chatFeedObj) = (new Template("Kill", KillLine), new Template("Chat", ChatLine));
        return InFeedCorner(Element("Feed corner")).High(FeedHeight).Holding(
            Element("Feed", new UiStack { Spacing = 2, Align = 1, KeepsChildrenWhole = true }, new UiClip()).Stretched()
                .As(out feed).As(out game.killFeedParent));
    }

    private SceneObject XpFeed()
    {
        // The template serves for further lines, while the panel below is built with one line of
        // its own from the same method.
        game.scoreFeedTextReference = new Template("Line", XpLine);
        SceneObject panel = Element("ScoreFeed", new UiGroup { Alpha = 0 }).At(Alignment.Center, 0, -84).Holding(
            Verbatim(HudText("", 13)).Named("Victim").Sized(170, 18).At(Alignment.Center, 0, 16).Colored(Theme.Foe)
                .As(out Label victim),
            HudText("", 18).Named("Total").Sized(120, 24).At(Alignment.Center, 0, 35).Colored(Theme.Accent).As(out Label total),
            XpLine().As(out Label line));
        return panel.With(new ScoreFeedPanel { victim = victim, total = total, line = line });
    }
}
