/*
 * Assembles a casemate from a chamber, a roof slab with turf, an embrasure and two splayed wings.
 * Build places the parts round the chamber and marks them as stone, then adds the stores, which
 * stay outside that marking. The outlines in Embrasure repeat the heights of the chamber's front
 * slit, so the two must change together.
 */
namespace Vornhald.Content;

/// <summary>A concrete casemate whose embrasure looks along +z. A passage runs through it from side to side.</summary>
internal static class BunkerModel
{
    public static Piece Build()
    {
        // The doors have opposite signs, 1.3 and -1.3, so that they lie face to face and the
        // passage runs straight through.
        var chamber = new Storey(8, 6.4f, Top: 2.6f)
        {
            Thickness = 0.7f,
            Outside = Finish.Concrete,
            Inside = Finish.Concrete,
            Front = [new Opening(0, 5, Sill: 1.1f, Top: 1.95f)],
            Back = [new Opening(0, 1.4f, Sill: 1.25f, Top: 1.9f)],
            Right = [Opening.Door(1.3f, top: 2.35f)],
            Left = [Opening.Door(-1.3f, top: 2.35f)],
            Trim = wall => Piece.Detail(() => PourLines(wall)),
        };
        Piece stores = Piece.Many(2, i => Stores.Crate(1.2f, 0.5f, 0.7f, Palette.Olive).At(2.8f, i * 0.52f, 0.7f, 90 + i * 9))
            + Stores.Drum(Palette.FieldGrey).At(-2.8f, 0, 0.6f) + Furniture.Chair.At(-1.7f, 0, 1.2f, 25);

        // The roof has two models and one solid: the second model leaves out the bevel and the
        // turf.
        return Piece.Join(
            chamber.Walls(),
            chamber.Joists(chamber.Top - 0.05f, Finish.Rough(Palette.Rust.Shaded(0.7f))),
            chamber.Floor(Finish.Concrete.Shaded(0.75f)),
            new Piece(() => Slab(0.35f) + Turf(), () => Slab(0), Solid.Box(8.6f, 1.1f, 7.4f)).At(0, chamber.Top, 0.25f),
            Embrasure().At(0, 0, chamber.Depth / 2),
            Wing().At(3.3f, 0, 2.9f, 20),
            Wing().At(-3.3f, 0, 2.9f, -20)).OfStone()
            + stores.At(0, Storey.GroundFloor, 0).Indoors();
    }

    // A stepped brow above the slit, and a sloping apron below it.
    private static Piece Embrasure()
    {
        // The brow starts at 1.96, just over the slit's top of 1.95, and the apron ends at 1.09,
        // just under its sill of 1.1. Both are 6 long, half a metre past the slit at each end.
        var brow = new Outline((0, 1.96f), (0.2f, 1.96f), (0.2f, 2.2f), (0.45f, 2.2f), (0.45f, 2.6f), (0, 2.6f));
        var apron = new Outline((0, Piece.Buried), (1.6f, Piece.Buried), (1.6f, 0), (0, 1.09f));
        return Piece.Detail(() => Shape.Profile(brow, 6, Finish.Concrete.Shaded(0.8f)))
            + Piece.Plain(
                () => Shape.Profile(apron, 6, Finish.Concrete).Grounded(1),
                Solid.Beam(new(0, -0.1f, 1.5f), new(0, 0.95f, 0), 6, 0.2f));
    }

    private static Piece Wing()
    {
        var side = new Outline((0, Piece.Buried), (2.6f, Piece.Buried), (2.6f, 0.3f), (0.7f, 2.6f), (0, 2.6f));
        // One box stands in for the sloping wing: 1.7 out, the slope has come down to about 1.4,
        // near the box's top of 1.5.
        return Piece.Plain(
            () => Shape.Profile(side, 1.1f, Finish.Concrete).Grounded(2.5f, 0.25f),
            Solid.Box(new(-0.55f, Piece.Buried, 0), new(0.55f, 1.5f, 1.7f)));
    }

    private static Shape Slab(float bevel) =>
        Shape.Raise(Outline.Rectangle(8.9f, 7.7f, chamfer: 0.7f), 1.2f, Finish.Concrete, bevel).Mottled(0.04f).Moved(0, -0.05f, 0);

    /// <summary>
    /// The underside is dropped while the blob still lies around its own origin. After the move up
    /// by 1.08 no face would be low enough to pass that test.
    /// </summary>
    private static Shape Turf() =>
        Shape.Blob(new(7, 0.7f, 5.6f), Finish.Rough(Palette.Leaf), 0.12f, seed: 4).Without(face => face.Center.Y < -0.05f)
            .Mottled(0.08f).Moved(0, 1.08f, -0.3f)
        + Shape.Lathe(Finish.Rough(Palette.Rust), 6, (0.1f, 0), (0.1f, 0.8f), (0.25f, 0.8f), (0, 1)).Moved(2.4f, 1.1f, -2);

    // The marks that the shuttering left.
    private static Shape PourLines(Wall wall) =>
        Shape.Many(5, i => Joinery.Band(wall, 0.3f + i * 0.53f, 0.33f + i * 0.53f, Finish.Concrete.Shaded(0.7f)));
}
