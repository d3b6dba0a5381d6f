namespace Vornhald.Game;

/// <summary>Red wears German equipment and Blue British. Teams travel as text, so they are kept as text.</summary>
public static class Teams
{
    public const string Red = "Red";
    public const string Blue = "Blue";

    /// <summary>Not on a side yet.</summary>
    public const string Lobby = "Lobby";

    public static bool IsKnown(string team) => team is Red or Blue or Lobby;
}
