/*
 * Builds the three settings pages, controls, graphics, and sound with HUD, each a sheet of two
 * columns under shared tabs. The small helpers at the end make the rows, and each row starts from
 * PreferenceDefaults. Every slider and switch is stored in a field of the menu control, through
 * which its value can be read or set later. The HUD page also paints a little landscape and lays a
 * sample HUD over it.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

internal sealed partial class MenuScreen
{
    /// <summary>A hint of a landscape, for the HUD's sample to stand out against.</summary>
    private static readonly Texture Hills = Texture.Painted("Hills", 256, 164, at =>
    {
        // The sky is blue at the top, where Y is 1, and fades to haze at half height.
        Color haze = Color.Hex(0xC5CBC8), seen = Blend.Lerp(haze, Color.Hex(0x7896B4), at.Y * 2 - 1);
        // Ridges are painted from far to near, each over the last, so the order of the loop
        // matters.
        for (int ridge = 0; ridge < 4; ridge++)
        {
            // Nearer ridges stand lower, from a base of 0.42 down to 0.09, and are smoother, with
            // 4 octaves down to 1. A fifth ridge would ask for 0 octaves.
            float crest = 0.42f - 0.11f * ridge + 0.26f * Noise.Fractal(at.X * 2.5f, 0.5f, 4 - ridge, seed: ridge);
            // Nearer ridges are also greener: the share of leaf goes from 0.3 to 0.99. The factor
            // of 160 takes the edge from nothing to full over 1/160 of the height, about one pixel
            // of the 164.
            seen = Blend.Lerp(seen, Blend.Lerp(haze, Palette.Leaf, 0.3f + 0.23f * ridge), (crest - at.Y) * 160);
        }

        return seen;
    });

    /// <summary>
    /// The left column gets 1.2 shares of the free width to the right one's 1. The touch layout has
    /// no tab here; a button on the controls page opens it.
    /// </summary>
    private SceneObject SettingsSheet(int page, float height, SceneObject left, SceneObject right) => Sheet(
        "Settings",
        Row("Body", left.Flexible(1.2f), Rule(), right.Flexible()).Spaced(Theme.Margin),
        height,
        Tabs(page,
            (MenuPages.ControlSettings, "Controls"),
            (MenuPages.GraphicsSettings, "Graphics"),
            (MenuPages.SoundAndHudSettings, "Sound & HUD")));

    /// <summary>
    /// Looking and aiming go no lower than 1, so neither can be turned off by its slider, whereas
    /// the gyroscope's two may be set to 0.
    /// </summary>
    private SceneObject ControlsPage() => SettingsSheet(MenuPages.ControlSettings, FullHeight,
        Column("Handling",
            Section("Sensitivity").High(14),
            Percent("Looking", PreferenceDefaults.LookSensitivity, least: 1).As(out menu.lookSlider),
            Percent("Aiming", PreferenceDefaults.ADSSensitivity, least: 1).As(out menu.aimSlider),
            Percent("Gyroscope, looking", PreferenceDefaults.GyroLookSensitivity).As(out menu.gyroLookSlider),
            Percent("Gyroscope, aiming", PreferenceDefaults.GyroADSSensitivity).As(out menu.gyroAimSlider),
            Section("Handling"),
            Switch("Automatic sprint", PreferenceDefaults.AutoSprint).As(out menu.autoSprintToggle),
            Switch("Manual bolt action", PreferenceDefaults.ManualBolt).As(out menu.manualBoltActionToggle),
            Switch("Static joystick", PreferenceDefaults.StaticJoystick).As(out menu.staticJoystickToggle),
            Spacer(),
            MenuButton("Touch layout", Icons.Edit, "Touch layout", Opening(MenuPages.TouchLayout)).High(Theme.ButtonHeight)),
        Column("Keys", Section("Mouse and keys").High(14)).Holding(KeyList()).Spaced(5));

    /// <summary>
    /// Quality, resolution and frame rate hold a position in a list, not the figure on show. The
    /// last two take their names from MenuControl's arrays, so a new entry there lengthens the
    /// slider, and one put in the middle shifts what the later positions mean, the defaults
    /// included.
    /// </summary>
    private SceneObject GraphicsPage() => SettingsSheet(MenuPages.GraphicsSettings, height: 286,
        Column("Picture",
            Section("Picture").High(14),
            Spacer(2),
            Steps("Quality", PreferenceDefaults.GraphicsSlider, "LOW", "MEDIUM", "HIGH", "ULTRA").As(out menu.graphicsSlider),
            Hint("The reach of shadows, the detail of distant things, and the clutter on the ground."),
            Spacer(8),
            Steps("Resolution", PreferenceDefaults.ResSlider, [.. MenuControl.ResolutionPercents.Select(share => $"{share}%")])
                .As(out menu.resolutionSlider),
            Hint("Lower is faster. Text and menus stay sharp."),
            Spacer(8),
            Steps("Frame rate", PreferenceDefaults.FrameRate, [.. MenuControl.FrameRates.Select(rate => $"{rate} FPS")])
                .As(out menu.frameRateSlider),
            Hint("The most pictures that are drawn each second."),
            Spacer(8),
            SliderRow("Field of view", "Field of view", 50, 90, PreferenceDefaults.FOVSlider, whole: true).ShowingUnit("°")
                .As(out menu.fovSlider),
            Hint("Wider shows more of your flanks, and makes far targets smaller.")).Spaced(2),
        Column("Effects",
            Section("Shadows").High(14),
            Switch("Real-time shadows", PreferenceDefaults.RealTimeShadows).As(out menu.RealTimeShadows),
            Switch("Bake shadows", PreferenceDefaults.BakeShadows).As(out menu.bakeShadows),
            Hint("Baked shadows reach across the whole map, and make it slower to load."),
            Section("Effects"),
            Switch("Head bob", PreferenceDefaults.Headbob).As(out menu.headBobToggle),
            Switch("Lens aberration", PreferenceDefaults.LensAberration).As(out menu.lensAberration),
            Switch("Motion blur", PreferenceDefaults.MotionBlur).As(out menu.motionBlur)));

    /// <summary>
    /// The opacities' defaults are fractions and are multiplied by 100 for the slider, while the
    /// volumes' are passed as they are. The left column must be built first: it sets
    /// crossHairToggle, which the sample in the right one uses.
    /// </summary>
    private SceneObject SoundAndHudPage() => SettingsSheet(MenuPages.SoundAndHudSettings, height: 230,
        Column("Levels",
            Section("Volume").High(14),
            Percent("Game", PreferenceDefaults.GameVolume).As(out menu.gameSlider),
            Percent("Music", PreferenceDefaults.MusicVolume).As(out menu.musicSlider),
            Section("HUD"),
            Percent("HUD opacity", PreferenceDefaults.HUDOpacity * 100).As(out menu.hudOpacity),
            Percent("Touch controls", PreferenceDefaults.HUDCtrlOpacity * 100).As(out menu.hudControlsOpacity),
            Switch("Crosshair", PreferenceDefaults.Crosshair).As(out menu.crossHairToggle)),
        Column("Preview", Section("Preview").High(14), HudSample().Flexible()));

    private SceneObject HudSample() => Image("Sample", Hills).Holding(
        Group("HUD",
            Plate("Clock", Theme.Shade).Sized(56, 20).At(Alignment.Top, 0, 8).Holding(HudText("12:47").Stretched()),
            Plate("Health", Theme.Shade).Sized(62, 24).At(Alignment.BottomLeft, 8, 8).Holding(
                Icon(Icons.Medic, 11).At(Alignment.Left, 8), HudText("100", 13).Stretched(20, 0, 4, 0)),
            Plate("Rounds", Theme.Shade).Sized(72, 24).At(Alignment.BottomRight, 8, 8).Holding(HudText("30 / 120", 13).Stretched()),
            Icon(Icons.Crosshair, 40).At(Alignment.Center, 0, -16).Set<Picture>(FollowCrosshairToggle))
        .As(out menu.menuHudCanvas));

    /// <summary>
    /// Needs the toggle to exist already. From then on the sample's crosshair is shown or hidden at
    /// each change of the switch.
    /// </summary>
    private void FollowCrosshairToggle(Picture crosshair) => menu.crossHairToggle.Changed += on => crosshair.Enabled = on;

    private static SceneObject Percent(string caption, float value, float least = 0) =>
        SliderRow(caption, caption, least, 100, value, whole: true).ShowingUnit();

    /// <summary>
    /// The value is an index into the names, from 0 to one less than their number: four names give
    /// 0 to 3.
    /// </summary>
    private static SceneObject Steps(string caption, int value, params string[] names) =>
        SliderRow(caption, caption, 0, names.Length - 1, value, whole: true).ShowingNames(names);

    private static SceneObject Switch(string caption, bool on) => ToggleRow(caption, caption, on);

    /// <summary>
    /// These rows are plain text and bind nothing, so a key changed elsewhere has to be changed
    /// here by hand. They are made as the caller runs through the sequence.
    /// </summary>
    private static IEnumerable<SceneObject> KeyList() => new (string Action, string Keys)[]
    {
        ("Move", "W A S D"), ("Fire", "Left button"), ("Aim", "Right button"), ("Reload", "R"), ("Grenade", "G"), ("Pick up", "F"),
        ("Switch weapon", "Tab"), ("Sprint", "Shift"), ("Jump", "Space"), ("Crouch, lie down", "Ctrl"), ("Minimap zoom", "M"),
        ("Scoreboard", "B"), ("Chat", "Enter"), ("Free the pointer", "Alt"), ("Pause", "Esc"), ("Full screen", "F11"),
    }.Select(line => Row(line.Action,
        Body(line.Action, 11).Colored(Theme.Muted).Flexible(),
        Body(line.Keys, 11).Aligned(Alignment.Right).Wide(90).Set<Label>(label => label.Weight = FontWeight.Bold)).High(16));
}
