namespace Vornhald.Platform;

/// <summary>
/// Glyphs and icons, each at the size at which it shows, on one texture so that the interface is a few batches. When
/// it is full it starts afresh, and grows if one frame's needs alone fill it.
/// </summary>
internal sealed class Atlas
{
    private const int FirstSide = 1024;
    private const int LargestSide = 4096;
    private const int WhiteSide = 4;

    private readonly Dictionary<GlyphKey, (Sprite, Rect)> glyphs = [];
    private readonly Dictionary<(Texture, int, int), Sprite> icons = [];
    private readonly List<(int Y, int Height, int Used)> shelves = [];
    private Texture texture = Blank(FirstSide);
    private (int First, int End)? changedRows;
    private bool overflowed, justCleared;

    public Atlas() => Clear();

    public Sprite White { get; private set; }

    /// <summary>A glyph, and where its picture lies from the pen, in pixels.</summary>
    public (Sprite Sprite, Rect Ink) Find(GlyphKey key)
    {
        if (glyphs.TryGetValue(key, out (Sprite, Rect) known))
            return known;

        Pixel[] pixels = Raster.Glyph(key, out Rect ink);
        return glyphs[key] = (Store(pixels, (int)ink.Width, (int)ink.Height), ink);
    }

    /// <summary>An icon reduced to that many pixels. Any other texture, or an enlarged icon, is drawn from itself.</summary>
    public Sprite Find(Texture source, int width, int height)
    {
        if (!source.IsIcon || width > source.Width || height > source.Height || width < 1 || height < 1)
            return Sprite.Whole(source);
        if (icons.TryGetValue((source, width, height), out Sprite known))
            return known;
        return icons[(source, width, height)] = Store(Raster.Reduce(source, width, height), width, height);
    }

    /// <summary>False when the atlas ran out of room and has made more: the frame must then be painted again.</summary>
    public bool FinishPass()
    {
        if (overflowed && !(justCleared && texture.Width == LargestSide))
        {
            if (justCleared)
                texture = Blank(texture.Width * 2);
            Clear();
            return false;
        }

        if (changedRows is var (first, end))
            texture.Apply(justCleared ? .. : first..end);
        (changedRows, justCleared) = (null, false);
        return true;
    }

    private static Texture Blank(int side) => new("interface atlas", side, side, _ => { }) { Repeats = false };

    private void Clear()
    {
        glyphs.Clear();
        icons.Clear();
        shelves.Clear();
        texture.Fill(Color.White.WithAlpha(0));
        (overflowed, justCleared) = (false, true);

        Vector2 middle = Store([.. Enumerable.Repeat<Pixel>(Color.White, WhiteSide * WhiteSide)], WhiteSide, WhiteSide).Uv.Center;
        White = new Sprite(texture, Rect.Between(middle, middle));
    }

    private Sprite Store(Pixel[] pixels, int width, int height)
    {
        // A clear pixel between neighbours keeps them from bleeding into each other.
        if (Reserve(width + 1, height + 1) is not var (x, y))
        {
            overflowed = true;
            return new Sprite(texture, default);
        }

        for (int row = 0; row < height; row++)
            pixels.AsSpan(row * width, width).CopyTo(texture.Pixels.AsSpan((y + row) * texture.Width + x));
        changedRows = (Math.Min(y, changedRows?.First ?? y), Math.Max(y + height, changedRows?.End ?? 0));
        float side = texture.Width;
        return new Sprite(texture, new Rect(x / side, y / side, width / side, height / side));
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        height = (height + 7) / 8 * 8;
        for (int i = 0; i < shelves.Count; i++)
        {
            (int y, int shelfHeight, int used) = shelves[i];
            if (shelfHeight != height || used + width > texture.Width)
                continue;
            shelves[i] = (y, height, used + width);
            return (used, y);
        }

        int top = shelves.Count == 0 ? 1 : shelves[^1].Y + shelves[^1].Height;
        if (top + height > texture.Height || width >= texture.Width)
            return null;
        shelves.Add((top, height, 1 + width));
        return (1, top);
    }
}
