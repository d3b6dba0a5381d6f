/*
 * Draws the glyphs of a text block as textured quads, taking each picture from the atlas. Place
 * must have run first, since its pose, density and crispness decide whether a glyph lands on whole
 * pixels or is scaled in the element's units.
 */
namespace Vornhald.Platform;

internal sealed partial class Painter
{
    private const float LargestRaster = 320;

    // Smaller glyphs are also made shifted by parts of a pixel, which keeps their spacing even.
    private const float LargestShiftedRaster = 28;

    private const float ShadowOpacity = 0.85f;
    private const float ShadowDrop = 0.05f;

    public void Write(TextBlock text, Rect area, Color color, bool shadow)
    {
        var topLeft = new Vector2(area.X, area.Max.Y);
        if (shadow)
        {
            // All shadows go down before any letter, so none darkens a neighbour.
            foreach (ref readonly Glyph glyph in text.Glyphs)
            {
                Color dark = Color.Black.WithAlpha(color.A * (glyph.Color?.A ?? 1) * ShadowOpacity);
                Write(glyph, topLeft - new Vector2(0, glyph.Size * ShadowDrop), dark, blurred: true);
            }
        }

        foreach (ref readonly Glyph glyph in text.Glyphs)
            Write(glyph, topLeft, glyph.Color is { } own ? own.WithAlpha(own.A * color.A) : color, blurred: false);
    }

    private void Write(in Glyph glyph, Vector2 origin, Color color, bool blurred)
    {
        if (glyph.IsBlank)
            return;

        // Quarter-pixel steps limit how many sizes the atlas holds: 13.1 becomes 13, and 13.2
        // becomes 13.25.
        float wanted = RasterSize(glyph.Size), size = Math.Clamp(MathF.Round(wanted * 4) / 4, 1, LargestRaster);
        var key = new GlyphKey(glyph.Id, glyph.Weight, glyph.Italic, blurred, size, Shift: 0);
        Vector2 pen = origin + glyph.Position;
        // A glyph beyond the largest raster is stretched from it, even when crisp.
        if (!crisp || wanted > LargestRaster)
        {
            (Sprite scaled, Rect ink) = Atlas.Find(key);
            float units = glyph.Size / size;
            Emit(scaled, Rect.Between(pen + ink.Min * units, pen + ink.Max * units), Shade(color));
            return;
        }

        pen = Vector2.Transform(pen, place.Pose);
        // A small glyph at 10.3 rounds to 10.25, so it is drawn at pixel 10 from a picture shifted
        // by 0.25; 10.9 rounds to 11 with no shift.
        float x = size > LargestShiftedRaster || blurred ? MathF.Round(pen.X) : MathF.Round(pen.X * 4) / 4;
        (Sprite sprite, Rect pixels) = Atlas.Find(key with { Shift = x - MathF.Floor(x) });
        Emit(sprite, FromPixels(new Vector2(MathF.Floor(x), MathF.Round(pen.Y)) + pixels.Min, pixels.Size), Shade(color));
    }
}
