/*
 * Models the body as a blanket lofted over chest and face, with legs, an arm, a helmet and a
 * bloodstain added around it. Covered serves twice: as part of the full shape and alone as the
 * simpler one. Build passes no Solid.
 */
namespace Vornhald.Content;

/// <summary>A dead soldier on his back, head towards +z, whose comrades have drawn a blanket over his face.</summary>
internal static class FallenModel
{
    private static readonly Color Blanket = Finish.Rough(Color.Hex(0x6C6A60));

    /// <summary>
    /// The loose parts are placed by hand against the blanket's height. At z 0.22 the blanket is
    /// about 0.203 high, so the stain at 0.215 lies just clear of it; at z 0.6 it is about 0.244,
    /// just under the helmet at 0.25. Change Drape's heights and these must follow.
    /// </summary>
    public static Piece Build() => new(
        () => Shape.Join(
            Covered(),
            Leg(new(0.12f, 0.09f, 0.1f), new(0.17f, 0.07f, -0.5f), splay: -25),
            Leg(new(-0.12f, 0.09f, 0.1f), new(-0.26f, 0.07f, -0.46f), splay: 50),
            Shape.Sweep(
                Outline.Circle(0.06f, 5), Palette.Khaki, new(0.2f, 0.08f, 0.72f), new(0.44f, 0.05f, 0.55f),
                new(0.52f, 0.04f, 0.3f)),
            Shape.Box(0.09f, 0.04f, 0.16f, Palette.Skin.Shaded(0.9f)).Moved(0.53f, 0.04f, 0.23f),
            Shape.Lathe(Palette.Olive, 8, (0.19f, 0), (0.12f, 0.03f), (0.09f, 0.1f), (0, 0.13f)).Turned(8, 0, 6)
                .Moved(0, 0.25f, 0.6f),
            Shape.Polygon(Palette.Blood, Outline.Oval(0.2f, 0.17f, 7).AtY(0)).TwoSided().Moved(0.02f, 0.215f, 0.22f)),
        Covered);

    /// <summary>
    /// The sections run in order of z. The dip to 0.16 at z 0.87 is the neck, between the chest at
    /// 0.26 and the face at 0.23.
    /// </summary>
    private static Shape Covered() => Shape.Loft(
        Blanket,
        Drape(-0.02f, 0.3f, 0.19f), Drape(0.35f, 0.34f, 0.21f), Drape(0.72f, 0.38f, 0.26f),
        Drape(0.87f, 0.3f, 0.16f), Drape(1, 0.27f, 0.23f), Drape(1.17f, 0.2f, 0.04f))
        .Mottled(0.07f);

    /// <summary>
    /// The hem ends at -0.05, below the ground, so no gap shows under the cloth. Each section has
    /// six points in the same order, which lets the loft pair them.
    /// </summary>
    private static Vector3[] Drape(float z, float halfWidth, float height) =>
        new Outline(
            (-halfWidth, -0.05f), (-halfWidth * 0.7f, height * 0.7f), (-halfWidth * 0.3f, height), (halfWidth * 0.3f, height),
            (halfWidth * 0.7f, height * 0.7f), (halfWidth, -0.05f)).AtZ(z);

    /// <summary>
    /// The boot is turned about its own origin before it moves to the ankle. A negative splay tips
    /// the toes towards +x and a positive one towards -x, so the two legs take opposite signs to
    /// fall outwards.
    /// </summary>
    private static Shape Leg(Vector3 hip, Vector3 ankle, float splay) =>
        Shape.Cone(hip, ankle, 0.1f, 0.07f, Palette.Khaki, 6)
        + Shape.Profile(
            new Outline((0.08f, -0.06f), (-0.12f, -0.06f), (-0.12f, 0.22f), (-0.05f, 0.2f), (0, 0.07f), (0.08f, 0.06f)),
            0.11f,
            Palette.Leather.Shaded(0.7f))
            .Turned(0, 0, splay).Moved(ankle);
}
