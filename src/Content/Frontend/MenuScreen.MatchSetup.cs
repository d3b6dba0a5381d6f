/*
 * Builds the page on which a match is set up: the battlefield on the left, the rules and the start
 * button on the right. Most controls hold no setting of their own. Their arrows ask the menu
 * control for a change, and the labels stored in its fields are there for it to show the outcome.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

internal sealed partial class MenuScreen
{
    private SceneObject MatchSetupPage() => Sheet("New match", Row("Body", MapChoice().Wide(270), MatchRules().Flexible()).Spaced(24));

    private SceneObject MapChoice() => Column("Map",
        Section("Battlefield").High(14),
        Image("Thumbnail").Colored(Theme.Shade).High(180).As(out menu.matchMapThumbnail),
        Row("Map choice",
            IconButton("Previous map", Icons.ChevronLeft, () => menu.SetMatchMap(-1)),
            Plain(Heading("")).Aligned(Alignment.Center).Flexible().As(out menu.matchMapStats),
            IconButton("Next map", Icons.ChevronRight, () => menu.SetMatchMap(1))),
        Spacer(),
        Hint("Every enemy killed is a point for your side. In a conquest, so is every three seconds in which it holds more flags."),
        Hint("Friends can join your match at any time, under Multiplayer."));

    /// <summary>
    /// Destruction and friendly fire drop the amount they are given, so both of their arrows make
    /// the same call. The soldiers' slider counts in steps of BotsPerStep: the default is divided
    /// by it to set the slider, and ShowingValue is given it for the figure on show.
    /// </summary>
    private SceneObject MatchRules() => Column("Rules",
        Section("Rules").High(14),
        Stepper("Mode", menu.SetMatchType, 1).As(out menu.matchTypeStats),
        Stepper("Time limit", menu.SetMatchTime, 5).As(out menu.timeLimitStats),
        Stepper("Score limit", menu.SetMatchScore, 100).As(out menu.maxScoreStats),
        Stepper("Destruction", _ => menu.SetMatchDestruction(), 1).As(out menu.destructionStats),
        Stepper("Friendly fire", _ => menu.SetMatchFriendlyFire(), 1).As(out menu.friendlyFireStats),
        Section("Bots"),
        Stepper("Difficulty", menu.SetNPCDifficulty, 1).As(out menu.npcDiffStats),
        SliderRow("Soldiers", "Soldiers in all", 0, 8, PreferenceDefaults.MaxNpc / MenuControl.BotsPerStep, whole: true)
            .ShowingValue(MenuControl.BotsPerStep).As(out menu.maxNpc),
        Spacer(),
        PrimaryButton("Start match", "Start match", menu.LocalHost).High(44).Set<Label>(label => label.Size = Theme.HeadingSize));

    /// <summary>
    /// One handler serves both arrows, told apart by sign: a time limit with a step of 5 gets -5
    /// from the left and 5 from the right.
    /// </summary>
    private static SceneObject Stepper(string caption, Action<int> change, int step) =>
        StepperRow(caption, caption, () => change(-step), () => change(step));
}
