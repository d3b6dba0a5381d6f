namespace Vornhald.Game;

/// <summary>Drives the map editor's scene: its modes, its tools and its map folders. It never touches the network.</summary>
public sealed partial class VornEditor : Component
{
    /// <summary>So thin that nothing hides the ground from a tool.</summary>
    private const float WorkingFog = 0.0001f;

    public EditMode editMode;

    /// <summary>Each has its mode's name in its own.</summary>
    public Button[] editModeButtons = null!;

    /// <summary>The controls. The button that hides them stands outside, to stay within reach.</summary>
    public UiGroup editorCanvas = null!;

    public Button noHudButton = null!;

    /// <summary>Fades with the controls, but still works unseen.</summary>
    public UiGroup joystickObject = null!;

    /// <summary>Its parent is the loading panel.</summary>
    public Picture loadingBar = null!;

    public Label loadingStatus = null!;
    public float sceneFog = 0.002f;

    public enum EditMode
    {
        none,
        sculpt,
        paint,

        /// <summary>Placing and moving objects, flags and spawn zones.</summary>
        logic,
    }

    /// <summary>A map is being created, saved, loaded or deleted.</summary>
    public bool IsBusy => loadingStatus.Text.Length > 0;

    private bool IsBrushMode => editMode is EditMode.sculpt or EditMode.paint;

    /// <summary>Choosing the current mode again leaves it.</summary>
    public void SelectEditMode(EditMode mode)
    {
        EndStroke();
        ObjectDeselect();
        editMode = mode == editMode ? EditMode.none : mode;

        ShowBrushControls();
        ShowLogicControls();
        foreach (Button button in editModeButtons)
        {
            bool lit = editMode == EditMode.none || button.Node.Name.Contains(editMode.ToString());
            button.NormalColor = lit ? Color.White : Color.Grey;
        }

        ApplyFog();
    }

    public void ToggleNoHud() => ShowControls(editorCanvas.Alpha != 1);

    /// <summary>Opens or closes the map panel.</summary>
    public void ToggleExit()
    {
        exitPanel.Active = !exitPanel.Active;
        NamePanel.Active = false;
        ShowControls(!exitPanel.Active);
        SelectEditMode(EditMode.none);
    }

    public void ExitMap() => Runtime.Scenes.Load(SceneNames.LaunchGate);

    /// <summary>An empty status hides the panel and ends the busy state.</summary>
    public void Loading(string stat, float curr = 1, float max = 1)
    {
        loadingBar.Node.Parent!.Active = stat.Length > 0;
        (loadingBar.Fill, loadingStatus.Text) = (max > 0 ? curr / max : 1, stat);
    }

    protected override void OnStart()
    {
        Time.Scale = 1;
        CreateMarkers();
        BindBrushSliders();
        BindEnvironment();
        CreateTerrain();
        BindMapPanel();
        GetMapList();
    }

    protected override void OnFrame()
    {
        if (Input.Pressed(Key.Escape) && !IsBusy && !isPainting && !mapConfirmPanel.Active && !mapErrorPanel.Active)
            ToggleExit();
        // With a brush in hand the pointer and the keys belong to the brush: the camera waits.
        if (IsBrushMode)
        {
            Input.WantsPointerCaptured = false;
            TerrainEdit();
        }
        else
        {
            MoveCamera();
            CheckMapList();
            ObjectInteraction();
        }

        joystickObject.Node.Active = !IsBusy && !IsBrushMode;
        noHudButton.Node.Active = !exitPanel.Active && editMode == EditMode.none;
        undoButton.Interactable = undoList.Count > 0;
        UpdateTransformStatus();
        UpdateHint();
        UpdateMarkers();
        UpdateGrass();
        UpdateWeather();
    }

    private void ShowControls(bool shown)
    {
        editorCanvas.Alpha = joystickObject.Alpha = shown ? 1 : 0;
        noHudButton.NormalColor = Color.White.WithAlpha(editorCanvas.Alpha + 0.05f);
    }

    private void ApplyFog() => Scene.Atmosphere.FogDensity = editMode == EditMode.none ? sceneFog : WorkingFog;

    /// <summary>Keeps the slider's label showing its value.</summary>
    private static void Bind(Slider slider, string format, Action<float>? apply = null)
    {
        Show(slider.Value);
        slider.Changed += Show;

        void Show(float value)
        {
            slider.Node.Get<SliderLabel>().label.Text = value.ToText(format);
            apply?.Invoke(value);
        }
    }
}
