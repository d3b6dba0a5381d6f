/*
 * Builds the clothed body in the resting pose, each piece bound to the bones it must follow. Trunk
 * and seat go with the trunk, sleeves and trouser legs blend across their joints, and fists and
 * boots each follow one bone stiffly. Limbs are modelled about x = 0 and moved out to their side
 * before they are bound, so one method serves left and right. Model mottles the cloth, skin and
 * boots together and adds the buttons and head unmottled.
 */
using static Vornhald.Content.Tailoring;
using static Vornhald.Platform.HumanBone;

namespace Vornhald.Content;

/// <summary>The man and the clothes that both armies share, standing at rest.</summary>
internal static class SoldierBody
{
    /// <summary>
    /// Section puts corners at exactly these distances from the middle, and Trunk dyes the faces
    /// whose centres lie between them, at about 0.09. Both uses must keep to the same two values.
    /// </summary>
    private const float StrapInside = 0.07f;
    private const float StrapOutside = 0.11f;

    public static Shape Model() =>
        (Trunk() + Seat() + Arm(LeftUpperArm) + Arm(RightUpperArm) + Leg(LeftThigh) + Leg(RightThigh)).Mottled(0.035f)
        + Buttons() + SoldierHead.Model();

    /// <summary>A right fist about its grip; see <see cref="Skeleton.FistTurn"/>.</summary>
    private static Shape Fist()
    {
        // The fist's origin lies 0.075 below the wrist, so the end at z -0.085 comes 0.01 above
        // the wrist once the fist is turned to hang.
        Shape palm = Shape.Loft(
            Undyed,
            Outline.Oval(0.05f, 0.06f, 6).AtZ(-0.085f),
            Outline.Oval(0.068f, 0.098f, 6).Moved(0.008f, 0).AtZ(-0.02f),
            Outline.Oval(0.074f, 0.092f, 6).Moved(0.004f, -0.003f).AtZ(0.028f),
            Outline.Oval(0.04f, 0.074f, 6).Moved(-0.004f, -0.004f).AtZ(0.046f));
        Shape thumb = Shape.Cone(new(-0.008f, 0.02f, -0.055f), new(-0.03f, 0.046f, 0.015f), 0.019f, 0.012f, Undyed, 4);
        return (palm + thumb).Mapped(Uniform.Skin);
    }

    private static Shape Trunk()
    {
        Shape tunic = Shape.Loft(
            Undyed,
            Section(1.07f, 0.158f, 0.11f, -0.1f),
            Section(1.15f, 0.168f, 0.122f, -0.11f),
            Section(1.27f, 0.18f, 0.132f, -0.118f),
            Section(1.4f, 0.195f, 0.122f, -0.122f),
            Section(1.48f, 0.2f, 0.07f, -0.09f),
            Section(1.52f, 0.125f, 0.005f, -0.02f));
        // The belt spans 1.025 to 1.08 and so covers the gap between the seat, which ends at 1.03,
        // and the tunic, which starts at 1.07.
        Shape belt = Shape.Loft(Undyed, Slab(1.025f, 0.335f, 0.235f, 0.06f, 0.004f), Slab(1.08f, 0.335f, 0.235f, 0.06f, 0.004f));
        // The warp tilts the collar: its front, at z 0.0925, drops by 0.0185 and its back rises as
        // much.
        Shape collar = Shape.Loft(Undyed, Ring(1.485f, 0.19f, 0.185f, 0, 8), Ring(1.565f, 0.15f, 0.15f, 0, 8))
            .Warped(point => point with { Y = point.Y - 0.2f * point.Z });
        return (tunic.Dyed(face => MathF.Abs(face.Center.X) is > StrapInside and < StrapOutside ? Uniform.Webbing : Uniform.Tunic)
                .Shaded((_, point) => Blend.Lerp(0.85f, 1, Blend.Fraction(1.07f, 1.25f, point.Y)))
            + belt.Mapped(Uniform.Webbing)
            + collar.Mapped(Uniform.Collar)).OnTrunk();

        // The braces are bands of the tunic's own faces, so they can never sink into it.
        static Vector3[] Section(float y, float side, float front, float back)
        {
            // For the lowest ring this is 0.27 * 0.21 = 0.057, so the side's front corner lies at
            // z 0.053. The side must stay wider than StrapOutside, or the outline would fold back
            // on itself.
            float chamfer = 0.27f * (front - back);
            (float X, float Z)[] half =
            [
                (StrapInside, front), (StrapOutside, front * 0.96f), (side, front - chamfer),
                (side, back + chamfer), (StrapOutside, back * 0.96f), (StrapInside, back),
            ];
            // The mirrored half is reversed so that the outline keeps going round: front to back
            // on one side, back to front on the other.
            return new Outline([.. half, .. Enumerable.Reverse(half).Select(point => (-point.X, point.Z))]).AtY(y);
        }
    }

