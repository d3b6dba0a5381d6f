namespace Vornhald.Platform;

/// <summary>One of 32 groups by which cameras, queries and collisions choose objects. The game names them.</summary>
public readonly record struct Layer(byte Index)
{
    public static Layer Default => default;
}

public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        uint bits = 0;
        foreach (Layer layer in layers)
            bits |= 1u << layer.Index;
        return new LayerMask(bits);
    }

    public static LayerMask AllBut(params ReadOnlySpan<Layer> layers) => new(~Of(layers).Bits);

    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;
}
