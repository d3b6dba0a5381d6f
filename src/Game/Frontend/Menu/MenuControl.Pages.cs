namespace Vornhald.Game;

// One page shows at a time, and the loading panel lies over them all while a match is being reached.
public sealed partial class MenuControl
{
    private const float FadeRate = 5;
    private const string LoadingWord = "LOADING...";
    private const string chosenLoadingSymb = "|";

    /// <summary>The plain word, and then the symbol in the place of each letter in turn.</summary>
    private static readonly string[] LoadingFrames =
        [LoadingWord, .. LoadingWord.Select((_, at) => LoadingWord.Remove(at, 1).Insert(at, chosenLoadingSymb))];

    /// <summary>In the order of <see cref="MenuPages"/>.</summary>
    public IReadOnlyList<UiGroup> menus = null!;
    public int currentMenu;
    public SceneObject loadingPanel = null!;
    public Label loadingText = null!;

    private float loadingLoopTimer;

    public void SwitchMenu(int page)
    {
        currentMenu = page;
        if (page == MenuPages.CommunityMaps && !mapListLoaded)
            GetCommunityMaps();
    }

    /// <summary>A status line takes no room while it has nothing to say.</summary>
    private static void ShowStatus(Label line, string status) => (line.Text, line.Node.Active) = (status, status.Length > 0);

    private static void Clear<T>(List<T> entries)
        where T : Component
    {
        entries.ForEach(entry => entry.Node.Destroy());
        entries.Clear();
    }

    private void FadePages()
    {
        for (int i = 0; i < menus.Count; i++)
        {
            UiGroup page = menus[i];
            bool isCurrent = i == currentMenu;
            page.Alpha = Blend.Towards(page.Alpha, isCurrent ? 1 : 0, FadeRate * Time.UnscaledDelta);
            page.Node.Active = page.Interactable = page.BlocksPointer = isCurrent || page.Alpha > 0;
        }
    }

    private void AnimateLoadingCaption()
    {
        loadingLoopTimer += Time.UnscaledDelta * 10;
        if (loadingLoopTimer >= LoadingFrames.Length)
            loadingLoopTimer = 0;
        loadingText.Text = LoadingFrames[(int)loadingLoopTimer];
    }
}
