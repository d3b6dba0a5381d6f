/*
 * Fixes the base colours that models are built from, each written as a hex number with red first,
 * then green, then blue. The entries do not depend on one another, so editing one recolours
 * whatever uses that name and leaves the rest as they are.
 */
namespace Vornhald.Content;

/// <summary>The muted colours that hold the world together. Vary them with <see cref="Color.Shaded"/>.</summary>
public static class Palette
{
    public static readonly Color FieldGrey = Color.Hex(0x5F6A62);
    public static readonly Color Khaki = Color.Hex(0x8C7849);
    public static readonly Color Olive = Color.Hex(0x5D6240);
    public static readonly Color Canvas = Color.Hex(0xA39970);
    public static readonly Color Leather = Color.Hex(0x4E3826);
    public static readonly Color Skin = Color.Hex(0xCF9F7E);
    /// <summary>
    /// Reads as red 112, green 20 and blue 16 out of 255.
    /// </summary>
    public static readonly Color Blood = Color.Hex(0x701410);

    public static readonly Color Sand = Color.Hex(0xBBA77E);
    public static readonly Color Earth = Color.Hex(0x66523B);
    public static readonly Color Leaf = Color.Hex(0x566E38);
    public static readonly Color Bark = Color.Hex(0x54463A);
    public static readonly Color Straw = Color.Hex(0xB59D5C);

    public static readonly Color Limestone = Color.Hex(0xBDB29A);
    public static readonly Color Plaster = Color.Hex(0xD4CBB5);
    public static readonly Color Concrete = Color.Hex(0x93918A);
    public static readonly Color Brick = Color.Hex(0x94583F);
    public static readonly Color Slate = Color.Hex(0x515963);
    public static readonly Color Timber = Color.Hex(0x80684A);
    public static readonly Color Walnut = Color.Hex(0x754A2B);

    public static readonly Color Steel = Color.Hex(0x83888C);
    public static readonly Color Gunmetal = Color.Hex(0x43474D);
    public static readonly Color Brass = Color.Hex(0xC29D48);
    public static readonly Color Rust = Color.Hex(0x74452C);
    /// <summary>
    /// Just above black, at 26, 25 and 24 out of 255, so light that is multiplied in can still show
    /// on it.
    /// </summary>
    public static readonly Color Soot = Color.Hex(0x1A1918);
}
