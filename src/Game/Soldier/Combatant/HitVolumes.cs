namespace Vornhald.Game;

/// <summary>
/// What bullets and aim rays hit. The volumes follow the stance, not the skeleton, so they are right at every level of
/// detail: a dedicated server decides every bot's hit from a camera far away.
/// </summary>
public sealed class HitVolumes : Component
{
    // The trunk takes in the elbows and the pack.
    private static readonly (Vector3 Head, Vector3 BodyCenter, Vector3 BodySize)[] ByStance =
    [
        (new(0.04f, 1.64f, 0.06f), new(0, 0.75f, 0), new(0.68f, 1.5f, 0.5f)),
        (new(0.07f, 1.22f, 0.08f), new(0, 0.56f, -0.05f), new(0.72f, 1.12f, 0.7f)),
        (new(0.07f, 0.46f, 0.45f), new(0, 0.22f, -0.34f), new(0.76f, 0.44f, 1.36f)),
    ];

    private int fitted = -1;

    /// <summary>The name of its object contains "Head".</summary>
    public required SphereCollider Head { get; init; }

    public required BoxCollider Trunk { get; init; }

    /// <summary>How far the head is below where it is when standing.</summary>
    public float HeadDrop => ByStance[Stances.Standing].Head.Y - Head.Center.Y;

    public void Fit(int stance)
    {
        if (stance == fitted)
            return;
        fitted = stance;
        (Head.Center, Trunk.Center, Trunk.Size) = ByStance[stance];
    }

    public void MoveToLayer(Layer layer) => Head.Node.Layer = Trunk.Node.Layer = layer;

    protected override void OnWake() => Fit(Stances.Standing);
}
