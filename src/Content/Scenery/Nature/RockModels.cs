namespace Vornhald.Content;

internal static class RockModels
{
    private static readonly Color Grey = Finish.Rough(Color.Hex(0x9A9587));

    /// <summary>Enough to crouch behind.</summary>
    public static Piece Boulders() => Rock(2.4f, 1.35f, 1.8f, seed: 1) + Rock(1.2f, 0.7f, 1.1f, seed: 2).At(1.5f, 0, 0.4f, 35).NearOnly();

    /// <summary>For the face of a cliff.</summary>
    public static Piece Crag() => Rock(6, 5, 4.6f, seed: 3) + Rock(4.4f, 3.2f, 3.8f, seed: 4).At(3.8f, 0, 0.8f, 25) + Rock(3, 1.9f, 2.6f, seed: 5).At(-3.4f, 0, 1.2f, 60).NearOnly();

    // Blocky, like the limestone of that coast, which also keeps it true to a box.
    private static Piece Rock(float width, float height, float depth, int seed)
    {
        return new Piece(
            () => Weathered(Shape.Blob(Vector3.One * 2, Grey, 0.1f, seed).Warped(Squared)),
            () => Weathered(Shape.Blob(Vector3.One * 2, Grey, detail: 0).Warped(Squared)),
            Solid.Box(new Vector3(-width * 0.42f, -height, -depth * 0.42f), new Vector3(width * 0.42f, height * 0.92f, depth * 0.42f)) with { Stone = true });

        Vector3 Squared(Vector3 point) => Vector3.Clamp(point * 1.2f, new Vector3(-0.95f), new Vector3(0.95f)) * new Vector3(width / 2, height, depth / 2);

        Shape Weathered(Shape rock) => rock.Roughened(width * 0.035f, seed).Without(face => face.Center.Y < -height * 0.85f).Mottled(0.07f, seed).Grounded(height * 0.6f);
    }
}
