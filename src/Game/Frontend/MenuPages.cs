/*
 * Numbers the menu's pages so that code can name the one to open; each value must match that
 * page's place in the menus, or the wrong page opens.
 */
namespace Vornhald.Game;

/// <summary>Indices into <see cref="MenuControl.menus"/>.</summary>
public static class MenuPages
{
    public const int Main = 0;
    public const int MatchSetup = 1;
    public const int JoinByAddress = 2;
    public const int Loadouts = 3;
    public const int ControlSettings = 4;
    public const int GraphicsSettings = 5;
    public const int SoundAndHudSettings = 6;
    public const int TouchLayout = 7;
    public const int Servers = 8;
    public const int About = 9;
    public const int CommunityMaps = 10;
}
