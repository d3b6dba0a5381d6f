namespace Vornhald.Game;

/// <summary>Where a bot is and what it is doing. It is also the only way that clients learn its team.</summary>
public readonly record struct BotTransformData(Vector3 Position, int Yaw, int Aim, string Team, bool Running, int Stance)
{
    public const int FieldCount = 6;

    /// <summary>The fields up to and including the running flag.</summary>
    public const int ThroughRunning = 5;

    public static bool TryParse(string text, out BotTransformData data) => Read(text, out data) == FieldCount;

    /// <summary>How many of the fields read, in order, before the first that does not.</summary>
    /// <remarks>A stance outside the three would index the hit volumes by stance, so it does not read.</remarks>
    public static int Read(string text, out BotTransformData data)
    {
        var fields = new Fields(text, '*');
        bool running = false;
        int stance = Stances.Standing, read = 0;
        if (fields.Next(out Vector3 position) & fields.Next(out int yaw) & fields.Next(out int aim) & fields.Next(out string team))
            read = 4;
        if (read == 4 && fields.Next(out ReadOnlySpan<char> runningText) && bool.TryParse(runningText, out running))
            read = ThroughRunning;
        if (read == ThroughRunning && fields.Next(out stance) && Stances.IsKnown(stance))
            read = FieldCount;
        data = new BotTransformData(position, yaw, aim, team, running, stance);
        return read;
    }

    public override string ToString() => $"{VectorText.Short(Position, 1)}*{Yaw}*{Aim}*{Team}*{Running}*{Stance}";
}
