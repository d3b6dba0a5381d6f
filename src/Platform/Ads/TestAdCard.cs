/*
 * Builds the scene object for a test ad: a pressable backdrop, a close button and three lines of
 * text. It only reports presses through the two callbacks; adding the card to the scene and
 * destroying it is left to Ads.
 */
namespace Vornhald.Platform;

/// <summary>Covers the screen as an ad would, until it is closed.</summary>
internal static class TestAdCard
{
    /// <summary>
    /// No canvas can have a higher SortOrder than this one.
    /// </summary>
    public static SceneObject Build(string placement, Action click, Action close) => new("Test ad")
    {
        Components = [new UiRect(), new Canvas { SortOrder = int.MaxValue }],
        Children =
        [
            Pressable("Advertisement", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }, 0x15181A, click),
            Writing("TEST AD", 32, height: 50),
            Writing(placement, 12, height: 16),
            Pressable("Close ad", new UiRect { Size = new(140, 30), AnchoredPosition = new(0, -40) }, 0x3A403E, close),
            Writing("CLOSE", 11, height: -40),
        ],
    };

    private static SceneObject Pressable(string name, UiRect rect, int rgb, Action press)
    {
        var button = new Button();
        button.Clicked += press;
        return new SceneObject(name) { Components = [rect, new Picture { Color = Color.Hex(rgb), BlocksPointer = true }, button] };
    }

    /// <summary>
    /// The height is where the text sits, not how tall it is: the box is 1.4 times the font size,
    /// 44.8 for size 32. CLOSE shares the -40 of the close button to lie upon it.
    /// </summary>
    private static SceneObject Writing(string text, float size, float height) => new("Text")
    {
        Components =
        [
            new UiRect { Size = new(400, size * 1.4f), AnchoredPosition = new(0, height) },
            new Label { Text = text, Size = size, Weight = FontWeight.Bold, Alignment = Alignment.Center },
        ],
    };
}
