/*
 * Builds the soldier's death motions from key postures set at times in seconds. A getter passes
 * its keys to Posture.At within the function that it gives to Posture.Clip, so reading a property
 * builds its motion anew. Front and Back go through FromAnyHeight, which makes versions for three
 * starting heights, while the other deaths open from one fixed posture. The deaths that begin on
 * the feet close with Landing, on OnBack or OnFace. Static fields are set in textual order, so a
 * posture derived from another in this class must stand below it.
 */
namespace Vornhald.Content;

/// <summary>Every death ends with the body lying over the spot where the soldier stood, which is where his corpse goes.</summary>
internal static class Deaths
{
    /// <summary>
    /// Must outlast the latest key, which is in Back: its landing starts at 1.42 and settles 0.36
    /// later, at 1.78 seconds.
    /// </summary>
    private const float Length = 2.4f;

    /// <summary>
    /// Pitches near -90 lay the trunk backwards. The pelvis rests behind the origin and the feet in
    /// front of it, so that the body lies across the spot where he stood.
    /// </summary>
    private static readonly Posture OnBack = new()
    {
        Pelvis = new(0, 0.11f, -0.2f),
        Hips = new(-90, 6, 0),
        Spine = new(-88, 0, 0),
        Chest = new(-88, -8, 0),
        Head = new(-55, 80, -90),
        LeftHand = Limb.Loose(-0.56f, -0.1f, -0.24f, new(-0.5f, 0, 1)),
        RightHand = Limb.Loose(0.47f, -0.1f, 0.38f, new(1, 0, -0.6f)),
        LeftFoot = Limb.Loose(-0.2f, 0.08f, 0.66f, new(-0.7f, 1, 0)),
        RightFoot = Limb.Loose(0.2f, 0.08f, 0.52f, new(1, 0.35f, 0)),
    };

    /// <summary>
    /// The mirror case of OnBack: pitches near 90, with the pelvis ahead of the origin and the feet
    /// behind it. The feet take their turn and bend from Holds.Lying, and only their places differ.
    /// </summary>
    private static readonly Posture OnFace = new()
    {
        Pelvis = new(0, 0.125f, 0.15f),
        Hips = new(90, -5, 0),
        Spine = new(89, 0, 0),
        Chest = new(90, 7, 0),
        Head = new(20, 95, 88),
        LeftHand = Limb.Loose(-0.33f, -0.1f, -0.48f, new(-1, -0.1f, 0.3f)),
        RightHand = Limb.Loose(0.4f, -0.1f, 0.3f, new(1, -0.1f, -0.6f)),
        LeftFoot = Holds.Lying.LeftFoot with { Place = new(-0.14f, 0.1f, -0.72f) },
        RightFoot = Holds.Lying.RightFoot with { Place = new(0.26f, 0.1f, -0.54f) },
    };

    /// <summary>
    /// For a man who is on the ground already. Pelvis and feet are those of Holds.Lying, so they do
    /// not slide while the trunk, head and hands go limp.
    /// </summary>
    private static readonly Posture Slumped = OnFace with
    {
        Pelvis = Holds.Lying.Pelvis,
        LeftHand = Limb.Loose(-0.22f, -0.1f, 0.42f, new(-1, -0.1f, 0)),
        LeftFoot = Holds.Lying.LeftFoot,
        RightFoot = Holds.Lying.RightFoot,
    };

    /// <summary>
    /// Hips and feet stay as in Holds.Standing, and only the parts above them are thrown back.
    /// Sitting and Arched derive from this posture, so a change here reaches them too, wherever
    /// they don't set a value of their own.
    /// </summary>
    private static readonly Posture Recoiling = Holds.Standing with
    {
        Pelvis = new(0, 0.89f, -0.06f),
        Spine = new(-10, 5, 0),
        Chest = new(-18, -12, 4),
        Head = new(-28, -15, 0),
        LeftHand = Limb.Loose(-0.4f, -0.12f, 0.25f, new(-0.6f, -1, -0.4f)),
        RightHand = Limb.Loose(0.4f, -0.22f, 0.25f, new(0.6f, -1, -0.4f)),
    };

