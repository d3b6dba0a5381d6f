/*
 * ToString writes eight settings between asterisks and the flags on a second line; TryParse splits
 * at the line break first, since the flags' line holds asterisks too, then reads the settings in
 * that same order.
 */
namespace Vornhald.Game;

/// <summary>The settings that bring a joining client up to date, and on a second line the flags' fills.</summary>
public readonly record struct MatchData(
    GameManager.MatchType Type,
    int Minutes,
    int MaxScore,
    bool FriendlyFire,
    int MaxPing,
    bool AllowVotekick,
    bool MapDestruction,
    int SyncRate,
    FlagFills Flags)
{
    public static bool TryParse(string text, out MatchData data)
    {
        var lines = new Fields(text, '\n');
        lines.Next(out ReadOnlySpan<char> settings);
        lines.Next(out string flags);

        var fields = new Fields(settings, '*');
        // The single & reads on past a bad field, so every variable is set and later fields keep
        // their places: "x" for the minutes gives 0 and a false result.
        bool valid = fields.Next(out string type) & fields.Next(out int minutes) & fields.Next(out int maxScore)
            & fields.Next(out string friendlyFire) & fields.Next(out int maxPing) & fields.Next(out string votekick)
            & fields.Next(out string destruction) & fields.Next(out int syncRate);

        // Unknown words do not fail the parse: another type becomes a team match, and "Enabled"
        // reads as off.
        data = new MatchData(
            type == nameof(GameManager.MatchType.conquest) ? GameManager.MatchType.conquest : GameManager.MatchType.teamMatch,
            minutes, maxScore, friendlyFire == "enabled", maxPing, votekick == "true", destruction == "enabled", syncRate,
            new FlagFills(flags));
        return valid && syncRate >= 1;
    }

    public override string ToString() => string.Join(
        '*', Type, Minutes.ToText(), MaxScore.ToText(), Switch(FriendlyFire), MaxPing.ToText(), AllowVotekick ? "true" : "false",
        Switch(MapDestruction), SyncRate.ToText()) + "\n" + Flags.Text;

    private static string Switch(bool on) => on ? "enabled" : "disabled";
}
