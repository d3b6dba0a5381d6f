/*
 * Hands the one material in its settings to the screen's passes; AddPasses itself does not consult
 * Active, which starts as true.
 */
namespace Vornhald.Game;

/// <summary>Puts every camera's picture through one material.</summary>
public sealed class BlitRenderPassFeature(BlitRenderPassFeature.Settings settings) : IRenderFeature
{
    public readonly Settings settings = settings;

    public bool Active { get; set; } = true;

    public void AddPasses(ScreenPasses passes) => passes.Add(settings.material);

    public sealed record Settings(Material material);
}
