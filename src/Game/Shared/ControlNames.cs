namespace Vornhald.Game;

/// <summary>The named axes and buttons, fed by the on-screen controls and by their keys.</summary>
public static class ControlNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Fire = "Q";
    public const string Aim = "E";
    public const string Reload = "R";
    public const string Grenade = "G";
    public const string PickUp = "F";
    public const string SwitchWeapon = "Tab";
    public const string Sprint = "LeftShift";
    public const string Jump = "Jump";
    public const string Stance = "LeftCtrl";
    public const string MapZoom = "M";
}
