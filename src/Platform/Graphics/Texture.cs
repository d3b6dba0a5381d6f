namespace Vornhald.Platform;

/// <summary>A picture in memory, rows counted from the bottom. Its pixels are made when somebody first needs them.</summary>
public sealed class Texture
{
    private Lazy<Pixel[]> pixels;
    private Task? painting;

    /// <summary>An opaque black picture.</summary>
    public Texture(int width, int height)
        : this("", width, height, blank => blank.AsSpan().Fill(Color.Black))
    {
    }

    /// <summary><paramref name="paint"/> gets all the pixels, cleared, and may be called on any thread.</summary>
    public Texture(string name, int width, int height, Action<Pixel[]> paint)
    {
        (Name, Width, Height) = (name, width, height);
        pixels = new Lazy<Pixel[]>(() =>
        {
            var fresh = new Pixel[width * height];
            paint(fresh);
            return fresh;
        });
    }

    public static Texture White { get; } = new("white", 1, 1, pixels => pixels[0] = Color.White);

    public string Name { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool Mipmaps { get; set; }

    /// <summary>Whether drawing tiles the picture, or stretches its edge.</summary>
    public bool Repeats { get; set; } = true;

    /// <summary>Whether drawing blends between pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Small and never changed, so the interface may keep reduced copies beside its glyphs.</summary>
    public bool IsIcon { get; init; }

    public Pixel[] Pixels => pixels.Value;

    /// <summary>Rises with each <see cref="Apply()"/>.</summary>
    public int Version { get; private set; }

    /// <summary>The rows in which this version differs from the one before.</summary>
    public Range ChangedRows { get; private set; } = ..;

    /// <summary>One pixel; coordinates beyond the edge wrap round.</summary>
    public Color this[int x, int y]
    {
        get => Pixels[IndexOf(x, y)];
        set => Pixels[IndexOf(x, y)] = value;
    }

    /// <summary>A picture given by its colour at each pixel's centre, in coordinates from 0 to 1.</summary>
    public static Texture Painted(string name, int width, int height, Func<Vector2, Color> colorAt) =>
        new(name, width, height, pixels =>
        {
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = colorAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height));
        })
        { Mipmaps = true };

    /// <summary>Publishes changed pixels to the screen.</summary>
    public void Apply() => Apply(..);

    /// <summary>Publishes changes that lie within those rows.</summary>
    public void Apply(Range rows) => (ChangedRows, Version) = (rows, Version + 1);

    public void Fill(Color color) => Pixels.AsSpan().Fill(color);

    /// <summary>Takes the size and pixels of another picture, and publishes them.</summary>
    public void CopyFrom(Texture source)
    {
        (Width, Height, pixels) = (source.Width, source.Height, new Lazy<Pixel[]>([.. source.Pixels]));
        Apply();
    }

    /// <summary>Set by <see cref="Release"/>.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>
    /// Gives the pixels up, and with them the screen's copy, for a picture that nothing will show again. What still shows
    /// it shows one clear pixel.
    /// </summary>
    public void Release()
    {
        if (IsReleased)
            throw new InvalidOperationException($"The texture \"{Name}\" was released twice.");
        IsReleased = true;
        (Width, Height, pixels, painting) = (1, 1, new Lazy<Pixel[]>(() => [default]), null);
        Apply();
    }

    public Texture Copy()
    {
        var copy = new Texture(Name, 0, 0, _ => { }) { Mipmaps = Mipmaps, Repeats = Repeats, Smooth = Smooth };
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Has a worker start on the pixels now, so that they are ready when they come into view.</summary>
    public void Prepare()
    {
        if (!pixels.IsValueCreated)
            painting ??= Task.Run(() => Pixels);
    }

    private int IndexOf(int x, int y) => (y % Height + Height) % Height * Width + (x % Width + Width) % Width;
}
