namespace Vornhald.Content;

/// <summary>Rain and snow. The weather holds each ten metres above the camera and as far ahead of it.</summary>
internal static class Precipitation
{
    private static readonly Material Drop = new("Drop")
    {
        BlendMode = BlendMode.Alpha,
        MainTexture = Texture.Painted("Drop", 16, 16, uv =>
            Color.White.WithAlpha(Blend.Smooth(0.5f, 0.15f, Vector2.Distance(uv, new Vector2(0.5f))))),
    };

    private static readonly Curve InAndOut = new((0, 0), (0.15f, 1), (0.85f, 1), (1, 0));

    public static Particles Rain(SceneObject parent) => parent.Add(Slanted("Rain", 12)).Add(new Particles(Drop)
    {
        PlayOnEnable = false,
        Rate = 1700,
        Capacity = 1300,
        Box = new Vector3(20, 20, 4),
        Speed = (16, 20),
        Lifetime = 0.75f,
        Size = (0.016f, 0.028f),
        Stretch = 0.04f,
        Color = new Color(0.95f, 0.97f, 1, 0.62f),
        AlphaOverLife = InAndOut,
    });

    // Flakes fall so slowly that a runner would leave them behind, so they start all the way down to the ground.
    public static Particles Snow(SceneObject parent) => parent.Add(Slanted("Snow", 10)).Add(new Particles(Drop)
    {
        PlayOnEnable = false,
        Rate = 1500,
        Capacity = 3000,
        Box = new Vector3(22, 22, 24),
        Spread = 28,
        Speed = (1, 1.9f),
        Lifetime = 2,
        Size = (0.035f, 0.075f),
        Color = Color.White.Shaded(1.25f),
        AlphaOverLife = InAndOut,
    });

    private static SceneObject Slanted(string name, float degrees) => new(name) { Euler = new(90 - degrees, 135, 0) };
}
