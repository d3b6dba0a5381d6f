namespace Vornhald.Platform;

/// <summary>Something that works on a camera's finished picture, before the interface is drawn over it.</summary>
public interface IRenderFeature
{
    bool Active { get; }

    /// <summary>Called for each camera, each frame.</summary>
    void AddPasses(ScreenPasses passes);
}

/// <summary>
/// The full-screen passes of one picture, merged so that the renderer goes over the pixels once. A pass is a material
/// with any of the values named here; what it leaves out, it leaves alone.
/// </summary>
public sealed class ScreenPasses
{
    /// <summary>"_Exposure": a factor on the light.</summary>
    public float Exposure { get; private set; } = 1;

    /// <summary>"_Saturation": 0 is grey.</summary>
    public float Saturation { get; private set; } = 1;

    /// <summary>"_Brightness": a factor on the finished colours.</summary>
    public float Brightness { get; private set; } = 1;

    /// <summary>"_Contrast": a factor on each colour's distance from mid-grey.</summary>
    public float Contrast { get; private set; } = 1;

    /// <summary>"_Aberration": how far red and blue part at the picture's edge, as a share of its size.</summary>
    public float Aberration { get; private set; }

    /// <summary>"_BlurDir": the way in which the picture smears, and how far.</summary>
    public Vector2 Blur { get; private set; }

    /// <summary>"_EdgeBlur": the higher, the wider the middle that stays sharp. At 0 all of the picture goes soft.</summary>
    public float EdgeBlur { get; private set; }

    /// <summary>"_Vignette": how dark the corners are, 0..1.</summary>
    public float Vignette { get; private set; }

    public void Add(Material pass)
    {
        Exposure *= pass.GetVector("_Exposure")?.X ?? 1;
        Saturation *= pass.GetVector("_Saturation")?.X ?? 1;
        Brightness *= pass.GetVector("_Brightness")?.X ?? 1;
        Contrast *= pass.GetVector("_Contrast")?.X ?? 1;
        Aberration += pass.GetFloat("_Aberration");
        Blur += pass.GetVector("_BlurDir")?.AsVector2() ?? Vector2.Zero;
        EdgeBlur += pass.GetFloat("_EdgeBlur");
        Vignette = Blend.Clamp01(Vignette + pass.GetFloat("_Vignette"));
    }

    /// <summary>Starts afresh with the passes of the active features, and those of the camera's own components.</summary>
    public void Gather(Camera camera)
    {
        (Exposure, Saturation, Brightness, Contrast, Aberration, Blur, EdgeBlur, Vignette) = (1, 1, 1, 1, 0, Vector2.Zero, 0, 0);
        foreach (IRenderFeature feature in camera.Runtime.Graphics.Features)
            Ask(feature);
        for (int i = 0; i < camera.Node.Components.Count; i++)
            Ask(camera.Node.Components[i] as IRenderFeature);
    }

    private void Ask(IRenderFeature? feature)
    {
        if (feature is { Active: true })
            feature.AddPasses(this);
    }
}
