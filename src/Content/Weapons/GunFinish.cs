namespace Vornhald.Content;

/// <summary>The one material of all guns: wood grain in the lower half of its texture, worn steel in the upper.</summary>
internal static class GunFinish
{
    public static Material Material { get; } = new("Gun")
    {
        Gloss = 0.3f,
        MainTexture = Texture.Painted("Gun finish", 128, 512, uv => Color.White.Shaded(uv.Y < 0.5f ? Grain(uv) : Patina(uv))),
    };

    public static Shape Grained(Shape wood) => wood.Mapped(point => Place(point, 0.25f));

    /// <summary>Takes a piece from the bench: in metres, and steel wherever it is not wood.</summary>
    public static Shape Finished(Shape piece) =>
        piece.WithCorners((_, corner) => corner.Uv == default ? corner with { Uv = Place(corner.Position, 0.75f) } : corner)
            .Scaled(Gun.Millimetre);

    private static Vector2 Place(Vector3 point, float row) => new(point.Z / 320, row + (point.Y + point.X * 0.8f) / 900);

    private static float Grain(Vector2 uv)
    {
        float drift = Noise.Perlin(uv.X * 2, uv.Y * 14, seed: 1, period: 2) * 5;
        return 0.5f + 0.66f * Noise.Fractal(uv.X * 3, uv.Y * 150 + drift, 2, seed: 2, period: 3) * (0.85f + drift / 16);
    }

    private static float Patina(Vector2 uv) => 0.7f + 0.42f * Noise.Fractal(uv.X * 9, uv.Y * 45, 3, seed: 5, period: 9);
}
