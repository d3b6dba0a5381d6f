/*
 * Keeps a bot going on one peer. OnStart settles its settings and its prop, OnFrame then counts
 * timers down, animates and starts the death, and SlowUpdate does what need not happen in each
 * frame. The server's copy alone also thinks and checks its footing, by the flag taken in OnStart.
 * Camera distance, map marker and death need the match, which stays null until AdoptMatch finds a
 * local player with a camera.
 */
namespace Vornhald.Game;

/// <summary>A bot. Only the server's copy thinks; every copy shows it, takes its damage and plays its death.</summary>
public sealed partial class NpcControl : Combatant
{
    public int difficulty = 1;

    /// <summary>The aim pivot.</summary>
    public SceneObject weaponCam = null!;

    public Renderer[] myGraphic = null!;
    public Picture labelImg = null!;

    /// <summary>The carried prop, chosen at the start.</summary>
    public Weapon? _weapon;

    /// <summary>The soldier of this machine, and through him the match: both adopted by a slow update.</summary>
    private PlayerControl? localPlayer;

    /// <summary>
    /// While this is null, SendPose falls back to 2 records a second.
    /// </summary>
    private GameManager? gameManager;

    public NpcControl() => (team, localCamDist) = (Teams.Blue, 100);

    public override string DisplayName => "BOT";

    public override GameManager? Match => gameManager;

    public override Weapon? HeldWeapon => _weapon;

    public override SceneObject Aim => weaponCam;

    public override Picture PlateBackground => labelImg;

    protected override bool TurnsPlateEveryFrame => false;

    protected override float CrouchLean => 67;

    private NpcManager.Registry Registry => NpcManager.Of(Runtime);

    // Registered before its first frame, so that no peer misses damage that arrives together with the bot.
    protected override void OnClientStart() => Registry.RegisterNpc(NetId.ToText(), this);

    protected override void OnWake() =>
        gameLib = GameLibrary.Instance(Runtime) ?? throw new InvalidOperationException("A bot needs the game's library.");

    protected override void OnStart()
    {
        imServer = IsServer;
        myRigid?.GlancesOffWalls = imServer;
        hudOpacity = Preferences.GetFloat(PreferenceKeys.HUDOpacity, PreferenceDefaults.HUDOpacity);
        shootRange = Random.Range(Skill.Range.Min, Skill.Range.Max);
        PutOffGroundTest();
        BuildProps();

        // Pistols and machine guns are the rarer sight.
        int id = Random.Range(0, weaponProps.Length);
        // A rare prop is drawn again half the time, from the full list, so it can come up twice.
        // One rare prop among four ends up with a chance of 1/8 + 1/8 × 1/4 = 5/32 instead of 1/4.
        if (weaponProps[id].facts.RareWithBots && Random.OneIn(2))
            id = Random.Range(0, weaponProps.Length);
        _weapon = weaponProps[id];
        _weapon.Node.Active = true;
    }

    protected override void OnFrame()
    {
        if (SlowUpdateIsDue())
            SlowUpdate();
        exposeTimer -= Time.Delta;
        if (ShowsFullBody)
            FootStep();
        SoundBurst();

        if (imServer)
            Think();
        AnimateBody(strideSpeed: 4, tempoSpeed: 6);
        if (imServer)
            CheckFooting();

        // The flag is set before the death runs, so later frames do not start it again. A bot that
        // dies before the match is adopted waits for it here.
        if (!IsAlive && !dead && gameManager is not null)
        {
            dead = true;
            Run(Death());
        }
    }

    protected override void OnDisabled()
    {
        // RegisterNpc named the node after its key, so a renamed node would leave its entry
        // behind.
        Registry.UnregisterNpc(Node.Name);
        gameManager?.minimap.UnregisterOnMap(Node);
    }

    private void SlowUpdate()
    {
        if (gameManager is null)
        {
            AdoptMatch();
        }
        else
        {
            localCamDist = Vector3.Distance(Node.Position, gameManager.activeCamera.Node.Position);
            CheckLOD(gameManager);
        }

        ApplyTeamLook(myGraphic);
        if (localPlayer is not null)
        {
            // OnFrame counts this down, so it runs out a second after the last slow update that
            // found the camera within 50.
            if (localCamDist < 50)
                exposeTimer = 1;
            GlanceAtGround();
        }

        UpdatePlate(opacity: hudOpacity * 0.8f);
        if (Plate.Active && gameManager is not null)
            FacePlateTo(gameManager);
        MaybeScream();
    }

    private void AdoptMatch()
    {
        if (PlayersManager.Of(Runtime).Local is not { localCam: not null } player)
            return;
        (localPlayer, gameManager) = (player, player.gameManager);
        gameManager.minimap.RegisterOnMap(Node);
    }

    private void CheckLOD(GameManager match)
    {
        if (!dead)
            ChooseDetail(match, focusDistance: match.activeCamera.FieldOfView < 60 ? 50 : 25);
    }

    private void FootStep()
    {
        // The countdown stands still in the air, since the second test is skipped there.
        if (!grounded || (footstepRate -= Time.Delta) > 0)
            return;

        float speed = myRigidVel.Length();
        // Seconds to the next step: 1 at rest, 0.5 at speed 4, and never under 0.3, which is
        // reached at 5.6.
        footstepRate = Math.Clamp(1 - speed * 0.125f, 0.3f, 2);
        if (speed > 0.1f)
            PlayStep(onConcrete: 0.6f, onDirt: 0.2f, rattle: 0.2f);
    }
}
