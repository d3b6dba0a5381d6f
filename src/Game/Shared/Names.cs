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

public static class Classes
{
    public const string Assault = "assault";
    public const string Medic = "medic";
    public const string Support = "support";
    public const string Scout = "scout";

    public static IReadOnlyList<string> All { get; } = [Assault, Medic, Support, Scout];

    public static bool IsKnown(string name) => All.Contains(name);

    /// <summary>Lights the icon of the button that has the class in its name, and dims the others.</summary>
    public static void Highlight(IEnumerable<SceneObject> buttons, string chosen)
    {
        foreach (SceneObject button in buttons)
            button.Get<ButtonFace>().picture!.Color =
                Color.White * (button.Name.Contains(chosen, StringComparison.OrdinalIgnoreCase) ? 0.9f : 0.5f);
    }
}

/// <summary>Stances are numbers that rules do sums with: the higher, the lower to the ground.</summary>
public static class Stances
{
    public const int Standing = 0;
    public const int Crouching = 1;
    public const int Prone = 2;

    public static bool IsKnown(int stance) => stance is >= Standing and <= Prone;
}

/// <summary>Indices into the weapon arrays of the game's library.</summary>
public static class WeaponIds
{
    public const int None = -1;
    public const int P38 = 0;
    public const int Garand = 1;
    public const int MP40 = 2;
    public const int Kar98k = 3;
    public const int STG44 = 4;
    public const int MG42 = 5;

    /// <summary>Not a weapon: marks a blast in the kill feed.</summary>
    public const int Explosion = 69;

    public static bool IsWeapon(int id) => id is >= P38 and <= MG42;
}

public static class SceneNames
{
    public const string LaunchGate = "BeforeMenu";
    public const string Menu = "Menu";
    public const string Match = "Match";
    public const string Editor = "Editor";
}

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
