/*
 * Builds the clips that BodyAnimation plays on the masked and additive layers above the legs. Aims
 * and reloads are whole postures, of which a layer's mask lets through only the upper body or the
 * left arm. Those used on foot go through AtAnyLean, which blends them by "AimUp". The reloads
 * share the timetable in Reloading and begin and end in their aim, while the kicks and the
 * reaction are made by Jolt as offsets from rest.
 */
namespace Vornhald.Content;

/// <summary>What the upper body does over whatever the legs are doing: aiming, reloading, throwing and flinching.</summary>
internal static class Handling
{
    /// <summary>
    /// Gives leans of 0, 0.5 and 1. It must be at least 2, since AtAnyLean divides by one less.
    /// </summary>
    private const int Leans = 3;
    /// <summary>
    /// The aims ignore the time they are given, so this length does not alter the pose.
    /// </summary>
    private const float AimLength = 0.15f;
    /// <summary>
    /// Serves both as clip length and as the divisor that turns seconds into progress, so the two
    /// must stay the same constant.
    /// </summary>
    private const float LongReload = 2.4f;
    private const float ShortReload = 1.6f;

    private const string Chest = nameof(HumanBone.Chest);
    private const string Head = nameof(HumanBone.Head);

    /// <summary>
    /// Measured from the right fist, as Touching expects, so it follows the gun however that is
    /// held.
    /// </summary>
    private static readonly Vector3 Magazine = new(-0.02f, -0.03f, 0.15f);

    public static Motion RifleAim => AtAnyLean("Rifle", AimLength, (lean, _) => Holds.Rifle(lean));

    public static Motion PistolAim => AtAnyLean("Pistol", AimLength, (lean, _) => Holds.Pistol(lean));

    public static AnimationClip ProneAim => Posture.Clip("Rifle_Prone", AimLength, _ => Holds.Lying);

    /// <summary>
    /// Only the left arm shows, through the layer's mask. A transition in BodyAnimation names this
    /// state "Pistol_Prone", so the two must match.
    /// </summary>
    public static AnimationClip PronePistol => Posture.Clip("Pistol_Prone", AimLength, _ =>
        Holds.Lying.Touching(new(-0.035f, -0.035f, 0)));

    public static Motion RifleReload => AtAnyLean(BodyStates.ReloadingRifle, LongReload, (lean, seconds) =>
    {
        Posture aiming = Holds.Rifle(lean);
        // Carrying sets both hands, so it has to come before Touching, which measures from the
        // right hand.
        Posture lowered = (aiming with { Chest = aiming.Chest with { Y = 20 }, Head = new(24, -4, 0) })
            .Carrying(new(0.12f, -0.17f, 0.24f), new(-22, -32, -20));
        return Reloading(aiming, lowered, lowered.Touching(Magazine), new(-0.06f, -0.36f, 0.17f), seconds / LongReload);
    });

    public static Motion PistolReload => AtAnyLean(BodyStates.ReloadingPistol, ShortReload, (lean, seconds) =>
    {
        Posture aiming = Holds.Pistol(lean);
        Limb raised = aiming.RightHand with { Place = new(0.07f, -0.06f, 0.33f), Turn = Rotations.Euler(-35, -25, -20) };
        // The right hand is replaced first, because Touching places the left one relative to it.
        // This posture already has the hand at the magazine, so it is passed for both steps below.
        Posture lowered = (aiming with { Head = new(20, 0, 0), RightHand = raised }).Touching(new(-0.01f, -0.1f, -0.01f));
        return Reloading(aiming, lowered, lowered, new(-0.13f, -0.37f, 0.12f), seconds / ShortReload);
    });

    public static AnimationClip ProneReload => Posture.Clip(BodyStates.ReloadingProne, LongReload, seconds =>
    {
        Posture tipped = (Holds.Lying with { Head = new(26, -6, 0) })
            .Carrying(new(0.12f, -0.04f, 0.26f), new(-8, -18, -40), new(1, -0.8f, 0));
        // Carrying has just set a left elbow that points down, so this must follow it. The new
        // bend points mainly sideways, and Touching keeps it.
        tipped = tipped with { LeftHand = tipped.LeftHand with { Bend = new(-1, -0.4f, 0) } };
        return Reloading(Holds.Lying, tipped, tipped.Touching(Magazine), new(-0.2f, -0.19f, 0.04f), seconds / LongReload);
    });

