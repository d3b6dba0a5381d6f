namespace Vornhald.Game;

// A shot as others see and hear it.
public abstract partial class Combatant
{
    /// <summary>A shot starts this far ahead of the weapon, clear of the shooter.</summary>
    public const float MuzzleLead = 2.5f;

    private const float CloseRange = 100;

    /// <summary>While this is positive the trigger counts as held.</summary>
    public float isShooting;

    /// <summary>The loop of an automatic weapon is playing.</summary>
    private bool startedGunSound;

    private Weapon? sounding;
    private double loopHeardUntil;

    /// <summary>Where shots sound from.</summary>
    protected abstract SoundSource GunSource { get; }

    protected abstract float LoopVolume { get; }

    /// <summary>The body's kick and the muzzle flash now; the report when it has travelled to the camera.</summary>
    public void ShootSFX(Weapon weapon, bool underWater)
    {
        if (_anim.IsLive)
        {
            _anim.Play(weapon.IsPrimary ? BodyStates.RifleKick : BodyStates.PistolKick);
            _anim.SetLayerWeight(BodyStates.JoltLayer, 1);
            weapon.Flash(underWater);
        }

        if (Match is { } match)
        {
            if (!IsLocalPlayer && Random.OneIn(2))
                match.warIntensity++;

            // In a loud battle the ambience stands in for far shots.
            if (localCamDist > 300 && match.warIntensity > 15)
                return;
        }

        sounding = weapon;
        After(Acoustics.Delay(localCamDist), GunSoundBegan);
    }

    /// <summary>For every frame in which the trigger is not held: lets an automatic weapon's loop ring out.</summary>
    public void GunSoundEnd()
    {
        // A far burst is heard after the trigger was let go, and must still be heard whole.
        if (!startedGunSound || Time.Now < loopHeardUntil)
            return;

        (startedGunSound, GunSource.Loop) = (false, false);
        GunSource.Clip = localCamDist < CloseRange ? sounding!.weaponSoundTail : sounding!.weaponSoundSub;
        GunSource.Play();
    }

    /// <summary>Fires a bullet that is not the local player's. Without the full body there is no weapon to start it from.</summary>
    public void FireSceneBullet(Weapon weapon, Vector3 direction, float speed, PlayerControl? localPlayer)
    {
        float height = crouch switch { Stances.Prone => 0.4f, Stances.Crouching => 1.1f, _ => 1.5f };
        (Vector3 muzzle, Vector3 ahead) = ShowsFullBody
            ? (weapon.Node.Position, Aim.Forward)
            : (Node.Position + Node.Up * height, Node.Forward);
        Vector3 start = ShotStart(muzzle, muzzle + ahead * MuzzleLead, LayerMask.All);
        gameLib.GetBulletScene()?.Fire(this, weapon, start, direction * speed, localPlayer);
    }

    /// <summary>A shot must not start beyond a wall or a man that stands between the shooter and its starting point.</summary>
    protected Vector3 ShotStart(Vector3 shooter, Vector3 start, LayerMask obstacles)
    {
        Vector3 lead = start - shooter;
        bool blocked = Physics.Raycast(shooter, lead, out Hit hit, lead.Length(), obstacles) && hit.Node.Root != Node;
        return blocked ? hit.Point - lead.Normalized * 0.25f : start;
    }

    protected void SilenceGun()
    {
        if (startedGunSound)
            GunSource.Stop();
        (startedGunSound, GunSource.Loop) = (false, false);
    }

    protected virtual void OnSingleShotHeard(Weapon weapon) { }

    private void GunSoundBegan()
    {
        Weapon weapon = sounding!;
        SoundSource source = GunSource;
        bool close = localCamDist < CloseRange;
        SoundClip report = close ? weapon.weaponSoundClose : weapon.weaponSoundDistant;
        bool automatic = weapon.facts.Automatic;
        loopHeardUntil = Time.Now + 1.0 / weapon.fireRate + Time.Delta;
        if (automatic && startedGunSound)
            return;

        startedGunSound = source.Loop = automatic;
        source.Pitch = Random.Range(1f, 1.1f) * Time.Scale;
        source.Volume = automatic ? LoopVolume : 0.3f;
        if (automatic || close)
        {
            source.Clip = automatic ? report : weapon.weaponSoundTail;
            source.Play();
        }

        if (automatic)
            return;
        source.PlayOnce(report, 0.8f);
        OnSingleShotHeard(weapon);
    }
}
