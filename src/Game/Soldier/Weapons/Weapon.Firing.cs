namespace Vornhald.Game;

public sealed partial class Weapon
{
    /// <summary>Its position is the muzzle.</summary>
    public Particles? muzzleFlash;

    /// <summary>A dust cover that the first shot flips open.</summary>
    public SceneObject? shellHatchObject;

    /// <summary>The shot near by and far away (loops, for an automatic), its echo, and the action's own clatter.</summary>
    public SoundClip weaponSoundClose = null!, weaponSoundDistant = null!, weaponSoundTail = null!, weaponSoundSub = null!;

    public float fireCoolDown;

    public Vector3 Muzzle => (muzzleFlash?.Node ?? Node).Position;

    /// <summary>An automatic leaves some of its shots unsent; the others keep the burst going on every peer.</summary>
    private bool RelaysThisShot => facts.UnrelayedEvery == 0 || ammo % facts.UnrelayedEvery != 0;

    /// <summary>The trigger step, run every frame for the weapon in a soldier's hand.</summary>
    public void WeaponShoot()
    {
        fireCoolDown = Blend.Towards(fireCoolDown, 0, _player?.Runtime.Time.Delta ?? 0);
        if (_player is not { } player)
            return;

        if (player.isShooting <= 0)
        {
            player.GunSoundEnd();
        }
        else if (fireCoolDown == 0)
        {
            if (player.IsLocalPlayer)
                PullTrigger(player);
            else
                Report(player);
        }
    }

    public void FireBullet(Vector3 _shootDir)
    {
        if (_player is null)
            Log.Warning("No player assigned on the weapon.");
        else if (_player.IsLocalPlayer)
            _player.FireOwnBullet(this, _shootDir);
        else
            _player.FireSceneBullet(this, _shootDir, bulletSpeed, _player.gameManager.localPlayer);
    }

    public void Flash(bool underWater)
    {
        if (!underWater && Random.OneIn(2))
            muzzleFlash?.Play();
        shellHatchObject?.LocalEuler = new Vector3(115, -90, 90);
    }

    private void PullTrigger(PlayerControl player)
    {
        if (isReloading)
            return;

        if (!BoltIsOpen)
        {
            if (ammo <= 0)
            {
                WeaponReload();
                return;
            }

            Shoot(player);
            if (!boltAction || player.aiming && player.manualBoltAction)
                return;
        }

        Run(InvokeBoltAction(player, partOfReload: false));
    }

    private void Shoot(PlayerControl player)
    {
        if (ammo == 1 && shellCase is not null)
            DropShellCase(shellCase, 0.1f);
        ammo--;
        doneBoltAction = false;

        Vector3 direction = ShotDirection(player);
        Recoil(player);
        FireBullet(direction);
        ShootAnim(player);
        Report(player);
        if (RelaysThisShot)
            player.CallCmdShoot(VectorText.Short(direction, 3));
    }

    private void Report(PlayerControl player)
    {
        fireCoolDown = 1f / fireRate;
        player.ShootSFX(this, player.isUnderWater);
    }

    private Vector3 ShotDirection(PlayerControl player)
    {
        // The shot runs parallel to the line of sight, a hand's breadth off it, as the sights are set for.
        // The slight lift makes up for the bullet's drop.
        SceneObject eye = player.playerCam;
        float spread = player.aiming && !facts.MachineGun ? 0.002f : 0.02f;
        return eye.Forward + Random.InCube() * player.accuracy * spread + eye.Up * 0.001f;
    }

    private void Recoil(PlayerControl player)
    {
        float steadiness = (1 - 0.1f * player.crouch) * (player.aiming ? 0.9f : 1);
        float shotsToShare = facts.MachineGun && player.crouch != Stances.Prone ? fireRate * 0.7f : Math.Max(2, fireRate);
        if (player.recoilSpring.X + player._lookDir.X > -80)
            player.recoilSpring.X += 15 * steadiness / shotsToShare;
        player.recoilSpring.Y += 0.4f * steadiness * Random.Range(-2, 2);
        player.accuracy += 0.5f / fireRate;
    }

    private void ShootAnim(PlayerControl player)
    {
        if (ammo > 0)
            _anim?.Play(model + "_Shoot");
        else if (!boltAction)
            _anim?.Play(model + "_Empty");

        player.camShake = forces.Z / 10;
        player.weaponKick = forces with { X = forces.X * Random.Range(-1, 2) };
        if (!boltAction)
            DropShell(0);
    }
}
