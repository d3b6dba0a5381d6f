namespace Vornhald.Content;

/// <summary>The battlefield behind the menu: what the menu steers, with <see cref="BackdropSet"/> around it.</summary>
internal static class Backdrop
{
    /// <summary>The way that the camera looks from the main page.</summary>
    private const float ViewYaw = -140;

    /// <summary>The ground lies this high, so that the tracers pass at the height of a man's head and not out of sight.</summary>
    private const float GroundLevel = 0.8f;

    public static void Build(Scene scene, MenuControl menu)
    {
        // Seen from the main page, x is to the right on this stage and z leads away from the soldier at its origin.
        SceneObject stage = scene.Add(new SceneObject("Stage") { Position = new(0, GroundLevel, 1), Euler = new(0, ViewYaw, 0) });
        AddLights(stage, menu);
        scene.Add(SoldierRig(menu));
        scene.Add(new SceneObject("Camera track") { Position = new(0, GroundLevel, 0) }).Add(CameraRig(menu));
        if (scene.Runtime.Device.IsDedicatedServer)
            return;

        // Fog takes the depth out of the night; this puts some back.
        menu.postProcessingBlurMat.Set("_Contrast", 1.14f);
        scene.Atmosphere.Sky = BackdropSky.Material;
        stage.Holding(BackdropSet.Build());
        stage.Add(Fighter.Circling()).LocalPosition = new Vector3(8, 14.5f, 84);
    }

    // The tracers fly against the rig's forward axis, which lies across the picture. The man himself faces the camera more.
    private static SceneObject SoldierRig(MenuControl menu)
    {
        SoldierModel soldier = SoldierModel.Build();
        soldier.Wear(Teams.Blue);
        (soldier.Root.LocalPosition, soldier.Root.LocalEuler) = (new Vector3(0, GroundLevel - 0.7f, 0), new Vector3(0, 52, 0));
        menu.gunHolder = soldier.GunHolder;
        return new SceneObject("Soldier rig") { Euler = new(0, ViewYaw + 78, 0), Children = [soldier.Root] };
    }

    // The camera sits askew on its rig, so that in both poses the soldier stands clear of the controls on the left.
    private static SceneObject CameraRig(MenuControl menu) => new("Camera rig")
    {
        LocalPosition = new(10.8f, 0.4f, 7.6f),
        LocalEuler = new(-3, -118, 0),
        Children =
        [
            new SceneObject("Camera") { LocalPosition = new(1.86f, -0.08f, 2.1f), LocalEuler = new(-1.6f, -22.5f, -1.1f) }
                .With(menu.cam = new Camera { FieldOfView = 26 }),
        ],
    };

    private static void AddLights(SceneObject stage, MenuControl menu)
    {
        menu.mainLight = stage.Add(new SceneObject("Key light") { LocalEuler = new(24, -68, 0) }).Add(new Light());
        menu.backLight = Lamp("Back light", new(2.1f, 1.7f, 0.2f), Color.Hex(0xFF9648), intensity: 2.9f, range: 5);
        Lamp("Fill light", new(-0.4f, 1.7f, -1.7f), Color.Hex(0xFFE6C4), intensity: 1.1f, range: 3);
        Lamp("Weapon light", new(0.55f, 1.45f, -0.75f), Color.White, intensity: 2.2f, range: 0.95f);
        menu.lensflare = stage.Add(new SceneObject("Sun") { LocalPosition = new(7.5f, 14.5f, 90), LocalEuler = new(-7, 9, 0) })
            .Add(BackdropSky.Flare());

        Light Lamp(string name, Vector3 place, Color color, float intensity, float range) =>
            stage.Add(new SceneObject(name) { LocalPosition = place })
                .Add(new Light { Kind = LightKind.Point, Color = color, Intensity = intensity, Range = range });
    }
}
