namespace Vornhald.Game;

/// <summary>
/// A player's soldier. Every peer has a copy of each: the owner's reads the input and drives the view and the HUD, the
/// others follow its messages, and those on the server also answer its commands.
/// </summary>
public sealed partial class PlayerControl : Combatant
{
    /// <summary>A view point lower than this is under water.</summary>
    public const float WaterLevel = 0.05f;

    /// <summary>The display name. Look-ups use the object's name instead.</summary>
    public string _playerID = "null";

    public string myClass = Classes.Assault;
    public GameManager gameManager = null!;
    public PlayerNetTransform _netTransform = null!;
    public bool isUnderWater;

    public override string DisplayName => _playerID;

    public override GameManager? Match => gameManager;

    public override Weapon? HeldWeapon => playerWeapon;

    public override SceneObject Aim => playerCam;

    private PlayersManager Registry => PlayersManager.Of(Runtime);

    // Messages can arrive before the first frame, so all that they touch is found on waking.
    protected override void OnWake()
    {
        gameLib = GameLibrary.Instance(Runtime) ?? throw new InvalidOperationException("A soldier needs the game's library.");
        gameManager = Scene.Find<GameManager>() ?? throw new InvalidOperationException("A soldier needs a match.");
        headBone = _anim.Bone(HumanBone.Head);
        BuildProps();
    }

    protected override void OnStart()
    {
        imServer = IsServer;
        defaultLodBias = Graphics.LodBias;
        _lookDir.Y = Node.Euler.Y;
        if (IsLocalPlayer)
        {
            StartAsOwner();
            return;
        }

        PutOffGroundTest();
        After(5, RegisterOnMiniMap);
    }

    protected override void OnFrame()
    {
        MakeRigidbody(IsLocalPlayer || !IsAlive);
        if (SlowUpdateIsDue())
            SlowUpdate();
        if (IsLocalPlayer)
            DriveAsOwner();

        exposeTimer -= Time.Delta;
        isShooting -= Time.Delta;
        playerWeapon?.WeaponShoot();
        if (currentWeaponID != lastWeaponID)
            CheckWeapon();

        if (!IsAlive && !dead)
        {
            dead = true;
            Run(Death());
        }

        healthRegenCooldown = Blend.Towards(healthRegenCooldown, 0, Time.Delta);
        if (IsLocalPlayer)
            isUnderWater = (IsAlive ? playerCam : gameManager.activeCamera.Node).Position.Y < WaterLevel;

        Animate();
        if (localCamDist < Earshot)
            FootStep();
        GraphicsControl();
    }

    protected override void OnDisabled()
    {
        gameManager.minimap.UnregisterOnMap(Node);
        if (IsLocalPlayer)
            Graphics.LodBias = defaultLodBias;
    }

    private void StartAsOwner()
    {
        HideCharacter(true);
        Plate.Active = false;
        ReadSettings();
        BindHud();
        EquipLoadout();
        Every(ReportInterval, UpdateLatency, firstAfter: 5);
        Every(0.5f, ExposePlayers, firstAfter: 3);
        AskToJoin();
    }

    private void DriveAsOwner()
    {
        isReloading = playerWeapon?.isReloading ?? false;
        SceneControl();
        respawnTimer = Blend.Towards(respawnTimer, 0, Time.UnscaledDelta);
        obstacleTimer -= Time.Delta;
        groundRaycastCooldown -= Time.Delta;
        UpdateChatField();
    }

    private void SlowUpdate()
    {
        FindLocalCamera();
        localCamDist = Vector3.Distance(Node.Position, gameManager.activeCamera.Node.Position);
        if (!IsLocalPlayer)
        {
            isUnderWater = headBone.Position.Y < WaterLevel;
            UpdateNamePlate();
            GlanceAtGround();
        }

        MaybeScream();
    }

    private void RegisterOnMiniMap() => gameManager.minimap.RegisterOnMap(Node);
}
