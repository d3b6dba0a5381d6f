/*
 * Defines the motion laid over the first-person view: animator tables for the weapons' parent and
 * the view camera, and the arm that throws. The Running parameter switches both tables between
 * rest and running, while one-shot states return to Idle by themselves. No transition in the
 * tables leads into those one-shots, so they have to be started by name. Looping clips are built
 * from Wave, and they join up because each period fits a whole number of times into its clip.
 */
namespace Vornhald.Content;

/// <summary>What moves in front of the player's eyes, whichever weapon is in hand.</summary>
public static class ViewModel
{
    private const string Self = ClipWriter.Self;
    private const string Idle = "Idle";
    /// <summary>
    /// A parameter, not a state: true leads out of Idle and false leads back.
    /// </summary>
    private const string Running = "Running";

    /// <summary>Two steps at a walk.</summary>
    private const float StrideSeconds = 1;

    private static readonly Mesh ThrowingArm = new("Throwing arm", () =>
    {
        var hand = new Fist(70, 90, default) { IsLeft = true };
        // The wrist goes to the origin before the turn, so the hand bends at that joint.
        Shape open = hand.Model().Moved(-hand.Wrist).Turned(0, 0, 70);
        // The shift comes last, after scaling and both half turns, so 0.62 is in final units. It
        // moves the origin, about which the object turns, along the arm.
        return (open + Arm.Model()).Scaled(1.25f).Turned(0, 180, 0).Turned(0, 0, 180).Moved(0, 0, -0.62f);
    });

    /// <summary>For the weapons' parent.</summary>
    public static AnimatorDefinition Holder { get; } = new(
        new AnimatorState(Idle) { Transitions = [new(Running, true, "WeaponRun", 0.2f)] },
        new AnimatorState("WeaponRun", new LinearBlend("RunReload", Sprint(new(10, -32, 16)), Sprint(new(3, -7, 4))))
        {
            // Both clips have the same length and waves and differ only in the angles they swing
            // about, so they stay in step at any RunReload value.
            Loops = true,
            SpeedParameter = "Speed",
            Transitions = [new(Running, false, Idle)],
        },
        new AnimatorState(Pullout("WeaponPullout", 0.4f)) { Next = Idle, NextFadeSeconds = 0 },
        new AnimatorState(Pullout("WeaponPulloutSlow", 0.9f)) { Next = Idle, NextFadeSeconds = 0 });

    /// <summary>For the view camera's own object, below the view point.</summary>
    public static AnimatorDefinition Camera { get; } = new(
        new AnimatorLayer(
        [
            new AnimatorState(Idle) { Transitions = [new(Running, true, "Cam_Run", 0.25f)] },
            new AnimatorState(RunningBob()) { Loops = true, Transitions = [new(Running, false, Idle, 0.2f)] },
            Once("Cam_Get_Up", 0.5f, (0.3f, 2, 0, -1.5f), (0.7f, -0.5f, 0, 0.4f)),
            Once("Cam_Go_Prone", 0.7f, (0.35f, 5, 0, 3), (0.6f, -1, 0, -1), (0.8f, 0.4f, 0, 0.3f)),
            .. WeaponTemplates.Guns.SelectMany(Handling),
        ]),
        new AnimatorLayer(new AnimatorState(Shake()) { Loops = true }) { Weight = 0, Additive = true },
        new AnimatorLayer(new AnimatorState(Breathing()) { Loops = true, SpeedParameter = "IdleSpeed" }) { Additive = true });

    /// <summary>
    /// The arm that throws, for a child of the weapon camera. It turns at the shoulder: from overhead, through the view,
    /// to hanging below it.
    /// </summary>
    public static SceneObject Thrower() => BeforeTheEyes(new SceneObject("Thrower_Hand_Left")
    {
        Active = false,
        LocalPosition = new Vector3(-0.4f, -0.22f, 0.05f),
        LocalEuler = new Vector3(250, 20, 0),
        Components = [new MeshRenderer(ThrowingArm, Uniform.British)],
    });

    /// <summary>
    /// Call it once the tree is complete: children added later keep their own layer and shadows. It
    /// returns the root so that it can wrap an initializer.
    /// </summary>
    internal static SceneObject BeforeTheEyes(SceneObject root)
    {
        foreach (SceneObject member in root.Tree())
            member.Layer = Layers.ViewModel;
        foreach (Renderer renderer in root.GetAllBelow<Renderer>())
            renderer.Shadows = ShadowMode.None;
        return root;
    }

    /// <summary>
    /// Starts at 0 and reaches 1 after a quarter of the period. A loop closes without a jump only
    /// if its length is a whole number of periods; a constant added to the time does no harm.
    /// </summary>
    private static float Wave(float seconds, float period) => MathF.Sin(seconds / period * MathF.Tau);

