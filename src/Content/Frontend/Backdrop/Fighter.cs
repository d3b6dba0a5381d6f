/*
 * Builds a small aeroplane and the rig that flies it in a circle. The mesh hangs off a "Circuit"
 * node at a distance of Radius, and the animation turns that node, so the aeroplane is carried
 * round without being moved itself. The clip finds the node by its name, so the two strings must
 * stay alike.
 */
namespace Vornhald.Content;

/// <summary>A fighter that banks round and round over the village. It is only ever a shape against the sky.</summary>
internal static class Fighter
{
    private const float Radius = 24;

    /// <summary>
    /// The wings are modelled about 11.2 across, which this brings down to about 4.7.
    /// </summary>
    private static readonly Mesh Airframe = new("Fighter", () => Model().Scaled(0.42f));
    private static readonly Material Paint = new("Fighter") { Fogged = false };

    /// <summary>
    /// At -36 degrees a second, 10 seconds make one whole turn of -360, so the end of the clip
    /// meets its start without a jump.
    /// </summary>
    private static readonly AnimatorDefinition Flight = new(new AnimatorState(
        new AnimationClip(AnimatorTime.State, 10, clip => clip.Turn("Circuit", seconds => new Vector3(0, -36 * seconds, 0)))));

    /// <summary>The root is the middle of its circuit.</summary>
    public static SceneObject Circling() => new("Patrol")
    {
        Components = [new Animator(Flight), new AnimatorTime { slider = 0.7f }],
        Children =
        [
            new SceneObject("Circuit").Holding(
                new SceneObject("Fighter") { LocalPosition = new(Radius, 0, 0), LocalEuler = new(0, 0, 24) }
                    .With(new MeshRenderer(Airframe, Paint) { Shadows = ShadowMode.None })),
        ],
    };

    private static Shape Model()
    {
        Color drab = Palette.Steel.Shaded(0.6f);
        Shape fuselage = Shape.Lathe(drab, 8, (0.1f, -4.9f), (0.38f, -2.6f), (0.6f, 0), (0.58f, 2.4f), (0.36f, 3.6f), (0.02f, 4.2f));
        var ellipse = new Outline((0, 2), (2.6f, 1.9f), (4.6f, 1.5f), (5.6f, 0.8f), (4.8f, 0.1f), (2.6f, -0.5f), (0, -0.7f));
        Shape wing = Shape.Raise(ellipse, 0.16f, drab);
        Shape tailplane = Shape.Raise(new Outline((0, -3.5f), (1.5f, -4), (1.6f, -4.5f), (0, -4.6f)), 0.08f, drab);
        Shape fin = Shape.Profile(new Outline((-3.4f, 0.1f), (-4.2f, 1.4f), (-4.7f, 1.4f), (-5, 0)), 0.1f, drab);
        Shape canopy = Shape.Blob(new Vector3(0.7f, 0.9f, 1.9f), Palette.Steel).Moved(0, 0.55f, 0.1f);
        // Wing and tailplane are outlined for one side, from x = 0 outwards, and mirrored for the
        // other. The wing is tilted before that, so both sides tilt alike.
        return fuselage.Turned(90, 0, 0) + (wing.Turned(0, 0, 5).Moved(0, -0.45f, 0) + tailplane).Mirrored() + fin + canopy;
    }
}
