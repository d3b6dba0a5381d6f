namespace Vornhald.Game;

/// <summary>The main menu. Every match and every visit to the editor ends here, so its start puts everything back in order.</summary>
public sealed partial class MenuControl : Component
{
    /// <summary>The backdrop plays in slow motion, and so every timed wait here lasts ten times as long as it says.</summary>
    private const float SlowMotion = 0.1f;

    public GameLibrary gamelib = null!;
    public Label gameVer = null!, gameEngineVer = null!;

    private ServiceSettings Services => Runtime.Single<ServiceSettings>();

    private ScreenEffects Effects => Runtime.Single<ScreenEffects>();

    private Material postProcessingMat => Effects.Grading;

    public void LoadScene(string name) => Runtime.Scenes.Load(name);

    public void QuitGame() => Runtime.Quit();

    public void DeleteAllData()
    {
        Preferences.DeleteAll();
        Log.Warning("[Menu] All save data deleted.");
    }

    public void CheckQualitySettings()
    {
        int megabytes = Device.MemoryMegabytes;
        string memory = megabytes <= 1000 ? $"{megabytes}MB" : $"{megabytes / 1000}GB";
        Log.Info($"[Menu] RAM{memory} GPU: {Device.GraphicsName} SHADER LVL: {Device.ShaderLevel}");
    }

    protected override void OnStart()
    {
        Time.Scale = SlowMotion;
        gamelib = GameLibrary.Instance(Runtime)!;
        PreferenceLimits.Enforce(Preferences, Log, Device.IsDedicatedServer ? ServerConfig.MostBots : PreferenceLimits.MostSoldiers);
        RestoreAddress();
        RestoreUserName();
        BuiltInMap.Seed(Runtime);
        CheckQualitySettings();
        LoadMatchSettings();
        ApplyMatchSettings();
        UndoMatchEffects();
        RestoreSettings();
        RestoreGraphics();
        ShowVersions();
        RememberTouchLayout();
        RestoreOpacities();
        BuildLoadoutLists();
        SelectClass(Preferences.GetString(PreferenceKeys.MyClass, currentClass));
        errorButton.Clicked += DismissError;
        ShowStoredError();

        if (Device.IsDedicatedServer)
        {
            AutoRunServer();

            // Nobody watches a dedicated server's menu, so the ad that was due is only forgotten.
            Preferences.Delete(PreferenceKeys.PlayedLongEnough);
        }
        else
        {
            Welcome();
        }
    }

    protected override void OnFrame()
    {
        loadingPanel.Active = _netManager.IsActive;
        ReadKeys();
        FadePages();
        MoveCamera();
        FlickerLensFlare();
        BlurBackdrop();
        AnimateLoadingCaption();
        CountDownToServerList();
        HUDCustomUpdate();
    }

    /// <summary>All that is only for somebody who is watching.</summary>
    private void Welcome()
    {
        RestoreFrameRate();
        if (Preferences.Has(PreferenceKeys.PlayedLongEnough))
        {
            Preferences.Delete(PreferenceKeys.PlayedLongEnough);
            ShowAD();
        }

        mapPromo.Clicked += () => SwitchMenu(MenuPages.CommunityMaps);
        Run(ShowOffRandomMap());
        Run(MenuCutScene());
    }

    private void UndoMatchEffects()
    {
        gamelib.mixer.Set(MixerParameters.Lowpass, MixerGroup.Unfiltered);
        Graphics.Globals.Set(ShaderGlobals.SnowAmount, 0f);
        postProcessingMat.Set("_Exposure", 1f);
        Effects.Blur.Set("_EdgeBlur", 0f);
    }

    private void ShowVersions()
    {
        gameVer.Text = $"Version: <color=grey>{GameVersion.Text}</color>";
        gameEngineVer.Text = $"<color=grey>{Device.EngineName} {Device.EngineVersion}</color>";
    }

    private void ReadKeys()
    {
        if (Input.Pressed(Key.X))
            DeleteWeaponData();
        if (Input.Pressed(Key.Z))
            DeleteAllData();
        // Only Escape goes through a text field: a Z typed into one would otherwise erase every setting.
        if (Input.PhysicallyPressed(Key.Escape))
            currentMenu = MenuPages.Main;
    }
}