    /// <summary>
    /// The right hand is inherited from Recoiling. The feet go out in front with a negative pitch,
    /// which puts them on their heels.
    /// </summary>
    private static readonly Posture Sitting = Recoiling with
    {
        Pelvis = new(0, 0.2f, -0.24f),
        Hips = new(-50, 8, 0),
        Spine = new(-40, 0, 0),
        Chest = new(-30, -10, 0),
        Head = new(5, 0, 0),
        LeftHand = Limb.Loose(-0.45f, 0.05f, 0.3f, new(-0.6f, -1, 0)),
        LeftFoot = Limb.Planted(new(-0.15f, 0, 0.36f), yaw: -5, pitch: -25) with { Bend = new(0, 1, 0.5f) },
        RightFoot = Limb.Planted(new(0.17f, 0, 0.2f), yaw: 25, pitch: -10) with { Bend = new(0.4f, 1, 0.5f) },
    };

    /// <summary>
    /// Keeps the backward bend of Recoiling but pushes the pelvis forward, from -0.06 to 0.1, with
    /// the hands trailing.
    /// </summary>
    private static readonly Posture Arched = Recoiling with
    {
        Pelvis = new(0, 0.91f, 0.1f),
        LeftHand = Limb.Loose(-0.4f, -0.36f, 0.05f, new(-0.5f, 0, -1)),
        RightHand = Limb.Loose(0.42f, -0.25f, 0.12f, new(0.5f, -0.3f, -1)),
    };

    /// <summary>
    /// The feet lie more than 0.4 behind the pelvis and are pitched by 75 degrees, so they rest on
    /// their toes while the shins reach back from the knees.
    /// </summary>
    private static readonly Posture OnKnees = new()
    {
        Pelvis = new(0, 0.52f, -0.02f),
        Hips = new(8, 5, 0),
        Spine = new(12, 0, 0),
        Chest = new(20, -6, 0),
        Head = new(30, 10, 8),
        LeftHand = Limb.Loose(-0.26f, -0.52f, 0.04f, new(-0.4f, 0, -1)),
        RightHand = Limb.Loose(0.25f, -0.48f, 0.14f, new(0.4f, 0, -1)),
        LeftFoot = Limb.Planted(new(-0.12f, 0, -0.42f), yaw: 0, pitch: 75) with { Bend = new(-0.1f, -0.6f, 1) },
        RightFoot = Limb.Planted(new(0.14f, 0, -0.46f), yaw: 8, pitch: 75) with { Bend = new(0.2f, -0.6f, 1) },
    };

    /// <summary>
    /// One foot is off the ground and the other still pushes from its toe. Falling starts from this
    /// posture too, but replaces both feet.
    /// </summary>
    private static readonly Posture Diving = new()
    {
        Pelvis = new(0, 0.62f, 0.1f),
        Hips = new(55, 0, 0),
        Spine = new(58, 0, 0),
        Chest = new(58, 12, 0),
        Head = new(30, 10, 15),
        LeftHand = Limb.Loose(-0.42f, -0.25f, -0.2f, new(-1, 0.4f, -0.3f)),
        RightHand = Limb.Loose(0.38f, -0.2f, 0.35f, new(1, -0.3f, -0.5f)),
        LeftFoot = Limb.Loose(-0.12f, 0.42f, -0.68f, new(0, -1, 0.5f)),
        RightFoot = Limb.Planted(new(0.14f, 0, -0.42f), yaw: 8, pitch: 70) with { Bend = new(0.3f, -0.6f, 1) },
    };

    /// <summary>Shot from the front: he staggers, sits and goes over backwards.</summary>
    public static Motion Front => FromAnyHeight(BodyStates.DeathFront, (start, seconds) => Posture.At(
        seconds,
        [
            (0, start, Ease.Out),
            (0.22f, Recoiling.OnLegsOf(start), Ease.Out),
            (0.7f, Sitting, Ease.In),
            .. Landing(0.98f, OnBack),
        ]));

