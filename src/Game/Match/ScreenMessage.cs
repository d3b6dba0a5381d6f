namespace Vornhald.Game;

/// <summary>A toast: it pops up, stands for a moment, then rises, fades and removes itself.</summary>
public sealed class ScreenMessage : Component
{
    private const float PopRate = 15;
    private const float RiseSpeed = 1024;
    private const float FadeRate = 5;

    public required Label txt;
    public required UiGroup cg;

    /// <summary>Doubles as the opacity, so the toast starts to go once this is below 1.</summary>
    private float fadeTimer = 5;

    protected override void OnFrame()
    {
        Node.LocalScale = Blend.Lerp(Node.LocalScale, Vector3.One, PopRate * Time.UnscaledDelta);
        if (fadeTimer < 1)
            Node.Position += Vector3.Up * (RiseSpeed * Time.UnscaledDelta);

        fadeTimer -= FadeRate * Time.Delta;
        cg.Alpha = fadeTimer;
        if (fadeTimer < 0)
            Node.Destroy();
    }
}
