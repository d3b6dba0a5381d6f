namespace Vornhald.Game;

/// <summary>One thing that a line of a map's text says.</summary>
public abstract record MapEntry
{
    private MapEntry()
    {
    }

    /// <summary>The line, without its end.</summary>
    public abstract string ToLine();

    private static string Vectors(params Vector3[] vectors) =>
        string.Join(':', vectors.Select(vector => VectorText.Fixed(vector, "0.00")));

    /// <summary>Above 0: at 0 there is no ground, and below it the combat area has no inside.</summary>
    public sealed record TerrainSize(float Value) : MapEntry
    {
        public const string Key = "terrain size";

        public override string ToLine() => $"{Key}: {Value.ToText("0.0")}";

        internal static TerrainSize? Parse(Fields values) => values.Next(out float size) && size > 0 ? new(size) : null;
    }

    public sealed record TerrainHeight(float Value) : MapEntry
    {
        public const string Key = "terrain height";

        public override string ToLine() => $"{Key}: {Value.ToText("0.0")}";

        internal static TerrainHeight? Parse(Fields values) => values.Next(out float height) ? new(height) : null;
    }

    /// <summary>A match places its terrain on reading this, with the size and height that came before it.</summary>
    public sealed record TerrainLevel(float Value) : MapEntry
    {
        public const string Key = "terrain level";

        public override string ToLine() => $"{Key}: {Value.ToText("0.0")}";

        internal static TerrainLevel? Parse(Fields values) => values.Next(out float level) ? new(level) : null;
    }

    public sealed record CloudCoverage(float Value) : MapEntry
    {
        public const string Key = "cloud coverage";

        public override string ToLine() => $"{Key}: {Value.ToText("0.00")}";

        internal static CloudCoverage? Parse(Fields values) => values.Next(out float coverage) ? new(coverage) : null;
    }

    public sealed record CloudSoftness(float Value) : MapEntry
    {
        public const string Key = "cloud softness";

        public override string ToLine() => $"{Key}: {Value.ToText("0.00")}";

        internal static CloudSoftness? Parse(Fields values) => values.Next(out float softness) ? new(softness) : null;
    }

    public sealed record Weather(GameManager.WeatherCondition Value) : MapEntry
    {
        public const string Key = "weather condition:";

        public override string ToLine() => $"{Key} {Value}";

        internal static Weather? Parse(Fields values) => Named<GameManager.WeatherCondition>(values) is { } value ? new(value) : null;
    }

    public sealed record Ground(GameManager.TerrainCondition Value) : MapEntry
    {
        public const string Key = "terrain condition:";

        public override string ToLine() => $"{Key} {Value}";

        internal static Ground? Parse(Fields values) => Named<GameManager.TerrainCondition>(values) is { } value ? new(value) : null;
    }

    public sealed record Flag(string Name, Vector3 Position, Vector3 Euler) : MapEntry
    {
        public const string Prefix = "Flag_";

        /// <summary>
        /// Far beyond any real name. A match raises no flag with a longer one, since every flag is named in every score
        /// tick, which has to fit one message; the editor, which only moves its own flags, reads on past it.
        /// </summary>
        public const int LongestName = 128;

        /// <summary>Whether this moves the editor's flag of that name. The start of the name is enough.</summary>
        public bool Moves(string flag) => Name.StartsWith(flag, StringComparison.Ordinal);

        public override string ToLine() => $"{Prefix}{Name}: {Vectors(Position, Euler)}";

        internal static Flag? Parse(string key, Fields values) =>
            key.Length >= Prefix.Length
            && values.Next(out Vector3 position) && values.Next(out Vector3 euler)
                ? new(key[Prefix.Length..], position, euler)
                : null;
    }

    /// <summary>A side's spawn zone. The scale's x is how far its lanes spread.</summary>
    public sealed record Zone(string Name, Vector3 Position, Vector3 Euler, Vector3 Scale) : MapEntry
    {
        public const string Prefix = "SpawnPoint_";

        /// <summary>Whether this moves the scene's zone of that name. The start of the name is enough.</summary>
        public bool Moves(string zone) => Name.StartsWith(zone, StringComparison.Ordinal);

        public override string ToLine() => $"{Prefix}{Name}: {Vectors(Position, Euler, Scale)}";

        internal static Zone? Parse(string key, Fields values) =>
            key.Split(Prefix, 2) is [_, string name]
            && values.Next(out Vector3 position) && values.Next(out Vector3 euler) && values.Next(out Vector3 scale)
                ? new(name, position, euler, scale)
                : null;
    }

    /// <summary>A map object. <see cref="MapObjectName"/> takes its name apart.</summary>
    public sealed record Placed(string Name, Vector3 Position, Vector3 Euler, Vector3 Scale) : MapEntry
    {
        public override string ToLine() => $"{Name}: {Vectors(Position, Euler, Scale)}";

        internal static Placed? Parse(string key, Fields values) =>
            MapObjectName.TryParse(key, out _)
            && values.Next(out Vector3 position) && values.Next(out Vector3 euler) && values.Next(out Vector3 scale)
                ? new(key, position, euler, scale)
                : null;
    }

    // Enum.TryParse alone would also take numbers and lists.
    private static T? Named<T>(Fields values)
        where T : struct, Enum
    {
        values.Next(out string text);
        string name = text.Replace(" ", "", StringComparison.Ordinal);
        return Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name) : null;
    }
}
