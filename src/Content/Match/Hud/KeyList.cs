/*
 * Lists the keys and what they do in three tables, and lays them out in two ways. Strip takes the
 * first entries of two tables for a single line, and Card shows all three under headings in two
 * columns. Both are limited to play without touch by ShownFor.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>What the keys do. Players on a touch screen see none of it.</summary>
internal static class KeyList
{
    /// <summary>
    /// The order counts: Strip shows the first two entries, so a new key put in front changes the
    /// short line too.
    /// </summary>
    private static readonly (string Key, string Does)[] Moving =
        [("WASD", "Move"), ("Shift", "Sprint"), ("Space", "Jump"), ("Ctrl", "Crouch, lie down")];

    /// <summary>
    /// Strip takes the first four of these, up to the grenade. The last two appear on the card
    /// alone.
    /// </summary>
    private static readonly (string Key, string Does)[] Fighting =
        [("LMB", "Fire"), ("RMB", "Aim"), ("R", "Reload"), ("G", "Grenade"), ("Tab", "Switch weapon"), ("F", "Pick up")];

    private static readonly (string Key, string Does)[] Others =
    [
        ("B", "Scoreboard"), ("M", "Zoom the map"), ("Enter", "Chat"), ("Alt", "Hold for the pointer"), ("Esc", "Menu"),
        ("F11", "Full screen"),
    ];

    /// <summary>One line with what a newcomer needs first.</summary>
    public static SceneObject Strip() =>
        MatchHud.Backed(Row("First keys", Moving[..2].Concat(Fighting[..4]).Append(("Esc", "All keys")).Select(Hint)))
            .Spaced(12).Padded(6, 2.5f).High(20).Fitted().With(new ShownFor { Touch = false });

    /// <summary>
    /// The left column holds twelve elements, ten keys and two headings, each entry 15 high with 5
    /// between. Further entries need a taller card than 268.
    /// </summary>
    public static SceneObject Card() =>
        Panel("Keys",
            Row("Columns",
                Column("Left", [.. Listing("Fighting", Fighting), .. Listing("Moving", Moving)]).Spaced(5).Flexible(),
                Column("Right", Listing("The rest", Others)).Spaced(5).Flexible()).Stretched(Theme.Margin, 6, 8, 0))
        .Colored(Theme.Panel.WithAlpha(1)).Sized(340, 268).With(new ShownFor { Touch = false });

    private static SceneObject Hint((string Key, string Does) entry) =>
        Row("Hint", KeyCap(entry.Key), Body(entry.Does, Theme.SmallSize).Fitted()).Spaced(5).Fitted();

    /// <summary>
    /// The heading is prepended after the entries are made, so it comes first in the sequence that
    /// the column receives.
    /// </summary>
    private static IEnumerable<SceneObject> Listing(string heading, (string Key, string Does)[] entries) => entries
        .Select(entry => Element("Entry").High(15).Holding(
            KeyCap(entry.Key).At(Alignment.Left),
            Body(entry.Does, 11).Stretched(50, 0, 0, 0)))
        .Prepend(Section(heading));
}
