namespace Vornhald.Game;

/// <summary>
/// A developer's bench for comparing ways of smoothing by eye: one object follows another as a remote copy would, on
/// positions that come at the send rate, one in ten of them lost.
/// </summary>
public sealed class NetTransformSim : Component
{
    public InterpolateType interpolateType;

    /// <summary>The follower.</summary>
    public required SceneObject cube1;

    /// <summary>The leader.</summary>
    public required SceneObject cube2;

    /// <summary>Packets a second.</summary>
    public required int sendRate;

    private float lerpAmount = 3;

    private Vector3 startPos;
    private Vector3 endPos;
    private float t;

    public enum InterpolateType
    {
        /// <summary>At the steady speed that covers one packet's step in one interval.</summary>
        startTowards,

        /// <summary>Eases towards the point half way there.</summary>
        lerpDir,
        lerp,
    }

    protected override void OnFrame()
    {
        t -= Time.Delta;
        if (t < 0)
            SendPacket();

        Vector3 position = cube1.Position;
        float speed = Vector3.Distance(startPos, endPos) * sendRate;
        cube1.Position = interpolateType switch
        {
            InterpolateType.startTowards => Blend.Towards(position, endPos, speed * Time.Delta),
            InterpolateType.lerpDir => Blend.Lerp(position, (position + endPos) / 2, lerpAmount * Time.Delta),
            _ => Blend.Lerp(position, endPos, lerpAmount * Time.Delta),
        };
    }

    private void SendPacket()
    {
        t = 1f / sendRate;
        bool lost = Random.Range(0, 10) == 5;
        if (!lost)
            (startPos, endPos) = (cube1.Position, cube2.Position);
    }
}
