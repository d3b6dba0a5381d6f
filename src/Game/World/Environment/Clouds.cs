namespace Vornhald.Game;

/// <summary>Drifts the cloud layer.</summary>
public sealed class Clouds : Component
{
    public required Renderer cloud;
    public required SceneObject cloudShadows;

    /// <summary>Texture widths a second.</summary>
    public Vector2 cloudSpeed;

    public void ToggleShadows() => cloudShadows.Active = !cloudShadows.Active;

    protected override void OnFrame()
    {
        Vector2 offset = cloud.Material.TextureOffset + cloudSpeed * Time.Delta;
        cloud.Material.TextureOffset = new Vector2(offset.X > 1 ? 0 : offset.X, offset.Y > 1 ? 0 : offset.Y);
    }
}
