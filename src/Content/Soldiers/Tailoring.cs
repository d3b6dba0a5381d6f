using static Vornhald.Platform.HumanBone;

namespace Vornhald.Content;

/// <summary>What the soldier's parts share: cross-sections, swatches and the bones that they follow.</summary>
internal static class Tailoring
{
    public static readonly Color Undyed = Color.White;

    public static Vector3[] Ring(float y, float width, float depth, float z = 0, int sides = 6) =>
        Outline.Oval(width, depth, sides).Moved(0, z).AtY(y);

    public static Vector3[] Slab(float y, float width, float depth, float chamfer, float z = 0) =>
        Outline.Rectangle(width, depth, chamfer).Moved(0, z).AtY(y);

    /// <summary>A small upright rectangle that faces forward.</summary>
    public static Shape Patch(float x, float y, float z, float width, float height, Color color) =>
        Shape.Quad(width, height, color).Turned(0, 180, 0).Moved(x, y, z).Mapped(Uniform.Plain);

    /// <summary>A bag with a darker flap, its back at z = 0 and its top at y = 0.</summary>
    public static Shape Pouch(float width, float height, float depth, Color color)
    {
        float flap = -0.35f * height;
        return Shape.Loft(color, Section(-height, 0.8f), Section(flap, 1), Section(0, 0.75f))
            .Shaded((face, _) => face.Center.Y > flap ? 0.84f : 1);

        Vector3[] Section(float y, float bulge) =>
            new Outline((-width / 2, 0), (width / 2, 0), (width * 0.45f, depth * bulge), (-width * 0.45f, depth * bulge)).AtY(y);
    }

    extension(Shape shape)
    {
        public Shape Dyed(Func<Face, Vector2> swatchOf) =>
            shape.WithCorners((face, corner) => corner with { Uv = swatchOf(face) });

        public Shape On(HumanBone bone) => shape.BoundTo((int)bone);

        /// <summary>Follows the hips, the spine or the chest, by its height.</summary>
        public Shape OnTrunk() => shape.BoundTo(TrunkWeight);

        /// <summary>Moves in one piece with the trunk at that height.</summary>
        public Shape OnTrunkAt(float y) => shape.BoundTo(_ => TrunkWeight(Vector3.Up * y));

        /// <summary>Hung on the belt, that many degrees round to the right from the buckle.</summary>
        public Shape OnBelt(float degrees, float drop = 0)
        {
            (float sin, float cos) = float.SinCosPi(degrees / 180);
            return shape.Turned(0, degrees, 0).Moved(0.168f * sin, 1.085f - drop, 0.118f * cos).OnTrunkAt(1.04f - drop);
        }
    }

    public static BoneWeight TrunkWeight(Vector3 point) => point.Y < 1.09f
        ? Skeleton.Between(Hips, 0.98f, Spine, 1.11f, point)
        : Skeleton.Between(Spine, 1.08f, Chest, 1.34f, point);
}
