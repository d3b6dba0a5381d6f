namespace Vornhald.Game;

// The owner sees through the soldier's eyes while deployed, and through the scene camera the rest of the time.
public sealed partial class PlayerControl
{
    /// <summary>The view point. The view camera hangs below it, so that its animations add to the aim.</summary>
    public SceneObject playerCam = null!;

    public SceneObject weaponCam = null!;
    public Animator _camAnim = null!;

    /// <summary>The view camera of the player at this machine, once there is one.</summary>
    public Camera? localCam;

    /// <summary>The pose and zoom that the scene camera eases towards.</summary>
    private Vector3 sceneCamPos, sceneCamRot;

    private float sceneCamFov = 25;

    /// <summary>How eagerly the scene camera turns, 0..1.</summary>
    private float sceneCamRotInt = 1;

    /// <summary>The kill camera has had its time, or there has been no death yet.</summary>
    private bool IsWaitingToDeploy => respawnTimer < 1;

    public void FindLocalCamera()
    {
        if (localCam is not null)
            CheckLOD();
        else
            localCam = IsLocalPlayer ? _camAnim.Node.Get<Camera>() : Registry.Local?.localCam;
    }

    private void SceneControl()
    {
        if (ready && !gameManager.pauseMenuObject.Active)
            ControlPlayer();
        else
            StandStill();

        if (gameLib.sceneCamera is not { } sceneCamera)
            return;

        SwitchView(sceneCamera.Node);
        if (ready)
            myRigid!.Kinematic = false;
        else if (IsWaitingToDeploy)
            WaitAboveTheMap();
        else
            WatchOwnDeath(sceneCamera.Node);

        MoveSceneCamera(sceneCamera);
    }

    private void SwitchView(SceneObject sceneCamera)
    {
        if (localCam is null || localCam.Node.Active == ready)
            return;

        localCam.Node.Active = ready;
        sceneCamera.Active = !ready;
        HideCharacter(ready);
        if (!ready)
            (sceneCamera.Position, sceneCamera.Rotation) = (Node.Position + Vector3.Up, Node.Rotation);
    }

    /// <summary>In the very frame of the spawn, or the scene camera would show the inside of the soldier's head.</summary>
    private void OpenEyes()
    {
        recoilSpring = Vector2.Zero;
        weaponCam.LocalRotation = playerCam.LocalRotation = Quaternion.Identity;
        localCam?.FieldOfView = camFov;
        _camAnim.Play("Idle");
        if (gameLib.sceneCamera is { } sceneCamera)
            SwitchView(sceneCamera.Node);
    }

    private void WaitAboveTheMap()
    {
        // Once after each death, and once while waiting for the first deploy.
        if (!myRigid!.Kinematic)
        {
            CallCmdCreateCorpse(VectorText.Fixed(Node.Position, "0.0"));
            gameManager.SuggestRespawnPoint();
        }

        Park();
        if (!IsFlyingIn)
            (sceneCamPos, sceneCamRot) = (gameLib.sceneCamPos, gameLib.sceneCamRot);
    }

    private void WatchOwnDeath(SceneObject sceneCamera)
    {
        Vector3 body = Node.Position, view;
        if (gotHitFrom.Exists())
        {
            view = gotHitFrom.Position - body;
            sceneCamPos = body - view.Normalized * 5 + Vector3.Up * 2;
        }
        else
        {
            view = body + Vector3.Up * 2 - sceneCamera.Position;
            sceneCamPos = body + Vector3.Up * 5 - Node.Forward * 5;
        }

        if (!view.IsTiny)
            sceneCamRot = Rotations.Look(view).ToEuler();
    }

    private void MoveSceneCamera(Camera camera)
    {
        bool closeUp = IsFlyingIn || respawnTimer > 1;
        float delta = Time.UnscaledDelta;
        sceneCamFov = closeUp ? 50 : gameLib.sceneCamFov;
        sceneCamRotInt = Blend.Towards(sceneCamRotInt, 1, delta);

        camera.Node.Position = Blend.Lerp(camera.Node.Position, sceneCamPos, (closeUp ? 3 : 1) * delta);
        camera.Node.Rotation = Blend.Lerp(camera.Node.Rotation, Rotations.Euler(sceneCamRot), sceneCamRotInt * 3 * delta);
        camera.FieldOfView = Blend.Lerp(camera.FieldOfView, sceneCamFov, 2 * delta);
    }
}
