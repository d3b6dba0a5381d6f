namespace Vornhald.Game;

/// <summary>The square of map pixels that one step of a brush works on, strongly in its middle and hardly at its edge.</summary>
public readonly record struct BrushBlock(int Column, int Row, int Size)
{
    public const int Smallest = 2, Largest = 64;

    /// <summary>The nearest size that a block can have: they are all even.</summary>
    public static int Fit(int size) => Math.Clamp(size - size % 2, Smallest, Largest);

    /// <summary>Around a texture coordinate, but never over the map's edge.</summary>
    public static BrushBlock Around(Vector2 uv, int size)
    {
        return new BrushBlock(Corner(uv.X), Corner(uv.Y), size);

        int Corner(float share) => (int)Math.Clamp(share * TerrainGrid.Cells, size / 2, TerrainGrid.Cells - size / 2) - size / 2;
    }

    public void Raise(Texture image, float intensity) =>
        Stamp(image, intensity, (pixel, amount) => pixel + new Color(amount, amount, amount, 0));

    public void Tint(Texture image, float intensity, Color target) =>
        Stamp(image, intensity, (pixel, amount) => Blend.Lerp(pixel, target, amount));

    /// <summary>Towards the mean of the block's first, middle and last pixels, as they stand at each moment.</summary>
    public void Smooth(Texture image, float intensity)
    {
        (int x, int y, int size) = this;
        Stamp(image, intensity, (pixel, amount) =>
            Blend.Lerp(pixel, (image[x, y] + image[x, y + size / 2] + image[x + size - 1, y + size - 1]) / 3, amount));
    }

    private void Stamp(Texture image, float intensity, Func<Color, float, Color> change)
    {
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
                image[Column + j, Row + i] = change(image[Column + j, Row + i], NewMap.Mound(j, i, Size) * intensity);
        }

        image.Apply();
    }
}
