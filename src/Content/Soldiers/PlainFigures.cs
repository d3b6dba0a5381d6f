/*
 * Builds simple figures whose pose is baked into their corners, so nothing is left to animate.
 * Corpse and Distant solve a posture and pass it to Figure, which carries each ring of the body by
 * a single bone and joins the rings into tubes. Far skips the posture and stacks four upright
 * rings. The two standing figures end in InUnitCube, while the corpse is thickened and scaled by
 * itself.
 */
using static Vornhald.Content.Tailoring;
using static Vornhald.Platform.HumanBone;

namespace Vornhald.Content;

/// <summary>Soldiers without bones and with few triangles, for the distance and for the many dead.</summary>
internal static class PlainFigures
{
    // Flat in the plane z = 0, which becomes the ground whichever way the corpse is tipped.
    private static readonly Posture Sprawled = new()
    {
        Hips = new(0, 0, 4),
        Spine = new(0, 0, -3),
        Chest = new(0, 0, -7),
        Head = new(0, 55, -12),
        LeftHand = Limb.Loose(-0.42f, -0.4f, 0, new(-1, 0.5f, 0)),
        RightHand = Limb.Loose(0.42f, 0.3f, 0, new(1, -0.6f, 0)),
        LeftFoot = Limb.Loose(-0.18f, -0.87f, 0, new(-1, 0, 0)),
        RightFoot = Limb.Loose(0.24f, -0.72f, 0, new(1, 0, 0)),
    };

    /// <summary>Half of it is always under the ground, so it is modelled thick enough for the other half to be a body.</summary>
    public static Shape Corpse()
    {
        Vector3 clear = Vector3.Up;
        // The lift keeps the fists well clear of the lowest height that SolvedPosture allows them.
        // Feet are placed in the soldier's space and must be lifted too; hands are placed from the
        // shoulders and rise with the pelvis.
        Posture raised = Sprawled with { Pelvis = clear, LeftFoot = Sprawled.LeftFoot.Moved(clear), RightFoot = Sprawled.RightFoot.Moved(clear) };
        var pose = new SolvedPosture(raised);
        Shape boot = Shape.Box(0.1f, 0.09f, 0.25f, Undyed).Tapered(0.8f, 0.7f).Mapped(Uniform.Boots).Moved(0, 0.045f, 0.05f);
        Shape hand = Shape.Box(0.06f, 0.13f, 0.08f, Undyed).Mapped(Uniform.Skin).Moved(0, 0.82f, 0);
        Shape ends = Placed(boot, LeftFoot) + Placed(boot, RightFoot) + Placed(hand, LeftHand) + Placed(hand, RightHand);
        // The lift comes off before the last scaling, which would shrink it as well. Stretching z
        // thickens the body without changing its outline in the ground's plane.
        return (Figure(pose, sides: 6) + ends).Moved(-clear).Scaled(1, 1, 1.55f).Mottled().Shaded(0.9f).Scaled(0.01f);

        // Parts are modelled at rest height about x = 0, then moved out to their limb and carried
        // stiffly by one bone.
        Shape Placed(Shape part, HumanBone bone) => part.Moved(Skeleton.PlaceOf(bone).Flat).Warped(point => pose.Carry(bone, point));
    }

    public static Shape Distant()
    {
        var pose = new SolvedPosture(Holds.Standing.Carrying(new(0.12f, -0.26f, 0.16f), new(-35, -75, 0)));
        // The rifle lies on the line through both hands, from 0.2 behind the right one to 0.8
        // ahead of it.
        Vector3 grip = pose.PlaceOf(RightHand), along = (pose.PlaceOf(LeftHand) - grip).Normalized;
        Shape rifle = Shape.Cone(grip - along * 0.2f, grip + along * 0.8f, 0.06f, 0, Palette.Leather, 3).Mapped(Uniform.Plain);
        return InUnitCube(Figure(pose, sides: 4) + rifle);
    }

