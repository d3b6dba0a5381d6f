namespace Vornhald.Content;

/// <summary>
/// A hand closed round an upright oval handle at its origin, with the forefinger on top and the knuckles in front.
/// Sizes are in millimetres.
/// </summary>
internal sealed record Fist(float Width, float Depth, Hold Rest)
{
    private const float FingerRadius = 9.5f;

    private static readonly Color Knuckle = new(0.9f, 0.74f, 0.7f);

    public bool IsLeft { get; init; }

    /// <summary>How far the wrist trails down the handle, for each millimetre that it is behind the knuckles.</summary>
    public float Slant { get; init; }

    /// <summary>The thumb lies along the handle instead of closing round it.</summary>
    public bool ThumbAlong { get; init; }

    public bool OnTrigger { get; init; }

    /// <summary>In metres.</summary>
    public Vector3 Wrist => Sided(OnPalm(-10, -6, 86)) * Gun.Millimetre;

    // The oval on which the middles of the fingers lie.
    private float Across => Width / 2 + FingerRadius - 1;

    private float Along => Depth / 2 + FingerRadius - 1;

    /// <summary>A left hand that cradles a fore-end from below.</summary>
    public static Fist Cradling(float z, float y, float width, float height) =>
        new(height, width, Cradle(z, y)) { IsLeft = true, Slant = 0.7f, ThumbAlong = true };

    public static Hold Cradle(float z, float y) => new(new Vector3(0, y, z), new Vector3(-36, 90, 90));

    /// <summary>A right hand on a pistol grip that leans forward by that many degrees.</summary>
    public static Fist OnGrip(float rake) =>
        new(30, 46, new Hold(Vector3.Zero, new Vector3(rake, 0, 0))) { OnTrigger = true, Slant = 0.2f };

    /// <summary>A right hand round the neck of a rifle's stock.</summary>
    public static Fist OnStock { get; } =
        new(36, 46, new Hold(new Vector3(0, -12, -22), new Vector3(52, 0, 0))) { OnTrigger = true, Slant = 0.75f };

    public Shape Model()
    {
        Shape hand = Palm() + Thumb() + Finger(29, 1, OnTrigger) + Finger(9, 1.06f) + Finger(-10, 0.98f) + Finger(-28, 0.8f);
        return hand.Scaled(IsLeft ? -1 : 1, 1, 1).Scaled(Gun.Millimetre).Smooth(52).Mapped(Uniform.Skin).Shaded(Arm.Tan);
    }

    // Thickest at the root, with a swelling at each joint and a rounded tip.
    private static Shape Digit(float rootRadius, float tipRadius, params Vector3[] joints)
    {
        List<Vector3[]> rings = [];
        Vector3 last = (joints[^1] - joints[^2]).Normalized;
        Quaternion turn = Rotations.Look(joints[1] - joints[0]);
        Ring(joints[0] - (joints[1] - joints[0]).Normalized * rootRadius * 0.8f, joints[1] - joints[0], rootRadius * 0.6f);
        for (int i = 0; i < joints.Length; i++)
        {
            Vector3 heading = joints[Math.Min(i + 1, joints.Length - 1)] - joints[Math.Max(i - 1, 0)];
            Ring(joints[i], heading, Blend.Lerp(rootRadius, tipRadius, MathF.Sqrt(i / (joints.Length - 1f))));
        }

        Ring(joints[^1] + last * tipRadius * 0.7f, last, tipRadius * 0.55f);

        // Ruddy at the joints, so that they show.
        return Shape.Loft(Color.White, [.. rings]).Painted(point =>
            Blend.Lerp(Knuckle, Color.White, Vector3.Distance(point, joints[2]) / (2.2f * rootRadius)));

        void Ring(Vector3 center, Vector3 heading, float radius)
        {
            turn = Rotations.Between(turn * Vector3.Forward, heading) * turn;
            rings.Add(Array.ConvertAll(Outline.Circle(radius, 7).AtZ(0), point => center + turn * point));
        }
    }

    private Vector3 Sided(Vector3 point) => IsLeft ? point with { X = -point.X } : point;

    private Vector3 OnPalm(float outwards, float y, float behindKnuckles) =>
        new(Across + 6 + outwards, y - Slant * behindKnuckles, Along * 0.2f - behindKnuckles);

    private Shape Palm()
    {
        return Shape.Loft(
            Color.White,
            Section(0, -9, 14, 68), Section(0, 2, 25, 80), Section(0, 38, 32, 84), Section(-6, 66, 38, 70),
            Section(-10, 90, 34, 46));

        Vector3[] Section(float outwards, float behind, float thickness, float breadth) => Array.ConvertAll(
            Outline.Rectangle(thickness, breadth, thickness * 0.36f).AtZ(0),
            point => point + OnPalm(outwards, -behind / 15, behind));
    }

    private Shape Thumb()
    {
        Vector3[] joints = ThumbAlong
            ? [Round(0.1f, -10, -1.3f), Round(-0.16f, 14, -1.1f), Round(-0.02f, 36, -0.98f)]
            : [Round(-0.35f, 30 - Slant * 30, -1.1f), Round(-1.08f, 30 - Slant * 14, -0.3f), Round(-1, 28, 0.4f)];
        return Digit(19, 10, [OnPalm(-10, 12, 60), .. joints]);

        Vector3 Round(float across, float y, float along) => new(Across * across, y, Along * along);
    }

    private Shape Finger(float y, float length, bool onTrigger = false)
    {
        Vector3 knuckle = OnPalm(0, y, 0);
        Vector3 trigger = new(0, y + 11, knuckle.Z + 54);
        if (onTrigger)
            return Digit(11.5f, 8, knuckle, knuckle + new Vector3(-5, 10, 38), trigger with { X = 10 }, trigger with { X = -8 });

        List<Vector3> joints = [knuckle];
        float angle = 0.2f;
        foreach (float bone in (float[])[38, 26, 19])
        {
            Vector3 joint;
            do
            {
                angle += 0.03f;
                joint = new Vector3(Across * MathF.Cos(angle), y + Slant * 9 * joints.Count, Along * MathF.Sin(angle));
            }
            while (Vector3.Distance(joint, joints[^1]) < bone * length && angle < MathF.Tau);
            joints.Add(joint);
        }

        return Digit(11.5f, 8, [.. joints]);
    }
}
