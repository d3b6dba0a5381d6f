namespace Vornhald.Content;

/// <summary>The sea at height 0, from the shore to the horizon.</summary>
internal static class Ocean
{
    /// <summary>Just within what the cameras see. Sea.glsl lifts this outermost ring.</summary>
    private const float Radius = 2600;

    // Without the lathe's lid, which would rise with the rim and cut across the view.
    private static readonly Mesh Disc = new("Sea", () =>
        Shape.Lathe(Color.White, 24, (Radius, 0), (2000, 0), (400, 0), (40, 0), (0.002f, 0)).Without(face => face.Center.Length() < 1));

    private static readonly Material Water = Wavy(new Material("Sea")
    {
        Shader = Shaders.Named("Sea", "Land"),
        BlendMode = BlendMode.Alpha,
        Lit = false,
        Fogged = false,
        TwoSided = true,
    });

    public static SceneObject Build() => new("Sea") { Components = [new MeshRenderer(Disc, Water) { Shadows = ShadowMode.None }] };

    // Red and green are the waves' slopes; blue is the lace of the foam.
    private static Material Wavy(Material water)
    {
        water.Set("_Waves", Tile.Packed("Waves", 256, side => Slope(side, Vector2.UnitX), side => Slope(side, Vector2.UnitY), Lace));
        return water;
    }

    private static Tile Slope(int side, Vector2 along) =>
        new(side, at => 0.5f + 3 * (Height(at + along / side) - Height(at - along / side)));

    // Crests are twice as long as they are wide.
    private static float Height(Vector2 at) => Noise.Fractal(at.X * 6, at.Y * 12, 3, seed: 41, period: 6);

    private static Tile Lace(int side) => new(side, at =>
        0.5f * Tile.Speckle(at, 4, 2, seed: 42) + 0.5f * Blend.Smooth(0.3f, 0, MathF.Abs(Tile.Speckle(at, 16, 3, seed: 43) - 0.5f)));
}
