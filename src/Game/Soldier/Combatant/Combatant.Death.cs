namespace Vornhald.Game;

public abstract partial class Combatant
{
    private const float WeaponDropRange = 150;

    // A blast's impulse would barely lift a man's real weight off the ground, so the dead weigh less.
    private const float LimpMass = 30;

    /// <summary>The moment of the backward death at which the body meets the ground.</summary>
    private const float LandingTime = 2.2f;

    /// <summary>Only a body that has come to rest leaves a corpse.</summary>
    protected bool LiesStill => MathF.Abs(myRigidVel.Y) < 0.1f;

    /// <summary>For the physics step: a body that a blast has flung turns to face the way it flies.</summary>
    public void TurnWithFlight()
    {
        if (myRigidVel.LengthSquared() > 4 * 4)
            TurnTowards(myRigidVel, 3);
    }

    protected override void OnContact(in Contact contact)
    {
        if (IsAlive || contact.Node.Tag == Tags.Bullet || !_anim.IsIn(BodyStates.Falling))
            return;
        _anim.Play(BodyStates.DeathBack, LandingTime);
        vocal.Stop();
    }

    /// <summary>Drops the weapon, falls, and a moment later screams.</summary>
    protected IEnumerator<Wait> Collapse(int stance, Vector3 killedFrom, Weapon? prop)
    {
        ShowDetail(0);
        Plate.Active = false;
        if (prop is not null)
        {
            prop.Node.Active = false;
            if (localCamDist < WeaponDropRange)
                Match?.AddDroppedWeapon(prop, myRigidVel + Node.Forward);
        }

        Fall(stance, Node.DirectionToLocal(killedFrom - Node.Position));
        yield return Wait.Seconds(Random.Range(0.15f, 0.35f));
        if (localCamDist < vocal.MaxDistance && !Random.OneIn(3))
            DeathScream();
    }

    protected void LeaveCorpse(Vector3 position) => Match?.AddCorpse(
        position, Rotations.Euler(Random.OneIn(2) ? -90 : 90, Random.Range(-180, 180), Random.Range(-10f, 10f)), team);

    private void Fall(int stance, Vector3 towardsKiller)
    {
        _anim.SetLayerWeight(BodyStates.RifleLayer, 0);
        _anim.SetLayerWeight(BodyStates.PistolLayer, 0);
        _anim.SetLayerWeight(BodyStates.JoltLayer, 0);
        _anim.SetBool("RestsPistol", false);
        _anim.SetBool("Mirror", towardsKiller.X >= 0);

        string clip = DeathClips.Choose(stance, Node.DirectionToLocal(myRigidVel), towardsKiller);
        if (stance == Stances.Prone)
            _anim.Play(clip);
        else
            _anim.CrossFade(clip, Fade);
    }

    private void DeathScream()
    {
        if (!_anim.IsIn(BodyStates.Falling) || !Random.OneIn(4))
            (vocal.Clip, vocal.Volume) = (Random.Pick(gameLib.deathScream), 0.5f);
        else if (myRigidVel.Y < 7)
            (vocal.Clip, vocal.Volume) = (gameLib.otherSounds[0], 0.8f);
        else
            (vocal.Clip, vocal.Volume) = (gameLib.otherSounds[1], 0.6f);

        vocal.Pitch = Random.Range(0.95f, 1.05f) * Time.Scale;
        vocal.Play();
    }
}
