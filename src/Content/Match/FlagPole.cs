/*
 * Builds the conquest flag as a template: a turned mast, with a cloth banner on a child node 3
 * units up. Each banner is painted from a function that turns a texture coordinate into a colour,
 * and both functions measure from the middle through FromMiddle.
 */
namespace Vornhald.Content;

/// <summary>A conquest flag: a mast, and the banner that climbs it.</summary>
public static class FlagPole
{
    private static readonly Mesh Mast = new("Mast", () =>
        Shape.Lathe(Palette.Plaster, 6, (0.07f, -1), (0.045f, 11.2f), (0.1f, 11.3f), (0, 11.45f))
        + Shape.Lathe(Palette.Concrete, 6, (0.55f, -1), (0.5f, 0.2f), (0.2f, 0.35f), (0, 0.35f)));

    /// <summary>Red's, then Blue's.</summary>
    public static IReadOnlyList<Texture> Banners { get; } =
        [Texture.Painted("Red banner", 96, 64, Cross), Texture.Painted("Blue banner", 96, 64, Roundel)];

    public static Template Template { get; } = new("Flag pole", () =>
    {
        // The child node carries the cloth and its renderer, while FlagBanner on the root refers
        // to the same two instances.
        var cloth = new Cloth(width: 2.7f, height: 1.8f);
        var banner = new MeshRenderer(cloth.Mesh, new Material("Banner") { TwoSided = true });
        return new SceneObject
        {
            Components = [new MeshRenderer(Mast, Materials.Matte), new FlagBanner { look = banner, cloth = cloth }],
            Children = [new SceneObject("Banner") { LocalPosition = Vector3.Up * 3, Components = [cloth, banner] }],
        };
    });

    /// <summary>
    /// The factors match the 96 by 64 texture, so circles stay round: the corner (1, 1) becomes
    /// (1.5, 1).
    /// </summary>
    private static Vector2 FromMiddle(Vector2 uv) => (uv - new Vector2(0.5f)) * new Vector2(3, 2);

    private static Color Cross(Vector2 uv)
    {
        // Absolute values, then the smaller and larger of the two, fold all four arms into one.
        // (0.6, 0.5) gives across 0 and along 0.3, which is soot.
        Vector2 at = Vector2.Abs(FromMiddle(uv));
        (float across, float along) = (MathF.Min(at.X, at.Y), MathF.Max(at.X, at.Y));
        return along > 0.7f || across > 0.25f ? Color.Hex(0x8E2A22) : across > 0.15f ? Palette.Plaster : Palette.Soot;
    }

    private static Color Roundel(Vector2 uv) => FromMiddle(uv).Length() switch
    {
        < 0.26f => Color.Hex(0xB02E26),
        < 0.52f => Palette.Plaster,
        _ => Color.Hex(0x26407A),
    };
}
