/*
 * Arranges ready-made crates and drums into two stacks, in each of which the last, lower or
 * rearmost item is marked NearOnly.
 */
namespace Vornhald.Content;

internal static class SupplyModels
{
    /// <summary>
    /// The third crate stands at 1.16, just above the first one's height of 1.15; change one with
    /// the other.
    /// </summary>
    public static Piece Crates() => Piece.Join(
        Stores.Crate(1.3f, 1.15f, 1.2f, Color.Hex(0x9A8058)).At(-0.65f, 0, 0, 4),
        Stores.Crate(1.2f, 1, 1.1f, Color.Hex(0x8C7550)).At(0.7f, 0, 0.1f, -9),
        Stores.Crate(0.95f, 0.75f, 0.9f, Color.Hex(0xA38A60)).At(-0.55f, 1.16f, 0, 24),
        Stores.Crate(1.2f, 0.42f, 0.5f, Palette.Olive).At(0.1f, 0, 1, 6).NearOnly());

    public static Piece FuelDrums() => Piece.Join(
        Stores.Drum(Palette.Olive).At(-0.72f, 0, 0),
        Stores.Drum(Palette.Rust).At(0, 0, 0.15f, 20),
        Stores.Drum(Palette.FieldGrey).At(0.72f, 0, -0.05f, 50),
        Stores.Drum(Palette.Olive).At(0.2f, 0, -0.58f, 10).NearOnly());
}
