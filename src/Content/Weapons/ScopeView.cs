namespace Vornhald.Content;

/// <summary>The view through a scope. While it shows, the rifle and the arms are kept out of it.</summary>
internal sealed class ScopeView(SceneObject[] inTheWay) : Component
{
    // The game moves the weapon with the field of view. At this distance the two cancel, and the view keeps its size.
    private const float Distance = 0.325f;
    private const float Radius = 0.168f;
    private const int Sides = 64;

    private static readonly Mesh Mask = new("Scope view", () => (Surround() + Reticle()).Scaled(Radius));
    private static readonly Material Ink =
        new("Scope view") { BlendMode = BlendMode.Alpha, Lit = false, Fogged = false, TwoSided = true };

    /// <summary>A scope that is switched off, with its view as its last child.</summary>
    public static SceneObject Mount(
        SceneObject tube, Gun gun, float aimOffset, out SceneObject view, params SceneObject[] inTheWay)
    {
        view = new SceneObject("Screen")
        {
            Active = false,
            LocalPosition = new Vector3(0, gun.Eye.Y * Gun.Millimetre, (Distance - aimOffset) / FirstPersonGun.Enlargement),
            LocalScale = new Vector3(1 / FirstPersonGun.Enlargement),
            Components = [new MeshRenderer(Mask, Ink), new ScopeView([tube, .. inTheWay])],
        };
        return new SceneObject("Scope") { Active = false, Children = [tube, view] };
    }

    protected override void OnEnabled() => Array.ForEach(inTheWay, static node => node.Active = false);

    protected override void OnDisabled() => Array.ForEach(inTheWay, static node => node.Active = true);

    // Clear in the middle, shading towards the rim, and black from there to far beyond any screen's edge.
    private static Shape Surround()
    {
        var shade = new Curve((0.7f, 0), (0.9f, 0.2f), (0.98f, 0.6f), (1, 1));
        float[] radii = [0.7f, 0.9f, 0.98f, 1, 40];
        return Shape.Sleeve(Color.Black, [.. radii.Select(radius => Outline.Circle(radius, Sides).AtZ(0))])
            .Painted(point => Color.Black.WithAlpha(shade.At(point.Length())));
    }

    // A pointed post from below and a bar from each side, joined by a hair.
    private static Shape Reticle() =>
        Flat((0, 0), (0.016f, -0.06f), (0.016f, -1), (-0.016f, -1), (-0.016f, -0.06f))
        + (Flat((0.2f, 0), (0.23f, 0.014f), (1, 0.014f), (1, -0.014f), (0.23f, -0.014f))
            + Flat((0.03f, 0.002f), (0.22f, 0.002f), (0.22f, -0.002f), (0.03f, -0.002f))).Mirrored();

    private static Shape Flat(params (float X, float Y)[] points) => Shape.Polygon(Color.Black, new Outline(points).AtZ(0));
}
