/*
 * Checks how an Animator poses two arms over time: one-off states, fades, layers, blends,
 * parameters and orders given while it is off. Each test passes a definition to Add, which puts
 * the animator on a figure with both arms as children, then runs the peer and reads the arms'
 * local positions. The clips find the arms by name and move them relative to their rest pose, so
 * the expected positions can be worked out by hand.
 */
namespace Vornhald.Platform.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const string Left = "LeftArm";
    private const string Right = "RightArm";

    /// <summary>
    /// Keys are time, then x, y, z: the left arm rises evenly by 1 in one second, so its height
    /// equals the clip's time.
    /// </summary>
    private static readonly AnimationClip Lift = new("Lift", 1, clip => clip.Move(Left, (0, 0, 0, 0), (1, 0, 1, 0, Ease.Linear)));

    private readonly Peer peer = new();
    private readonly SceneObject left = new(Left);
    private readonly SceneObject right = new(Right);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void AOneOffPlaysFromTheRestPoseAndGoesOnByItself()
    {
        // Set before the animator is added, so this is the rest pose. Lift at 0.3 + 0.2 s then
        // adds a height of 0.5 to it.
        left.LocalPosition = Vector3.Right;
        Animator animator = Add(new(new AnimatorState("Idle"), new AnimatorState(Lift) { Next = "Idle" }));
        animator.Play("Lift", fromSeconds: 0.3f);
        peer.Run(0.2f);
        Near.Equal(new Vector3(1, 0.5f, 0), left.LocalPosition);

        // At 1.06 s the one-second Lift is over and Next is fading to Idle; by 1.16 s the fade is
        // done. Idle has no clip, so the arm is back at rest.
        peer.Run(0.56f);
        Assert.True(animator.IsIn("Idle") && animator.InTransition());
        peer.Run(0.1f);
        Assert.False(animator.InTransition());
        Near.Equal(Vector3.Right, left.LocalPosition);
    }

    [Fact]
    public void AFadeThatInterruptsAnotherDoesNotPop()
    {
        Animator animator = Add(new(new AnimatorState(Held("A", 0, length: 4)), new(Held("B", 2)), new(Held("C", -2))));
        // The fade is a share of the length of A, the state being left: 0.1 of 4 s is 0.4 s. After
        // 0.2 s it is halfway from 0 to 2.
        animator.CrossFadeNormalized("B", 0.1f);
        peer.Run(0.2f);
        Assert.Equal(1, left.LocalPosition.X, 0.001f);

        animator.CrossFade("C", 1);
        // Evaluates without letting time pass: the new fade must start from the mixed pose at 1,
        // not from A or B alone.
        animator.Evaluate();
        Assert.Equal(1, left.LocalPosition.X, 0.001f);
        peer.Run(1.1f);
        Assert.Equal(-2, left.LocalPosition.X);
    }

    [Fact]
    public void LayersReplaceWithinTheirMaskOrAdd()
    {
        Animator animator = Add(new(
            new AnimatorLayer(new AnimatorState(Held("Base", 1))),
            new AnimatorLayer(new AnimatorState(Held("Over", 5))) { Mask = [Right], Weight = 0 },
            new AnimatorLayer(new AnimatorState(Held("More", 10))) { Additive = true, Weight = 0.5f }));
        animator.SetLayerWeight(1, 1);
        peer.Step();
        // The new weight is approached over several frames. At weight w the right arm stands at 1
        // + 4w + 5, so this range means w between 0.025 and 0.5.
        Assert.InRange(right.LocalPosition.X, 6.1f, 8);
        peer.Run(0.3f);
        // The left arm is outside the mask: 1 + 0.5 * 10 = 6. On the right 5 replaces 1 first: 5 +
        // 5 = 10.
        Assert.Equal((6, 10), (left.LocalPosition.X, right.LocalPosition.X));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.5f, 0, 1)]
    [InlineData(0, -3, 3)]
    [InlineData(-1, 1, 2.5f)]
    [InlineData(float.NaN, 1, 1)]
    public void ADirectionMixesItsNeighboursWithStandingStill(float x, float y, float expected)
    {
        // (0.5, 0) is halfway from Still to E, so 1. (0, -3) is cut to length 1, so S. (-1, 1) is
        // midway between W and N: (4 + 1) / 2 = 2.5. NaN counts as 0.
        var blend = new DirectionBlend("X", "Y", Held("Still", 0), [Held("N", 1), Held("E", 2), Held("S", 3), Held("W", 4)]);
        Animator animator = Add(new(new AnimatorState("Move", blend) { Loops = true }));
        animator.SetFloat("X", x);
        animator.SetFloat("Y", y);
        peer.Run(0.5f);
        Assert.Equal(expected, left.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void ParametersSwitchPaceAndMirrorAState()
    {
        Animator animator = Add(new(
            new AnimatorState("Idle") { Transitions = [new("Go", true, "Lift", FadeSeconds: 0)] },
            new AnimatorState(Lift) { Loops = true, SpeedParameter = "Pace", MirrorParameter = "Mirror" }));
        animator.SetFloat("Pace", 3);
        animator.SetBool("Mirror", true);
        animator.SetBool("Go", true);
        peer.Run(0.42f);
        // At pace 3, 0.4 s make 1.2 s of a one-second loop, hence 0.2; the remaining 0.02 s pass
        // before Lift advances. Mirroring hands the left arm's track to the right arm.
        Near.Equal(new Vector3(0, 0.2f, 0), right.LocalPosition);
        Near.Equal(Vector3.Zero, left.LocalPosition);
    }

    [Fact]
    public void OrdersWaitWhileItIsOffAndAnUnknownStateIsAnError()
    {
        Animator animator = Add(new(new AnimatorState("Idle"), new(Lift)));
        animator.Node.Active = false;
        animator.Play("Lift");
        peer.Run(1);
        animator.Node.Active = true;
        peer.Run(0.2f);
        // The second spent inactive does not count: Lift starts when the node is active again.
        Assert.Equal(0.2f, left.LocalPosition.Y, 0.001f);

        peer.ExpectError("no state \"Dance\"");
        animator.Play("Dance");
        Assert.True(peer.Logged("Dance") && animator.IsIn("Lift"));
    }

    [Fact]
    public void AHeldPoseUndoesLateChangesAndMovesNothingElse()
    {
        Add(new(new AnimatorState(Held("Still", 1))));
        peer.Run(2);
        (_, int version) = (right.Position, right.PoseVersion);
        (left.LocalPosition, left.LocalScale) = (Vector3.Up, new Vector3(2));
        peer.Step();
        // The clip restores the position, but has no track for scale, which stays at 2. The right
        // arm's unchanged version shows that writing the same pose again does not count as a move.
        Assert.Equal((Vector3.Right, new Vector3(2), version), (left.LocalPosition, left.LocalScale, right.PoseVersion));
    }

    /// <summary>
    /// A single key per arm keeps the pose constant; the length matters just for timing.
    /// </summary>
    private static AnimationClip Held(string name, float x, float length = 1) =>
        new(name, length, clip => clip.Move(Left, (0, x, 0, 0)).Move(Right, (0, x, 0, 0)));

    /// <summary>
    /// The same two arms join the new figure at each call, so a test calls this once.
    /// </summary>
    private Animator Add(AnimatorDefinition definition)
    {
        var animator = new Animator(definition);
        peer.Scene.Add(new SceneObject("Figure") { Components = [animator], Children = [left, right] });
        return animator;
    }
}
