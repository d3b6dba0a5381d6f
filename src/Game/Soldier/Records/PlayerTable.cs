namespace Vornhald.Game;

/// <summary>What a newcomer is told of one player who was there before him.</summary>
public readonly record struct PlayerTableLine(
    string ObjectName, string DisplayName, bool Ready, int Health, int Kills, int Deaths, string Team, string Class)
{
    /// <summary>A display name without the characters that chat commands and this table give a meaning.</summary>
    public static string CleanName(string name) => name.Replace("/", "").Replace("*", "").Tamed(StrangersText.LongestName);

    public static bool TryParse(string text, out PlayerTableLine line)
    {
        var fields = new Fields(text, '*');
        bool valid = fields.Next(out string objectName) & fields.Next(out string displayName) & fields.Next(out string ready)
            & fields.Next(out int health) & fields.Next(out int kills) & fields.Next(out int deaths)
            & fields.Next(out string team) & fields.Next(out string className);
        line = new PlayerTableLine(objectName, CleanName(displayName), ready == "true", health, kills, deaths, team, className);
        return valid && health <= Combatant.FullHealth && Teams.IsKnown(team) && Classes.IsKnown(className);
    }

    public override string ToString() =>
        $"{ObjectName}*{DisplayName}*{(Ready ? "true" : "false")}*{Health}*{Kills}*{Deaths}*{Team}*{Class}\n";
}
