/*
 * Draws the title as a worn stencil and sets it above a ruled caption. Stencil walks the letter
 * table from left to right, filling each outline and then cutting small chips out of it, and the
 * result becomes one white texture that Build tints and scales. Width and height are tied by
 * Aspect in both the texture and the layout.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>The game's name, in the stencilled letters of an ammunition crate.</summary>
internal static class Wordmark
{
    /// <summary>
    /// On a grid 24 units high this gives 168 units of width. The letters end at 166.1, so a wider
    /// advance soon clips the last one.
    /// </summary>
    private const int Aspect = 7;
    /// <summary>
    /// Ends at x 5, while the shapes appended to it start at 6.3; the gap is the stencil's bridge.
    /// The trailing space separates the two paths.
    /// </summary>
    private const string Stem = "M0 1 H5 V23 H0 Z ";

    /// <summary>
    /// Outlines start at x 0, and Advance is the step to the next letter; the last needs none.
    /// </summary>
    private static readonly (string Path, float Advance)[] Letters =
    [
        ("M0 1 H5.3 L10.6 23 H5.6 Z M12 1 H17.2 L11.7 22 L9.3 12 Z", 20.6f),
        ("M7.8 1 H3.6 L0 4.6 V19.4 L3.6 23 H7.8 V18.6 H6 L5 17.6 V6.4 L6 5.4 H7.8 Z "
            + "M9.2 1 H13.4 L17 4.6 V19.4 L13.4 23 H9.2 V18.6 H11 L12 17.6 V6.4 L11 5.4 H9.2 Z", 21.8f),
        (Stem + "M6.3 1 H13.4 L17 4.6 V11 L14.2 13.8 L17.4 23 H12.1 L9.3 14.8 H6.3 V10.6 H11 L12 9.6 V6.4 L11 5.4 H6.3 Z", 21.8f),
        ("M0 3.8 L4.6 12.5 V23 H0 Z M0 1 H5.4 L17 23 H11.6 Z M12.4 1 H17 V20.2 L12.4 11.5 Z", 22.2f),
        (Stem + "M6.3 9.8 H12 V1 H17 V23 H12 V14.2 H6.3 Z", 20.8f),
        ("M5.5 2 L7.9 12 L5.2 23 H0 Z M6.6 1 H11.7 L17.4 23 H12.2 L11.2 19.2 H7.4 L8.4 15 H10.1 Z", 21.2f),
        (Stem + "M6.3 18.6 H15 V23 H6.3 Z", 19.2f),
        (Stem + "M6.3 1 H13 L17 5 V19 L13 23 H6.3 V18.6 H10.8 L12 17.4 V6.6 L10.8 5.4 H6.3 Z", 0),
    ];

    private static readonly Texture Lettering = IconPen.Draw("wordmark", Stencil, height: 256, Aspect);

    /// <summary>The name over an amber rule and the setting.</summary>
    public static SceneObject Build(float width) => Element("Wordmark").Sized(width, width / Aspect + 20).Holding(
        Image("Lettering", Lettering).Colored(Theme.Text).Docked(Alignment.Top, width / Aspect),
        Row("Setting",
            Swatch("Rule", Theme.Accent).High(1.5f).Flexible(),
            Section("Normandy 1944").High(14).Aligned(Alignment.Left).Fitted().Set<Label>(label => label.LetterSpacing = 0.42f),
            Swatch("Rule", Theme.Accent).High(1.5f).Flexible())
        .Spaced(10).Set<UiStack>(row => row.Align = 0.5f).Docked(Alignment.Bottom, 14, ends: 1));

    private static void Stencil(IconPen pen)
    {
        // A fixed seed gives the same chips on each drawing. The letters share one sequence, so
        // another chip count changes the wear on those that follow.
        var wear = new RandomSource(1944);
        pen.Advanced(1.5f);
        foreach ((string path, float advance) in Letters)
        {
            // Drawing must come first, since the pen is still erasing after the letter before.
            pen.Drawing().Fill(path).Erasing();
            // Squaring crowds the chips towards the foot: a draw of 0.5 lands at y 17.5, so half
            // fall in the lowest quarter.
            for (int chip = 0; chip < 46; chip++)
                pen.Disc(wear.Range(0f, 17f), 23 - 22 * MathF.Pow(wear.Range(0f, 1f), 2), wear.Range(0.05f, 0.26f));
            pen.Advanced(advance);
        }
    }
}