    public static Shape Far() => InUnitCube(
        Shape.Loft(Undyed, Ring(0, 0.4f, 0.25f, sides: 4), Ring(1.48f, 0.68f, 0.42f, sides: 4), Ring(1.55f, 0.28f, 0.28f, sides: 4), Ring(1.82f, 0.3f, 0.3f, sides: 4))
            .Dyed(face => face.Center.Y > 1.55f ? Uniform.Helmet : Uniform.Tunic));

    // The game stretches a stand-in to half a metre by two, about a point one metre up.
    private static Shape InUnitCube(Shape standing) => standing.Moved(0, -1, 0).Scaled(2, 0.5f, 2);

    private static Shape Figure(SolvedPosture pose, int sides)
    {
        // Four corners lie farther inside their oval than six do.
        float girth = sides > 4 ? 1 : 1.25f;
        // The rings at 1.02 and 1.08 enclose a narrow band for the belt, which only the six-sided
        // trunk has.
        Shape trunk = sides > 4
            ? Tube((Hips, 0.85f, 0.38f, 0.22f), (Spine, 1.02f, 0.38f, 0.23f), (Spine, 1.08f, 0.38f, 0.23f), (Chest, 1.44f, 0.47f, 0.25f), (Chest, 1.54f, 0.16f, 0.12f))
            : Tube((Hips, 0.85f, 0.36f, 0.24f), (Chest, 1.42f, 0.44f, 0.3f), (Chest, 1.54f, 0.16f, 0.12f));
        Shape head = Tube((Head, 1.52f, 0.12f, 0.13f), (Head, 1.7f, 0.18f, 0.19f)).Mapped(Uniform.Skin);
        Shape helmet = Shape.Loft(Undyed, Section(Head, 1.67f, 0.3f, 0.29f), Section(Head, 1.78f, 0.2f, 0.2f), Section(Head, 1.82f, 0, 0));
        // Faces are already posed, so the belt is sought around the posed spine joint. At rest its
        // band centres on 1.05, close to the joint at 1.06; the band above centres on 1.26 and
        // stays tunic.
        return trunk.Dyed(face => Vector3.Distance(face.Center, pose.PlaceOf(Spine)) < 0.17f && MathF.Abs(face.Center.Y - pose.PlaceOf(Spine).Y) < 0.04f ? Uniform.Webbing : Uniform.Tunic)
            + head + helmet.Mapped(Uniform.Helmet) + Arm(LeftUpperArm) + Arm(RightUpperArm) + Leg(LeftThigh) + Leg(RightThigh);

        Shape Arm(HumanBone upper) =>
            Tube((upper, 1.49f, 0.13f, 0.13f), (upper + 1, 1.15f, 0.12f, 0.12f), (upper + 1, 0.88f, 0.08f, 0.08f)).Mapped(Uniform.Tunic);

        // Both tubes share the ring at 0.42, so they meet without a gap where the colour changes.
        // The four-sided leg runs down to 0 because Distant adds no boots.
        Shape Leg(HumanBone thigh) =>
            Tube((thigh, 0.95f, 0.21f, 0.21f), (thigh + 1, 0.42f, 0.16f, 0.15f)).Mapped(Uniform.Trousers)
            + Tube((thigh + 1, 0.42f, 0.16f, 0.15f), (thigh + 1, sides > 4 ? 0.07f : 0, 0.11f, 0.11f)).Mapped(Uniform.Calves);

        Shape Tube(params (HumanBone Bone, float Y, float Width, float Depth)[] rings) =>
            Shape.Sleeve(Undyed, [.. rings.Select(ring => Section(ring.Bone, ring.Y, ring.Width, ring.Depth))]);

        // With four sides a width of 0.38 becomes 0.475. The ring is set about its bone's rest
        // place before being carried, as Carry expects resting points.
        Vector3[] Section(HumanBone bone, float y, float width, float depth) =>
            [.. Ring(y, width * girth, depth * girth, 0, sides).Select(point => pose.Carry(bone, point + Skeleton.PlaceOf(bone).Flat))];
    }
}
