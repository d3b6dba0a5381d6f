/*
 * Fills a runtime with what the game needs before a scene can be opened: sound, service settings,
 * resources, key bindings, screen effects and collision rules, then the scene builders under their
 * names. Install is the only entry point and calls the private helpers itself. Call it once per
 * runtime, because the screen effects are appended to the feature list and a second call would
 * append them again.
 */
namespace Vornhald.Content;

/// <summary>Turns a bare runtime into Vornhald.</summary>
public static class GameContent
{
    /// <summary>Registers the controls, resources and scenes. It loads no scene.</summary>
    public static void Install(Runtime runtime)
    {
        SoundSetup.Install(runtime);
        // The path starts from the program's own folder, so the working directory makes no
        // difference.
        runtime.Single<ServiceSettings>().Load(Path.Combine(AppContext.BaseDirectory, ServiceSettings.FileName), runtime.Log);
        Catalogue.Install(runtime.Resources);
        Battlefields.Install(runtime.Resources);
        Skies.Install(runtime.Resources);
        BindKeys(runtime.Controls);
        runtime.Graphics.Features.AddRange(runtime.Single<ScreenEffects>().Features);
        SetCollisions(runtime.Physics);

        // Each scene's Build is passed as a method, not called here.
        runtime.Scenes.Register(SceneNames.LaunchGate, LaunchGateScene.Build);
        runtime.Scenes.Register(SceneNames.Menu, MenuScene.Build);
        runtime.Scenes.Register(SceneNames.Match, MatchScene.Build);
        runtime.Scenes.Register(SceneNames.Editor, EditorScene.Build);
    }

    /// <summary>
    /// Only the four pairs with Item are changed; others, such as an item against another item,
    /// keep their setting.
    /// </summary>
    private static void SetCollisions(PhysicsWorld physics)
    {
        // Nobody trips over a dropped weapon, and no shot is stopped by one.
        foreach (Layer layer in (Layer[])[Layers.Player, Layers.RemotePlayer, Layers.Body, Layers.Bullet])
            physics.SetCollides(Layers.Item, layer, false);
    }

    /// <summary>
    /// No key serves two controls, so check a new binding against the whole list. Fire and Aim also
    /// have a key each, for playing without mouse buttons.
    /// </summary>
    private static void BindKeys(Controls controls)
    {
        // The order within a pair gives the direction: swapping A and D would swap left and right.
        controls.BindAxis(ControlNames.Horizontal, Key.A, Key.D);
        controls.BindAxis(ControlNames.Vertical, Key.S, Key.W);
        controls.BindButton(ControlNames.Fire, Key.MouseLeft, Key.Q);
        controls.BindButton(ControlNames.Aim, Key.MouseRight, Key.E);
        controls.BindButton(ControlNames.Reload, Key.R);
        controls.BindButton(ControlNames.Grenade, Key.G);
        controls.BindButton(ControlNames.PickUp, Key.F);
        controls.BindButton(ControlNames.SwitchWeapon, Key.Tab);
        controls.BindButton(ControlNames.MapZoom, Key.M);
        controls.BindButton(ControlNames.Sprint, Key.LeftShift);
        controls.BindButton(ControlNames.Jump, Key.Space);
        controls.BindButton(ControlNames.Stance, Key.LeftCtrl);
    }
}
