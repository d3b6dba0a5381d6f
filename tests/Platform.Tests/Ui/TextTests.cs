/*
 * Sets short texts with a TextBlock and checks the glyphs that come out: which tags vanish, how
 * the others style their text, and how wrapping, fitting, kerning and tab stops place it. Most
 * cases go through Lines, which turns glyphs back into a string with a slash between lines.
 */
namespace Vornhald.Platform.Tests;

public sealed class TextTests
{
    private static readonly TextStyle Plain = new(10, Alignment.TopLeft) { Rich = true };

    [Theory]
    [InlineData("<b>a<i>b</i></b><color=#ffa500ff>c</color><size=6>d</size>", "abcd")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "abc")]
    [InlineData("<b>open", "<b>open")]
    [InlineData("shut</i>", "shut</i>")]
    [InlineData("<b><i>x</b></i>", "<i>x</i>")]
    [InlineData("<u>x</u> <color=no>y</color> <size=-1>z</size> <> <", "<u>x</u> <color=no>y</color> <size=-1>z</size> <> <")]
    public void OnlyKnownBalancedTagsDisappear(string text, string shown) => Assert.Equal(shown, Lines(Set(text, Plain)));

    [Fact]
    public void TagsStyleTheirTextWithinBounds()
    {
        Glyph[] glyphs = Set("<size=9999><color=#ff000080>a</color></size><b>漢</b>□✕×", Plain).Glyphs.ToArray();

        // The size is held to 25 for a style of size 10, and the hex alpha 80 is 128 of 255. After
        // the closing tags, size and colour are the style's own again.
        Assert.Equal((25, new Color(1, 0, 0, 128 / 255f)), (glyphs[0].Size, glyphs[0].Color));
        Assert.Equal((10, FontWeight.Bold, null), (glyphs[1].Size, glyphs[1].Weight, glyphs[1].Color));
        // 漢 comes out as the same glyph as □, and ✕ as the same as ×.
        Assert.Equal(glyphs[2].Id, glyphs[1].Id);
        Assert.Equal(glyphs[4].Id, glyphs[3].Id);
    }

    [Theory]
    [InlineData("one two three", true, TextFit.Overflow, 100, "one two/three")]
    [InlineData("mmmmmmm", true, TextFit.Overflow, 100, "mmmmm/mm")]
    [InlineData("one two three", false, TextFit.Ellipsis, 12, "one two…")]
    [InlineData("one two three four five", true, TextFit.Ellipsis, 26, "one two/three fo…")]
    [InlineData("one two three", false, TextFit.Shrink, 12, "one two three")]
    [InlineData("one two three four five", false, TextFit.Shrink, 12, "one two thre…")]
    public void TextKeepsToItsWidth(string text, bool wrap, TextFit fit, float height, string lines)
    {
        // The width is 48 in each case, and heights of 12 and 26 leave room for one and two lines.
        // Shrink keeps "one two three" whole, but five words are still too long at its smallest
        // and end in an ellipsis.
        TextBlock block = new TextBlock().Set(text, Plain with { Wrap = wrap, Fit = fit }, new Vector2(48, height));

        Assert.Equal(lines, Lines(block));
        Assert.InRange(block.Extent.X, 30, 48);
    }

    [Fact]
    public void PairsAreKernedAndColumnsMeetTheirStops()
    {
        Assert.True(Set("AV", Plain).Extent.X < Set("A", Plain).Extent.X + Set("V", Plain).Extent.X - 0.3f);

        // The run of three spaces carries K to the first stop, as a tab would, while the single
        // space does not. The tab has a glyph of its own, so K is third from the end.
        Glyph[] glyphs = Set("a b   K\tD", Plain with { TabStops = [100, 150] }).Glyphs.ToArray();
        Assert.Equal((100, 150), (MathF.Round(glyphs[^3].Position.X), MathF.Round(glyphs[^1].Position.X)));
    }

    private static TextBlock Set(string text, TextStyle style) => new TextBlock().Set(text, style, new Vector2(1000));

    /// <summary>
    /// Glyphs of equal height form a line, in the order they were set. The cast to char holds only
    /// for code points up to U+FFFF.
    /// </summary>
    private static string Lines(TextBlock block) => string.Join('/', block.Glyphs.ToArray()
        .GroupBy(glyph => glyph.Position.Y, glyph => (char)glyph.CodePoint).Select(line => string.Concat(line)));
}
