namespace Vornhald.Platform.Desktop.Tests;

/// <summary>A real window on grey ground, seen from 3 m up along +z, with the sun high on the left.</summary>
internal sealed class Stage : IDisposable
{
    public const int Width = 640, Height = 360;

    public static readonly Mesh Cube = new("cube", () => Box(Vector3.Zero));

    public Stage()
    {
        Peer.Runtime.Display.Resize(Width, Height);
        Window = new GameWindow(Peer.Runtime);
        Camera = Peer.Add(new Camera(), new Vector3(0, 3, -8));
        Peer.Add(new Light { Intensity = 1.5f }).Node.Euler = new Vector3(45, 90, 0);
        Ground = Place(Color.Grey, new Vector3(0, -0.5f, 0));
        Ground.Node.LocalScale = new Vector3(400, 1, 400);
        Peer.Scene.Atmosphere.FogColor = new Color(0.4f, 0.6f, 0.9f);
        Peer.Scene.Atmosphere.FogDensity = 0.01f;
    }

    public Peer Peer { get; } = new();

    public GameWindow Window { get; }

    public Camera Camera { get; }

    public MeshRenderer Ground { get; }

    public Graphics Graphics => Peer.Runtime.Graphics;

    /// <summary>A cube of one metre for each centre, each following the bone of its own number.</summary>
    public static Geometry Box(params Vector3[] centers)
    {
        Vector3[] axes = [Vector3.Right, Vector3.Up, Vector3.Forward];
        Vector2[] corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, -1), new(1, 1), new(-1, 1)];
        var vertices = (
            from bone in Enumerable.Range(0, centers.Length)
            from axis in Enumerable.Range(0, 3)
            from side in (int[])[-1, 1]
            from corner in corners
            let offset = axes[axis] * side + axes[(axis + 1) % 3] * corner.X * side + axes[(axis + 2) % 3] * corner.Y
            select (Position: centers[bone] + offset / 2, Uv: (corner + Vector2.One) / 2, Bone: new BoneWeight((byte)bone)))
            .ToArray();

        var geometry = new Geometry
        {
            Positions = [.. vertices.Select(vertex => vertex.Position)],
            Uvs = [.. vertices.Select(vertex => vertex.Uv)],
            Bones = [.. vertices.Select(vertex => vertex.Bone)],
            Triangles = [.. Enumerable.Range(0, vertices.Length)],
        };
        geometry.RecomputeNormals();
        return geometry;
    }

    public MeshRenderer Place(Color color, Vector3 position) =>
        Peer.Add(new MeshRenderer(Cube, new Material("plain") { Color = color }), position);

    /// <summary>Runs a frame, and returns what it shows.</summary>
    public Texture Look(float seconds = Peer.FrameTime)
    {
        Window.Step(seconds);
        return Window.Screenshot();
    }

    /// <summary>The colour that a picture has where a point of the world should be.</summary>
    public Color At(Texture picture, float x, float y, float z)
    {
        Vector3 pixel = Camera.WorldToScreen(new Vector3(x, y, z));
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    public void Dispose()
    {
        Window.Dispose();
        Peer.Dispose();
    }
}
