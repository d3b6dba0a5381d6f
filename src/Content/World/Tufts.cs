namespace Vornhald.Content;

/// <summary>Patches of grass, standing along +z. Each tuft is one card, which Grass.glsl sets upright.</summary>
internal static class Tufts
{
    private const int CardSide = 128;

    private static readonly Shader Shader = Shaders.Named("Grass", "Land");

    // Two cards, in seed and in flower. Red is the blades' shade, green marks their heads, and blue is the outline.
    private static readonly Texture Cards = new("Tufts", 2 * CardSide, CardSide, PaintCards) { Mipmaps = true, Repeats = false };

    /// <summary>The points that these grow from lie metres apart and shrink them to about a third.</summary>
    public static Mesh Clump { get; } = new("Clump", () => Patch(radius: 9, tufts: 14, size: 1));

    public static Material Grass { get; } = Swaying("Grass", fadeFrom: 24, fadeTo: 40, bloom: false);

    public static Material Flowers { get; } = Swaying("Flowers", fadeFrom: 24, fadeTo: 40, bloom: true);

    private static Material Swaying(string name, float fadeFrom, float fadeTo, bool bloom)
    {
        var material = new Material(name) { Shader = Shader, BlendMode = BlendMode.Cutout };
        material.Set("_Tuft", Cards);
        material.Set("_Mottle", GroundPatterns.Mottle);
        material.Set("_Clouds", Skies.Clouds);
        material.Set("_FadeDistances", new Vector4(fadeFrom, fadeTo, 0, 0));
        material.Set("_Bloom", bloom ? 1 : 0);
        return material;
    }

    private static Geometry Patch(float radius, int tufts, float size)
    {
        Vector2[] card = [new(0.1f, 0), new(0.04f, 1), new(0.96f, 1), new(0.9f, 0)];
        int[] twoTriangles = [0, 1, 2, 0, 2, 3];
        var random = new RandomSource(tufts);
        (Vector3 Root, Color Look)[] planted = [.. Enumerable.Range(0, tufts).Select(Plant)];
        return new Geometry
        {
            // The last two belong to no triangle. They give the bounds the height that the shader will need.
            Positions = [.. planted.SelectMany(tuft => card, (tuft, _) => tuft.Root), Vector3.UnitZ, -Vector3.UnitZ],
            Colors = [.. planted.SelectMany(tuft => card, (tuft, _) => tuft.Look)],
            Uvs = [.. planted.SelectMany(_ => card)],
            Triangles = [.. Enumerable.Range(0, tufts).SelectMany(_ => twoTriangles, (tuft, corner) => tuft * card.Length + corner)],
        };

        // A sunflower's spiral covers the disc evenly.
        (Vector3, Color) Plant(int tuft)
        {
            (float sin, float cos) = MathF.SinCos(tuft * 2.4f + random.Range(-0.3f, 0.3f));
            Vector3 root = new Vector3(cos, sin, 0) * (radius * MathF.Sqrt((tuft + random.Range(0f, 1f)) / tufts));
            return (root, new Color(size * random.Range(0.65f, 1), random.Range(0.86f, 1), random.OneIn(4) ? 0 : 1));
        }
    }

    private static void PaintCards(Pixel[] pixels)
    {
        // Between the blades too there must be a shade, or it would darken their edges from afar.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = new Color(ShadeAt((float)i / pixels.Length), 0, 0);

        var random = new RandomSource(7);
        for (int card = 0; card < 2; card++)
        {
            for (int blade = 0; blade < 44; blade++)
                Blade(pixels, card, random, height: random.Range(0.45f, 0.9f), width: 1.7f);
            for (int stalk = 0; stalk < 6; stalk++)
            {
                Vector2 top = Blade(pixels, card, random, height: random.Range(0.6f, 0.92f), width: 1.1f);
                Spot(pixels, top, card == 0 ? new Vector2(1.2f, 6) : new Vector2(3.4f, 4.8f), new Color(1, 1, 1));
            }
        }
    }

    private static float ShadeAt(float height) => 0.64f + 0.38f * height;

    /// <summary>Returns where it ends.</summary>
    private static Vector2 Blade(Pixel[] pixels, int card, RandomSource random, float height, float width)
    {
        // Some start above the card's edge, as if they stood farther back, so that the tuft has no straight foot.
        float foot = random.Range(-0.33f, 0.33f), rise = random.Range(0, 0.2f);
        float lean = random.Range(-0.13f, 0.13f), top = height * (1 - 3 * foot * foot), shade = random.Range(0.82f, 1.12f);
        Vector2 at = default;
        for (float along = 0; along <= 1; along += 1f / CardSide)
        {
            at = new Vector2(card + 0.5f + foot + lean * along * along, Blend.Lerp(rise, top, along)) * CardSide;
            Spot(pixels, at, new Vector2(0.6f + (width - 0.6f) * (1 - along * along), 1),
                new Color(ShadeAt(along * top) * shade, 0, 1));
        }

        return at;
    }

    private static void Spot(Pixel[] pixels, Vector2 center, Vector2 radii, Color color)
    {
        for (int y = Math.Max(0, (int)(center.Y - radii.Y)); y <= center.Y + radii.Y; y++)
        {
            for (int x = (int)(center.X - radii.X - 1); x <= center.X + radii.X + 1; x++)
            {
                ref Pixel pixel = ref pixels[y * 2 * CardSide + x];
                pixel = Blend.Lerp(pixel, color, (1 - ((new Vector2(x, y) - center) / radii).Length()) * radii.X + 0.5f);
            }
        }
    }
}
