namespace Vornhald.Game;

// The soldier as seen from outside.
public sealed partial class PlayerControl
{
    private const string ThrowerHand = "Thrower_Hand_Left";

    /// <summary>Everything that wears the uniform, the first-person grenade hand included.</summary>
    public Renderer[] graphics = null!;

    private SceneObject headBone = null!;
    public Picture playerLabelImg = null!;
    public Label playerLabelName = null!;
    public Picture playerLabelClass = null!;

    /// <summary>The weapon id for which the props were last arranged.</summary>
    private int lastWeaponID = WeaponIds.None;

    public override Picture PlateBackground => playerLabelImg;

    protected override Vector3 Pace => IsLocalPlayer ? myRigidVel : _netTransform.EasedVelocity;

    /// <summary>Plays a throw or a reload here and on every other copy.</summary>
    public void ShareGesture(string state)
    {
        PlayGesture(state);
        CallCmdCallAnimation(state);
    }

    /// <summary>In first person the body is only a shadow, and the view model shows in its place.</summary>
    private void HideCharacter(bool _hide)
    {
        foreach (Renderer part in graphics)
        {
            if (part.Node.Name == ThrowerHand)
                (part.Shadows, part.Enabled) = (ShadowMode.None, _hide);
            else
                part.Shadows = _hide ? ShadowMode.Only : ShadowMode.Cast;
        }

        foreach (Renderer part in playerWeapon?.weaponRender ?? [])
            part.Enabled = _hide;
    }

    private void CheckWeapon()
    {
        lastWeaponID = currentWeaponID;
        foreach (Weapon prop in weaponProps)
            (prop._player, prop.Node.Active) = (this, prop.id == currentWeaponID && !dead);

        if (IsLocalPlayer)
        {
            foreach (MeshRenderer part in gunHolder.GetAllBelow<MeshRenderer>())
                part.Shadows = ShadowMode.Only;
            return;
        }

        SilenceGun();
        playerWeapon = currentWeaponID == WeaponIds.None ? null : weaponProps[currentWeaponID];
    }

    private void CheckLOD()
    {
        if (!dead)
            ChooseDetail(gameManager, focusDistance: gameManager.activeCamera.FieldOfView < 50 ? 45 : 25);
    }

    private void Animate()
    {
        if (IsLocalPlayer && IsAlive)
            AnimateFirstPerson();
        AnimateBody(strideSpeed: playerSpeed, tempoSpeed: playerSpeed);
    }

    private void UpdateNamePlate()
    {
        if (gameManager.localPlayer is not null && localCamDist < 50)
            exposeTimer = 1;

        UpdatePlate(opacity: 0.8f);
        playerLabelName.Text = _playerID;
        playerLabelName.Node.Active = localCamDist < 10;
    }

    private void SetClass(string className)
    {
        myClass = className;
        if (gameLib.ClassIcon(className) is { } icon)
            playerLabelClass.Texture = icon;
    }

    // A reload takes two seconds or so, and a throw longer; switching weapons may cut either short.
    [Command(2669824970, PerMinute = 120)]
    private void CmdCallAnimation(string _animName)
    {
        if (BodyStates.IsGesture(_animName))
            CallRpcCallAnimation(_animName);
    }

    [RemoteCall(961254324)]
    private void RpcCallAnimation(string _animName)
    {
        if (!IsLocalPlayer)
            PlayGesture(_animName);
    }
}
