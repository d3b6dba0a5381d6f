namespace Vornhald.Game;

// What is underfoot, and the noise of walking on it.
public abstract partial class Combatant
{
    /// <summary>Nobody hears footsteps from further away.</summary>
    protected const float Earshot = 35;

    private const string Dirt = "dirt", Concrete = "concrete";

    public SoundSource footstep = null!;
    public SoundSource vocal = null!;
    protected bool grounded = true;
    private string groundType = Dirt;
    protected float groundRaycastCooldown;

    /// <summary>Seconds to the next step's sound.</summary>
    protected float footstepRate;

    public bool IsGrounded()
    {
        if (!Physics.Raycast(Node.Position + Vector3.Up * 0.2f, Vector3.Down, out Hit hit, 0.5f, Layers.Scenery))
            return false;
        groundType = hit.Node.Tag == Tags.Concrete ? Concrete : Dirt;
        return true;
    }

    /// <summary>For the slow update: others' ground only picks their footsteps, so a look now and then will do.</summary>
    protected void GlanceAtGround()
    {
        if (localCamDist >= Earshot || (groundRaycastCooldown -= 0.5f) >= 0)
            return;
        PutOffGroundTest();
        grounded = IsGrounded();
    }

    protected void PutOffGroundTest() => groundRaycastCooldown = Random.Range(5, 15);

    protected void PlayStep(float onConcrete, float onDirt, float rattle)
    {
        footstep.Pitch = Random.Range(0.95f, 1.05f) * Time.Scale;
        if (groundType == Concrete)
            footstep.PlayOnce(Random.Pick(gameLib.footstepConcrete), onConcrete);
        else
            footstep.PlayOnce(Random.Pick(gameLib.footstepStone), onDirt);
        footstep.PlayOnce(Random.Pick(gameLib.weaponRattle), rattle);
    }

    /// <summary>For the slow update: one who is on the move and in the fight may cry out.</summary>
    protected void MaybeScream()
    {
        if (exposeTimer >= 2 && IsAlive && !vocal.IsPlaying && Random.OneIn(2)
            && localCamDist > Earshot && localCamDist < vocal.MaxDistance && myRigidVel.LengthSquared() > 2 * 2)
        {
            vocal.PlayOnce(Random.Pick(gameLib.fearScream));
        }
    }
}
