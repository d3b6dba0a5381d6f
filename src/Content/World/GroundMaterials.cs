namespace Vornhald.Content;

/// <summary>The terrain's look in each of its conditions.</summary>
internal static class GroundMaterials
{
    private const int SwatchSide = 128;

    // In the order of the colour map's red, green, blue and black. The shader tints the grass patch by patch.
    private static readonly Soil[] Soils =
    [
        new("Dirt", Color.Hex(0x574631), Color.Hex(0xA8916E)),
        new("Grass", Color.Hex(0x434F28), Color.Hex(0x7A8A48)),
        new("Cobble", Color.Hex(0x453F36), Color.Hex(0x99948A)),
        new("Sand", Color.Hex(0x827154), Color.Hex(0xC4B28C)),
    ];

    private static readonly Texture[] Swatches = [.. Soils.Select(Swatch)];
    private static readonly Shader DeepSnowShader = ShaderFor("DeepSnow");
    private static readonly Texture Untrodden = new(1, 1);

    public static Material Clear { get; } = With(ShaderFor("ClearGround"));

    public static Material Wet { get; } = With(ShaderFor("WetGround"));

    public static Material Snowy { get; } = With(ShaderFor("SnowyGround"));

    /// <summary>Each scene needs its own, because it keeps the trails.</summary>
    public static Material DeepSnow()
    {
        Material snow = With(DeepSnowShader);
        snow.Set(PaintTextcoord.Mask, Untrodden);
        snow.Set("_SnowPaintRepeats", PaintTextcoord.Repeats);
        snow.Set("_BootPrints", GroundPatterns.BootPrints);
        return snow;
    }

    // The colours go in as constants, which cost a software renderer far less than uniforms.
    private static Shader ShaderFor(string condition) => new(condition, () =>
        string.Concat(Soils.Select(soil => Constant(soil.Name + "Dark", soil.Dark) + Constant(soil.Name + "Light", soil.Light)))
        + Shaders.Named(condition, "Land", "Ground").Source);

    private static string Constant(string name, Color color) =>
        $"const vec3 {name} = vec3({VectorText.Fixed(color.ToVector().AsVector3(), "0.000")});\n";

    private static Material With(Shader shader)
    {
        var material = new Material(shader.Name) { Shader = shader };
        material.Set("_Grain", GroundPatterns.Grain);
        material.Set("_Mottle", GroundPatterns.Mottle);
        material.Set("_Clouds", Skies.Clouds);
        for (int i = 0; i < Swatches.Length; i++)
            material.Set($"_MainTex{i + 1}", Swatches[i]);
        return material;
    }

    /// <summary>A piece of one surface in its colours, which is how the editor shows it.</summary>
    private static Texture Swatch(Soil soil, int channel) => Texture.Painted(soil.Name, SwatchSide, SwatchSide, uv =>
        Blend.Lerp(soil.Dark, soil.Light,
            GroundPatterns.Grain[(int)(uv.X * SwatchSide), (int)(uv.Y * SwatchSide)].ToVector()[channel]));

    private sealed record Soil(string Name, Color Dark, Color Light);
}