    /// <summary>Shot from behind: he arches, drops to his knees and topples.</summary>
    public static Motion Back => FromAnyHeight(BodyStates.DeathBack, (start, seconds) => Posture.At(
        seconds,
        [
            (0, start, Ease.Out),
            (0.2f, Arched.OnLegsOf(start), Ease.Out),
            (0.62f, OnKnees, Ease.In),
            (0.9f, OnKnees with { Chest = new(30, -6, 0), Head = new(48, 14, 12) }, Ease.Out),
            (1.24f, Posture.Lerp(OnKnees, OnFace, 0.55f) with { Pelvis = new(0, 0.4f, 0.15f) }, Ease.In),
            .. Landing(1.42f, OnFace),
        ]));

    /// <summary>
    /// The start is fixed at Arched, so there is no blend by height as in Back. The landing's last
    /// key falls at 0.98 seconds.
    /// </summary>
    public static AnimationClip MovingFront => Posture.Clip(BodyStates.DeathMovingFront, Length, seconds => Posture.At(
        seconds, [(0, Arched, Ease.Out), (0.36f, Diving, Ease.Linear), .. Landing(0.62f, OnFace)]));

    /// <summary>
    /// Takes the same course as Front but quicker: he sits at 0.42 instead of 0.7 seconds and lies
    /// still from 1.0.
    /// </summary>
    public static AnimationClip MovingBack => Posture.Clip(BodyStates.DeathMovingBack, Length, seconds => Posture.At(
        seconds, [(0, Recoiling, Ease.Out), (0.42f, Sitting, Ease.In), .. Landing(0.64f, OnBack)]));

    /// <summary>Running sideways, he spins to the left as he goes down.</summary>
    public static AnimationClip MovingLeft => Posture.Clip(BodyStates.DeathMovingLeft, Length, seconds => Posture.At(
        seconds, [(0, Recoiling, Ease.Out), (0.4f, Diving, Ease.Linear), .. Landing(0.68f, OnFace)])
        .Turned(-85 * Blend.Smooth(-0.1f, 0.5f, seconds)));

    /// <summary>
    /// Has no Landing, because a man who lies already has no height to drop from and must not
    /// bounce.
    /// </summary>
    public static AnimationClip Prone => Posture.Clip(BodyStates.DeathProne, Length, seconds => Posture.At(
        seconds,
        (0, Holds.Lying, Ease.Out),
        (0.15f, Holds.Lying with { Chest = new(50, 4, 0), Head = new(-12, 10, 10) }, Ease.Out),
        (0.7f, Slumped, Ease.Smooth)));

    /// <summary>Thrown by a blast, face down, as he will lie when he lands.</summary>
    public static AnimationClip Falling => Posture.Clip(BodyStates.Falling, 0.8f, seconds =>
    {
        (float sin, float cos) = float.SinCosPi(2.5f * seconds);
        // The state loops, so the last moment must match the first: 2.5 * 0.8 = 2 half turns, one
        // full circle. Left and right limbs get opposite signs and so flail in turn. At 0.2
        // seconds sin is 1 and cos is 0, which puts the left hand at a height of 0.27 and the
        // right at -0.07.
        return Diving with
        {
            Hips = new(72, 6 * sin, 0),
            Spine = new(62, 0, 0),
            Chest = new(50, 8 * cos, 0),
            LeftHand = Limb.Loose(-0.6f, 0.1f + 0.17f * sin, 0.1f + 0.2f * cos, new(-0.3f, 0, -1)),
            RightHand = Limb.Loose(0.6f, 0.1f - 0.17f * sin, 0.1f - 0.2f * cos, new(0.3f, 0, -1)),
            LeftFoot = Limb.Loose(-0.24f, 0.58f + 0.2f * cos, -0.6f + 0.08f * sin, new(-0.2f, -1, 0.3f)),
            RightFoot = Limb.Loose(0.24f, 0.58f - 0.2f * cos, -0.6f - 0.08f * sin, new(0.2f, -1, 0.3f)),
        };
    });

