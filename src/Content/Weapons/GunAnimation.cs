/*
 * Turns drills into animation clips and arranges them in two layers. The first moves the gun's
 * parts, hands and arms through idle, firing and reloading; the second moves only the rig between
 * hip and eye, so both can play at once. Clips hold changes from rest, so RestOf and Arm.Behind
 * must give the same poses here as in FirstPersonGun.
 */
namespace Vornhald.Content;

/// <summary>Bakes a gun's drills into the states of its first-person model.</summary>
internal static class GunAnimation
{
    /// <summary>The object that carries gun and arms between the hip and the eye.</summary>
    public const string Rig = "Rig";

    private const float BreathSeconds = 3.6f;
    private const float RaiseSeconds = 0.12f;

    /// <summary>
    /// With no paths or holds, it keeps parts and hands at rest for the whole Idle clip.
    /// </summary>
    private static readonly Drill Still = new(1);

    public static string HandName(Fist hand) => hand.IsLeft ? "VornSoldier_Hand_Left" : "VornSoldier_Hand_Right";

    public static string ArmName(Fist hand) => hand.IsLeft ? "VornSoldier_Arm_Left" : "VornSoldier_Arm_Right";

    public static Offset RestOf(Fist hand) => new(hand.Rest.Position * Gun.Millimetre, Rotations.Euler(hand.Rest.Euler));

    /// <summary>
    /// Empty has no Next, so its last pose stays. The idle name must equal the one that Clip
    /// composes, or the other states would not find their way back.
    /// </summary>
    public static AnimatorDefinition Define(Gun gun)
    {
        string idle = $"{gun.Model}_Idle";
        List<AnimatorState> states =
        [
            new(Clip(gun, "Idle", Still)),
            new(Clip(gun, "Shoot", gun.Shoot)) { Next = idle },
            new(Clip(gun, "Empty", gun.Empty ?? gun.Shoot)),
            new(Clip(gun, "Reload", gun.Reload)) { Next = idle },
        ];
        if (gun.BoltAction is { } cycle)
            states.Add(new AnimatorState(Clip(gun, "Bolt_Action", cycle)) { Next = idle });

        var carry = new AnimatorLayer(
            new AnimatorState(AtHip(gun)) { Loops = true, Transitions = [new("Aiming", true, "Aimed", RaiseSeconds)] },
            new AnimatorState("Aimed") { Transitions = [new("Aiming", false, "Hip", RaiseSeconds)] });
        return new AnimatorDefinition(new AnimatorLayer([.. states]), carry);
    }

    /// <summary>
    /// One breath fills the clip, so its end meets its start. After 0.9 seconds the gun is 2 mm up
    /// and pitched by -2 degrees, against -1.8 at the start.
    /// </summary>
    private static AnimationClip AtHip(Gun gun) => new("Hip", BreathSeconds, clip => clip.Bake(Rig, seconds =>
    {
        (float sin, float cos) = MathF.SinCos(seconds / BreathSeconds * MathF.Tau);
        return new Offset((gun.HipShift + new Vector3(0, 2 * sin, 0)) * Gun.Millimetre, Rotations.Euler(0.2f * cos - 2, -4, 0));
    }), framesPerSecond: 10);

    private static AnimationClip Clip(Gun gun, string state, Drill drill) => new($"{gun.Model}_{state}", drill.Seconds, clip =>
    {
        // Parts that the drill does not mention are baked too, with no offset.
        foreach (string part in gun.Parts.Select(part => part.Name).Append(GunPart.Whole))
            clip.Bake(part, seconds => drill.OffsetOf(part, 100 * seconds / drill.Seconds));

        foreach (Fist hand in (Fist[])[gun.Left, gun.Right])
        {
            Offset rest = RestOf(hand);
            // Hand and arm are baked together because the arm follows from the hand's pose;
            // results must keep the order of the names.
            clip.Bake([HandName(hand), ArmName(hand)], seconds =>
            {
                Offset pose = drill.PoseOf(hand, gun, 100 * seconds / drill.Seconds);
                return [Change(rest, pose), Change(Arm.Behind(hand, rest), Arm.Behind(hand, pose))];
            });
        }
    });

    /// <summary>
    /// The turn is taken in the resting object's own frame, so from.Rotation times the result gives
    /// to.Rotation again.
    /// </summary>
    private static Offset Change(Offset from, Offset to) => new(to.Position - from.Position, from.Rotation.Inverted * to.Rotation);
}
