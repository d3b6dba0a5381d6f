/*
 * Builds the map editor's panels for the brush, the ground textures, the landscape and the
 * weather. Each of these methods assembles one panel, connects its controls to the editor's
 * methods, and stores the controls and the panel in the editor's fields through As(out ...) or by
 * assignment. Building a panel therefore also sets up the editor, which needs its brush values and
 * its weather beforehand, because they are read at once.
 */
using static Vornhald.Content.Kit;
using static Vornhald.Game.GameManager;

namespace Vornhald.Content;

// The panels that shape and dress the ground, and the sky over it.
internal sealed partial class EditorInterface
{
    /// <summary>
    /// Shared with TexturePicker, which uses it to start just right of the brush panel; a change
    /// moves both.
    /// </summary>
    private const float BrushPanelWidth = 166;

    private SceneObject BrushPanel() => SidePanel("Brush", BrushPanelWidth,
            CyclingButton("Brush mode", "", editor.ToggleBrushMode).As(out editor.brushModeStatus),
            SliderBlock("Brush size", "Size", BrushBlock.Smallest, BrushBlock.Largest, editor.brushSize, whole: true)
                .As(out editor.brushSizeSlider),
            SliderBlock("Strength", "Strength", 0.05f, 1, editor.brushIntensity).As(out editor.brushIntensitySlider),
            SliderBlock("Target height", "Target height", 0, 1, editor.brushMaxHeight).As(out editor.brushMaxHeightSlider))
        .At(Alignment.TopLeft, Edge, BelowBar).As(out editor.brushPropertisePanel);

    /// <summary>
    /// Starts hidden, unlike the brush panel beside it. The row is as wide as its tiles, so another
    /// tile needs no change of width.
    /// </summary>
    private SceneObject TexturePicker()
    {
        return Panel("Textures",
                Tile("Dirt", "_MainTex1", Color.Red),
                Tile("Grass", "_MainTex2", Color.Green),
                Tile("Cobbles", "_MainTex3", Color.Blue),
                Tile("Sand", "_MainTex4", Color.Black))
            .With(new UiStack { Horizontal = true, Spacing = Theme.Gap, Padding = new Vector2(Edge), FitsContent = true })
            .At(Alignment.TopLeft, Edge + BrushPanelWidth + Theme.Gap, BelowBar).High(101)
            .As(out editor.texturePickerPanel).Hidden();

        // The texture is read while the panel is built, the colour is handed over only on a click.
        // Colour and texture belong together: red, green and blue stand for the first three
        // textures and black for the fourth, so a tile with the wrong pair would show one ground
        // and select another.
        SceneObject Tile(string name, string texture, Color paint) =>
            TileButton(name, editor.weather.terrainMaterial.GetTexture(texture), name, () => editor.SelectBrushColor(paint))
                .Wide(64);
    }

    private SceneObject EnvironmentPanel()
    {
        // The sliders start from the defaults for a new map, and the forest from 0, not from the
        // values of a map already open.
        TerrainPlacement terrain = TerrainPlacement.Default;
        return SidePanel("Landscape", 310,
                Header("Landscape", editor.ToggleEnviromentPanel),
                SliderRow("Size", "Map size", 1, 10, terrain.Size, whole: true).As(out editor.enviromentTerrainSize),
                SliderRow("Height", "Hill height", 1, 100, terrain.Height, whole: true).As(out editor.enviromentTerrainHeight),
                SliderRow("Level", "Ground level", -40, 20, terrain.Level, whole: true).As(out editor.enviromentTerrainLevel),
                SliderRow("Coverage", "Cloud coverage", 0, 1, NewMap.CloudCoverage).As(out editor.cloudCoverageSlider),
                SliderRow("Softness", "Cloud softness", 0, 1, NewMap.CloudSoftness).As(out editor.cloudSoftnessSlider),
                SliderRow("Forest", "Forest density", 0, 10, 0, whole: true).As(out editor.forestSider),
                SecondaryButton("Clear forest", "Clear forest", editor.DeleteForest).High(Theme.RowHeight))
            .Spaced(2).At(Alignment.TopLeft, BesideButtons, BelowBar).As(out editor.logicEnviromentPanel);
    }

    private SceneObject WeatherPanel()
    {
        // Choices pairs captions with enum values by position, and Zip stops at the shorter list.
        // A value added without a caption would get no button, and no error would tell of it.
        SceneObject skies =
            Choices<WeatherCondition>("Sky", editor.SelectWeatherCondition, "Morning", "Sunrise", "Overcast", "Rain", "Snowfall");
        SceneObject grounds = Choices<TerrainCondition>("Ground", editor.SelectTerrainCondition, "Dry", "Wet", "Snow", "Deep snow");
        // Gathered from each column by itself, so that the sky and ground buttons stay in separate
        // lists although they share one row of the panel.
        editor.weatherListButton = [.. skies.GetAllBelow<Button>()];
        editor.terrainConditionListButton = [.. grounds.GetAllBelow<Button>()];

        return SidePanel("Weather panel", 240,
                Header("Weather", editor.ToggleWeatherPanel),
                Row("Choices", skies, grounds).High(170))
            .Spaced(0).At(Alignment.TopLeft, BesideButtons, BelowBar).As(out editor.weatherPanel);
    }

    /// <summary>The captions are in the order of the values.</summary>
    private static SceneObject Choices<T>(string title, Action<T> choose, params string[] captions)
        where T : struct, Enum =>
        Column(title, Section(title)).Spaced(4).Flexible().Holding(
            Enum.GetValues<T>().Zip(captions, (value, caption) => ChoiceButton(value.ToString(), caption, () => choose(value))));
}
