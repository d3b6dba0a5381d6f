/*
 * Moves spare cartridges into the weapon over the length of a handling animation. WeaponReload
 * refuses or starts ReloadIt, which first closes an open bolt through InvokeBoltAction, then plays
 * the reload and lets UpdateMag shift the counts at half time. isReloading is raised for the whole
 * run and bars a second start. GetAmmoRef has to run while the weapon is full, because the other
 * methods take MAG_SIZE as its capacity.
 */
namespace Vornhald.Game;

public sealed partial class Weapon
{
    /// <summary>Cartridges in the weapon, and spare ones.</summary>
    public int ammo = 8, mag = 40;

    /// <summary>What <see cref="ammo"/> and <see cref="mag"/> were when the weapon was issued.</summary>
    public int MAG_SIZE, CLIP_SIZE;

    /// <summary>A reload or a bolt cycle is running.</summary>
    public bool isReloading;

    public bool boltAction;
    public bool doneBoltAction = true;
    public SoundClip? reloadSound, boltActionSound;

    private bool BoltIsOpen => boltAction && !doneBoltAction;

    public void GetAmmoRef() => (MAG_SIZE, CLIP_SIZE) = (ammo, mag);

    public void WeaponReload()
    {
        if (mag == 0 || isReloading || ammo == MAG_SIZE || _player is null)
            return;
        isReloading = true;
        Run(ReloadIt(_player));
    }

    private IEnumerator<Wait> ReloadIt(PlayerControl player)
    {
        if (shellCase is not null && !droppedShellCase)
            DropShellCase(shellCase, 0.2f);
        // With partOfReload true the bolt cycle leaves isReloading set, so no second reload can
        // start before this one goes on.
        if (BoltIsOpen)
            yield return Wait.For(Run(InvokeBoltAction(player, partOfReload: true)));

        float length = Perform(player, "Reload", reloadSound);
        player.ShareGesture(!IsPrimary ? BodyStates.ReloadingPistol
            : player.crouch == Stances.Prone ? BodyStates.ReloadingProne : BodyStates.ReloadingRifle);

        yield return Wait.Seconds(length / 2);
        UpdateMag();
        yield return Wait.Seconds(length / 2);
        (doneBoltAction, isReloading, droppedShellCase) = (true, false, false);
    }

    private IEnumerator<Wait> InvokeBoltAction(PlayerControl player, bool partOfReload)
    {
        isReloading = true;
        DropShell(bulletShellDelay);
        yield return Wait.Seconds(0.2f);
        yield return Wait.Seconds(Perform(player, "Bolt_Action", boltActionSound));
        (doneBoltAction, isReloading) = (true, partOfReload);
    }

    /// <summary>
    /// With MAG_SIZE 8, ammo 3 and mag 40 the total is 43, which leaves 8 and 35; with mag 2 it is
    /// 5, which leaves 5 and 0.
    /// </summary>
    private void UpdateMag()
    {
        int total = ammo + mag;
        ammo = Math.Min(total, MAG_SIZE);
        mag = total - ammo;
    }

    /// <summary>Plays a piece of handling on the weapon, the camera and the speaker, and returns how long it takes.</summary>
    private float Perform(PlayerControl player, string action, SoundClip? sound)
    {
        (player.gunSoundSub.Clip, player.gunSoundSub.Pitch) = (sound, Time.Scale);
        player.gunSoundSub.Play();
        player._camAnim.Play($"Cam_{model}_{action}");
        _anim?.Play($"{model}_{action}");
        // Without an animator or a matching clip the length is 0, and the counts still move.
        return _anim?.Clips.LastOrDefault(clip => clip.Name.Contains(action))?.Length ?? 0;
    }
}
