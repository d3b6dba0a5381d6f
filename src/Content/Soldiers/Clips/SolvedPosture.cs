/*
 * Turns a posture into a place and a turn for each bone, which come out as offsets for a clip or
 * as a shape frozen in the pose. The constructor solves from parent to child: pelvis, trunk and
 * head first, then arms and legs by inverse kinematics. That order is needed because a joint is
 * found by carrying its rest place along with its parent.
 */
using static Vornhald.Platform.HumanBone;

namespace Vornhald.Content;

/// <summary>Where a <see cref="Posture"/> puts every bone, in the soldier's own space.</summary>
internal sealed class SolvedPosture
{
    private const float LowestFist = 0.04f;

    // A limb that is quite straight has no side for its joint to point to.
    private const float FullStretch = 0.998f;

    private readonly Vector3[] places = new Vector3[Skeleton.Bones.Length];
    private readonly Quaternion[] turns = new Quaternion[Skeleton.Bones.Length];

    public SolvedPosture(Posture posture)
    {
        (places[(int)Hips], turns[(int)Hips]) = (posture.Pelvis, Rotations.Euler(posture.Hips));
        Turn(Spine, Rotations.Euler(posture.Spine));
        Turn(Chest, Rotations.Euler(posture.Chest));
        Turn(Head, Rotations.Euler(posture.Head));

        // The chest must be turned by now, since both shoulders hang from it. Fists are given from
        // this midpoint, feet in the soldier's own space.
        Vector3 collar = (JointOf(LeftUpperArm) + JointOf(RightUpperArm)) / 2;
        Reach(LeftUpperArm, Wrist(posture.LeftHand.Moved(collar)), jointSide: -1);
        Reach(RightUpperArm, Wrist(posture.RightHand.Moved(collar)), jointSide: -1);
        Reach(LeftThigh, posture.LeftFoot, jointSide: 1);
        Reach(RightThigh, posture.RightFoot, jointSide: 1);
    }

    /// <summary>
    /// Turns are kept in the soldier's space, so the parent's turn is taken out here. Only the root
    /// shifts: a pelvis at 0.9 gives -0.08 from its rest at 0.98.
    /// </summary>
    public Offset[] Offsets => Array.ConvertAll(Skeleton.Bones, bone => Skeleton.ParentOf(bone) is { } parent
        ? new Offset(Vector3.Zero, TurnOf(parent).Inverted * TurnOf(bone))
        : new Offset(PlaceOf(bone) - Skeleton.PlaceOf(bone), TurnOf(bone)));

    /// <summary>Freezes a bound shape in this pose.</summary>
    public Shape Pose(Shape shape) => shape.WithCorners((_, corner) =>
    {
        (byte first, byte second, float share) = corner.Bone ?? default;
        Vector3 place = Blend.Lerp(Carry((HumanBone)first, corner.Position), Carry((HumanBone)second, corner.Position), share);
        return corner with { Position = place, Normal = default, Bone = null };
    });

    private static Limb Wrist(Limb fist)
    {
        Quaternion turn = fist.Turn * Skeleton.FistTurn.Inverted;
        // The floor applies to the fist, before stepping back to the wrist. A fully slack limb
        // takes no step, so its place is the wrist itself.
        Vector3 place = fist.Place with { Y = MathF.Max(fist.Place.Y, LowestFist) };
        return fist with { Place = place - turn * Skeleton.WristToFist * (1 - fist.Slack), Turn = turn };
    }

    private Vector3 PlaceOf(HumanBone bone) => places[(int)bone];

    private Quaternion TurnOf(HumanBone bone) => turns[(int)bone];

    // Where a point of the resting figure goes when it follows that bone.
    private Vector3 Carry(HumanBone bone, Vector3 point) => PlaceOf(bone) + TurnOf(bone) * (point - Skeleton.PlaceOf(bone));

    private Vector3 JointOf(HumanBone bone) => Carry(Skeleton.ParentOf(bone)!.Value, Skeleton.PlaceOf(bone));

    private void Turn(HumanBone bone, Quaternion turn) => (places[(int)bone], turns[(int)bone]) = (JointOf(bone), turn);

    // Two-bone inverse kinematics. At rest a knee points forward (side 1) and an elbow back (side -1).
    private void Reach(HumanBone upper, Limb goal, float jointSide)
    {
        (HumanBone lower, HumanBone end) = (upper + 1, upper + 2);
        float upperLength = Skeleton.LocalPlaceOf(lower).Length(), lowerLength = Skeleton.LocalPlaceOf(end).Length();
        Vector3 toGoal = goal.Place - JointOf(upper);
        // Too far a goal leaves the limb short of it, on the same line. A leg of 0.43 + 0.41
        // reaches 0.838.
        float span = Math.Clamp(toGoal.Length(), 0.1f, (upperLength + lowerLength) * FullStretch);

        Vector3 axis = toGoal.Normalized, hinge = Vector3.Cross(goal.Bend, axis).Normalized;
        // Law of cosines: a leg spanning 0.6 has its knee 0.314 along the axis and 0.294 out
        // towards the bend.
        float along = (span * span + upperLength * upperLength - lowerLength * lowerLength) / (2 * span);
        Vector3 toJoint = axis * along + Vector3.Cross(axis, hinge) * MathF.Sqrt(upperLength * upperLength - along * along);

        Turn(upper, Pointing(toJoint));
        Turn(lower, Pointing(axis * span - toJoint));
        Turn(end, Blend.Lerp(goal.Turn, TurnOf(lower), goal.Slack));

        Quaternion Pointing(Vector3 down) => Rotations.Look(Vector3.Cross(down, hinge * jointSide), -down);
    }
}
