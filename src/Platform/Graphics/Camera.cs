namespace Vornhald.Platform;

public enum DepthTextureMode
{
    None,

    /// <summary>Particles fade where they meet solid things, instead of cutting into them.</summary>
    Depth,
}

/// <summary>Looks along its object's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 3000;

    public LayerMask Sees { get; set; } = LayerMask.All;

    /// <summary>A second camera whose picture goes on top, with a depth of its own: what it sees never sinks into walls.</summary>
    public Camera? Overlay { get; set; }

    /// <summary>Draws only as another camera's <see cref="Overlay"/>.</summary>
    public bool IsOverlay { get; init; }

    public DepthTextureMode DepthTexture { get; set; }

    private float PixelsPerSlope => Display.Height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>Pixels from the bottom left in x and y; in z, metres in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        Vector3 seen = Node.DirectionToLocal(point - Node.Position);
        return seen.Z == 0 ? Vector3.Zero : new Vector3(Display.Size / 2 + seen.XY * (PixelsPerSlope / seen.Z), seen.Z);
    }

    public Ray RayThrough(Vector2 pixel) =>
        new(Node.Position, Node.DirectionToWorld(new Vector3(pixel - Display.Size / 2, PixelsPerSlope)));

    protected override void OnEnabled()
    {
        if (!IsOverlay)
            Graphics.Cameras.Add(this);
    }

    protected override void OnDisabled() => Graphics.Cameras.Remove(this);
}
