using SkiaSharp;

namespace Vornhald.Content;

/// <summary>Draws white on clear, on a grid 24 units high with y down. Paths are in SVG's notation.</summary>
internal sealed class IconPen(SKCanvas canvas)
{
    private const float Grid = 24;

    private SKBlendMode mode = SKBlendMode.SrcOver;
    private SKColor ink = SKColors.White;

    public static Texture Draw(string name, Action<IconPen> draw, int height = 192, int aspect = 1) =>
        new(name, height * aspect, height, pixels => Render(draw, height * aspect, height, pixels))
        {
            IsIcon = true,
            Mipmaps = true,
            Repeats = false,
        };

    public IconPen Fill(string path) => Path(path, 0);

    public IconPen Line(string path, float width = 2) => Path(path, width);

    public IconPen Disc(float x, float y, float radius) => Ring(x, y, radius, 0);

    public IconPen Ring(float x, float y, float radius, float width = 2)
    {
        using SKPaint paint = Paint(width);
        canvas.DrawCircle(x, y, radius, paint);
        return this;
    }

    public IconPen Box(float x, float y, float width, float height, float corner = 0.6f)
    {
        using SKPaint paint = Paint(0);
        canvas.DrawRoundRect(x, y, width, height, corner, corner, paint);
        return this;
    }

    /// <summary>From here on, shapes are cut out of what has been drawn.</summary>
    public IconPen Erasing()
    {
        mode = SKBlendMode.DstOut;
        return this;
    }

    /// <summary>From here on, shapes are drawn in that grey.</summary>
    public IconPen Drawing(float grey = 1, float alpha = 1)
    {
        Pixel pixel = new Color(grey, grey, grey, alpha);
        (mode, ink) = (SKBlendMode.SrcOver, new SKColor(pixel.R, pixel.G, pixel.B, pixel.A));
        return this;
    }

    /// <summary>Turns what follows clockwise about the middle.</summary>
    public IconPen Turned(float degrees)
    {
        canvas.RotateDegrees(degrees, Grid / 2, Grid / 2);
        return this;
    }

    /// <summary>Shifts what follows to the right.</summary>
    public IconPen Advanced(float x)
    {
        canvas.Translate(x, 0);
        return this;
    }

    /// <summary>Repeats a shape evenly around the middle.</summary>
    public IconPen Around(int times, Action<IconPen> draw)
    {
        for (int i = 0; i < times; i++)
            draw(Turned(360f / times));
        return this;
    }

    private static void Render(Action<IconPen> draw, int width, int height, Pixel[] pixels)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(0, height);
        canvas.Scale(height / Grid, -height / Grid);
        draw(new IconPen(canvas));

        // Clear pixels stay white, or filtering would darken the edges.
        ReadOnlySpan<byte> bytes = bitmap.GetPixelSpan();
        for (int i = 0; i < pixels.Length; i++)
        {
            byte alpha = bytes[i * 4 + 3], grey = (byte)(alpha == 0 ? 255 : bytes[i * 4] * 255 / alpha);
            pixels[i] = new Pixel(grey, grey, grey, alpha);
        }
    }

    private IconPen Path(string data, float width)
    {
        using SKPath path = SKPath.ParseSvgPathData(data);
        using SKPaint paint = Paint(width);
        canvas.DrawPath(path, paint);
        return this;
    }

    private SKPaint Paint(float strokeWidth) => new()
    {
        Color = ink,
        BlendMode = mode,
        IsAntialias = true,
        IsStroke = strokeWidth > 0,
        StrokeWidth = strokeWidth,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
