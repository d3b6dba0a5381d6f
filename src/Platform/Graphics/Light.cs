namespace Vornhald.Platform;

public enum LightKind
{
    /// <summary>Shines everywhere along its object's forward axis. The first one casts the shadows.</summary>
    Sun,

    /// <summary>Shines all round, fading out at its range. It is reckoned at vertices, so it can miss a wide face.</summary>
    Point,
}

public sealed class Light : Component
{
    public LightKind Kind { get; init; }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    public float Range { get; set; } = 10;

    protected override void OnEnabled() => Graphics.Lights.Add(this);

    protected override void OnDisabled() => Graphics.Lights.Remove(this);
}

/// <summary>A scene's sky, haze and the light that reaches its shade.</summary>
public sealed class Atmosphere
{
    /// <summary>Without one, the background has the fog's colour.</summary>
    public Material? Sky { get; set; }

    public Color Ambient { get; set; } = new(0.55f, 0.57f, 0.62f);

    public Color FogColor { get; set; } = new(0.6f, 0.62f, 0.67f);

    /// <summary>Per metre.</summary>
    public float FogDensity { get; set; }

    /// <summary>The height up to which the fog lies. An eye above it looks down through that much less.</summary>
    public float FogTop { get; set; } = float.PositiveInfinity;

    public float FogDensitySeenFrom(float height) => height > FogTop ? FogDensity * FogTop / height : FogDensity;
}
