/*
 * Holds a height and a surface mask for each grid vertex, first filled from two functions and then
 * changed by brushes. Each brush hands Brush a small action, which gets the vertex index and a
 * share from 0 to 1. Brushes take effect in the order they are called, so a later Level flattens
 * an earlier Raise. HeightMap and ColorMap turn the two arrays into textures, and belong after the
 * last brush.
 */
namespace Vornhald.Content;

/// <summary>Ground being shaped and painted in metres, on its way to becoming a height map and a colour map.</summary>
internal sealed class Landscape
{
    /// <summary>
    /// These are masks, not colours to be seen. Sand is what the three channels leave short of 1:
    /// 0.3 red and 0.5 green mean 0.2 sand.
    /// </summary>
    public static readonly Color Sand = Color.Black, Dirt = Color.Red, Grass = Color.Green, Cobbles = Color.Blue;

    private const int Side = TerrainGrid.Cells;

    private readonly float[] heights = new float[Side * Side];
    private readonly Color[] cover = new Color[Side * Side];

    /// <summary><paramref name="coverAt"/> is also given the height there.</summary>
    public Landscape(TerrainPlacement placement, Func<Vector2, float> heightAt, Func<Vector2, float, Color> coverAt)
    {
        // Must be set first, since PointOf needs it to find each vertex.
        Placement = placement;
        for (int i = 0; i < heights.Length; i++)
        {
            heights[i] = heightAt(PointOf(i));
            cover[i] = coverAt(PointOf(i), heights[i]);
        }
    }

    public TerrainPlacement Placement { get; }

    /// <summary>That of the nearest vertex.</summary>
    public float HeightAt(Vector2 point)
    {
        (int column, int row) = PixelOf(point);
        return heights[row * Side + column];
    }

    /// <summary>Like the other brushes, it acts fully inside the area and fades out over the margin round it.</summary>
    public void Level(Area area, float height, float margin) =>
        Brush(area, margin, (i, share) => heights[i] = Blend.Lerp(heights[i], height, share));

    /// <summary>
    /// Adds to what is there, so overlapping strokes pile up, and a negative amount digs.
    /// </summary>
    public void Raise(Area area, float by, float margin) => Brush(area, margin, (i, share) => heights[i] += by * share);

    public void Paint(Area area, Color surface, float margin = 3) =>
        Brush(area, margin, (i, share) => cover[i] = Blend.Lerp(cover[i], surface, share));

    /// <summary>Turns grass to dirt, and leaves sand and cobbles.</summary>
    public void Strip(Area area) => Brush(area, margin: 2, (i, share) => cover[i] += (Dirt - Grass) * (cover[i].G * share));

    /// <summary>
    /// Stores height as a fraction of the placement's range: with Level -3 and Height 20, ground at
    /// 9 m becomes 0.6.
    /// </summary>
    public Texture HeightMap() => Picture("HeightMap", i => Color.White.Shaded((heights[i] - Placement.Level) / Placement.Height));

    public Texture ColorMap()
    {
        Texture colorMap = Picture("ColorMap", i => cover[i]);
        colorMap.Mipmaps = true;
        return colorMap;
    }

    private static Texture Picture(string name, Func<int, Color> colorOf) => new(name, Side, Side, pixels =>
    {
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colorOf(i);
    });

    private void Brush(Area area, float margin, Action<int, float> apply)
    {
        // Pixels run against the world's axes, so the corner with the greatest x and z gives the
        // first column and row. The rectangle is only a bound: a vertex in it but beyond the
        // margin gets a share of 0.
        Rect reach = area.Grown(margin).Bounds;
        (int firstColumn, int firstRow) = PixelOf(reach.Max);
        (int lastColumn, int lastRow) = PixelOf(reach.Min);
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int i = row * Side + firstColumn; i <= row * Side + lastColumn; i++)
                apply(i, Blend.Smooth(margin, 0, area.DistanceTo(PointOf(i))));
        }
    }

    private Vector2 PointOf(int index)
    {
        // In plan, a Vector2's Y is the world's z.
        Vector3 world = Placement.ToWorld(TerrainGrid.PointAt(index % Side, index / Side));
        return new Vector2(world.X, world.Z);
    }

    private (int Column, int Row) PixelOf(Vector2 point)
    {
        Vector2 pixel = TerrainGrid.PixelAt(Placement.ToLocal(new Vector3(point.X, 0, point.Y)));
        // A point off the map lands on the nearest border pixel.
        return (Math.Clamp(pixel.X.Rounded(), 0, Side - 1), Math.Clamp(pixel.Y.Rounded(), 0, Side - 1));
    }
}
