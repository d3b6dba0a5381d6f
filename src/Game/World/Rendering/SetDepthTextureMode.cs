namespace Vornhald.Game;

/// <summary>Has a camera keep a depth texture for as long as this is enabled.</summary>
public sealed class SetDepthTextureMode : Component
{
    private DepthTextureMode mode = DepthTextureMode.Depth;
    public required Camera cam;

    protected override void OnEnabled() => cam.DepthTexture = mode;

    protected override void OnDisabled() => cam.DepthTexture = DepthTextureMode.None;
}