    /// <summary>An overarm lob with the left hand, kept high so that it clears the ground from any stance.</summary>
    public static AnimationClip Throw => Posture.Clip(BodyStates.Throw, 0.7f, seconds => Posture.At(
        seconds,
        (0, LeftFist(-0.12f, -0.05f, 0.3f, new(-0.6f, -1, 0)), Ease.Smooth),
        (0.16f, LeftFist(-0.33f, 0.17f, 0.16f, new(-1, -0.8f, 0.2f)), Ease.In),
        (0.34f, LeftFist(-0.36f, 0.26f, -0.17f, new(-1, -0.3f, 0.6f)), Ease.Out),
        (0.45f, LeftFist(-0.22f, 0.53f, 0.15f, new(-1, 0, 0.5f)), Ease.In),
        (0.54f, LeftFist(-0.1f, 0.33f, 0.55f, new(-1, -0.5f, 0)), Ease.Linear),
        (0.7f, LeftFist(-0.03f, 0.18f, 0.56f, new(-0.6f, -1, 0)), Ease.Out)));

    // These turn the chest and not the arms, so that both hands stay on the weapon.
    public static AnimationClip RifleKick => Jolt(BodyStates.RifleKick, 0.22f, chest: new(-4, 3, 1.5f), head: new(3, -2, 0));

    public static AnimationClip PistolKick => Jolt(BodyStates.PistolKick, 0.2f, chest: new(-4.5f, 0, 0), head: new(3.5f, 0, 0));

    /// <summary>The game plays this at half weight.</summary>
    public static AnimationClip Reaction => Jolt(BodyStates.Reaction, 0.5f, chest: new(-22, -24, 12), head: new(36, -14, 12));

    /// <summary>
    /// Lean 1 belongs to the last clip. Its chest suits a spine bent by CrouchLean, so over an
    /// upright spine it aims upwards, and one blend covers both crouching and looking up. The clips
    /// are named by index, such as "Rifle_0".
    /// </summary>
    private static LinearBlend AtAnyLean(string name, float length, Func<float, float, Posture> postureAt) => new(
        "AimUp",
        [.. Enumerable.Range(0, Leans)
            .Select(i => Posture.Clip($"{name}_{i}", length, seconds => postureAt(i / (Leans - 1f), seconds)))]);

    private static Posture Reloading(Posture aiming, Posture lowered, Posture atMagazine, Vector3 pouch, float progress)
    {
        // The pouch is a hand place like any other and not measured from the right fist, unlike
        // Magazine.
        Posture atPouch = atMagazine with { LeftHand = Limb.Loose(pouch.X, pouch.Y, pouch.Z, new(-1, 0, -0.4f)) };
        // A quarter of the way down to the pouch, so the hand pauses beneath the gun and then
        // pushes the magazine home.
        Posture below = Posture.Lerp(atMagazine, atPouch, 0.25f);
        // Times are shares of the whole reload. Repeated postures are pauses: with 2.4 seconds,
        // the hand stays at the pouch from 0.91 to 1.10.
        return Posture.At(
            progress,
            (0, aiming, Ease.Smooth),
            (0.12f, lowered, Ease.Smooth),
            (0.22f, atMagazine, Ease.Smooth),
            (0.38f, atPouch, Ease.Smooth),
            (0.46f, atPouch, Ease.Smooth),
            (0.62f, below, Ease.Smooth),
            (0.67f, atMagazine, Ease.In),
            (0.73f, atMagazine, Ease.Smooth),
            (0.84f, lowered, Ease.Smooth),
            (1, aiming, Ease.Smooth));
    }

    /// <summary>
    /// The rest of the rifle posture only fills the other bones, which the left arm's mask hides.
    /// </summary>
    private static Posture LeftFist(float x, float y, float z, Vector3 elbow) =>
        Holds.Rifle(0) with { LeftHand = Limb.Loose(x, y, z, elbow) };

    /// <summary>
    /// Both ends are zero, so the additive layer leaves nothing behind on its return to "Steady".
    /// The head peaks after the chest: in a rifle kick at 0.066 against 0.044 seconds.
    /// </summary>
    private static AnimationClip Jolt(string name, float length, Vector3 chest, Vector3 head) => new(name, length, clip => clip
        .Turn(Chest, (0, Vector3.Zero), (length * 0.2f, chest, Ease.Out), (length, Vector3.Zero))
        .Turn(Head, (0, Vector3.Zero), (length * 0.3f, head, Ease.Out), (length, Vector3.Zero)));
}
