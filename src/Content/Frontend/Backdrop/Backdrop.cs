namespace Vornhald.Content;

/// <summary>The battlefield behind the menu, composed for the camera's two poses.</summary>
internal static class Backdrop
{
    public static void Build(Scene scene, MenuControl menu)
    {
        SoldierModel soldier = SoldierModel.Build();
        soldier.Root.LocalPosition = new Vector3(0, -0.7f, 0);
        menu.gunHolder = soldier.GunHolder;
        scene.Add(new SceneObject("Soldier rig") { Children = [soldier.Root] });

        menu.cam = new Camera { FieldOfView = 35 };
        scene.Add(new SceneObject("Camera rig") { Position = new(10, 0.4f, 7), Euler = new(-3, -118, 0) })
            .Add(new SceneObject("Camera") { LocalPosition = new(1, 0.2f, 3), LocalEuler = new(0, -21, 0) }).Add(menu.cam);
        menu.mainLight = scene.Add(new SceneObject("Key light") { Euler = new(35, 150, 0) }).Add(new Light());
        menu.backLight = scene.Add(new SceneObject("Back light")).Add(new Light { Kind = LightKind.Point });
        menu.lensflare = scene.Add(new SceneObject("Flare"));
    }
}
