/*
 * Paints the menu's sky and the sun's flare from formulas rather than image files. Material
 * carries the sky's texture for its own shader, and Flare puts the glare on a quad that is drawn
 * additively and casts no shadow. Rays colours that quad, point by point, from the middle
 * outwards.
 */
namespace Vornhald.Content;

/// <summary>The sky over the menu, and the sun's flare in it.</summary>
internal static class BackdropSky
{
    private static readonly Mesh FlareQuad = new("Flare", () => Shape.Quad(7, 7, Color.White));

    private static readonly Material Glare = new("Flare")
    {
        BlendMode = BlendMode.Additive,
        Lit = false,
        Fogged = false,
        MainTexture = Texture.Painted("Flare", 256, 256, uv => Rays(uv * 2 - Vector2.One)),
    };

    /// <summary>Its main texture holds clouds in red and stars in green.</summary>
    public static Material Material { get; } = new("Menu sky")
    {
        Shader = Shaders.Named("MenuSky"),
        MainTexture = Texture.Painted("Menu sky", 512, 256, uv => new Color(
            Noise.Fractal(uv.X * 4, uv.Y * 12, 5, seed: 6, period: 4),
            MathF.Pow(Noise.Hash((int)(uv.X * 512), (int)(uv.Y * 256)), 500),
            0)),
    };

    public static SceneObject Flare() =>
        new SceneObject("Flare").With(new MeshRenderer(FlareQuad, Glare) { Shadows = ShadowMode.None });

    private static Color Rays(Vector2 at)
    {
        float turn = MathF.Atan2(at.Y, at.X) / MathF.Tau + 0.5f, fade = Blend.Clamp01(1 - at.Length());
        // The noise repeats every 16, the span of turn * 16, so the rays meet without a seam where
        // the angle wraps round.
        float ray = Blend.Smooth(0.35f, 0.8f, Noise.Fractal(turn * 16, 0.5f, 2, seed: 3, period: 16));
        float heart = Blend.Smooth(0.11f, 0.04f, at.Length());
        // Alpha falls to 0 at radius 1, so the quad's straight edges do not show.
        return Blend.Lerp(Color.Hex(0xFFB060), Color.White, heart).WithAlpha(heart + MathF.Pow(fade, 3) * (0.4f + 0.25f * ray));
    }
}