    private static Shape Buttons()
    {
        Shape buckle = Patch(0, 1.052f, 0.126f, 0.055f, 0.045f, Palette.Steel).OnTrunkAt(1.052f);
        // Each button stands 0.004 to 0.005 in front of the tunic at its height, so a change to
        // the fronts in Trunk must be made here too.
        return buckle + Button(1.15f, 0.126f) + Button(1.27f, 0.136f) + Button(1.39f, 0.128f);

        static Shape Button(float y, float z) => Patch(0, y, z, 0.014f, 0.014f, Palette.Steel).OnTrunkAt(y);
    }

    private static Shape Seat() => Shape.Loft(
            Undyed,
            Slab(0.82f, 0.26f, 0.17f, 0.05f, -0.004f),
            Slab(0.93f, 0.345f, 0.24f, 0.065f, -0.008f),
            Slab(1.03f, 0.32f, 0.22f, 0.06f, 0.004f))
        .WithoutFacing(Vector3.Up).Mapped(Uniform.Trousers).OnTrunk();

    private static Shape Arm(HumanBone upper)
    {
        (HumanBone lower, HumanBone hand) = (upper + 1, upper + 2);
        Vector3 wrist = Skeleton.PlaceOf(hand);
        Shape sleeve = Shape.Loft(
            Undyed,
            Ring(1.49f, 0.08f, 0.08f),
            Ring(1.435f, 0.14f, 0.14f),
            Ring(1.23f, 0.126f, 0.122f),
            Ring(1.15f, 0.11f, 0.125f, -0.008f),
            Ring(1.07f, 0.116f, 0.112f),
            Ring(0.895f, 0.088f, 0.086f));
        // The elbow at 1.15 is midway between the two heights, so both bones share it equally. The
        // fist is a right one, and the sign of x mirrors it for the left arm before it is turned
        // and moved.
        return sleeve.Mapped(Uniform.Tunic).Moved(wrist.Flat)
                .BoundTo(point => Skeleton.Between(upper, 1.22f, lower, 1.08f, point))
            + Fist().Scaled(MathF.Sign(wrist.X), 1, 1).Turned(Skeleton.FistTurn).Moved(wrist + Skeleton.WristToFist).On(hand);
    }

    private static Shape Leg(HumanBone thigh)
    {
        (HumanBone shin, HumanBone foot) = (thigh + 1, thigh + 2);
        // A sleeve is open at its ends: the top at 0.97 is inside the seat, and the bottom at 0.09
        // goes into the boot.
        Shape leg = Shape.Sleeve(
            Undyed,
            Ring(0.97f, 0.15f, 0.17f),
            Ring(0.8f, 0.2f, 0.205f),
            Ring(0.58f, 0.178f, 0.175f, 0.005f),
            Ring(0.5f, 0.155f, 0.17f, 0.012f),
            Ring(0.41f, 0.165f, 0.162f),
            Ring(0.375f, 0.14f, 0.138f, -0.006f),
            Ring(0.22f, 0.128f, 0.128f, -0.006f),
            Ring(0.09f, 0.098f, 0.105f));
        // The limits match rings of the leg, so colours change along an edge and no face straddles
        // two.
        leg = leg.Dyed(face => face.Center.Y switch
        {
            < 0.22f => Uniform.Ankles,
            < 0.375f => Uniform.Calves,
            _ => Uniform.Trousers,
        });
        Vector3 side = Skeleton.PlaceOf(thigh).Flat;
        return leg.Moved(side).BoundTo(WeightAt) + Boot().Moved(side).On(foot);

        // The cuts at 0.7 and 0.3 lie where a single bone has full weight on both sides, the thigh
        // and then the shin, so the skin does not tear there. Moving a blend range across a cut
        // would break this.
        BoneWeight WeightAt(Vector3 point) => point.Y switch
        {
            > 0.7f => Skeleton.Between(Hips, 1.05f, thigh, 0.82f, point),
            > 0.3f => Skeleton.Between(thigh, 0.57f, shin, 0.43f, point),
            _ => Skeleton.Between(shin, 0.2f, foot, 0.05f, point),
        };
    }

    private static Shape Boot()
    {
        // Heel and toe end where Limb.Planted has its pivots, with the sole at height 0, so a
        // pitched foot rolls on the boot's real ends.
        return Shape.Loft(
            Undyed,
            Section(Skeleton.Heel.Z, 0.036f, 0.09f),
            Section(0.03f, 0.052f, 0.135f),
            Section(0.13f, 0.054f, 0.066f),
            Section(Skeleton.Toe.Z, 0.032f, 0.048f)).Mapped(Uniform.Boots);

        static Vector3[] Section(float z, float half, float top) => new Outline(
            (-half, 0), (half, 0), (half, top * 0.55f), (half * 0.55f, top), (-half * 0.55f, top), (-half, top * 0.55f)).AtZ(z);
    }
}
