/*
 * Models a soldier's neck and head and ties them to the skeleton. Model joins the skull, features
 * and chin strap and puts them on the head bone as one rigid piece; the neck stays outside that
 * bracket because its weights blend from chest to head, letting it bend. Skin and hair are left
 * white and mapped to Uniform's swatches, so the material supplies their colour.
 */
using static Vornhald.Content.Tailoring;

namespace Vornhald.Content;

internal static class SoldierHead
{
    private const float FaceZ = 0.098f;

    public static Shape Model()
    {
        Shape neck = Shape.Sleeve(Undyed.Shaded(0.82f), Ring(1.5f, 0.115f, 0.11f), Ring(1.62f, 0.11f, 0.11f, 0.005f))
            .Mapped(Uniform.Skin).BoundTo(point => Skeleton.Between(HumanBone.Chest, 1.5f, HumanBone.Head, 1.6f, point));
        return neck + (Skull() + Features() + ChinStrap()).On(HumanBone.Head);
    }

    /// <summary>
    /// Each slab is set back by half its depth, which keeps the face flat: 0.19 / 2 = 0.095 puts
    /// the front at FaceZ. Only the chin, 0.03 - 0.034, falls 4 mm short. A change of depth needs
    /// the same change of offset.
    /// </summary>
    private static Shape Skull() => Shape.Loft(
            Undyed,
            Slab(1.56f, 0.07f, 0.06f, 0.017f, FaceZ - 0.034f),
            Slab(1.6f, 0.132f, 0.155f, 0.036f, FaceZ - 0.0775f),
            Slab(1.66f, 0.156f, 0.19f, 0.03f, FaceZ - 0.095f),
            Slab(1.74f, 0.152f, 0.19f, 0.03f, FaceZ - 0.095f))
        .WithoutFacing(Vector3.Up)
        .Dyed(face => face.Center is { Z: < -0.04f, Y: > 1.61f } or { Z: < 0.03f, Y: > 1.68f } ? Uniform.Hair : Uniform.Skin)
        .Shaded((_, point) => point.Y > 1.7f ? 0.62f : point.Y < 1.61f ? 0.9f : 1);

    private static Shape ChinStrap()
    {
        Vector3[] path =
            [new(0.08f, 1.72f, 0.02f), new(0.08f, 1.66f, 0.03f), new(0.068f, 1.599f, 0.045f), new(0.036f, 1.558f, 0.062f)];
        Vector3 half = Vector3.Forward * 0.007f;
        return Shape.Many(path.Length - 1, i =>
                Shape.Polygon(Palette.Leather, path[i] - half, path[i] + half, path[i + 1] + half, path[i + 1] - half))
            .Mapped(Uniform.Plain).Mirrored();
    }

    private static Shape Features()
    {
        // Held 1.5 mm off the face, as patches in the same plane would flicker against it.
        const float z = FaceZ + 0.0015f;
        Vector3 bridge = new(0, 1.69f, FaceZ), tip = new(0, 1.638f, FaceZ + 0.025f), wing = new(0.018f, 1.632f, FaceZ);
        Shape nose = Shape.Polygon(Undyed, bridge, tip, wing)
            + Shape.Polygon(Undyed.Shaded(0.7f), tip, wing with { X = 0 }, wing);
        Shape ear = Shape.Profile(new Outline((-0.022f, 1.682f), (0.008f, 1.678f), (0, 1.628f)), 0.02f, Undyed.Shaded(0.9f))
            .Moved(0.078f, 0, 0);
        Shape eye = Patch(0.031f, 1.673f, z, 0.027f, 0.011f, Color.Hex(0xCFC6B8))
            + Patch(0.03f, 1.673f, z + 0.001f, 0.012f, 0.012f, Palette.Soot)
            + Patch(0.031f, 1.686f, z + 0.001f, 0.034f, 0.008f, Undyed.Shaded(0.6f)).Mapped(Uniform.Hair);
        // The mouth straddles x = 0, so it joins after Mirrored; before it, two copies would
        // coincide.
        return ((nose + ear).Mapped(Uniform.Skin) + eye).Mirrored() + Patch(0, 1.607f, z, 0.042f, 0.006f, Color.Hex(0x7E4A3C));
    }
}
