namespace Vornhald.Game;

// Bots find no paths. They walk at their enemy, weave, glance off walls, and wander for a while when they get stuck.
public sealed partial class NpcControl
{
    private const float Ceiling = 500;

    /// <summary>The velocity that the bot wants.</summary>
    public Vector3 targetToMove;

    /// <summary>Counts up while the bot hardly moves; while it is negative the bot wanders.</summary>
    private float stuckTimer;

    /// <summary>Seconds for which the stance is still held.</summary>
    private float crouchTimer;

    /// <summary>Seconds for which the last shot still slows the bot.</summary>
    public float shootSlowdown;

    protected override void OnFixedStep()
    {
        if (myRigid is not { } body)
            return;

        myRigidVel = body.Velocity;
        if (myRigidVel.LengthSquared() >= 1)
            stuckTimer = Blend.Towards(stuckTimer, 0, Time.Delta);
        else if ((stuckTimer += Time.Delta) > 2)
            stuckTimer = -Random.Range(3, 7);

        if (!IsAlive)
            TurnWithFlight();
        else if (imServer)
            Steer(body);
        else
            Follow(body);
    }

    private void Steer(Body body)
    {
        if (running || !_target.Exists())
        {
            TurnTowards(myRigidVel, 3);
        }
        else if (!directionToTarget.IsTiny)
        {
            directionToTarget = directionToTarget.Flat;
            TurnTowards(directionToTarget, 5);
            weaponCam.LookAt(_target.Position + Vector3.Up);
        }

        if (targetToMove.IsTiny)
            return;

        float pace = shootSlowdown <= 0 ? 1 : crouch == Stances.Prone ? 0 : 0.5f;
        body.Velocity = targetToMove.Flat * pace + Vector3.Up * (myRigidVel.Y + Physics.Gravity.Y * Time.Delta);
    }

    private void ChooseCourse()
    {
        Vector3? toTarget = _target.Exists() ? _target.Position - Node.Position : null;
        if (toTarget is { } way && stuckTimer >= 0)
            targetToMove += way.Normalized * Random.Range(2, 4) + Node.Right * Random.Range(-4, 4);
        else
            targetToMove = new Vector3(Random.Range(-4, 4), myRigidVel.Y, Random.Range(-4, 4));

        if (toTarget?.Length() > shootRange / 2)
            crouch = Stances.Standing;
        else if (toTarget is not null && crouchTimer < 0)
            (crouch, crouchTimer) = (Random.Range(0, 3), Random.Range(5f, 30f));

        targetToMove = targetToMove.Capped(crouch switch { Stances.Prone => 1.5f, Stances.Crouching => 3, _ => 8 });
    }

    private void CheckFooting()
    {
        running = myRigidVel.LengthSquared() > 4 * 4 && directionToTarget.LengthSquared() > shootRange * shootRange;
        if (running)
            crouch = Stances.Standing;
        crouchTimer -= Time.Delta;

        if (IsAlive && Node.Position.Y is > Ceiling or < DrowningDepth)
        {
            Die();
            CallRpcKillMe();
        }
    }
}
