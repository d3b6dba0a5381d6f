namespace Vornhald.Platform;

/// <summary>Draws a line round every mesh on its object and below it, and their silhouette where something hides them.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.White;

    protected override void OnEnabled() => Graphics.Outlines.Add(this);

    protected override void OnDisabled() => Graphics.Outlines.Remove(this);
}
