using static Vornhald.Content.Tailoring;

namespace Vornhald.Content;

/// <summary>Soldiers a few pixels tall. They are flat, since the game lays them on their faces for a prone man.</summary>
internal static class StandIns
{
    public static Shape Distant()
    {
        Shape leg = Shape.Sleeve(Undyed, Square(0, 0.11f, 0.15f), Square(0.38f, 0.14f, 0.15f), Square(0.9f, 0.18f, 0.22f))
            .Warped(point => point + Vector3.Right * Blend.Lerp(0.15f, 0.09f, point.Y))
            .Dyed(face => face.Center.Y < 0.38f ? Uniform.Calves : Uniform.Trousers);
        Shape trunk = Shape.Sleeve(Undyed, Square(0.86f, 0.37f, 0.24f), Square(1.46f, 0.4f, 0.28f), Square(1.54f, 0.12f, 0.12f));
        Shape arm = Shape.Sweep(
            Outline.Circle(0.07f, 3), Undyed, new(0.2f, 1.47f, 0), new(0.27f, 1.16f, 0.02f), new(0.1f, 1.2f, 0.17f));
        Shape head = Shape.Sleeve(Undyed, Square(1.52f, 0.12f, 0.13f), Square(1.7f, 0.16f, 0.18f));
        Shape helmet = Shape.Sleeve(Undyed, Square(1.67f, 0.25f, 0.27f), Square(1.79f, 0.16f, 0.18f), Square(1.82f, 0, 0));
        Shape rifle = Shape.Cone(new(0.27f, 0.98f, 0.18f), new(-0.42f, 1.62f, 0.18f), 0.06f, 0, Palette.Leather, 3);
        return InUnitCube(
            leg.Mirrored() + (trunk + arm.Mirrored()).Mapped(Uniform.Tunic) + head.Mapped(Uniform.Skin)
            + helmet.Mapped(Uniform.Helmet) + rifle.Mapped(Uniform.Plain));
    }

    public static Shape Far() => InUnitCube(
        Shape.Loft(Undyed, Square(0, 0.3f, 0.2f), Square(1.46f, 0.5f, 0.3f), Square(1.5f, 0.2f, 0.2f), Square(1.8f, 0.2f, 0.2f))
            .Dyed(face => face.Center.Y > 1.55f ? Uniform.Helmet : Uniform.Tunic));

    private static Vector3[] Square(float y, float width, float depth) => Outline.Rectangle(width, depth).AtY(y);

    // The game stretches a stand-in to half a metre by two, about a point one metre up. Laid on its face, that point
    // is a quarter of a metre above the ground, so the figure is set forward until its chest touches.
    private static Shape InUnitCube(Shape standing) => standing.Moved(0, -1, 0.11f).Scaled(2, 0.5f, 2);
}
