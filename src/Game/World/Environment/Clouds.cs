namespace Vornhald.Game;

/// <summary>Drifts the cloud layer, and its shadows with it.</summary>
public sealed class Clouds : Component
{
    /// <summary>The share of the sun that a cloud holds back.</summary>
    private const float Darkness = 0.5f;

    /// <summary>The material that draws the layer, which moves with its texture offset.</summary>
    public required Material cloud;

    /// <summary>The clouds cast shadows while this is active.</summary>
    public required SceneObject cloudShadows;

    /// <summary>Texture widths a second.</summary>
    public Vector2 cloudSpeed;

    public void ToggleShadows() => cloudShadows.Active = !cloudShadows.Active;

    protected override void OnFrame()
    {
        Vector2 offset = cloud.TextureOffset + cloudSpeed * Time.Delta;
        cloud.TextureOffset = new Vector2(offset.X > 1 ? 0 : offset.X, offset.Y > 1 ? 0 : offset.Y);
        Graphics.Globals.Set(ShaderGlobals.CloudShadow, new Vector4(cloud.TextureOffset, cloudShadows.Active ? Darkness : 0, 0));
    }
}
