/*
 * Turns text into glyphs that each carry their own look. Read takes a tag only if TagAt finds it,
 * Apply understands it and FindClosing finds its partner; it then calls itself on the text between
 * with the changed look, and goes on behind the closing tag with the old one. Anything else
 * becomes glyphs character by character. Glyphs are appended, and the list is not cleared first.
 */
using System.Globalization;
using System.Text;

namespace Vornhald.Platform;

/// <summary>
/// Reads the tags color, size, b and i. The text may come from a stranger, so a tag that is unknown, malformed or
/// without its partner is shown as it stands, and sizes are bounded.
/// </summary>
internal static class RichText
{
    private const float SmallestSize = 4;
    private const float LargestGrowth = 2.5f;
    /// <summary>
    /// Counts both brackets, so at most 18 characters stand between them.
    /// </summary>
    private const int LongestTag = 20;
    private const int DeepestNesting = 8;

    /// <summary>
    /// Without rich text the depth starts at 0, which is also how tags nested too deeply come to be
    /// shown as text. The code point 0 is replaced in each glyph added.
    /// </summary>
    public static void Read(ReadOnlySpan<char> text, in TextStyle style, List<Glyph> glyphs) =>
        Read(text, style, new Glyph(0, style.Size, style.Weight, false, null), style.Rich ? DeepestNesting : 0, glyphs);

    private static void Read(ReadOnlySpan<char> text, in TextStyle style, Glyph look, int depthLeft, List<Glyph> glyphs)
    {
        while (!text.IsEmpty)
        {
            if (depthLeft > 0 && TagAt(text) is { IsEmpty: false } tag && Apply(tag, look, style.Size) is { } inner)
            {
                ReadOnlySpan<char> name = NameOf(tag), rest = text[(tag.Length + 2)..];
                if (FindClosing(rest, name) is >= 0 and int end)
                {
                    Read(rest[..end], style, inner, depthLeft - 1, glyphs);
                    text = rest[(end + name.Length + "</>".Length)..];
                    continue;
                }
            }

            // Half of a surrogate pair decodes to the replacement character with length 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(text, out Rune rune, out int length);
            text = text[length..];
            // Control characters are dropped, except for the line break and the tab.
            if (!Rune.IsControl(rune) || rune.Value is '\n' or '\t')
                glyphs.Add(look with { CodePoint = (style.Capitals ? Rune.ToUpperInvariant(rune) : rune).Value });
        }
    }

    /// <summary>What stands between the angle brackets with which the text starts; empty if it does not.</summary>
    private static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text) =>
        text[0] == '<' && text[..Math.Min(text.Length, LongestTag)].IndexOf('>') is > 0 and int end ? text[1..end] : [];

    private static ReadOnlySpan<char> NameOf(ReadOnlySpan<char> tag) => tag.IndexOf('=') is >= 0 and int end ? tag[..end] : tag;

    /// <summary>
    /// The name must not be empty, since plain characters yield an empty tag and would count as
    /// openings. The caller ensures this by having Apply accept the tag first.
    /// </summary>
    private static int FindClosing(ReadOnlySpan<char> text, ReadOnlySpan<char> name)
    {
        // The opening tag already read counts as 1. For "x<b>y</b>z</b>" the count goes to 2, 1
        // and 0, which gives index 10 and not 5.
        for (int i = 0, open = 1; i < text.Length; i++)
        {
            ReadOnlySpan<char> tag = TagAt(text[i..]);
            if (NameOf(tag).SequenceEqual(name))
                open++;
            else if (tag is ['/', .. var closed] && closed.SequenceEqual(name) && --open == 0)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Sizes are bounded by the style's size, not the enclosing tag's, so nesting does not multiply
    /// them. At a base of 14, size=99 gives 35 and size=1 gives 4.
    /// </summary>
    private static Glyph? Apply(ReadOnlySpan<char> tag, Glyph look, float baseSize)
    {
        // Without an equals sign the value is the whole tag, which neither a colour nor a size
        // accepts.
        ReadOnlySpan<char> value = tag[(tag.IndexOf('=') + 1)..];
        return NameOf(tag) switch
        {
            "b" when tag.Length == 1 => look with { Weight = FontWeight.Bold },
            "i" when tag.Length == 1 => look with { Italic = true },
            "color" when ReadColor(value) is { } color => look with { Color = color },
            "size" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int size) =>
                look with { Size = MathF.Min(MathF.Max(size, SmallestSize), baseSize * LargestGrowth) },
            _ => null,
        };
    }

    // The named colours are tuned to be read on a dark ground.
    private static Color? ReadColor(ReadOnlySpan<char> text) => text switch
    {
        "red" => Color.Hex(0xFF5A4D),
        "green" or "lime" => Color.Hex(0x7FD46B),
        "blue" => Color.Hex(0x6C9EFF),
        "yellow" => Color.Hex(0xFFD24D),
        "orange" => Color.Hex(0xFFA033),
        "cyan" => Color.Hex(0x66E0E8),
        "grey" or "gray" => Color.Hex(0xA0A0A0),
        "white" => Color.White,
        "black" => Color.Black,
        ['#', .. { Length: 6 } digits] when ReadHex(digits) is { } rgb => Color.Hex(rgb),
        ['#', .. { Length: 8 } digits] when ReadHex(digits) is { } rgba => Color.Hex(rgba >>> 8, (rgba & 255) / 255f),
        _ => null,
    };

    /// <summary>
    /// Eight digits can set the top bit and come out negative, hence the unsigned shift in
    /// ReadColor: FF000080 gives FF0000 with an alpha of 128/255.
    /// </summary>
    private static int? ReadHex(ReadOnlySpan<char> digits) =>
        int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value) ? value : null;
}
