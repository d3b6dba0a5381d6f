using System.Collections.Concurrent;
using SkiaSharp;

namespace Vornhald.Platform;

public enum FontWeight
{
    Regular,
    Bold,
}

/// <summary>A glyph of a typeface and how far it moves the pen, as a share of the text's size.</summary>
internal readonly record struct Letter(ushort Glyph, float Advance);

/// <summary>One weight of Inter, loaded on first use. Any thread may ask it.</summary>
internal sealed class Typeface
{
    // Shares of the text's size.
    public const float LineHeight = 1.25f;
    public const float CapHeight = 0.727f;

    private const int Placeholder = '□';
    private const float MeasuringSize = 256;
    private const uint PositioningTable = 'G' << 24 | 'P' << 16 | 'O' << 8 | 'S';

    private static readonly Lazy<Typeface>[] Weights = [new(() => new("Inter-Medium.ttf")), new(() => new("Inter-Bold.ttf"))];

    private readonly ConcurrentDictionary<int, Letter> letters = [];
    private readonly SKFont ruler;
    private readonly Kerning kerning;
    private readonly float unitsPerSize;

    private Typeface(string resource)
    {
        using Stream stream = typeof(Typeface).Assembly.GetManifestResourceStream(resource)!;
        Outlines = SKTypeface.FromData(SKData.Create(stream));
        ruler = new SKFont(Outlines, MeasuringSize) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        (kerning, unitsPerSize) = (new Kerning(Outlines.GetTableData(PositioningTable)), Outlines.UnitsPerEm);
    }

    public SKTypeface Outlines { get; }

    public static Typeface Of(FontWeight weight) => Weights[(int)weight].Value;

    public Letter this[int codePoint] => letters.GetOrAdd(codePoint, static (code, face) => face.Measure(code), this);

    /// <summary>Added to the left glyph's advance, as a share of the text's size.</summary>
    public float KerningOf(ushort left, ushort right) => kerning.Between(left, right) / unitsPerSize;

    private Letter Measure(int codePoint)
    {
        lock (ruler)
        {
            ushort glyph = ruler.GetGlyph(codePoint == '✕' ? '×' : codePoint);
            if (glyph == 0)
                glyph = ruler.GetGlyph(Placeholder);
            return new Letter(glyph, ruler.MeasureText([glyph]) / MeasuringSize);
        }
    }
}
