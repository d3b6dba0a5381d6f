/*
 * Draws two captioned sliders each frame and writes what they return straight back to the
 * material, which alone holds the values between frames.
 */
namespace Vornhald.Game;

/// <summary>A developer's panel for tuning the grass material while the game runs.</summary>
public sealed class GrassShaderMatControl : Component
{
    private const string Tessellation = "_TessellationUniform", RenderDistance = "_RenderDistance";
    private const float Width = 300, RowHeight = 24;

    public required Material mat;

    protected override void OnFrame()
    {
        // The cast drops the fraction, so a slider at 3.9 stores 3.
        mat.Set(Tessellation, (int)Tune(row: 0, "Tessellation: ", mat.GetFloat(Tessellation), 1, 5));
        mat.Set(RenderDistance, Tune(row: 2, "Render distance: ", mat.GetFloat(RenderDistance), 5, 500));
    }

    private float Tune(int row, string caption, float value, float min, float max)
    {
        // Each control takes two rows, caption above slider, so callers step the row by 2.
        var area = new Rect(Display.Width / 2, Display.Height / 2 + row * RowHeight, Width, RowHeight);
        Runtime.Ui.Immediate.Box(area, FormattableString.Invariant($"{caption}{value:0}"));
        return Runtime.Ui.Immediate.Slider(area with { Y = area.Y + RowHeight }, value, min, max);
    }
}
