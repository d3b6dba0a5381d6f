/*
 * Draws single glyphs as white pixels whose alpha is the coverage, and shrinks textures. Glyph
 * measures the outline, has Skia draw it into a bitmap of just that size, and copies the coverage
 * out bottom row first, along with the rectangle it fills around the pen. Reduce lays a grid over
 * a texture and has Mean average each cell.
 */
using SkiaSharp;

namespace Vornhald.Platform;

/// <summary>One picture of a glyph. <paramref name="Size"/> and <paramref name="Shift"/>, to the right, are in pixels.</summary>
internal readonly record struct GlyphKey(ushort Id, FontWeight Weight, bool Italic, bool Blurred, float Size, float Shift);

/// <summary>Makes the pixels that go into the atlas, rows from the bottom.</summary>
internal static class Raster
{
    private const float ItalicSlant = -0.2f;

    public static Pixel[] Glyph(GlyphKey key, out Rect ink)
    {
        using var font = new SKFont(Typeface.Of(key.Weight).Outlines, key.Size, skewX: key.Italic ? ItalicSlant : 0)
        {
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
        float blur = key.Blurred ? 0.5f + key.Size * 0.04f : 0;
        using SKMaskFilter? softening = key.Blurred ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, MaskFilter = softening };

        font.MeasureText([key.Id], out SKRect bounds);
        // The margin holds a blur's soft edge and a shift of up to a pixel. It also gives a blank
        // glyph, whose bounds are zero, a bitmap of at least 2 by 2.
        bounds.Inflate(1 + blur * 2, 1 + blur * 2);
        SKRectI box = SKRectI.Ceiling(bounds, outwards: true);
        // Skia measures down from the baseline, ink up from it: a box from -10 to 3 gets its
        // bottom at -3 and a height of 13.
        ink = new Rect(box.Left, -box.Bottom, box.Width, box.Height);

        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([key.Id], font);
        using SKTextBlob? blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, key.Shift - box.Left, -box.Top, paint);

        var pixels = new Pixel[box.Width * box.Height];
        ReadOnlySpan<byte> coverage = bitmap.GetPixelSpan();
        // Skia's rows start at the top and may be padded to the stride. In a box 3 wide and 2
        // high, i = 4 reads row 0, column 1.
        for (int i = 0, stride = bitmap.RowBytes; i < pixels.Length; i++)
            pixels[i] = new Pixel(255, 255, 255, coverage[(box.Height - 1 - i / box.Width) * stride + i % box.Width]);
        return pixels;
    }

    /// <summary>Each new pixel is the mean of the area that it covers.</summary>
    public static Pixel[] Reduce(Texture source, int width, int height)
    {
        var pixels = new Pixel[width * height];
        var step = new Vector2((float)source.Width / width, (float)source.Height / height);
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector2 corner = new Vector2(i % width, i / width) * step;
            // Rounding could carry the last corner past the edge, where Mean would read outside
            // the texture.
            pixels[i] = Mean(source, corner, Vector2.Min(corner + step, new Vector2(source.Width, source.Height)));
        }

        return pixels;
    }

    /// <summary>
    /// Colours are weighted by alpha, so that clear pixels do not stain the edges: an opaque red
    /// pixel beside a clear one gives pure red at half alpha.
    /// </summary>
    private static Color Mean(Texture source, Vector2 min, Vector2 max)
    {
        Pixel[] pixels = source.Pixels;
        Vector4 sum = default;
        for (int y = (int)min.Y; y < max.Y; y++)
        {
            float rowWeight = Covered(y, min.Y, max.Y) / (255f * 255f);
            for (int x = (int)min.X, row = y * source.Width; x < max.X; x++)
            {
                if (pixels[row + x] is { A: > 0 } pixel)
                    sum += new Vector4(pixel.R, pixel.G, pixel.B, 255) * (Covered(x, min.X, max.X) * rowWeight * pixel.A);
            }
        }

        float alpha = sum.W / ((max.X - min.X) * (max.Y - min.Y));
        return alpha == 0 ? Color.White.WithAlpha(0) : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, alpha);
    }

    private static float Covered(int pixel, float from, float to) => float.MinNative(to, pixel + 1) - float.MaxNative(from, pixel);
}
