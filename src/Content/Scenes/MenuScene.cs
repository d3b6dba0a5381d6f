/*
 * Sets up the menu around one MenuControl, which the pages and the backdrop both receive. Its
 * music source is configured first and sits beside it on the last object added.
 */
namespace Vornhald.Content;

/// <summary>The main menu: its pages, over a battlefield.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var menu = new MenuControl { musicSource = SoundSources.Music() };
        (menu.musicSource.Clip, menu.musicSource.PlayOnEnable) = (Sounds.MenuTheme, true);

        scene.Add(Library.Assets()).Get<GameLibrary>().weaponsProp = WeaponTemplates.Showpieces;
        scene.Add(Library.NetworkManager());
        scene.Add(new MenuScreen(menu).Build());
        Backdrop.Build(scene, menu);
        scene.Add(new SceneObject("MenuControl") { Components = [menu.musicSource, new AdInitializer(), menu] });
    }
}
