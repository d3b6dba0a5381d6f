namespace Vornhald.Game;

public sealed partial class PlayerControl
{
    private const float JumpImpulse = 500;
    private const float DoubleTapTime = 0.2f;

    // A sprint starts and stops with a key, or as a stick crosses a line, which may happen many times a second.
    private const int SprintChangesPerMinute = 1200;

    /// <summary>Walking speed in metres a second.</summary>
    private float playerSpeed = 5;

    /// <summary>The velocity that the owner wants.</summary>
    private Vector3 _moveDir;

    private float inputX, inputY;

    /// <summary>Recent presses of the sprint button; two make a jump.</summary>
    private int tapped;

    /// <summary>What the body stands on the ground with. It is on only while there is a body.</summary>
    public CapsuleCollider capsule = null!;

    private float StickPush => new Vector2(inputX, inputY).Length();

    protected override void OnFixedStep()
    {
        myRigidVel = myRigid?.Velocity ?? _netTransform._recivedVel;
        if (myRigid is not { Kinematic: false } || !IsLocalPlayer || !IsAlive)
            return;

        _moveDir.Y = MathF.Min(myRigidVel.Y, playerSpeed) + Physics.Gravity.Y * Clock.FixedStep;
        myRigid.Velocity = _moveDir;
    }

    /// <summary>The owner's copy always has a body; the others only while dead, so that they fall and lie.</summary>
    private void MakeRigidbody(bool create)
    {
        if (create == myRigid is not null)
            return;

        myRigid?.Remove();
        capsule.Enabled = create;
        myRigid = create ? Node.Add(new Body { Motion = BodyMotion.Walker, Mass = LivingMass, Interpolate = true }) : null;
        if (myRigid is null || IsLocalPlayer)
            return;

        // A late joiner learns of bodies that were parked long ago; those must not drop.
        myRigid.Kinematic = IsParkedAt(Node.Position);
    }

    private void Movement()
    {
        Look();

        inputX = Controls.Axis(ControlNames.Horizontal);
        inputY = Controls.Axis(ControlNames.Vertical);
        Vector3 heading = Node.Parent is null ? (Node.Right * inputX + Node.Forward * inputY).Capped(1) : Vector3.Zero;

        if (Controls.Pressed(ControlNames.Sprint))
            OnSprintPressed();
        tryingToAttack -= Time.Delta;
        SetRunning(WantsToSprint(heading.Length()));
        _moveDir = heading * playerSpeed * (running ? HoldsMachineGun ? 1.25f : 1.5f : 1f / (crouch + 1));

        if (groundRaycastCooldown < 0)
            (groundRaycastCooldown, grounded) = (0.2f, IsGrounded());

        // The last ground test may date from before he landed.
        if ((tapped > 1 || Controls.Pressed(ControlNames.Jump)) && MathF.Abs(myRigidVel.Y) < 0.5f && (grounded || IsGrounded()))
            Jump();
        if (Controls.Pressed(ControlNames.Stance))
            ChangeStance((crouch + 1) % 3);

        TurnToLook();
    }

    /// <summary>With nobody at the controls, the last wish must not carry the soldier on.</summary>
    private void StandStill()
    {
        (_moveDir, inputX, inputY, mouseX, mouseY) = (Vector3.Zero, 0, 0, 0, 0);
        SetRunning(false);
    }

    private void OnSprintPressed()
    {
        aiming = false;
        if (crouch != Stances.Standing)
            ChangeStance(Stances.Standing);
        tapped++;
        tryingToAttack = 0;
        After(DoubleTapTime, ResetTap);
    }

    private void ResetTap() => tapped = 0;

    private bool WantsToSprint(float push) =>
        inputY > 0 && !aiming && crouch == Stances.Standing && tryingToAttack < 0
        && (autoSprint ? push > 0.9f : push > 0.5f && Controls.Held(ControlNames.Sprint));

    private void SetRunning(bool run)
    {
        if (running == run)
            return;
        running = run;
        CallCmdRunning(run ? 1 : 0);
    }

    private void Jump()
    {
        (crouch, tapped) = (Stances.Standing, 0);
        myRigid?.AddImpulse(Vector3.Up * JumpImpulse);
    }

    private void ChangeStance(int stance)
    {
        crouch = stance;
        gunSoundSub.PlayOnce(Random.Pick(gameLib.weaponRattle), 0.3f);
        if (stance != Stances.Crouching && _camAnim.IsLive)
            _camAnim.CrossFade(stance == Stances.Prone ? "Cam_Go_Prone" : "Cam_Get_Up", 0.1f);
    }

    private void FootStep()
    {
        float speed = MathF.Min(myRigidVel.Length(), 10);
        footstepRate -= Time.Delta;
        if (speed <= 0.1f || footstepRate > 0)
            return;

        footstepRate = (15 - speed) * 0.05f;
        PlayStep(onConcrete: 1, onDirt: 0.4f, rattle: 0.6f);
    }

    [Command(1280829891, PerMinute = SprintChangesPerMinute)]
    private void CmdRunning(int _run) => CallRpcRunning(_run);

    [RemoteCall(4050118957)]
    private void RpcRunning(int _run)
    {
        if (!IsLocalPlayer)
            running = _run != 0;
    }
}
