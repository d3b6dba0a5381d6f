using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    private const float FeedWidth = 250;

    private static SceneObject FeedLine(params IEnumerable<SceneObject> parts) =>
        Row("", parts).Spaced(5).Padded(6, 0).High(16).Fitted()
            .With(new Picture { Texture = Icons.Plate, Border = 4, Color = Theme.Shade });

    private static SceneObject KillLine()
    {
        var line = new KillFeedObject();
        return FeedLine(
            Name().As<Label>(out line._murderer),
            Icon(null).Sized(39, 13).As<Picture>(out line._gunImg),
            Icon(Icons.HeadShot, 12).As<Picture>(out line._headshot),
            Name().As<Label>(out line._target)).With(line);

        static SceneObject Name() => HudText("", Theme.SmallSize).Fitted().Set<Label>(name => (name.RichText, name.MaxWidth) = (false, 88));
    }

    private static SceneObject ChatLine()
    {
        var line = new KillFeedObject();
        return HudText("", Theme.SmallSize, Alignment.TopRight).Wide(FeedWidth).Fitted()
            .Set<Label>(text => text.Wrap = true).As<Label>(out line._chat).With(line);
    }

    private static SceneObject XpLine() => HudText("", 11).Named("Line").Sized(220, 15).Colored(Theme.Text.WithAlpha(0));

    private SceneObject KillFeed()
    {
        (game.killFeedObj, game.chatFeedObj) = (new Template("Kill", KillLine), new Template("Chat", ChatLine));
        return Column("Feed").Spaced(2).Set<UiStack>(stack => stack.Align = 1).With(new UiClip())
            .At(Alignment.TopRight, Edge, 62).Sized(FeedWidth, 180).As(out game.killFeedParent);
    }

    private SceneObject XpFeed()
    {
        game.scoreFeedTextReference = new Template("Line", XpLine);
        return Element("ScoreFeed", new UiGroup { Alpha = 0 }).At(Alignment.Center, 0, -146).Holding(
            HudText("", 13).Named("Victim").Sized(220, 18).At(Alignment.Center, 0, 17).Colored(Theme.Danger).Set<Label>(name => name.RichText = false),
            HudText("", 18).Named("Total").Sized(120, 24).At(Alignment.Center, 0, 35).Colored(Theme.Accent),
            XpLine());
    }
}
