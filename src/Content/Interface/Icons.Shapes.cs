using static Vornhald.Content.IconPen;

namespace Vornhald.Content;

public static partial class Icons
{
    public static Texture Disc { get; } = Draw("disc", pen => pen.Disc(12, 12, 12), height: 256);

    public static Texture Ring { get; } = Draw("ring", pen => pen.Ring(12, 12, 10.8f, 2.4f), height: 256);

    public static Texture ThinRing { get; } = Draw("thin ring", pen => pen.Ring(12, 12, 11.6f, 0.7f), height: 256);

    public static Texture Pill { get; } = Draw("pill", pen => pen.Box(0, 0, 48, 24, 12), height: 96, aspect: 2);

    /// <summary>To be nine-sliced, as is <see cref="FramedPlate"/>.</summary>
    public static Texture Plate { get; } = Draw("plate", pen => pen.Box(0, 0, 24, 24, 5), height: 96);

    public static Texture FramedPlate { get; } = Draw(
        "framed plate", pen => pen.Box(0, 0, 24, 24, 5).Drawing(grey: 0.56f).Box(1.6f, 1.6f, 20.8f, 20.8f, 3.6f), height: 96);

    /// <summary>The weapon can fire.</summary>
    public static Texture Crosshair { get; } = Edged("crosshair", (pen, edge) => pen
        .Disc(12, 12, 0.7f + edge / 2).Around(4, tick => tick.Line("M12 2 V7", 1 + edge)));

    /// <summary>The weapon is lowered or out of action.</summary>
    public static Texture BlockedCrosshair { get; } = Edged("blocked crosshair", (pen, edge) => pen.Ring(12, 12, 2, 0.8f + edge));

    public static Texture HitMarker { get; } = Edged("hit marker", (pen, edge) => pen
        .Around(4, tick => tick.Line("M3 3 L7.4 7.4", 1.4f + edge)));

    /// <summary>A soldier on the minimap, facing up.</summary>
    public static Texture MapArrow { get; } = Rimmed("map arrow", "M12 3 L19.5 20.5 L12 16.5 L4.5 20.5 Z");

    /// <summary>Points down at a soldier's head.</summary>
    public static Texture Pennant { get; } = Rimmed("pennant", "M4.5 2.5 H19.5 V14.5 L12 21.5 L4.5 14.5 Z");

    /// <summary>An arc at the top of a circle about the middle; turned, it points at the attacker.</summary>
    public static Texture HitDirection { get; } = Draw(
        "hit direction",
        pen => pen.Drawing(grey: 0.82f, alpha: 0.85f)
            .Fill("M7.4 2.6 Q9.3 1.5 11.4 1.3 L12 0.3 L12.6 1.3 Q14.7 1.5 16.6 2.6 Q12 1.3 7.4 2.6 Z"),
        height: 512);

    /// <summary>Clear in the middle and opaque in the corners.</summary>
    public static Texture Vignette { get; } = Soft("vignette", point => Blend.Smooth(0.7f, 1.6f, point.Length()));

    /// <summary>Opens upwards from the middle.</summary>
    public static Texture ViewCone { get; } = Soft("view cone", point =>
        Blend.Smooth(0, 0.04f, point.Y * 0.75f - MathF.Abs(point.X)) * Blend.Smooth(1, 0.35f, point.Length()));

    /// <summary>Opaque on the left and clear on the right, to darken a picture behind text.</summary>
    public static Texture Fade { get; } = Soft("fade", point => Blend.Smooth(1, -1, point.X));

    // A dark edge keeps a thin white mark visible against sky and snow.
    private static Texture Edged(string name, Action<IconPen, float> draw) => Draw(name, pen =>
    {
        draw(pen.Drawing(grey: 0, alpha: 0.45f), 0.9f);
        draw(pen.Drawing(), 0);
    });

    private static Texture Rimmed(string name, string path) =>
        Draw(name, pen => pen.Drawing(grey: 0.08f, alpha: 0.85f).Line(path, 3.6f).Drawing().Fill(path));

    /// <summary>A picture given by its opacity at points from -1 to 1.</summary>
    private static Texture Soft(string name, Func<Vector2, float> opacity)
    {
        Texture texture = Texture.Painted(name, 128, 128, uv => Color.White.WithAlpha(opacity(uv * 2 - Vector2.One)));
        texture.Repeats = false;
        return texture;
    }
}
