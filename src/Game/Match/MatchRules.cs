namespace Vornhald.Game;

/// <summary>The sums behind teams, classes and flags.</summary>
public static class MatchRules
{
    /// <summary>Seconds between capture ticks, which every peer runs for itself.</summary>
    public const float CaptureTick = 1;

    /// <summary>One soldier alone takes a neutral flag in this many ticks.</summary>
    public const int CaptureTicks = 30;

    /// <summary>A flag's fill after one tick. It moves by the larger side's whole head count, not by its lead.</summary>
    public static float CaptureStep(float fill, int blue, int red)
    {
        fill += (float)(blue > red ? blue : red > blue ? -red : 0) / CaptureTicks;

        // As many steps of one soldier as there are ticks must make a whole.
        return MathF.Abs(fill) > 0.9999f ? MathF.Sign(fill) : fill;
    }

    /// <summary>A contested flag pays those near it on every other step of one soldier.</summary>
    public static bool PaysForCapture(float fill) => MathF.Abs(fill) < 1 && (MathF.Abs(fill) * CaptureTicks).Rounded() % 2 == 0;

    /// <summary>Whether one more may carry the machine gun.</summary>
    public static bool HasRoomForSupport(int supports, int players) => supports <= Math.Max(2, (players * 0.2f).Rounded());

    /// <summary>The side with fewer members, or null on a tie.</summary>
    public static string? SmallerTeam(int blue, int red) => blue < red ? Teams.Blue : red < blue ? Teams.Red : null;

    /// <summary>The word over the result; none for somebody who never took a side.</summary>
    public static string? Verdict(string team, int blue, int red)
    {
        if (blue == red)
            return "Draw";
        if (team == Teams.Lobby)
            return null;
        return team == (blue > red ? Teams.Blue : Teams.Red) ? "Victory" : "Defeat";
    }
}
