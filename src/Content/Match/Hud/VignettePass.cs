namespace Vornhald.Content;

/// <summary>
/// Darkens the screen's corners by the alpha of a picture that is never drawn itself. The pass that finishes the scene does
/// it for next to nothing, while blending a picture over the whole screen costs a software renderer a twentieth of its frame.
/// </summary>
internal sealed class VignettePass(Picture picture) : Component, IRenderFeature
{
    private readonly Material material = new("Vignette");

    public bool Active => true;

    public static SceneObject Build(float alpha)
    {
        var picture = new Picture { Color = Color.Black.WithAlpha(alpha), Enabled = false };
        return Kit.Element("Vignette", picture).With(new VignettePass(picture));
    }

    public void AddPasses(ScreenPasses passes)
    {
        material.Set("_Vignette", picture.Color.A);
        passes.Add(material);
    }

    protected override void OnEnabled() => Graphics.Features.Add(this);

    protected override void OnDisabled() => Graphics.Features.Remove(this);
}