    /// <summary>
    /// Rises from below, passes slightly beyond the rest pose and settles. Over 0.4 seconds the
    /// overshoot falls at 0.3 for the move and 0.32 for the turn. Ending on zero lets the state cut
    /// to Idle without a fade.
    /// </summary>
    private static AnimationClip Pullout(string name, float seconds) => new(name, seconds, clip => clip
        .Move(Self, (0, 0.05f, -0.4f, -0.15f), (seconds * 0.75f, 0, 0.008f, 0, Ease.Out), (seconds, 0, 0, 0))
        .Turn(Self, (0, 35, -20, 25), (seconds * 0.8f, -1.5f, 0, -2, Ease.Out), (seconds, 0, 0, 0)));

    /// <summary>
    /// Sways once in the two steps and bobs once in each. The turn runs 0.1 seconds ahead of the
    /// move, so at time 0 the X angle is already about 1.43 degrees past its base.
    /// </summary>
    private static AnimationClip Sprint(Vector3 angles) => new("WeaponRun", StrideSeconds, clip => clip
        .Move(Self, t => new Vector3(0.035f * Wave(t, StrideSeconds), 0.012f * Wave(t, StrideSeconds / 2), 0))
        .Turn(Self, t => angles + new Vector3(1.5f * Wave(t + 0.1f, StrideSeconds / 2), 4 * Wave(t + 0.1f, StrideSeconds), 0)));

    private static AnimationClip RunningBob()
    {
        // Two steps in about 0.67 seconds. The camera's running state has no speed parameter, so
        // this pace is fixed; the weapon's clip matches it when played at 1.5 times its speed.
        const float Stride = StrideSeconds / 1.5f;
        return new AnimationClip("Cam_Run", Stride, clip => clip
            .Move(Self, t => new Vector3(0.012f * Wave(t, Stride), 0.022f * Wave(t, Stride / 2), 0))
            .Turn(Self, t => new Vector3(0.2f * Wave(t, Stride / 2), 0, 0.35f * Wave(t, Stride))));
    }

    // Breathing only rolls the view, so wherever aiming stops it, the centre is still where the shot goes.
    private static AnimationClip Breathing() =>
        new("Cam_Breathe", 5, clip => clip.Turn(Self, t => new Vector3(0, 0, 0.15f * Wave(t, 5))), framesPerSecond: 10);

    /// <summary>
    /// The rates 11, 7 and 13 are whole, so the second loops cleanly, and they share no factor, so
    /// the pattern does not recur within it. The layer's weight starts at 0, so nothing shows until
    /// that is raised.
    /// </summary>
    private static AnimationClip Shake() => new("Cam_Shake", 1, clip => clip
        .Turn(Self, t => new Vector3(0.8f * Wave(t, 1 / 11f), 0.6f * Wave(t, 1 / 7f), 1.8f * Wave(t, 1 / 13f))));

    /// <summary>
    /// State names are built from the gun's model, so renaming a model renames its states. Lengths
    /// come from the gun as well: in a reload of 3 seconds, the key at 0.52 falls at 1.56.
    /// </summary>
    private static IEnumerable<AnimatorState> Handling(Gun gun)
    {
        yield return Once(
            $"Cam_{gun.Model}_Reload", gun.Reload.Seconds,
            (0.2f, 0.6f, 0.3f, -0.5f), (0.3f, 1.1f, 0.2f, 0.2f), (0.52f, 0.8f, 0.4f, -0.4f), (0.57f, 0.1f, 0.3f, 0.6f),
            (0.76f, 0.5f, 0, -0.3f), (0.83f, -0.3f, 0, 0.5f));
        // Only guns with a bolt action get this second state.
        if (gun.BoltAction is { } cycle)
            yield return Once($"Cam_{gun.Model}_Bolt_Action", cycle.Seconds, (0.4f, 0.4f, 0.2f, -0.7f), (0.7f, -0.2f, 0, 0.4f));
    }

    // A nod of the head through these angles, timed in shares of its length.
    private static AnimatorState Once(string name, float seconds, params Keyframe[] angles)
    {
        // The zero keys at both ends make the nod start and finish level, so the shares passed in
        // should ascend between 0 and 1.
        var path = new Keyframes([(0, 0, 0, 0), .. angles, (1, 0, 0, 0)]);
        var nod = new AnimationClip(name, seconds, clip => clip.Turn(Self, t => path.At(t / seconds)), framesPerSecond: 30);
        return new AnimatorState(nod) { Next = Idle };
    }
}
