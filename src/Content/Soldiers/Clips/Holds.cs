namespace Vornhald.Content;

/// <summary>The ways in which a soldier stands, kneels, lies and holds his weapon.</summary>
internal static class Holds
{
    /// <summary>How far the game leans a crouching soldier's spine forward, in degrees.</summary>
    public const float CrouchLean = 45;

    /// <summary>Where the left fist supports a long gun, seen from the right fist.</summary>
    public static readonly Vector3 ForeEnd = new(0, 0.025f, 0.3f);

    private static readonly Quaternion PalmUp = Rotations.Look(new(0.55f, 0.45f, 0.7f), new(-0.75f, 0.1f, 0.55f));

    /// <summary>Left foot forward, with the weapon lowered across the body.</summary>
    public static Posture Standing { get; } = new Posture
    {
        Pelvis = new(0, 0.966f, -0.01f),
        Hips = new(3, 20, 0),
        Chest = new(4, 14, 0),
        Head = new(2, 0, 0),
        LeftFoot = Limb.Planted(new(-0.12f, 0, 0.15f), yaw: 2),
        RightFoot = Limb.Planted(new(0.16f, 0, -0.16f), yaw: 42),
    }.Carrying(new(0.13f, -0.22f, 0.25f), new(14, -38, -10));

    public static Posture Kneeling { get; } = (Standing with
    {
        Pelvis = new(0, 0.53f, -0.18f),
        Hips = new(14, 18, 0),
        Spine = new(CrouchLean, 0, 0),
        Chest = new(20, 14, 0),
        LeftFoot = Limb.Planted(new(-0.13f, 0, 0.18f), yaw: 0) with { Bend = new(-0.1f, 1, 1) },
        RightFoot = Limb.Planted(new(0.07f, 0, -0.56f), yaw: 14, pitch: 68) with { Bend = new(0.3f, -0.5f, 1) },
    }).Carrying(new(0.11f, -0.2f, 0.25f), new(5, -40, -10));

    public static Posture Lying { get; } = new Posture
    {
        Pelvis = new(-0.03f, 0.125f, -0.08f),
        Hips = new(90, 8, 0),
        Spine = new(76, 8, 0),
        Chest = new(58, 14, 0),
        Head = new(12, 0, -8),
        LeftFoot = new(new(-0.3f, 0.1f, -0.93f), Rotations.Euler(0, 0, -50) * Rotations.Euler(125, 0, 0), new(-1, -0.5f, 0)),
        RightFoot = new(new(0.17f, 0.1f, -0.86f), Rotations.Euler(0, 0, 62) * Rotations.Euler(115, 0, 0), new(1, -0.15f, 0)),
    }.Carrying(new(0.105f, -0.005f, 0.28f), default, rightElbow: new(0.6f, -1, 0));

    /// <summary>
    /// Aiming straight ahead from a spine that leans forward by that share of <see cref="CrouchLean"/>. On an upright spine
    /// the same pose aims upwards.
    /// </summary>
    public static Posture Rifle(float lean) =>
        (Standing with { Spine = new(CrouchLean * lean, 0, 0), Chest = new(7 + 10 * lean, 36, 0), Head = new(17, 4, -15) })
        .Carrying(new(0.104f, 0.045f, 0.245f), default, rightElbow: new(1, -0.95f, 0));

    /// <inheritdoc cref="Rifle"/>
    public static Posture Pistol(float lean) => Standing with
    {
        Spine = new(CrouchLean * lean, 0, 0),
        Chest = new(7 + 10 * lean, 6, 0),
        Head = new(7, 0, -4),
        RightHand = new(new(0.04f, 0.095f, 0.55f), Quaternion.Identity, new(0.7f, -1, 0)),
        LeftHand = new(new(0.005f, 0.06f, 0.545f), Rotations.Euler(-15, 25, 0), new(-0.6f, -1, 0)),
    };

    /// <summary>With both hands on a long gun, given the right fist's place and the gun's Euler angles.</summary>
    public static Posture Carrying(this Posture posture, Vector3 grip, Vector3 angles, Vector3? rightElbow = null)
    {
        Quaternion turn = Rotations.Euler(angles);
        return posture with
        {
            RightHand = new(grip, turn, rightElbow ?? new(0.7f, -0.5f, -0.6f)),
            LeftHand = new(grip + turn * ForeEnd, turn * PalmUp, new(-0.4f, -1, -0.1f)),
        };
    }

    /// <summary>With the left fist at a place on the weapon, seen from the right fist.</summary>
    public static Posture Touching(this Posture posture, Vector3 place) => posture with
    {
        LeftHand = posture.LeftHand with { Place = posture.RightHand.Place + posture.RightHand.Turn * place, Slack = 0.6f },
    };
}
