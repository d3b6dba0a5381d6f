namespace Vornhald.Content;

/// <summary>A first-person sleeve. It starts at the wrist, runs along -z, and is so long that its end never shows.</summary>
internal static class Arm
{
    /// <summary>Hands are darker than the face that shares their colour.</summary>
    public const float Tan = 0.88f;

    private static readonly Vector3 LeftElbow = new(-0.42f, -0.27f, -0.08f);
    private static readonly Vector3 RightElbow = new(0.13f, -0.24f, -0.4f);

    public static Mesh Mesh { get; } = new("Arm", () => Model());

    /// <summary>Joins the hand, and runs off towards an elbow that stays put until the hand comes down to it.</summary>
    public static Offset Behind(Fist hand, Offset pose)
    {
        Vector3 wrist = pose.Position + pose.Rotation * hand.Wrist;
        Vector3 forearm = wrist - (hand.IsLeft ? LeftElbow : RightElbow);
        return new Offset(wrist, Rotations.Look(forearm with { Y = MathF.Max(forearm.Y, 0.2f), Z = MathF.Max(forearm.Z, 0.2f) }));
    }

    public static Shape Model()
    {
        Shape wrist = Limb((30, 12), (14, 21), (-6, 24), (-50, 26)).Shaded((_, point) => Tan + MathF.Min(point.Z, 0) / 200)
            .Smooth(70).Mapped(Uniform.Skin);
        Shape cuff = Limb((-22, 24), (-12, 31), (-15, 34), (-72, 39), (-74, 36)).Shaded(0.78f).Smooth(40).Mapped(Uniform.Tunic);
        Shape sleeve =
            Limb((-66, 36), (-92, 44), (-116, 41), (-146, 49), (-176, 46), (-216, 54), (-262, 52), (-330, 60), (-900, 66))
            .Roughened(4, seed: 2).Mottled(0.04f).Shaded(0.9f).Smooth(28).Mapped(Uniform.Tunic);
        Shape button = Shape.Cylinder(new(0, 33, -44), new(0, 37, -44), 6, Palette.Gunmetal).Mapped(Uniform.Plain);
        return (wrist + cuff + sleeve + button).Scaled(Gun.Millimetre);
    }

    private static Shape Limb(params (float Z, float Radius)[] steps) =>
        Shape.Loft(Color.White, [.. steps.Select(step => Outline.Circle(step.Radius, 10).AtZ(step.Z))]);
}