    // "AimUp" stays at 1 when a crouching man dies, so he need not stand up in order to fall.
    private static LinearBlend FromAnyHeight(string name, Func<Posture, float, Posture> fall) => new(
        "AimUp",
        Posture.Clip(name, Length, seconds => fall(Holds.Standing, seconds)),
        Posture.Clip(name + "_Stooping", Length, seconds => fall(Posture.Lerp(Holds.Standing, Holds.Kneeling, 0.2f), seconds)),
        Posture.Clip(name + "_Kneeling", Length, seconds => fall(Holds.Kneeling, seconds)));

    /// <summary>
    /// Lets one key posture serve several starting heights: the feet stay where the start has them,
    /// and the pelvis takes 0.8 of the start's offset from Holds.Standing. Kneeling is 0.436 lower
    /// than standing, so Recoiling's pelvis drops by 0.349, from 0.89 to 0.541. From Holds.Standing
    /// itself the pelvis is unchanged.
    /// </summary>
    private static Posture OnLegsOf(this Posture posture, Posture legs) => posture with
    {
        Pelvis = posture.Pelvis + (legs.Pelvis - Holds.Standing.Pelvis) * 0.8f,
        LeftFoot = legs.LeftFoot,
        RightFoot = legs.RightFoot,
    };

    // The trunk hits the ground at that time; the limbs fly up once more and settle.
    private static (float, Posture, Ease)[] Landing(float seconds, Posture lying)
    {
        // The limbs rise by different heights, so that they do not bounce as one stiff piece. The
        // trunk lifts by only 0.03.
        Posture bounced = lying with
        {
            Pelvis = lying.Pelvis + Vector3.Up * 0.03f,
            LeftHand = lying.LeftHand.Moved(Vector3.Up * 0.12f),
            RightHand = lying.RightHand.Moved(Vector3.Up * 0.07f),
            LeftFoot = lying.LeftFoot.Moved(Vector3.Up * 0.16f),
            RightFoot = lying.RightFoot.Moved(Vector3.Up * 0.06f),
        };
        // The first and last keys are the same posture, so the bounce leaves no offset behind.
        // Given 0.98, the keys fall at 0.98, 1.11 and 1.34. Callers put these last, and the final
        // one must fall within Length.
        return [(seconds, lying, Ease.Linear), (seconds + 0.13f, bounced, Ease.Out), (seconds + 0.36f, lying, Ease.In)];
    }

    /// <summary>
    /// Turns a whole posture about the vertical axis through the origin. MovingLeft reaches its
    /// full -85 degrees at 0.5 seconds, before the trunk lands at 0.68.
    /// </summary>
    private static Posture Turned(this Posture posture, float yaw)
    {
        // Places and directions are vectors and have to be rotated.
        Quaternion turn = Rotations.Euler(0, yaw, 0);
        // The trunk and head hold Euler angles, so the turn is added to their yaw instead.
        Vector3 angles = Vector3.Up * yaw;
        // This starts from an empty posture and not from a copy, so a member that is not listed
        // here falls back to its default.
        return new Posture
        {
            Pelvis = turn * posture.Pelvis,
            Hips = posture.Hips + angles,
            Spine = posture.Spine + angles,
            Chest = posture.Chest + angles,
            Head = posture.Head + angles,
            LeftHand = Swung(posture.LeftHand),
            RightHand = Swung(posture.RightHand),
            LeftFoot = Swung(posture.LeftFoot),
            RightFoot = Swung(posture.RightFoot),
        };

        // Place, Turn and Bend must rotate together, or the hand or foot would arrive with its
        // joint pointing the old way. Anything else in the limb, such as Slack, is kept.
        Limb Swung(Limb limb) => limb with { Place = turn * limb.Place, Turn = turn * limb.Turn, Bend = turn * limb.Bend };
    }
}
