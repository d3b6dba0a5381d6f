using static Vornhald.Content.Tailoring;
using static Vornhald.Platform.HumanBone;

namespace Vornhald.Content;

/// <summary>
/// The corpse that both armies leave, cheap enough to lie about by the dozen. It is sprawled in the plane z = 0, which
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

    public static Shape Model()
    {
        Shape body = Trunk() + Arm(LeftUpperArm) + Arm(RightUpperArm) + Leg(LeftThigh) + Leg(RightThigh) + HelmetedHead();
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
        Shape boot = Shape.Profile(new Outline((-0.07f, 0), (0.19f, 0), (0.18f, 0.05f), (-0.06f, 0.14f)), 0.19f, Undyed);
        return (leg.Dyed(face => face.Center.Y < 0.36f ? Uniform.Calves : Uniform.Trousers) + boot.Mapped(Uniform.Boots))
            .Moved(Skeleton.PlaceOf(thigh).Flat).BoundTo(point => Skeleton.Between(thigh, 0.55f, thigh + 1, 0.45f, point));
    }

    private static Shape HelmetedHead()
    {
        Shape face = Shape.Sleeve(Undyed, Ring(1.52f, 0.14f, 0.11f), Ring(1.6f, 0.26f, 0.19f, 0.02f), Ring(1.69f, 0.27f, 0.19f));
        Shape helmet = Shape.Lathe(Undyed, 8, (0.155f, 1.655f), (0.115f, 1.7f), (0.095f, 1.785f), (0, 1.825f))
            .Scaled(1.35f, 1, 1);
        return (face.Mapped(Uniform.Skin) + helmet.Mapped(Uniform.Helmet)).On(Head);
    }
}
