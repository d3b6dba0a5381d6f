namespace Vornhald.Game;

public static class GameVersion
{
    /// <summary>The server browser offers only servers of this same version.</summary>
    public static string Text { get; } = typeof(GameVersion).Assembly.GetName().Version!.ToString(3);
}
