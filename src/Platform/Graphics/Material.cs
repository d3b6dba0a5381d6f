namespace Vornhald.Platform;

/// <summary>Numbers, vectors and textures that a shader reads by name.</summary>
public class ShaderValues
{
    private readonly Dictionary<string, Vector4> numbers = [];
    private readonly Dictionary<string, Texture> textures = [];

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, Vector4 value) => Store(numbers, name, value);

    public void Set(string name, Texture value) => Store(textures, name, value);

    public float GetFloat(string name) => numbers.GetValueOrDefault(name).X;

    public Vector4? GetVector(string name) => numbers.TryGetValue(name, out Vector4 value) ? value : null;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>Has workers paint the textures side by side, ahead of their first use.</summary>
    public void Prepare()
    {
        foreach (Texture texture in textures.Values)
            texture.Prepare();
    }

    protected void CopyValuesTo(ShaderValues other)
    {
        foreach ((string name, Vector4 value) in numbers)
            other.Set(name, value);
        foreach ((string name, Texture value) in textures)
            other.Set(name, value);
    }

    private void Store<T>(Dictionary<string, T> values, string name, T value)
    {
        values[name] = value;
        Version++;
    }
}

public enum BlendMode
{
    Opaque,

    /// <summary>Pixels under half alpha are left out; the rest are opaque.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>
/// How a surface looks. The standard surface is <see cref="Color"/> × vertex colour × <see cref="MainTexture"/>, lit
/// and fogged. One that the game changes at run time must belong to one scene, never to a static field.
/// </summary>
public sealed class Material(string name) : ShaderValues
{
    public string Name { get; } = name;

    public Shader? Shader { get; init; }

    public BlendMode BlendMode { get; init; }

    public bool Lit { get; init; } = true;

    public bool Fogged { get; init; } = true;

    public bool TwoSided { get; init; }

    public Color Color
    {
        get => GetVector("_Color") is { } tint ? new Color(tint.X, tint.Y, tint.Z, tint.W) : Color.White;
        set => Set("_Color", value);
    }

    public Texture MainTexture
    {
        get => GetTexture("_MainTex") ?? Texture.White;
        set => Set("_MainTex", value);
    }

    /// <summary>Added to the main texture's coordinates.</summary>
    public Vector2 TextureOffset
    {
        get => GetVector("_MainTexOffset")?.AsVector2() ?? Vector2.Zero;
        set => Set("_MainTexOffset", new Vector4(value, 0, 0));
    }

    /// <summary>How strongly the sun glints on it, 0..1.</summary>
    public float Gloss
    {
        get => GetFloat("_Gloss");
        set => Set("_Gloss", value);
    }

    public Material Copy()
    {
        var copy = new Material(Name) { Shader = Shader, BlendMode = BlendMode, Lit = Lit, Fogged = Fogged, TwoSided = TwoSided };
        CopyValuesTo(copy);
        return copy;
    }
}
