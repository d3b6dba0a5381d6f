namespace Vornhald.Platform;

public enum Anisotropy
{
    Off,
    On,
    Forced,
}

/// <summary>Copies of one mesh, to be drawn in one go.</summary>
public readonly record struct InstanceBatch(Mesh Mesh, Material Material, List<Matrix4x4> Poses, ShadowMode Shadows);

/// <summary>All that is to be drawn, and how well. It is kept with or without a screen; a renderer only reads it.</summary>
public sealed class Graphics
{
    // Particles draw their own numbers, so that what is on screen never changes what happens in the game.
    private readonly RandomSource particleRandom = new(1);

    /// <summary>Values that every shader sees, unless its material has one of the same name.</summary>
    public ShaderValues Globals { get; } = new();

    /// <summary>How far from the camera real-time shadows reach; 0 switches them off.</summary>
    public float ShadowDistance { get; set; } = 30;

    /// <summary>Stretches the distances at which things take their plainer forms.</summary>
    public float LodBias { get; set; } = 1;

    public Anisotropy Anisotropy { get; set; } = Anisotropy.On;

    /// <summary>The camera that fills the window: the last one to have been switched on.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[^1] : null;

    public HashSet<Renderer> Renderers { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<InstanceBatch> Instances { get; } = [];

    /// <summary>The systems that are playing or still have particles in the air.</summary>
    public List<Particles> Particles { get; } = [];

    public List<Outline> Outlines { get; } = [];

    /// <summary>They apply to every camera, and last across scenes.</summary>
    public List<IRenderFeature> Features { get; } = [];

    /// <summary>A renderer sets this: it draws what a camera sees into a texture.</summary>
    public Action<Camera, Texture>? Photographer { get; set; }

    internal bool HasRenderer => Photographer is not null;

    internal List<Camera> Cameras { get; } = [];

    /// <summary>For this frame only. The list is read when the frame is drawn, not copied.</summary>
    public void DrawInstanced(Mesh mesh, Material material, List<Matrix4x4> poses, ShadowMode shadows = ShadowMode.None)
    {
        if (poses.Count > 0)
            Instances.Add(new InstanceBatch(mesh, material, poses, shadows));
    }

    /// <summary>What a camera sees now, without the interface. With no renderer the picture shows only fog.</summary>
    public Texture Capture(Camera camera, int width, int height)
    {
        var picture = new Texture(width, height);
        picture.Fill(camera.Runtime.Scene.Atmosphere.FogColor.WithAlpha(1));
        Photographer?.Invoke(camera, picture);
        return picture;
    }

    internal void BeginFrame() => Instances.Clear();

    internal void AdvanceParticles(float seconds)
    {
        for (int i = Particles.Count - 1; i >= 0; i--)
        {
            if (!Particles[i].Advance(seconds, particleRandom))
                Particles.RemoveAt(i);
        }
    }
}
