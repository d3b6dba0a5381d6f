/*
 * Picks the death clip by stance first, then speed, then direction, so prone soldiers ignore both
 * vectors.
 */
namespace Vornhald.Game;

/// <summary>How a soldier falls.</summary>
public static class DeathClips
{
    /// <summary>Both vectors are in the soldier's own frame.</summary>
    public static string Choose(int stance, Vector3 velocity, Vector3 towardsKiller)
    {
        if (stance == Stances.Prone)
            return BodyStates.DeathProne;
        if (velocity.LengthSquared() <= 4 * 4)
            return towardsKiller.AngleTo(Vector3.Forward) < 90 ? BodyStates.DeathFront : BodyStates.DeathBack;

        // Dividing yaw by 92 sorts it into quarters: 180 gives 1.96, so 2; 270 gives 2.93, so 3.
        return (Rotations.Look(velocity).ToEuler().Y / 92).Rounded() switch
        {
            2 => BodyStates.DeathMovingBack,
            3 => BodyStates.DeathMovingLeft,
            _ => BodyStates.DeathMovingFront,
        };
    }
}
