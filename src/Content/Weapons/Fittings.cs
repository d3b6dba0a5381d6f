/*
 * Makes the weapon component and hangs on the gun the objects that it refers to: muzzle flash,
 * shell port, hatch, bipod, and smoke with a hiss for heat. Component comes first, because Fit and
 * FitHeat write their objects into the weapon it returns. Places come in millimetres and are
 * turned into metres here.
 */
namespace Vornhald.Content;

/// <summary>What both models of a gun have, because the game reaches for it.</summary>
internal static class Fittings
{
    // The angles that the game gives these parts. Their mounts are turned to make them right.
    private static readonly Quaternion HatchOpen = Rotations.Euler(115, -90, 90);
    private static readonly Vector3 BipodFolded = new(178, 0, 0);

    private static readonly Mesh Hatch = new("Hatch", () =>
        GunFinish.Finished(Shape.Box(2, 20, 62, Workbench.Blued).Moved(0, -10, 0)));

    private static readonly Mesh BipodLeg = new("Bipod leg", () => GunFinish.Finished(Leg()));

    /// <summary>One leg of a bipod, along -z from its hinge.</summary>
    public static Shape Leg() =>
        Shape.Cone(Vector3.Zero, new(0, 0, -270), 10, 7, Workbench.Blued, 4)
        + Shape.Box(22, 26, 4, Workbench.Dark).Moved(0, 0, -270);

    /// <summary>
    /// The id also picks the sounds, so it must be the gun's place in Sounds.Weapons.
    /// </summary>
    public static Weapon Component(Gun gun, int id)
    {
        Weapon weapon = gun.Figures();
        (weapon.id, weapon.model, weapon.facts) = (id, gun.Model, gun.Facts);
        GunClips clips = Sounds.Weapons[id];
        (weapon.weaponSoundClose, weapon.weaponSoundDistant) = (clips.Close, clips.Distant);
        (weapon.weaponSoundTail, weapon.weaponSoundSub) = (clips.Tail, clips.Sub);
        (weapon.reloadSound, weapon.boltActionSound) = (clips.Reload, clips.Bolt);
        return weapon;
    }

    public static SceneObject Piece(string name, Mesh mesh, Vector3 millimetres = default) =>
        new(name) { LocalPosition = millimetres * Gun.Millimetre, Components = [new MeshRenderer(mesh, GunFinish.Material)] };

    /// <summary>
    /// Reads IsPrimary to size the flash, so the weapon must already have its figures. A gun
    /// without a hatch or bipod leaves those fields alone.
    /// </summary>
    public static void Fit(SceneObject whole, Gun gun, Weapon weapon)
    {
        SceneObject muzzle = whole.Add(Effects.MuzzleFlash(weapon.IsPrimary ? 1 : 0.7f));
        muzzle.LocalPosition = gun.Muzzle * Gun.Millimetre;
        weapon.muzzleFlash = muzzle.Get<Particles>();
        weapon.shellPos =
            whole.Add(new SceneObject("Port") { LocalPosition = gun.Port * Gun.Millimetre, LocalEuler = new(-28, 90, 0) });
        if (gun.Hatch is { } hinge)
            weapon.shellHatchObject = FitHatch(whole, hinge);
        if (gun.Bipod is { } mount)
            weapon.bipod = FitBipod(whole, mount);
    }

    /// <summary>
    /// Does nothing for a gun that has no heat rate or no bipod, since the bipod's hinge tells
    /// where the smoke goes: with the hinge at z = 500 it rises at 350, level with the muzzle. The
    /// hiss loops from the start at volume 0, so it is heard only once the volume is raised.
    /// </summary>
    public static void FitHeat(SceneObject whole, Gun gun, Weapon weapon)
    {
        if (gun.Facts.HeatRate == 0 || gun.Bipod is not { } barrel)
            return;

        SceneObject smoke = whole.Add(Effects.BarrelSmoke());
        smoke.LocalPosition = new Vector3(0, gun.Muzzle.Y, barrel.Z * 0.7f) * Gun.Millimetre;
        weapon.overHeatParticle = smoke.Get<Particles>();
        SoundSource hiss = weapon.overHeatSound = smoke.Add(SoundSources.Handling());
        (hiss.Clip, hiss.Loop, hiss.PlayOnEnable, hiss.Volume) = (Sounds.HeatHiss, true, true, 0);
    }

    private static SceneObject FitHatch(SceneObject whole, Vector3 hinge)
    {
        // At rest the hatch's rotation undoes the mount's, so it lies as modelled. When the game
        // sets it to HatchOpen, the mount cancels that and leaves a plain turn of 150 degrees
        // about z.
        Quaternion mount = Rotations.Euler(0, 0, 150) * HatchOpen.Inverted;
        SceneObject hatch = Piece("Hatch", Hatch);
        hatch.LocalRotation = mount.Inverted;
        whole.Add(new SceneObject("Hinge") { LocalPosition = hinge * Gun.Millimetre, LocalRotation = mount, Children = [hatch] });
        // The hatch and not its hinge, because the hinge must keep the correcting turn.
        return hatch;
    }

    private static SceneObject[] FitBipod(SceneObject whole, Vector3 mount)
    {
        // The left leg is at +8 because the mount's half turn about y swaps the sides. Turned 5
        // degrees outwards, a foot ends about 8 + 270 * sin 5° = 32 from the middle.
        SceneObject left = Piece("Left leg", BipodLeg, new(8, 0, 0)), right = Piece("Right leg", BipodLeg, new(-8, 0, 0));
        left.LocalEuler = new Vector3(0, -5, 0);
        right.LocalEuler = new Vector3(0, 5, 0);
        var yoke = new SceneObject("Yoke") { LocalEuler = BipodFolded, Children = [left, right] };
        whole.Add(
            new SceneObject("Bipod") { LocalPosition = mount * Gun.Millimetre, LocalEuler = new(0, 180, 0), Children = [yoke] });
        return [yoke, left, right];
    }
}
