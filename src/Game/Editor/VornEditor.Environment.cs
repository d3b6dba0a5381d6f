namespace Vornhald.Game;

// The panels for the terrain's measures, the clouds, the forest and the weather.
public sealed partial class VornEditor
{
    private const string ForestTree = "Tree_A", ForestWord = "forest";
    private const float GreenEnoughForTrees = 0.35f;

    public SceneObject logicEnviromentButton = null!, logicEnviromentPanel = null!, weatherButton = null!, weatherPanel = null!;
    public Slider enviromentTerrainSize = null!, enviromentTerrainHeight = null!, enviromentTerrainLevel = null!;
    public Slider cloudCoverageSlider = null!, cloudSoftnessSlider = null!, forestSider = null!;

    /// <summary>Each is named after its condition.</summary>
    public Button[] weatherListButton = null!, terrainConditionListButton = null!;

    private GameManager.WeatherCondition weatherCondition;
    private GameManager.TerrainCondition terrainCondition;

    /// <summary>The editor's camera takes in whole forests at once, so it needs a plainer tree than a match does.</summary>
    public (Mesh Mesh, float Distance) remoteForestTree;

    /// <summary>The trees of the last planting, which the next one replaces.</summary>
    private readonly HashSet<SceneObject> forestCache = [];

    public void ToggleEnviromentPanel() => TogglePanel(logicEnviromentPanel);

    public void ToggleWeatherPanel() => TogglePanel(weatherPanel);

    public void SelectWeatherCondition(GameManager.WeatherCondition condition) =>
        Mark(weatherListButton, weatherCondition = condition);

    public void SelectTerrainCondition(GameManager.TerrainCondition condition) =>
        Mark(terrainConditionListButton, terrainCondition = condition);

    /// <summary>Takes every tree of the forest's kind, those placed by hand too.</summary>
    public void DeleteForest()
    {
        forestCache.UnionWith(logicSpawnedObjects.Where(placed => placed.Name.Contains(ForestTree)));
        ClearForest();
    }

    private static void Mark(Button[] buttons, Enum chosen)
    {
        foreach (Button button in buttons)
        {
            button.NormalColor = button.Node.Name == chosen.ToString() ? Color.Grey.WithAlpha(0.5f) : Color.Black.WithAlpha(0.3f);
            button.SelectedColor = button.NormalColor;
        }
    }

    private void BindEnvironment()
    {
        Bind(enviromentTerrainSize, "0", KeepProportions);
        Bind(enviromentTerrainHeight, "0", _ => PlaceTerrain());
        Bind(enviromentTerrainLevel, "0", _ => PlaceTerrain());
        Bind(cloudCoverageSlider, "0.00", coverage => Graphics.Globals.Set(ShaderGlobals.CloudCoverage, coverage));
        Bind(cloudSoftnessSlider, "0.00", softness => Graphics.Globals.Set(ShaderGlobals.CloudSoftness, softness));
        Bind(forestSider, "0");

        enviromentTerrainSize.Released += SliderUpdateTerrainSize;
        enviromentTerrainHeight.Released += SliderUpdateTerrainHeight;
        enviromentTerrainLevel.Released += SliderUpdateTerrainLevel;
        forestSider.Released += SliderUpdateForest;
        SelectWeatherCondition(weatherCondition);
        SelectTerrainCondition(terrainCondition);
    }

    // A map that is being loaded brings a height of its own.
    private void KeepProportions(float size)
    {
        if (!IsBusy)
            enviromentTerrainHeight.Value = size * 10;
    }

    private void ShowLogicControls()
    {
        bool shown = logicObjectButton.Active = logicEnviromentButton.Active = weatherButton.Active = editMode == EditMode.logic;
        if (!shown)
            TogglePanel(null);
    }

    /// <summary>The three panels share one place on the screen, so the others close.</summary>
    private void TogglePanel(SceneObject? toggled)
    {
        foreach (SceneObject panel in (ReadOnlySpan<SceneObject>)[logicObjectPanel, logicEnviromentPanel, weatherPanel])
            panel.Active = panel == toggled && !panel.Active;
    }

    private void SliderUpdateTerrainSize() => UpdateTerrainSize();

    // The ground follows these two as they are dragged. Its grass takes too long for that, and waits for the release.
    private void SliderUpdateTerrainHeight() => GetGrass();

    private void SliderUpdateTerrainLevel() => GetGrass();

    private void SliderUpdateForest()
    {
        ClearForest();
        if (forestSider.Value <= 0)
            return;

        int tuftsPerTree = 55 - 5 * (int)forestSider.Value;
        foreach (GrassPoint point in meadow.grassPoints.SkipLast(1))
        {
            if (point.green <= GreenEnoughForTrees || !Random.OneIn(tuftsPerTree))
                continue;

            var angles = new Vector3(Random.Range(-5, 5), Random.Range(0, 360), Random.Range(-5, 5));
            forestCache.Add(SpawnObject(ForestTree, point.pos + Vector3.Up * 0.25f, angles, new Vector3(point.green * 1.5f))!);
        }
    }

    private void ClearForest()
    {
        logicSpawnedObjects.RemoveAll(forestCache.Contains);
        foreach (SceneObject tree in forestCache)
            tree.Destroy();
        forestCache.Clear();
    }
}
