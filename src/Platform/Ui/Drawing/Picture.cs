namespace Vornhald.Platform;

public enum FillStyle
{
    FromLeft,
    FromRight,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A texture, or without one a plain colour, in its object's rectangle.</summary>
public sealed class Picture : Visual, IPreparable
{
    private bool ownsTexture;

    public Texture? Texture
    {
        get;
        set
        {
            if (value != field)
                ReleaseOwn();
            field = value;
        }
    }

    /// <summary>How much of the picture shows, 0..1.</summary>
    public float Fill { get; set => field = Blend.Clamp01(value); } = 1;

    public FillStyle FillStyle { get; set; }

    /// <summary>Above 0, the picture is nine-sliced: the texture's outer thirds are this wide, and its middle stretches.</summary>
    public float Border { get; set; }

    /// <summary>The texture keeps its proportions, centred in the rectangle.</summary>
    public bool KeepAspect { get; set; }

    public void Prepare() => Texture?.Prepare();

    /// <summary>Shows a texture that nothing else holds. It is released when another takes its place, or the picture goes.</summary>
    public void Own(Texture texture)
    {
        Texture = texture;
        ownsTexture = true;
    }

    protected override void OnDestroyed() => ReleaseOwn();

    internal override void Paint(Painter painter, Rect area)
    {
        if (Fill == 0 || area.Width <= 0 || area.Height <= 0)
            return;

        if (KeepAspect && Texture is not null)
        {
            var size = new Vector2(Texture.Width, Texture.Height);
            size *= MathF.Min(area.Width / size.X, area.Height / size.Y);
            area = Rect.Between(area.Center - size / 2, area.Center + size / 2);
        }

        if (Border > 0 && Texture is not null)
            painter.Slice(Texture, Filled(area), Border, Color);
        else if (FillStyle == FillStyle.Radial && Fill < 1)
            painter.Sweep(painter.Find(Texture, area.Size), area, Fill, Color);
        else
            PaintFilled(painter, painter.Find(Texture, area.Size), area);
    }

    private void PaintFilled(Painter painter, Sprite sprite, Rect area) =>
        painter.Quad(sprite with { Uv = Filled(sprite.Uv) }, Filled(area), Color);

    private Rect Filled(Rect whole) => FillStyle switch
    {
        FillStyle.FromLeft => whole with { Width = whole.Width * Fill },
        FillStyle.FromRight => whole with { X = whole.X + whole.Width * (1 - Fill), Width = whole.Width * Fill },
        _ => whole,
    };

    private void ReleaseOwn()
    {
        if (ownsTexture)
            Texture?.Release();
        ownsTexture = false;
    }
}
