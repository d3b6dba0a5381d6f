/*
 * Keeps scene names as compile-time constants; only LaunchGate's text, "BeforeMenu", differs from
 * its identifier.
 */
namespace Vornhald.Game;

public static class SceneNames
{
    public const string LaunchGate = "BeforeMenu";
    public const string Menu = "Menu";
    public const string Match = "Match";
    public const string Editor = "Editor";
}
