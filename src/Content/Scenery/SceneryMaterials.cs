/*
 * Makes the two scenery materials once and shares them, each with its own shader and a texture set
 * as _Patterns.
 */
namespace Vornhald.Content;

internal static class SceneryMaterials
{
    public static Material Built { get; } = Patterned("Scenery", Patterns.Building);

    public static Material Plants { get; } = Patterned("Plants", Patterns.Leaves);

    private static Material Patterned(string shader, Texture patterns)
    {
        var material = new Material(shader) { Shader = Shaders.Named(shader) };
        material.Set("_Patterns", patterns);
        return material;
    }
}
