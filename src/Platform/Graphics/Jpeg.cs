using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vornhald.Platform;

public static class Jpeg
{
    /// <summary>A few bytes can claim a picture of gigabytes; larger ones are refused unread.</summary>
    public const int LargestSide = 4096;

    private static readonly SKSamplingOptions Smaller = new(SKFilterMode.Linear, SKMipmapMode.None);

    public static byte[] Encode(Texture texture, int quality)
    {
        using var bitmap = new SKBitmap(Layout(texture.Width, texture.Height));
        CopyUpsideDown(texture.Pixels, MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), texture.Width);

        // Colour keeps its full resolution: maps store data in it.
        using SKPixmap pixmap = bitmap.PeekPixels();
        var options = new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);
        using SKData data = pixmap.Encode(options) ?? throw new InvalidOperationException("The picture could not be encoded.");
        return data.ToArray();
    }

    /// <summary>False for anything but a whole JPEG of at most that many pixels a side.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out Texture? texture, int largestSide = LargestSide) =>
        TryDecode(bytes, largestSide, int.MaxValue, int.MaxValue, out texture);

    /// <summary>The size that a JPEG's header claims, read without decoding it.</summary>
    public static bool TryMeasure(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        (width, height) = (0, 0);
        if (bytes is not [0xFF, 0xD8, ..])
            return false;

        using SKData data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0, Height: > 0 } info)
            return false;
        (width, height) = (info.Width, info.Height);
        return true;
    }

    /// <summary>As <see cref="TryDecode(ReadOnlySpan{byte}, out Texture?, int)"/>, but made smaller, in its proportions, to fit.</summary>
    public static bool TryDecodeWithin(ReadOnlySpan<byte> bytes, int width, int height, [NotNullWhen(true)] out Texture? texture) =>
        TryDecode(bytes, LargestSide, width, height, out texture);

    private static bool TryDecode(ReadOnlySpan<byte> bytes, int largestSide, int width, int height, out Texture? texture)
    {
        texture = null;
        if (bytes is not [0xFF, 0xD8, ..])
            return false;

        using SKData data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0, Height: > 0 } info || Math.Max(info.Width, info.Height) > largestSide)
            return false;

        // The decoder can skip most of a large picture's pixels, at a few fixed scales no smaller than the one wanted.
        float scale = MathF.Min(1, MathF.Min((float)width / info.Width, (float)height / info.Height));
        SKSizeI decoded = scale < 1 ? codec.GetScaledDimensions(scale) : info.Size;
        using var bitmap = new SKBitmap(Layout(decoded.Width, decoded.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return false;

        SKSizeI fitted = scale < 1 ? new SKSizeI(Math.Max(1, (int)(info.Width * scale)), Math.Max(1, (int)(info.Height * scale))) : decoded;
        using SKBitmap? resized = fitted == decoded ? null : bitmap.Resize(Layout(fitted.Width, fitted.Height), Smaller);
        if ((resized ?? bitmap) is not { ReadyToDraw: true } final || final.Width != fitted.Width)
            return false;

        texture = new Texture(fitted.Width, fitted.Height);
        CopyUpsideDown(MemoryMarshal.Cast<byte, Pixel>(final.GetPixelSpan()), texture.Pixels, fitted.Width);
        return true;
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);

    // Files count rows from the top, textures from the bottom.
    private static void CopyUpsideDown(ReadOnlySpan<Pixel> from, Span<Pixel> to, int width)
    {
        for (int start = 0; start < from.Length; start += width)
            from.Slice(start, width).CopyTo(to[(to.Length - start - width)..]);
    }
}
