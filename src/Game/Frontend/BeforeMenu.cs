/*
 * One routine, started in OnStart, carries the scene: it waits while the terms panel is active,
 * then loads the menu in the background and lets it activate. AcceptTerms ends that wait by hiding
 * the panel.
 */
namespace Vornhald.Game;

/// <summary>The first scene: holds the player until the terms have been accepted once, then brings in the menu.</summary>
public sealed class BeforeMenu : Component
{
    private const int MenuBuildIndex = 1;

    public SceneObject acceptTerm = null!;
    public Label loadingText = null!;
    private int loadProgress;

    public void ShowPolicy() => Device.OpenAddress(Runtime.Single<ServiceSettings>().PolicyPage);

    public void AcceptTerms()
    {
        Preferences.SetToggle(PreferenceKeys.AcceptTerms, true);
        acceptTerm.Active = false;
    }

    public void QuitGame() => Runtime.Quit();

    protected override void OnStart()
    {
        Time.Scale = 1;
        Run(BeforeMenuStuff());
    }

    protected override void OnFrame()
    {
        loadingText.Node.Active = !acceptTerm.Active;
        loadingText.Color = Color.White * (1 - Blend.PingPong(2 * (float)Time.Now, 0.5f));
    }

    private IEnumerator<Wait> BeforeMenuStuff()
    {
        if (Device.IsDedicatedServer)
        {
            AcceptTerms();
            Log.Info("[BeforeMenu] accepted terms automatically.");
        }

        // Only the presence of the key counts here, not the value stored under it.
        acceptTerm.Active = !Preferences.Has(PreferenceKeys.AcceptTerms);
        while (acceptTerm.Active)
            yield return Wait.Frame;
        yield return Wait.Seconds(1);

        SceneLoad load = Runtime.Scenes.LoadInBackground(MenuBuildIndex);
        while (loadProgress < 100)
        {
            yield return Wait.Frame;
            // Below 0.89 the load's progress is taken as a percentage, so 0.5 gives 50. From there
            // on the count climbs by one a frame: from 88 it needs twelve more frames to reach
            // 100.
            loadProgress = load.Progress >= 0.89f ? loadProgress + 1 : (int)(load.Progress * 100);
        }

        load.AllowActivation = true;
        Log.Info("[BeforeMenu] loading to main menu.");
    }
}
