namespace Vornhald.Content;

/// <summary>Plain surfaces that show a mesh's vertex colours. Every scene shares them, so nobody may change them.</summary>
public static class Materials
{
    public static Material Matte { get; } = new("Matte");

    public static Material Metal { get; } = new("Metal") { Gloss = 0.35f };

    public static Material Unlit { get; } = new("Unlit") { Lit = false };
}
