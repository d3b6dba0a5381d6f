namespace Vornhald.Game;

/// <summary>The game's full-screen passes. There is one set for a runtime, which the menu and the match both steer.</summary>
public sealed class ScreenEffects
{
    public ScreenEffects()
    {
        var lens = new Material("LensAberration");
        lens.Set("_Aberration", 0.003f);
        Features = [new(new(Grading)), new(new(lens)) { Active = false }, new(new(Blur))];
    }

    /// <summary>Takes "_Exposure" and "_Saturation".</summary>
    public Material Grading { get; } = new("Grading");

    /// <summary>Takes "_BlurDir" and "_EdgeBlur".</summary>
    public Material Blur { get; } = new("Blur");

    /// <summary>Grading, lens aberration and blur, in that order.</summary>
    public IReadOnlyList<BlitRenderPassFeature> Features { get; }
}
