using static Vornhald.Content.Tailoring;
using static Vornhald.Platform.HumanBone;

namespace Vornhald.Content;

/// <summary>
/// A corpse, cheap enough to lie about by the dozen. It is sprawled in the plane z = 0, which
/// becomes the ground whichever way it is tipped, so each half is modelled thick enough to pass for a whole body.
/// </summary>
internal static class FallenSoldier
{
    private const float PelvisHeight = 1;

    private static readonly Posture Sprawled = new()
    {
        Pelvis = Vector3.Up * PelvisHeight,
        Hips = new(0, 0, 4),
        Spine = new(0, 0, -3),
        Chest = new(0, 0, -7),
        Head = new(0, 75, -8),
        LeftHand = Limb.Loose(-0.42f, -0.4f, 0, new(-1, 0.5f, 0)),
        RightHand = Limb.Loose(0.44f, 0.32f, 0, new(1, -0.6f, 0)),
        LeftFoot = Limb.Loose(-0.18f, 0.13f, 0, new(-1, 0, 0)),
        RightFoot = Limb.Loose(0.24f, 0.26f, 0, new(1, 0, 0)),
    };

    public static Shape British() =>
        Model(Shape.Lathe(Undyed, 8, (0.19f, 1.69f), (0.115f, 1.715f), (0.085f, 1.78f), (0, 1.81f)).Scaled(1.2f, 1, 1));

    // Pushed back from the brow, so that its skirt covers the neck and not the face.
    public static Shape German() => Model(
        Shape.Lathe(Undyed, 8, (0.145f, -0.06f), (0.12f, -0.01f), (0.105f, 0.08f), (0, 0.125f)).Scaled(1.35f, 1, 1)
            .Turned(-24, 0, 0).Moved(0, 1.72f, -0.01f));

    private static Shape Model(Shape helmet)
    {
        Shape body = Trunk() + Arm(LeftUpperArm) + Arm(RightUpperArm) + Leg(LeftThigh) + Leg(RightThigh)
            + (TurnedHead() + helmet.Mapped(Uniform.Helmet)).On(Head);
        return new SolvedPosture(Sprawled).Pose(body).Moved(0, -PelvisHeight, 0).Mottled()
            .Shaded((_, point) => Blend.Lerp(0.7f, 1, MathF.Abs(point.Z) / 0.1f)).Scaled(0.01f);
    }

    private static Shape Trunk()
    {
        Shape tunic = Shape.Sleeve(
            Undyed,
            Ring(0.82f, 0.36f, 0.24f),
            Ring(1.02f, 0.4f, 0.36f),
            Ring(1.08f, 0.4f, 0.36f),
            Ring(1.44f, 0.5f, 0.38f),
            Ring(1.54f, 0.14f, 0.12f));
        Shape pouches = Pouch(0.1f, 0.12f, 0.08f, Undyed).Turned(0, 18, 0).Moved(0.1f, 1.16f, 0.13f).Mirrored();
        Shape pack = Pouch(0.24f, 0.24f, 0.11f, Undyed).Turned(0, 180, 0).Moved(0, 1.42f, -0.14f);
        return (tunic.Dyed(face => face.Center.Y is > 1.02f and < 1.08f ? Uniform.Webbing : Uniform.Tunic)
            + pouches.Mapped(Uniform.Webbing) + pack.Mapped(Uniform.Webbing)).OnTrunk();
    }

    // Limbs bend within the ground's plane, so it is their width that stands up from it.
    private static Shape Arm(HumanBone upper) =>
        Shape.Loft(
                Undyed,
                Ring(1.48f, 0.27f, 0.15f),
                Ring(1.15f, 0.21f, 0.16f),
                Ring(0.89f, 0.15f, 0.09f),
                Ring(0.78f, 0.1f, 0.085f))
            .Dyed(face => face.Center.Y < 0.89f ? Uniform.Skin : Uniform.Tunic)
            .Moved(Skeleton.PlaceOf(upper).Flat).BoundTo(point => Skeleton.Between(upper, 1.2f, upper + 1, 1.1f, point));

    private static Shape Leg(HumanBone thigh)
    {
        Shape leg = Shape.Sleeve(
            Undyed,
            Ring(0.98f, 0.35f, 0.21f),
            Ring(0.5f, 0.29f, 0.18f),
            Ring(0.36f, 0.26f, 0.15f),
            Ring(0.07f, 0.2f, 0.11f));
        Shape boot = Shape.Profile(new Outline((-0.07f, 0), (0.17f, 0), (0.16f, 0.05f), (-0.06f, 0.14f)), 0.15f, Undyed);
        return (leg.Dyed(face => face.Center.Y < 0.36f ? Uniform.Calves : Uniform.Trousers) + boot.Mapped(Uniform.Boots))
            .Moved(Skeleton.PlaceOf(thigh).Flat).BoundTo(point => Skeleton.Between(thigh, 0.55f, thigh + 1, 0.45f, point));
    }

    // Either cheek may be uppermost, so each has a closed eye and a corner of the mouth.
    private static Shape TurnedHead()
    {
        Shape skull = Shape.Sleeve(
            Undyed, Slab(1.53f, 0.17f, 0.12f, 0.04f, 0.02f), Slab(1.6f, 0.25f, 0.19f, 0.06f), Slab(1.72f, 0.25f, 0.19f, 0.06f));
        Shape features = Patch(0, 1.668f, 0, 0.05f, 0.012f, Palette.Leather) + Patch(-0.015f, 1.606f, 0, 0.04f, 0.009f, Palette.Blood);
        return skull.Dyed(face => face.Center.Z < -0.03f ? Uniform.Hair : Uniform.Skin)
            + features.Turned(0, 45, 0).Moved(0.097f, 0, 0.067f).Mirrored();
    }
}
