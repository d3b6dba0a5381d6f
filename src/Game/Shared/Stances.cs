namespace Vornhald.Game;

/// <summary>Stances are numbers that rules do sums with: the higher, the lower to the ground.</summary>
public static class Stances
{
    public const int Standing = 0;
    public const int Crouching = 1;
    public const int Prone = 2;

    public static bool IsKnown(int stance) => stance is >= Standing and <= Prone;
}
