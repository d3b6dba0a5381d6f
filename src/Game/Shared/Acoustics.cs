namespace Vornhald.Game;

public static class Acoustics
{
    private const float SpeedOfSound = 343;

    /// <summary>The seconds that a sound takes to cover a distance, at most ten.</summary>
    public static float Delay(float distance) => Math.Clamp(distance / SpeedOfSound, 0, 10);
}
