/*
 * Builds what a German soldier wears over the shared body, modelled at rest and bound to the
 * skeleton. The helmet follows the head alone, the skirt blends from trunk to thighs, and the
 * remaining gear goes with the trunk. Model joins these, mottling the skirt, belt gear and pack
 * but not the helmet or the insignia.
 */
using static Vornhald.Content.Tailoring;

namespace Vornhald.Content;

/// <summary>The flared helmet, the long tunic, black pouches, the gas-mask can and the assault pack.</summary>
internal static class GermanKit
{
    public static Shape Model() => Helmet().On(HumanBone.Head) + (Skirt() + BeltOrder() + Pack()).Mottled(0.035f) + Insignia();

    private static Shape Helmet()
    {
        // The rim is a short visor in front, and steps down over the ears and the neck.
        Vector3[] brow = Ring(1.715f, 0.208f, 0.24f, 0, 12);
        // The zero height is replaced point by point: 1.638 up to z 0.05, 1.7 from z 0.1, and
        // 1.669 halfway. Rim and brow both need 12 corners to be joined into the flare.
        Vector3[] rim = [.. Ring(0, 0.262f, 0.3f, 0.002f, 12)
            .Select(p => p with { Y = Blend.Lerp(1.638f, 1.7f, Blend.Fraction(0.05f, 0.1f, p.Z)) })];
        Shape dome = Shape.Loft(
            Undyed,
            brow,
            Ring(1.77f, 0.196f, 0.226f, 0, 12),
            Ring(1.808f, 0.145f, 0.17f, 0, 12),
            Ring(1.824f, 0.06f, 0.075f, 0, 12));
        Shape flare = Shape.Sleeve(Undyed, rim, brow);
        // The flare is seen from below too, so a darker copy turned inside out lines it.
        return (dome.WithoutFacing(Vector3.Down).Smooth() + flare + flare.InsideOut().Shaded(0.45f)).Mapped(Uniform.Helmet);
    }

    private static Shape Skirt()
    {
        return Shape.Sleeve(
            Undyed,
            Slab(1.03f, 0.33f, 0.23f, 0.06f, 0.004f),
            Slab(0.93f, 0.385f, 0.262f, 0.065f, -0.006f),
            Slab(0.81f, 0.42f, 0.275f, 0.07f, -0.004f)).Mapped(Uniform.Tunic).BoundTo(WeightAt);

        // The front of the hem rides on the thighs; the back only swings a little with them.
        static BoneWeight WeightAt(Vector3 point)
        {
            HumanBone thigh = point.X < 0 ? HumanBone.LeftThigh : HumanBone.RightThigh;
            // At the hem, height 0.81, the front follows the thigh by 0.16 / 0.19 = 84% and the
            // back by 0.16 / 0.37 = 43%.
            return point.Y > 1
                ? TrunkWeight(point)
                : Skeleton.Between(HumanBone.Hips, 0.97f, thigh, point.Z > 0 ? 0.78f : 0.6f, point);
        }
    }

    private static Shape BeltOrder()
    {
        Shape cartridges = Pouch(0.115f, 0.09f, 0.05f, Undyed).Mapped(Uniform.Webbing).Shaded(1.25f);
        Shape breadBag = Pouch(0.17f, 0.19f, 0.075f, Palette.Olive.Shaded(1.15f));
        Shape flask = Shape.Lathe(Palette.Leather.Shaded(1.3f), 5, (0.045f, -0.15f), (0.05f, -0.04f), (0.02f, 0.01f))
            .Moved(0, 0, 0.06f);
        Shape can = Shape.Cylinder(new(-0.11f, -0.11f, 0.075f), new(0.1f, 0.01f, 0.06f), 0.056f, Color.Hex(0x46523F), 7);
        // The cartridge pouches are undyed and mapped to Webbing, while the bag, flask and can
        // bring their own colours and share Plain.
        return cartridges.Turned(0, -22, 0).OnBelt(36) + cartridges.Turned(0, 22, 0).OnBelt(-36)
            + (breadBag.OnBelt(140, 0.05f) + flask.OnBelt(105, 0.05f) + can.OnBelt(205, 0.05f)).Mapped(Uniform.Plain);
    }

    private static Shape Pack()
    {
        Shape messTin = Pouch(0.16f, 0.15f, 0.085f, Palette.Gunmetal.Shaded(1.1f)).Turned(0, 180, 0).Moved(0, 1.43f, -0.112f);
        Shape shelterRoll = Shape.Cylinder(new(-0.15f, 1.23f, -0.16f), new(0.15f, 1.23f, -0.16f), 0.055f, Color.Hex(0x5E6244), 6);
        // One height serves for both, between the roll at 1.23 and the tin at 1.43, so that they
        // move as one load.
        return (messTin + shelterRoll).Mapped(Uniform.Plain).OnTrunkAt(1.31f);
    }

    private static Shape Insignia()
    {
        Shape pocket = Pouch(0.085f, 0.11f, 0.016f, Undyed).Mapped(Uniform.Tunic).Turned(-3, 8, 0).Moved(0.085f, 1.38f, 0.12f);
        Shape tab = Patch(0, 0, 0, 0.032f, 0.016f, Color.Hex(0xB9BDB8)).Turned(-15, 40, 0).Moved(0.053f, 1.51f, 0.063f);
        // Pocket and tab are modelled on the +x side and mirrored before they are bound.
        return (pocket + tab).Mirrored().OnTrunk();
    }
}
