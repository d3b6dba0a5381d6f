/*
 * Builds the markers that stand for flags, team bases and spawn lanes, on a canvas apart from the
 * controls. Markers makes the lane dots and the two base markers at once and stores them in the
 * editor's fields, but gives flags only as a template. The canvas itself becomes flagsUIParent.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

// Flag and zone markers are drawn at half their size in a window 480 to 959 pixels high.
internal sealed partial class EditorInterface
{
    /// <summary>
    /// At half size this comes to 32 pixels.
    /// </summary>
    private const float MarkerSize = 64;

    public SceneObject Markers()
    {
        editor.flagsPrefab = new Template("Flag marker", FlagMarker);
        // One centre lane and Outermost lanes to either side: an Outermost of 2 would give 5 dots.
        // The collection expression runs the query once, so the dots stored here are the same ones
        // that the canvas holds.
        editor.spawnPointsIndividual =
            [.. Enumerable.Range(0, 2 * SpawnLanes.Outermost + 1).Select(_ => LaneMarker().Get<UiRect>())];
        // Red is at index 0 and blue at index 1.
        editor.spawnPointsUI = [ZoneMarker(Teams.Red, Color.Hex(0xC93A32)), ZoneMarker(Teams.Blue, Color.Hex(0x3559C7))];
        // Lanes come before bases, so a base marker is drawn over a dot that it overlaps.
        return editor.flagsUIParent = MarkerCanvas("Canvas_Screen").Holding(
            editor.spawnPointsIndividual.Concat(editor.spawnPointsUI).Select(rect => rect.Node));
    }

    // The editor slips the direction bar in under the last child.
    private static SceneObject FlagMarker()
    {
        // The insets make rings: 64 across for the edge, 60 for the rim and 46 for the face, which
        // leaves 7 of rim showing. The rim gets no colour here; FlagUI receives it as mainCol.
        SceneObject marker = Element("", new UiGroup(), new Button()).Sized(MarkerSize, MarkerSize).Holding(
            Image("Edge", Icons.Disc).Colored(Theme.Text).Stretched(),
            Image("Rim", Icons.Disc).Stretched(2).As(out Picture rim),
            Image("Face", Icons.Disc).Colored(Theme.Ink).Stretched(9).As(out Picture face).Holding(
                HudText("", 32).Stretched().As(out Label name)));
        return marker.With(new FlagUI
        {
            _rect = marker.Get<UiRect>(),
            canvasGroup = marker.Get<UiGroup>(),
            mainCol = rim,
            fill = face,
            _name = name,
        });
    }

    // The editor slips the direction bar in between the disc and the name.
    private static UiRect ZoneMarker(string team, Color color) =>
        Element("Zone_" + team, new Button()).Sized(MarkerSize, MarkerSize).Holding(
            Image("Edge", Icons.Disc).Colored(Theme.Text).Stretched().Holding(
                Image("Face", Icons.Disc).Colored(color).Stretched(3)),
            HudText(team + " base", 28).At(Alignment.Center, 0, -MarkerSize).Wide(180).As(out Label name))
        .With(new ButtonFace { caption = name }).Get<UiRect>();

    /// <summary>
    /// An inset of 1.5 on each side leaves a dot 7 across in a dark ring.
    /// </summary>
    private static SceneObject LaneMarker() =>
        Image("Lane", Icons.Disc).Colored(Theme.Ink).Sized(10, 10).Holding(
            Image("Dot", Icons.Disc).Colored(Color.Cyan).Stretched(1.5f));
}
