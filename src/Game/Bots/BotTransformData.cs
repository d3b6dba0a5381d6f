namespace Vornhald.Game;

/// <summary>Where a bot is and what it is doing. It is also the only way that clients learn its team.</summary>
public readonly record struct BotTransformData(Vector3 Position, int Yaw, int Aim, string Team, bool Running, int Stance)
{
    public static bool TryParse(string text, out BotTransformData data)
    {
        var fields = new Fields(text, '*');
        bool valid = fields.Next(out Vector3 position) & fields.Next(out int yaw) & fields.Next(out int aim)
            & fields.Next(out ReadOnlySpan<char> team)
            & fields.Next(out ReadOnlySpan<char> runningText) & bool.TryParse(runningText, out bool running)
            & fields.Next(out int stance);
        data = new BotTransformData(position, yaw, aim, team is Teams.Red ? Teams.Red : Teams.Blue, running, stance);
        return valid && team is Teams.Red or Teams.Blue && Stances.IsKnown(stance);
    }

    public override string ToString() => $"{VectorText.Short(Position, 1)}*{Yaw}*{Aim}*{Team}*{Running}*{Stance}";
}
