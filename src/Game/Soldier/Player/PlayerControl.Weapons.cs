namespace Vornhald.Game;

// The owner's two weapon slots, and the relay that lets the other copies show his shots.
public sealed partial class PlayerControl
{
    private const string Pullout = "WeaponPullout", PulloutSlow = "WeaponPulloutSlow";

    /// <summary>Renderers whose names contain this are the soldier's own hands and sleeves.</summary>
    private const string Hands = "VornSoldier";

    /// <summary>The machine gun's ten rounds a second: no gun fires faster.</summary>
    public const int ShotsPerMinute = 600;

    /// <summary>A shot's text is three short numbers; the server passes on nothing longer.</summary>
    private const int LongestShootData = 64;

    public readonly LayerMask gunMask = Layers.Aim;

    /// <summary>The sidearm and the primary weapon, indexed by <see cref="Weapon.WeaponClass"/>.</summary>
    public Weapon[] weapons = [];

    /// <summary>The slot in hand.</summary>
    private int weaponSwitch = (int)Weapon.WeaponClass.primary;

    /// <summary>The owner's first-person weapon; on the other copies, the prop in hand.</summary>
    public Weapon? playerWeapon;

    public int currentWeaponID;
    private int primaryWeap = WeaponIds.Garand;
    private int sidearmWeap = WeaponIds.P38;

    /// <summary>The weapon on the ground that is on offer.</summary>
    public Weapon? pickUpWeapon;

    /// <summary>The handling of the weapon, which only the owner hears, and its shots.</summary>
    public SoundSource gunSoundSub = null!, gunSoundClose = null!;

    public ClassLoadout Loadout => ClassLoadout.Usable(Preferences, myClass, gameLib.WeaponCount);

    protected override SoundSource GunSource => gunSoundClose;

    protected override float LoopVolume => 0.5f;

    /// <summary>Fires one of the owner's own bullets: the only ones whose hits he reports.</summary>
    public void FireOwnBullet(Weapon weapon, Vector3 direction)
    {
        Vector3 start = ShotStart(playerCam.Position, weapon.Muzzle + playerCam.Forward * MuzzleLead, gunMask);
        gameLib.GetBulletClient()?.Fire(this, weapon, start, direction * weapon.bulletSpeed, this);
    }

    protected override void OnSingleShotHeard(Weapon weapon)
    {
        // The action sounds thinner as the magazine empties.
        if (IsLocalPlayer)
        {
            float fullness = Blend.Lerp(0.5f, 1, (float)Math.Max(1, weapon.ammo) / weapon.MAG_SIZE);
            gunSoundSub.PlayOnce(weapon.weaponSoundSub, fullness * gunSoundSub.Volume);
        }
    }

    private void EquipLoadout()
    {
        if (Preferences.Has(PreferenceKeys.MyClass))
            Loadout.TryGetWeapons(gameLib.WeaponCount, out primaryWeap, out sidearmWeap);
        SpawnFPSWeapons(sidearmWeap, primaryWeap);
    }

    private void SpawnFPSWeapons(int _side, int _prim)
    {
        foreach (Weapon old in weapons)
            old.Node.Destroy();

        weapons = [CreateWeapon(_side), CreateWeapon(_prim)];
        foreach (Weapon weapon in weapons)
            weapon.GetAttachments();
        DrawWeapon(Pullout);
    }

    private void SwitchFPSWeapon()
    {
        weaponSwitch = 1 - weaponSwitch;
        _camAnim.Play("Idle");
        gunSoundSub.Stop();
        gunSoundSub.PlayOnce(Random.Pick(gameLib.weaponSwitch), 0.5f);
        playerWeapon?.PutAway();
        DrawWeapon(weapons[weaponSwitch].facts.MachineGun ? PulloutSlow : Pullout);
    }

    /// <summary>Swaps a weapon on the ground for the one of its kind. Nobody is told: the next transform record shows it.</summary>
    private void PickTheWeaponUp(Weapon _weapon)
    {
        int slot = (int)_weapon.weaponClass;

        // Dropped while the taken one still lies there, so on a full ground the oldest makes room.
        gameManager.AddDroppedWeapon(weapons[slot], myRigidVel + Node.Forward);
        weapons[slot].Node.Destroy();
        Weapon found = weapons[slot] = CreateWeapon(_weapon.id);
        (found.ammo, found.mag) = (_weapon.ammo, _weapon.mag);

        // The props of the dead never counted their shots, so a full pouch is not believed.
        if (found.mag == found.CLIP_SIZE)
            found.mag /= Random.Range(3, 5);

        DrawWeapon(Pullout);
        _weapon.Node.Destroy();
    }

    private Weapon CreateWeapon(int id)
    {
        Weapon weapon = gameLib.weapons[id].Build().Get<Weapon>();
        (weapon.Node.Active, weapon._player) = (false, this);
        weaponHolderAnim.Node.Add(weapon.Node);
        weapon.GetAmmoRef();
        return weapon;
    }

    private void DrawWeapon(string state)
    {
        SilenceGun();
        isShooting = 0;
        playerWeapon = weapons[weaponSwitch];
        playerWeapon.Node.Active = true;
        currentWeaponID = playerWeapon.id;
        weaponHolderAnim.Play(state);
        UpdateHandPaint(playerWeapon);
    }

    private void UpdateHandPaint(Weapon _weapon)
    {
        foreach (Renderer part in _weapon.weaponRender)
        {
            if (part.Node.Name.Contains(Hands))
                part.Material = Uniform;
        }
    }

    [Command(4091250979, Channel = 1, PerMinute = ShotsPerMinute)]
    private void CmdShoot(string _shootData)
    {
        if (_shootData.Length <= LongestShootData && VectorText.TryParse(_shootData, out _))
            CallRpcShoot(_shootData);
    }

    [RemoteCall(3839384333, Channel = 1)]
    private void RpcShoot(string _shootData)
    {
        exposeTimer = 5;
        if (IsLocalPlayer || playerWeapon is null || !VectorText.TryParse(_shootData, out Vector3 direction))
            return;

        // Not every shot of a burst is relayed; holding the trigger for a while keeps its sound going.
        (running, isShooting) = (false, 0.25f);
        playerWeapon.FireBullet(direction);
    }
}
