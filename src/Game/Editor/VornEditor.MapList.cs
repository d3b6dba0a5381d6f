namespace Vornhald.Game;

// The map panel: a card for each map folder, and the name of a new one.
public sealed partial class VornEditor
{
    /// <summary>The chosen map; empty for none.</summary>
    public string mapName = "";

    public SceneObject exitPanel = null!;

    /// <summary>A card's third child is the mark of the chosen one.</summary>
    public Template mapListCard = null!;

    public SceneObject mapListCards = null!;

    /// <summary>Those that need a chosen map.</summary>
    public Button[] mapListButtons = null!;

    public TextField mapNameInput = null!;

    private readonly List<Button> mapListCache = [];

    private SceneObject NamePanel => mapNameInput.Node.Parent!;

    /// <summary>The new-map card.</summary>
    public void ToggleNamePanel()
    {
        (NamePanel.Active, mapName) = (!NamePanel.Active, "");
        mapNameInput.Focus();
    }

    private void BindMapPanel() => mapNameInput.EditEnded += name => mapNameInput.Text = MapFolder.SafeName(name);

    private void GetMapList()
    {
        mapListCache.ForEach(card => card.Node.Destroy());
        mapListCache.Clear();
        foreach (MapFolder map in MapFolder.List(Runtime.Data))
        {
            Button card = AddCard(mapListCard, mapListCards, map.Name, map.ReadThumbnail(), () => Choose(map.Name));
            card.Node.SiblingIndex = 0;
            mapListCache.Add(card);
        }
    }

    private void Choose(string name) => (mapName, NamePanel.Active) = (name == mapName ? "" : name, false);

    private void CheckMapList()
    {
        if (!exitPanel.Active)
            return;

        float pulse = Blend.PingPong((float)Time.Now * 1.5f, 1) + 0.5f;
        foreach (Button card in mapListCache)
        {
            bool chosen = card.Node.Get<ButtonFace>().mark!.Active = card.Node.Name == mapName;
            card.NormalColor = card.HighlightedColor = chosen ? Color.White * pulse : Color.Grey;
        }

        foreach (Button button in mapListButtons)
            button.Interactable = mapName.Length > 0;
    }
}
