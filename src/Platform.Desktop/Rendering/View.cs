namespace Vornhald.Platform.Desktop;

/// <summary>A camera as it stands for one picture.</summary>
internal readonly struct View
{
    // Detail distances are given for a field of view of 60 degrees.
    private const float UnzoomedSlope = 0.577f;

    public View(Camera camera, float aspect, int height)
    {
        SceneObject node = camera.Node;
        (Eye, Right, Up, Forward, Sees) = (node.Position, node.Right, node.Up, node.Forward, camera.Sees);
        (Near, Far) = (camera.NearClip, camera.FarClip);

        float slope = MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        float bias = camera.Runtime.Graphics.LodBias;
        Slopes = new Vector2(slope * aspect, slope);
        PixelsPerSlope = height / 2f / slope;
        Detail = bias * MathF.Max(1, UnzoomedSlope / slope);

        // Depth grows along +z, which is all that it takes to show a left-handed world the right way round.
        var projection = new Matrix4x4(
            1 / Slopes.X, 0, 0, 0,
            0, 1 / Slopes.Y, 0, 0,
            0, 0, (Far + Near) / (Far - Near), 1,
            0, 0, -2 * Far * Near / (Far - Near), 0);
        FromEyeToClip = Matrix4x4.CreateFromQuaternion(node.Rotation.Inverted) * projection;
        Frustum = new Frustum(Matrix4x4.CreateTranslation(-Eye) * FromEyeToClip);
    }

    public Vector3 Eye { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public LayerMask Sees { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>Half the picture's width and height, one metre in front of the eye.</summary>
    public Vector2 Slopes { get; }

    /// <summary>How many pixels a metre covers, one metre away.</summary>
    public float PixelsPerSlope { get; }

    /// <summary>The factor by which zoom and settings stretch the distances at which things grow plainer.</summary>
    public float Detail { get; }

    /// <summary>For points counted from the eye: in world coordinates, rounding would make a held weapon tremble.</summary>
    public Matrix4x4 FromEyeToClip { get; }

    public Frustum Frustum { get; }
}
