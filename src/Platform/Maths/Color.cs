namespace Vornhald.Platform;

/// <summary>A colour as it shows on screen, each channel nominally 0..1. Arithmetic acts on alpha too.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color Clear => default;

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color White => new(1, 1, 1);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Cyan => new(0, 1, 1);

    public static Color Yellow => new(1, 0.92f, 0);

    /// <summary>The grey value, by the weights of ITU-R BT.601.</summary>
    public float Luma => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Lighter or darker, and just as opaque.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color operator /(Color a, float k) => new(a.R / k, a.G / k, a.B / k, a.A / k);
}

/// <summary>A colour as a texture stores it: four bytes, red first.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Pixel pixel) => new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f, pixel.A / 255f);

    public static implicit operator Pixel(Color color) => new(Step(color.R), Step(color.G), Step(color.B), Step(color.A));

    private static byte Step(float channel) =>
        (byte)float.ConvertToIntegerNative<int>(channel > 0 ? float.MinNative(channel, 1) * 255 + 0.5f : 0);
}
