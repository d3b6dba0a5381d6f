namespace Vornhald.Content;

/// <summary>
/// Clumps of grass, standing along +z. The points that they grow from lie metres apart and shrink them to about a third,
/// so each is a whole patch of meadow. Grass.glsl says how to read their vertices.
/// </summary>
internal static class Tufts
{
    private const float MeadowRadius = 10;

    private static readonly Shader Shader = Shaders.Named("Grass", "Land");

    /// <summary>Few, broad blades, which carry into the distance.</summary>
    public static Mesh Clump { get; } = new("Clump", () => Patch(MeadowRadius, tufts: 9, blades: 5, heads: 8, width: 0.028f, height: 0.52f));

    /// <summary>Many fine ones, which fill the gaps at the player's feet.</summary>
    public static Mesh Undergrowth { get; } =
        new("Undergrowth", () => Patch(MeadowRadius * 1.15f, tufts: 85, blades: 5, heads: 0, width: 0.014f, height: 0.33f));

    /// <summary>The clutter of the match scene's own terrain, a unit in radius.</summary>
    public static Mesh Weeds { get; } = new("Weeds", () => Patch(1, tufts: 26, blades: 5, heads: 2, width: 0.02f, height: 0.42f));

    public static Material Grass { get; } = Swaying("Grass", fadeFrom: 24, fadeTo: 39, bloom: false);

    public static Material Flowers { get; } = Swaying("Flowers", fadeFrom: 24, fadeTo: 39, bloom: true);

    public static Material NearGrass { get; } = Swaying("Near grass", fadeFrom: 7, fadeTo: Meadow.UndergrowthDistance - 3, bloom: false);

    public static Material NearFlowers { get; } = Swaying("Near flowers", fadeFrom: 16, fadeTo: 28, bloom: true);

    private static Material Swaying(string name, float fadeFrom, float fadeTo, bool bloom)
    {
        var material = new Material(name) { Shader = Shader };
        material.Set("_Mottle", GroundPatterns.Mottle);
        material.Set("_Clouds", Skies.Clouds);
        material.Set("_FadeDistances", new Vector4(fadeFrom, fadeTo, 0, 0));
        material.Set("_Bloom", bloom ? 1 : 0);
        return material;
    }

    private static Geometry Patch(float radius, int tufts, int blades, int heads, float width, float height)
    {
        var random = new RandomSource(tufts);
        var patch = new Builder();
        for (int tuft = 0; tuft < tufts; tuft++)
        {
            // A sunflower's spiral covers the disc evenly.
            (float sin, float cos) = MathF.SinCos(tuft * 2.4f + random.Range(-0.4f, 0.4f));
            Vector2 middle = new Vector2(cos, sin) * (radius * MathF.Sqrt((tuft + random.Range(0f, 1f)) / tufts));
            float tall = height * random.Range(0.7f, 1.15f);
            for (int blade = 0; blade < blades; blade++)
            {
                float lean = 2 * (blade + random.Range(0f, 1f)) / blades - 1;
                var tip = new Vector2(lean * 0.5f, random.Range(0.7f, 1.1f) - 0.25f * lean * lean) * tall;
                Vector2 root = middle + random.InCube().XY * (radius * 0.022f);
                patch.Blade(root, width, tip, random.Range(0.85f, 1.1f));
            }

            if (tuft < heads)
                patch.Stalk(middle, new Vector2(random.Range(-0.1f, 0.1f), tall * 1.15f));
        }

        return patch.ToGeometry();
    }

    private sealed class Builder
    {
        private static readonly Color Foot = new(0.5f, 0.53f, 0.5f), Tip = new(0.88f, 0.86f, 0.76f);

        private readonly List<(Vector2 Root, Vector2 Reach, Color Color)> corners = [];

        public void Blade(Vector2 root, float width, Vector2 tip, float shade) =>
            corners.AddRange((root, new(-width, 0), Foot), (root, tip, Tip.Shaded(shade)), (root, new(width, 0), Foot));

        public void Stalk(Vector2 root, Vector2 top)
        {
            Vector2 across = new(0.035f, 0), up = new(0, 0.028f);
            Blade(root, 0.008f, top, 0.8f);
            foreach (Vector2 offset in (Vector2[])[-across, up, across, across, -up, -across])
                corners.Add((root, top + offset, Color.Clear));
        }

        public Geometry ToGeometry() => new()
        {
            Positions = [.. corners.Select(corner => new Vector3(corner.Root, corner.Reach.Y))],
            Uvs = [.. corners.Select(corner => corner.Reach)],
            Colors = [.. corners.Select(corner => corner.Color)],
            Triangles = [.. Enumerable.Range(0, corners.Count)],
        };
    }
}
