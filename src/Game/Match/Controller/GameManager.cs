namespace Vornhald.Game;

/// <summary>
/// The match controller, one in the match scene on every peer. Each peer runs its own timers, captures and kill counts;
/// the server's score tick puts the clients right every three seconds.
/// </summary>
public sealed partial class GameManager : NetComponent
{
    // Match data holds these by name.
    public enum MatchType
    {
        teamMatch,
        conquest,
    }

    public GameLibrary gameLibrary = null!;

    /// <summary>This peer's own soldier, from the set-up on.</summary>
    public PlayerControl? localPlayer;

    /// <summary>The camera that overlooks the map.</summary>
    public Camera sceneCamera = null!;

    /// <summary>The soldier's own camera while he is deployed, else the scene's.</summary>
    public Camera activeCamera = null!;

    public ScoreUI scoreUI = null!;
    public ScoreBoard scoreBoard = null!;
    public Minimap minimap = null!;
    public SceneObject pauseMenuObject = null!;

    /// <summary>The parent of the grenade warnings.</summary>
    public SceneObject _iconsParent = null!;

    /// <summary>Its parent is the loading panel.</summary>
    public Picture loadingBar = null!;

    public Label loadingStatus = null!;

    /// <summary>Blinks from 0 to 1 and back once a second, for all markers alike.</summary>
    private float pingPong;

    public Dictionary<string, PlayerControl> players = null!;
    public Dictionary<string, NpcControl> npcs = null!;

    /// <summary>Shows the loading panel with a status and a bar. An empty status hides it.</summary>
    public void Loading(string _stat, float _curr, float _max)
    {
        loadingBar.Node.Parent!.Active = _stat.Length > 0;
        loadingBar.Fill = _max > 0 ? _curr / _max : 0;
        loadingStatus.Text = _stat;
    }

    /// <summary>Only the host's pause stops the clock.</summary>
    public void TogglePauseMenu()
    {
        pauseMenuObject.Active = !pauseMenuObject.Active;
        if (IsServer)
            Time.Scale = pauseMenuObject.Active ? 0 : 1;
    }

    /// <summary>The Leave button: it does nothing before this peer has its soldier. On the host it ends the match for everybody.</summary>
    public void DisconnectPlayer()
    {
        if (localPlayer.Exists() && localPlayer.IsLocalPlayer)
            CancelLoading();
    }

    /// <summary>The loading screen's Cancel, which must work before there is a soldier.</summary>
    public void CancelLoading() => Network.Manager.StopHost();

    /// <inheritdoc cref="CustomNetworkManager.Abandon"/>
    public void Abandon(string reason) => ((CustomNetworkManager)Network.Manager).Abandon(reason);

    public Vector3 WorldToScreenPoint(Vector3 _worldPos) => Markers.ScreenPoint(activeCamera, _worldPos);

    protected override void OnWake()
    {
        players = PlayersManager.Of(Runtime).players;
        npcs = NpcManager.Of(Runtime).npcs;
        activeCamera = sceneCamera;
    }

    protected override void OnStart()
    {
        Time.Scale = 1;
        gameLibrary = GameLibrary.Instance(Runtime) ?? throw new InvalidOperationException("A match needs the game's library.");
        currentTime = MAX_TIME * 60;
        RememberAtmosphere();
        SetupGraphics();

        if (IsServer)
        {
            SetupGame();
            if (Device.IsDedicatedServer)
                Run(ShareServer());
            Every(3, UpdateScores, firstAfter: 1);
        }

        Every(0.5f, SlowUpdate, firstAfter: 0);
    }

    protected override void OnFrame()
    {
        ReadKeys();
        RunTimers();
        UpdateVote();
        if (localPlayer.Exists())
        {
            activeCamera = localPlayer is { ready: true, localCam: { } eyes } ? eyes : sceneCamera;
            LocalPlayerRespawn(localPlayer);
            UpdateResult(localPlayer);
            UpdateTeamColors(localPlayer);
            MoveScoreFeed();
            UpdateFlagMarkers(localPlayer);
            UpdateSenses(localPlayer);
        }

        UpdateGrass();
        UpdateCorpse();
        UpdateWeather();
    }

    private void ReadKeys()
    {
        if (Input.Pressed(Key.Escape))
            TogglePauseMenu();
        if (IsServer && Input.Pressed(Key.C))
            Time.Scale = Time.Scale == 1 ? 0.2f : 1;

        Input.WantsPointerCaptured = !Device.IsPhone && localPlayer is { ready: true }
            && !pauseMenuObject.Active && !Input.Held(Key.LeftAlt);
    }

    private void SlowUpdate()
    {
        ShowTimer();
        CheckPotentialCharge();
    }
}
