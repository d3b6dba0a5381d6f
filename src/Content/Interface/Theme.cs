namespace Vornhald.Content;

/// <summary>The colours and measures of every screen. Measures are in units of a canvas 480 high and at least 640 wide.</summary>
public static class Theme
{
    public const float TitleSize = 24;
    public const float HeadingSize = 15;
    public const float BodySize = 12;
    public const float SmallSize = 10;

    /// <summary>The letter spacing of capitals.</summary>
    public const float Tracking = 0.07f;

    /// <summary>Between neighbours.</summary>
    public const float Gap = 6;

    /// <summary>Inside a panel, and from the edge of the screen.</summary>
    public const float Margin = 16;

    public const float ButtonHeight = 30;
    public const float RowHeight = 26;

    public static Color Text { get; } = Color.Hex(0xEDE8DC);

    public static Color Muted { get; } = Color.Hex(0xA5A69C);

    /// <summary>Amber, for the one thing on a screen that matters most.</summary>
    public static Color Accent { get; } = Color.Hex(0xE8A531);

    /// <summary>For text on the accent.</summary>
    public static Color Ink { get; } = Color.Hex(0x1A150C);

    public static Color Danger { get; } = Color.Hex(0xE2564A);

    public static Color Good { get; } = Color.Hex(0x86BF6A);

    /// <summary>The player's own side, whichever army that is, and the other one.</summary>
    public static Color Friend { get; } = Color.Hex(0x62B0F2);

    public static Color Foe { get; } = Color.Hex(0xF4654F);

    /// <summary>A plain dark backing, as behind the HUD's read-outs.</summary>
    public static Color Shade { get; } = Color.Hex(0x0D0F0F, 0.62f);

    /// <summary>Dims the screen behind a dialog.</summary>
    public static Color Scrim { get; } = Color.Hex(0x050606, 0.66f);

    /// <summary>Rules and empty tracks.</summary>
    public static Color Line { get; } = Text.WithAlpha(0.16f);

    // These three are the colour of a framed plate's edge; its face is darker.
    public static Color Panel { get; } = Color.Hex(0x242827, 0.9f);

    public static Color Control { get; } = Color.Hex(0x4B514E, 0.92f);

    public static Color Card { get; } = Color.Hex(0x393E3C, 0.85f);
}
