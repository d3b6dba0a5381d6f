/*
 * Models the kit in the pose of a standing soldier who faces +z with his right side at +x, then
 * ties each part to a bone, the trunk or the belt. Each part is also mapped to a region of the
 * uniform, such as webbing or trousers. Model joins the groups and mottles pouches and haversack
 * together, as the helmet has its own mottling.
 */
using static Vornhald.Content.Tailoring;

namespace Vornhald.Content;

/// <summary>The brimmed helmet, the tall pale pouches, the haversack and its mug.</summary>
internal static class BritishKit
{
    public static Shape Model() => Helmet().On(HumanBone.Head) + (Pouches() + Haversack()).Mottled(0.035f) + Flashes();

    private static Shape Helmet()
    {
        // Shaped around its own origin, so that the scaling and the slight tilt happen there
        // before it is lifted to head height. The downward face is darkened to half.
        Shape bowl = Shape.Lathe(Undyed, 12, (0.172f, -0.016f), (0.112f, 0.008f), (0.096f, 0.056f), (0.06f, 0.088f), (0, 0.1f));
        return bowl.Smooth(40).Shaded((face, _) => face.Normal.Y < -0.9f ? 0.5f : 1).Mottled(0.06f)
            .Scaled(0.98f, 1, 1.08f).Turned(-4, 0, 4).Moved(0, 1.716f, 0.004f).Mapped(Uniform.Helmet);
    }

    private static Shape Pouches()
    {
        Shape basic = Pouch(0.1f, 0.19f, 0.07f, Undyed).Turned(0, 14, 0).Moved(0.098f, 1.275f, 0.112f).Mirrored().OnTrunkAt(1.2f);
        Shape bottle = Pouch(0.11f, 0.17f, 0.065f, Undyed.Shaded(0.8f)).OnBelt(105, 0.07f);
        Shape spade = Pouch(0.24f, 0.13f, 0.045f, Undyed).OnBelt(180, 0.07f);
        // Kept apart from the rest because it follows the left thigh and takes the trousers'
        // mapping.
        Shape mapPocket = Pouch(0.1f, 0.16f, 0.045f, Undyed).Turned(4, -15, 0).Moved(-0.115f, 0.79f, 0.06f)
            .On(HumanBone.LeftThigh);
        return (basic + bottle + spade).Mapped(Uniform.Webbing) + mapPocket.Mapped(Uniform.Trousers);
    }

    private static Shape Haversack()
    {
        // Turned half round so that it faces backwards. The sack is mapped before the cape and mug
        // join it, as they use the plain region.
        Shape sack = Pouch(0.28f, 0.26f, 0.125f, Undyed).Turned(0, 180, 0).Moved(0, 1.45f, -0.105f).Mapped(Uniform.Webbing);
        Shape cape = Shape.Cylinder(new(-0.16f, 1.46f, -0.165f), new(0.16f, 1.46f, -0.165f), 0.042f, Palette.Olive, 6);
        Shape mug = Shape.Cylinder(new(0.06f, 1.24f, -0.255f), new(0.075f, 1.32f, -0.26f), 0.038f, Palette.Plaster, 6);
        return (sack + (cape + mug).Mapped(Uniform.Plain)).On(HumanBone.Chest);
    }

    private static Shape Flashes()
    {
        // The left flash is a copy flipped in x. It is not made with Mirrored, because each arm
        // needs its own bone.
        Shape flash = Patch(0, 0, 0, 0.05f, 0.022f, Color.Hex(0x8E2A22)).Turned(0, 90, 0).Moved(0.26f, 1.41f, 0);
        return flash.On(HumanBone.RightUpperArm) + flash.Scaled(-1, 1, 1).On(HumanBone.LeftUpperArm);
    }
}
