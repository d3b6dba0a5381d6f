using static Vornhald.Platform.HumanBone;

namespace Vornhald.Content;

/// <summary>The soldier's bones at rest: upright, limbs hanging straight down, and every bone's axes those of the body.</summary>
internal static class Skeleton
{
    public const float AnkleHeight = 0.09f;

    /// <summary>From the ankle to where the sole ends.</summary>
    public static readonly Vector3 Toe = new(0, -AnkleHeight, 0.19f), Heel = new(0, -AnkleHeight, -0.07f);

    /// <summary>From a hand's bone to its fist, whose +z lies along a barrel and whose +y is the thumb's side.</summary>
    public static readonly Quaternion FistTurn = Rotations.Euler(90, 0, 0);

    public static readonly Vector3 WristToFist = new(0, -0.075f, 0);

    public static readonly HumanBone[] Bones = Enum.GetValues<HumanBone>();

    public static readonly string[] Names = Enum.GetNames<HumanBone>();

    private static readonly (HumanBone? Parent, Vector3 Place)[] Joints =
    [
        (null, new(0, 0.98f, 0)),
        (Hips, new(0, 1.06f, 0)),
        (Spine, new(0, 1.22f, 0)),
        (Chest, new(0, 1.54f, 0)),
        .. Chain(Chest, LeftUpperArm, -0.195f, 1.44f, 1.15f, 0.88f),
        .. Chain(Chest, RightUpperArm, 0.195f, 1.44f, 1.15f, 0.88f),
        .. Chain(Hips, LeftThigh, -0.095f, 0.93f, 0.5f, AnkleHeight),
        .. Chain(Hips, RightThigh, 0.095f, 0.93f, 0.5f, AnkleHeight),
    ];

    public static readonly Matrix4x4[] BindPoses = [.. Joints.Select(joint => Matrix4x4.CreateTranslation(-joint.Place))];

    public static HumanBone? ParentOf(HumanBone bone) => Joints[(int)bone].Parent;

    public static Vector3 PlaceOf(HumanBone bone) => Joints[(int)bone].Place;

    public static Vector3 LocalPlaceOf(HumanBone bone) =>
        PlaceOf(bone) - (ParentOf(bone) is { } parent ? PlaceOf(parent) : default);

    /// <summary>A tree of objects, listed in the order of <see cref="HumanBone"/>.</summary>
    public static SceneObject[] Build()
    {
        SceneObject[] nodes = [.. Bones.Select(bone => new SceneObject(Names[(int)bone]) { LocalPosition = LocalPlaceOf(bone) })];
        foreach (HumanBone bone in Bones)
        {
            if (ParentOf(bone) is { } parent)
                nodes[(int)parent].Add(nodes[(int)bone]);
        }

        return nodes;
    }

    /// <summary>Follows one bone at one height, another at a second height, and both in between.</summary>
    public static BoneWeight Between(HumanBone first, float firstY, HumanBone second, float secondY, Vector3 point) =>
        new((byte)first, (byte)second, Blend.Fraction(firstY, secondY, point.Y));

    private static (HumanBone?, Vector3)[] Chain(HumanBone parent, HumanBone upper, float x, float top, float mid, float end) =>
        [(parent, new(x, top, 0)), (upper, new(x, mid, 0)), (upper + 1, new(x, end, 0))];
}
