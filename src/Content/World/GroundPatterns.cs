/*
 * Computes the ground's tiling textures from noise and scattered dabs, one function to a channel.
 * The order of Grain's channels is a contract: GroundMaterials reads them by the index of the
 * soil, so they must match its Soils. Base functions take a position from 0 to 1 across the tile,
 * whereas the places and radii of strewn dabs are in pixels.
 */
namespace Vornhald.Content;

/// <summary>The tiling patterns of the ground. They hold no colour: the shader gives them that.</summary>
internal static class GroundPatterns
{
    /// <summary>
    /// Whole counts, so that rows and setts meet at the tile's edges.
    /// </summary>
    private const int SettRows = 20, SettsInRow = 14;

    /// <summary>
    /// Dirt, grass, cobbles and sand, light where they stand high. None has features large enough to show it repeat.
    /// </summary>
    public static Texture Grain { get; } = Tile.Packed("Ground grain", 512, Dirt, Grass, Cobbles, Sand);

    /// <summary>Patches of four sizes, from a stride across to a field.</summary>
    public static Texture Mottle { get; } = Tile.Packed("Mottle", 512, Patches(128), Patches(40), Patches(13), Patches(4));

    public static Texture BootPrints { get; } = Tile.Packed("Boot prints", 256, side => new Tile(side, _ => 0).Strewn(95, BootPrint));

    /// <summary>
    /// The count is also the seed, so the four channels do not repeat one another.
    /// </summary>
    private static Func<int, Tile> Patches(int across) => side => new Tile(side, at => Tile.Speckle(at, across, 2, seed: across));

    private static Tile Dirt(int side) =>
        new Tile(side, at => 0.25f + 0.32f * Tile.Speckle(at, 14, 3, seed: 1) + 0.16f * Tile.Speckle(at, 120, 1, seed: 2))
            .Strewn(1500, Pebble);

    private static Tile Grass(int side) => new Tile(side, _ => 0.25f).Strewn(26000, (tile, place, random) =>
    {
        // Dividing by the side turns pixels into the 0 to 1 that Speckle takes, so neighbouring
        // blades share a tone before the random part sets them apart.
        float tone = 0.12f + 0.36f * Tile.Speckle(place / side, 12, 1, seed: 3) + random.Range(0, 0.42f);
        tile.Dab(place, new Vector2(1.4f, random.Range(4f, 9f)), random.Range(0, MathF.Tau), at => tone + 0.16f * at.Y);
    });

    private static Tile Cobbles(int side) => new(side, at =>
    {
        Vector2 wobbled = at + new Vector2(Tile.Speckle(at, 18, 1, seed: 4), Tile.Speckle(at, 11, 1, seed: 5)) * 0.011f;
        // A random shift for each row keeps the joints from lining up, and the remainder wraps it.
        // Unwobbled, a Y of 0.33 gives 6.6: row 6, 0.6 of the way through.
        float row = wobbled.Y * SettRows % SettRows, column = (wobbled.X * SettsInRow + Noise.Hash((int)row, 0)) % SettsInRow;
        Vector2 fromMiddle = new Vector2(column % 1, row % 1) * 2 - Vector2.One;
        // Cubing each axis squares off the outline and keeps the top broad: 0.6 from the middle
        // gives 0.216, still full height, while 1 gives the joint.
        float dome = Blend.Smooth(0.9f, 0.25f, (fromMiddle * fromMiddle * Vector2.Abs(fromMiddle)).Length());
        return 0.08f + dome * (0.36f + 0.4f * Noise.Hash((int)column, (int)row, 6) + 0.16f * Tile.Speckle(at, 90, 1, seed: 7));
    });

    private static Tile Sand(int side) => new Tile(side, at =>
    {
        // 17 and 4 are whole, so the ripples join across the edges.
        float ripple = MathF.Sin(MathF.Tau * (at.Y * 17 + at.X * 4 + 1.5f * Tile.Speckle(at, 5, 2, seed: 8)));
        return 0.42f + 0.13f * ripple * Tile.Speckle(at, 6, 1, seed: 9) + 0.16f * Noise.Hash((int)(at.X * side), (int)(at.Y * side));
    }).Strewn(90, Pebble);

    // Mostly grit, with a few stones; each sits in a rim of shade.
    private static void Pebble(Tile tile, Vector2 place, RandomSource random)
    {
        // The sixth power keeps most stones tiny: a draw of 0.5 gives a size of about 1.36,
        // against 4.9 at the most.
        var radii = new Vector2(1, random.Range(1, 1.5f)) * (1.3f + 3.6f * MathF.Pow(random.Range(0f, 1f), 6));
        float angle = random.Range(0, MathF.Tau), tone = random.Range(0.5f, 1);
        // The shade goes down first, larger and a pixel off, so that the stone covers all but its
        // rim.
        tile.Dab(place + Vector2.One, radii * 1.25f, angle, _ => 0.2f);
        tile.Dab(place, radii, angle, at => tone - 0.2f * at.LengthSquared());
    }

    private static void BootPrint(Tile tile, Vector2 place, RandomSource random)
    {
        float angle = random.Range(0, MathF.Tau);
        // Points along the longer radius of the dabs, so the sole lands ahead of the heel: -6 to
        // 14 against -15 to -5.
        var forward = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        tile.Dab(place + forward * 4, new Vector2(5.5f, 10), angle, at => 1 - 0.4f * at.LengthSquared());
        tile.Dab(place - forward * 10, new Vector2(4.5f, 5), angle, at => 1 - 0.4f * at.LengthSquared());
    }
}
