namespace Vornhald.Game;

/// <summary>The soldier classes. Loadouts are stored under these names.</summary>
public static partial class Classes
{
    public const string Assault = "assault";
    public const string Medic = "medic";
    public const string Support = "support";
    public const string Scout = "scout";

    public static IReadOnlyList<string> All { get; } = [Assault, Medic, Support, Scout];

    public static bool IsKnown(string name) => All.Contains(name);
}
