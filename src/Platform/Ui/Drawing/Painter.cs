namespace Vornhald.Platform;

/// <summary>A part of a texture.</summary>
internal readonly record struct Sprite(Texture Texture, Rect Uv)
{
    public static Sprite Whole(Texture texture) => new(texture, new Rect(0, 0, 1, 1));
}

/// <summary>Turns shapes in an element's own space into triangles, on whole pixels where it can.</summary>
internal sealed partial class Painter
{
    // In pixels. Large copies of an icon at every size that it grows through would keep filling the atlas.
    private const float LargestPassingIcon = 64;

    private DrawList list = null!;
    private Matrix4x4? toWorld;
    private float canvasDensity;
    private Placement place;

    // Pixels to one of the element's units.
    private float density;

    // Upright on the screen and not changing size: the only case in which texels can land on pixels.
    private bool crisp;

    public Atlas Atlas { get; } = new();

    public void BeginScreen(DrawList target) => (list, toWorld, canvasDensity) = (target, null, 1);

    public void BeginWorld(DrawList target, in Matrix4x4 canvasToWorld, float pixelsPerUnit) =>
        (list, toWorld, canvasDensity) = (target, canvasToWorld, pixelsPerUnit);

    public void Place(in Placement placement, bool steady)
    {
        place = placement;
        if (toWorld is not null)
            place.Clip = null;
        density = place.Pose.Y.Length() * canvasDensity;
        crisp = steady && toWorld is null && place.Pose is { M12: 0, M21: 0, M11: > 0 } pose && pose.M11 == pose.M22;
    }

    /// <summary>The best source for showing a texture at that size; for none, plain white.</summary>
    public Sprite Find(Texture? texture, Vector2 size)
    {
        if (texture is null)
            return Atlas.White;
        if (!crisp && size.Y * density > LargestPassingIcon)
            return Sprite.Whole(texture);
        return Atlas.Find(texture, (int)MathF.Round(RasterSize(size.X)), (int)MathF.Round(RasterSize(size.Y)));
    }

    public void Fill(Rect area, Color color) => Quad(Atlas.White, area, color);

    public void Quad(Sprite sprite, Rect area, Color color) => Emit(sprite, Snapped(area), Shade(color));

    public void Slice(Texture texture, Rect area, float border, Color color)
    {
        area = Snapped(area);
        int texels = Math.Max(1, (int)MathF.Round(RasterSize(border)));
        Sprite sprite = Atlas.Find(texture, texels * 3, texels * 3);
        Vector2 edge = Vector2.Min(new Vector2(crisp ? texels / density : border), area.Size / 2), third = sprite.Uv.Size / 3;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + edge, area.Max - edge, area.Max];
        Pixel shade = Shade(color);
        for (int i = 0; i < 9; i++)
        {
            (int y, int x) = Math.DivRem(i, 3);
            Rect cell = Rect.Between(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));

            // The middle is read along its centre line, or stretching would smear the frame into it.
            Vector2 middle = new(x == 1 ? 0.5f : 0, y == 1 ? 0.5f : 0), corner = sprite.Uv.Min + third * new Vector2(x, y);
            Rect uv = Rect.Between(corner + third * middle, corner + third * (Vector2.One - middle));
            if (cell is { Width: > 0, Height: > 0 })
                Emit(sprite with { Uv = uv }, cell, shade);
        }
    }

    /// <summary>The part of a rectangle that a clock's hand has passed after that share of a turn.</summary>
    public void Sweep(Sprite sprite, Rect area, float share, Color color)
    {
        area = Snapped(area);
        Pixel shade = Shade(color);
        Span<DrawVertex> fan = stackalloc DrawVertex[7];
        int count = 0;
        fan[count++] = At(new Vector2(0.5f));
        fan[count++] = At(OnEdge(0));
        for (float corner = 0.125f; corner < share; corner += 0.25f)
            fan[count++] = At(OnEdge(corner));
        fan[count++] = At(OnEdge(share));
        list.AddFan(sprite.Texture, place.Clip, fan[..count]);

        DrawVertex At(Vector2 shares) => Vertex(area.Min + area.Size * shares, sprite.Uv.Min + sprite.Uv.Size * shares, shade);

        static Vector2 OnEdge(float turn)
        {
            (float x, float y) = MathF.SinCos(turn * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }

    // Things that grow, turn or stand in the world make do with a few sizes, half an octave apart.
    private float RasterSize(float units) =>
        crisp ? units * density : MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(units * density, 4)) * 2) / 2);

    // Size and corner are rounded apart, so that a moving picture keeps its size.
    private Rect Snapped(Rect area)
    {
        if (!crisp)
            return area;
        Vector2 corner = Vector2.Round(Vector2.Transform(area.Min, place.Pose));
        return FromPixels(corner, Vector2.Max(Vector2.Round(area.Size * density), Vector2.One));
    }

    private Rect FromPixels(Vector2 corner, Vector2 size)
    {
        Vector2 min = (corner - place.Pose.Translation) / density;
        return Rect.Between(min, min + size / density);
    }

    // A tint may exceed 1 to brighten; a group's fade applies to the clamped result.
    private Pixel Shade(Color color)
    {
        color *= place.Tint;
        return color.WithAlpha(Blend.Clamp01(color.A) * place.Alpha);
    }

    private void Emit(Sprite sprite, Rect area, Pixel color)
    {
        if (color.A == 0)
            return;

        Rect uv = sprite.Uv;
        list.AddFan(
            sprite.Texture,
            place.Clip,
            Vertex(area.Min, uv.Min, color),
            Vertex(new Vector2(area.X, area.Max.Y), new Vector2(uv.X, uv.Max.Y), color),
            Vertex(area.Max, uv.Max, color),
            Vertex(new Vector2(area.Max.X, area.Y), new Vector2(uv.Max.X, uv.Y), color));
    }

    private DrawVertex Vertex(Vector2 point, Vector2 uv, Pixel color)
    {
        var onCanvas = new Vector3(Vector2.Transform(point, place.Pose), 0);
        return new DrawVertex(toWorld is null ? onCanvas : Vector3.Transform(onCanvas, toWorld.Value), uv, color);
    }
}
