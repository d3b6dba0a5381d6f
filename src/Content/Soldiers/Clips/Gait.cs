namespace Vornhald.Content;

/// <summary>A way of getting along on two feet, worked out so that a foot on the ground stays where it is.</summary>
/// <param name="Speed">In metres a second.</param>
/// <param name="Strides">How many times each foot falls in one clip.</param>
/// <param name="Contact">The metres that the body travels over a planted foot.</param>
/// <param name="Lift">How high a swinging foot rises.</param>
/// <param name="Bounce">How far the pelvis sinks over a planted foot and rises between two.</param>
internal sealed record Gait(float Speed, int Strides, float Contact, float Lift, float Bounce)
{
    /// <summary>The game fades out of a state over a tenth of its length, so clips hold several strides.</summary>
    public const float ClipLength = 2;

    private const float FootSpread = 0.085f;

    // The shoulders of a man who aims are turned to the right already, so his hips cannot go far to the left.
    private const float LeftmostHips = -28;
    private const float RightmostHips = 45;

    // The share of a stride that a foot spends on the ground.
    private float Duty => Contact / (Speed * ClipLength / Strides);

    /// <summary>1 when the left foot is farthest ahead, and -1 for the right.</summary>
    public float Swing(float seconds) => float.CosPi(2 * (PhaseAt(seconds) + 0.08f));

    /// <summary>Sets a posture's legs going in a direction or, given none, stepping on the spot.</summary>
    public Posture Stride(Posture posture, Vector3 travel, float seconds)
    {
        float heading = float.RadiansToDegrees(MathF.Atan2(travel.X, travel.Z));
        bool backwards = travel.Z < -0.1f;
        float facing = Math.Clamp(0.7f * Rotations.Delta(backwards ? 180 : 0, heading), LeftmostHips, RightmostHips);
        float phase = PhaseAt(seconds), swing = Swing(seconds) * travel.Z;
        Vector3 spread = Rotations.Euler(0, facing, 0) * Vector3.Right * FootSpread;
        Vector3 middle = posture.Pelvis.Flat - Vector3.Forward * 0.06f;
        return posture with
        {
            Pelvis = posture.Pelvis - Vector3.Up * (Bounce * float.CosPi(4 * (phase - Duty / 2))),
            Hips = new(posture.Hips.X, facing + 9 * swing, 0),
            LeftFoot = Foot(middle - spread, travel, facing - 4, phase),
            RightFoot = Foot(middle + spread, travel, facing + 4, (phase + 0.5f) % 1),
        };
    }

    private float PhaseAt(float seconds) => seconds / ClipLength * Strides % 1;

    private Limb Foot(Vector3 home, Vector3 travel, float yaw, float phase)
    {
        // Going forward a foot lands on its heel and leaves from its toe; going back it is the other way round.
        float forwards = Blend.Clamp01(0.5f + travel.Z);
        float landing = Blend.Lerp(30, -10, forwards), leaving = Blend.Lerp(0, 42, forwards);
        if (phase < Duty)
        {
            float rolled = phase / Duty;
            float pitch = landing * Blend.Smooth(0.35f, 0, rolled) + leaving * Blend.Fraction(0.5f, 1, rolled);
            return Limb.Planted(home + travel * (Contact * (0.5f - rolled)), yaw, pitch);
        }

        // It trails on after leaving the ground, and is already drawing back as it lands.
        float swung = (phase - Duty) / (1 - Duty), rest = 1 - swung;
        float drift = Speed * 0.36f * swung * rest * (0.55f * swung - rest);
        float along = Contact * (Blend.Smooth(0, 1, swung) - 0.5f) + drift;
        float height = Lift * Blend.Lerp(0.6f, 1, forwards) * float.SinPi(MathF.Pow(swung, Blend.Lerp(1.1f, 0.8f, forwards)));
        float dangle = 130 * Lift * forwards * float.SinPi(Blend.Clamp01(swung * 1.4f));
        return Limb.Planted(home + travel * along + Vector3.Up * height, yaw, Blend.Lerp(leaving, landing, swung) + dangle);
    }
}
