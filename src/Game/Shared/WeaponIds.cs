namespace Vornhald.Game;

/// <summary>
/// Indices into the weapon arrays of the game's library, which are as long as the content's list of guns. Only the
/// weapons that a rule names have a name here.
/// </summary>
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

    /// <param name="weapons">How many there are: the length of the library's lists.</param>
    public static bool IsWeapon(int id, int weapons) => id >= 0 && id < weapons;
}
