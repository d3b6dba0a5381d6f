/*
 * Draws the loadout page from the stored loadout of the current class and writes the player's
 * picks back. BuildLoadoutLists has to run before UpdateClassLoadout, because it fills
 * weaponProps, which the update indexes. A click on an entry calls Choose, which stores the value
 * and runs the update again, so the slots, the preview and the lists follow the store. Weapon
 * entries are built once and shown or hidden by class, while sight and magnification entries are
 * destroyed and built anew.
 */
namespace Vornhald.Game;

// The loadout page's slots, the lists that open from them, and the weapon in the soldier's hands.
public sealed partial class MenuControl
{
    /// <summary>
    /// Positions in both loadOutList and loadOutImage, which must keep the same order.
    /// </summary>
    private const int PrimarySlot = 0, SidearmSlot = 1;
    /// <summary>
    /// Positions in both modifyList and modifyImage.
    /// </summary>
    private const int OpticSlot = 0, MagnificationSlot = 1, SightSlot = 2;

    /// <summary>Each is named after its class, and the mark on its face shows on the chosen one.</summary>
    public IReadOnlyList<SceneObject> classSelectionButts = null!;

    /// <summary>A button whose face has a picture and a caption.</summary>
    public Template loadoutEntry = null!;

    /// <summary>Primaries, then sidearms.</summary>
    public IReadOnlyList<SceneObject> loadOutList = null!;

    /// <summary>Optics, magnifications, then sights.</summary>
    public IReadOnlyList<SceneObject> modifyList = null!;

    /// <summary>What is chosen from each list. Each is on a button whose face also has the caption.</summary>
    public IReadOnlyList<Picture> loadOutImage = null!, modifyImage = null!;

    /// <summary>Gives way to an open weapon list.</summary>
    public SceneObject modifyLoadout = null!;
    public SceneObject gunHolder = null!;

    /// <summary>By weapon id.</summary>
    public readonly List<Weapon> weaponProps = [];

    /// <summary>
    /// Holds primaries only, so sidearm entries are not filtered by class.
    /// </summary>
    private readonly List<(Weapon Weapon, Button Entry)> weaponSelectCache = [];
    private readonly List<Button> weaponMagnificationCache = [], weaponScopeCache = [];

    /// <summary>
    /// The modify panel hides while a weapon list is open, and returns when a second click on the
    /// same slot closes that list.
    /// </summary>
    public void SelectLoadOut(int index) => modifyLoadout.Active = !ToggleList(loadOutList, index);

    public void SelectModify(int index) => ToggleList(modifyList, index);

    public void UpdateClassLoadout()
    {
        // Without its weapons, a loadout leaves the page as it was.
        ClassLoadout loadout = ClassLoadout.Stored(Preferences, currentClass);
        // Both ids are used below as indexes into weaponVector and weaponProps.
        if (!loadout.TryGetWeapons(gamelib.WeaponCount, out int primary, out int sidearm))
            return;
        bool scoped = loadout[ClassLoadout.Sight] == ClassLoadout.Scope;

        Classes.Highlight(classSelectionButts, currentClass);
        foreach (SceneObject button in classSelectionButts)
            button.Get<ButtonFace>().mark!.Active = button.Name == currentClass;

        ShowSlot(loadOutImage[PrimarySlot], gamelib.weaponVector[primary], weaponProps[primary].model);
        ShowSlot(loadOutImage[SidearmSlot], gamelib.weaponVector[sidearm], weaponProps[sidearm].model);
        foreach (Weapon prop in weaponProps)
            prop.Node.Active = prop.id == primary;
        // A weapon without a scope object has null here and is passed over.
        weaponProps[primary].scopeObject?.Active = scoped;
        foreach ((Weapon weapon, Button entry) in weaponSelectCache)
            entry.Node.Active = weapon.allowedClass.Contains(currentClass, StringComparison.Ordinal);

        ListSights(loadout[ClassLoadout.Sight], takesScope: weaponProps[primary].scopeObject is not null);
        // Changing the sight can move the stored magnification into the new range: a stored 2
        // becomes 5 when a scope goes on, and a stored 10 becomes 2 when it comes off.
        ListMagnifications(scoped ? ScopeMagnifications : PlainMagnifications);
    }

    /// <summary>Closes the other lists, and returns whether this one is open now.</summary>
    private static bool ToggleList(IReadOnlyList<SceneObject> lists, int index)
    {
        // The chosen list flips and the others close. With list 0 open, index 1 closes it and
        // opens list 1, and index 1 again leaves them all closed.
        for (int i = 0; i < lists.Count; i++)
            lists[i].Active = i == index && !lists[i].Active;
        return lists[index].Active;
    }

    /// <summary>
    /// The caption belongs to the face on the picture's parent, so the picture must sit directly
    /// under its button. Both the slots and the list entries are built that way.
    /// </summary>
    private static void ShowSlot(Picture picture, Texture texture, string caption) =>
        (picture.Texture, picture.Node.Parent!.Get<ButtonFace>().caption!.Text) = (texture, caption);

    /// <summary>
    /// Previews join weaponProps in the order of weaponsProp but are looked up by weapon id, so the
    /// template at position 3 must carry id 3.
    /// </summary>
    private void BuildLoadoutLists()
    {
        foreach (Template template in gamelib.weaponsProp)
        {
            Weapon weapon = AddPreview(template);
            (int slot, string key) = weapon.IsPrimary ? (PrimarySlot, ClassLoadout.Primary) : (SidearmSlot, ClassLoadout.Sidearm);
            Button entry = AddEntry(loadOutList[slot], gamelib.weaponVector[weapon.id], weapon.model);
            entry.Node.Name += $"_{weapon.id}";
            entry.Clicked += () => Choose(key, weapon.id.ToText());
            if (weapon.IsPrimary)
                weaponSelectCache.Add((weapon, entry));
        }

        // Optics are only on display: their entries cannot be clicked and store nothing.
        foreach (Texture optic in gamelib.weaponVectorOptic)
            AddEntry(modifyList[OpticSlot], optic, optic.Name).Interactable = false;
    }

    private Weapon AddPreview(Template template)
    {
        // The prop starts hidden, and UpdateClassLoadout later shows the one whose id is the
        // chosen primary.
        SceneObject prop = template.Build();
        Weapon weapon = prop.Get<Weapon>();
        (prop.Active, prop.Layer) = (false, Layers.RemotePlayer);
        weapon.PoseProp(running: true, prone: false);
        gunHolder.Add(prop);
        weaponProps.Add(weapon);
        return weapon;
    }

    private void ListSights(string? chosen, bool takesScope)
    {
        Clear(weaponScopeCache);
        // A weapon that takes no scope is not offered the sights with the scope's name in theirs.
        foreach (Texture sight in gamelib.weaponVectorSight.Where(sight => takesScope || !sight.Name.Contains(ClassLoadout.Scope)))
        {
            weaponScopeCache.Add(AddEntry(modifyList[SightSlot], sight, sight.Name));
            // Choose updates the page, which empties this list, so a click destroys the very entry
            // that was clicked.
            weaponScopeCache[^1].Clicked += () => Choose(ClassLoadout.Sight, sight.Name);
        }

        // A missing or unknown sight is shown as the first one, without changing the store. The
        // list of sights must not be empty.
        Texture shown = gamelib.weaponVectorSight.FirstOrDefault(sight => sight.Name == chosen) ?? gamelib.weaponVectorSight[0];
        ShowSlot(modifyImage[SightSlot], shown, shown.Name);
    }

    private void ListMagnifications(float[] choices)
    {
        Clear(weaponMagnificationCache);
        // Has to come before the slot's caption is drawn below, which reads the magnification back
        // from the store and should show the clamped value.
        KeepMagnificationWithin(choices);
        Texture icon = gamelib.weaponVectorMagnification;
        foreach (float zoom in choices)
        {
            // The caption always has two decimals, so 5 reads as 5.00x, while the click stores the
            // number in its default form.
            weaponMagnificationCache.Add(AddEntry(modifyList[MagnificationSlot], icon, $"{zoom.ToText("0.00")}x Magnification"));
            weaponMagnificationCache[^1].Clicked += () => Choose(ClassLoadout.Magnification, zoom.ToText());
        }

        ShowSlot(modifyImage[MagnificationSlot], icon, $"{ClassGet(currentClass, ClassLoadout.Magnification)}x MAGNIFICATION");
    }

    private Button AddEntry(SceneObject list, Texture picture, string caption)
    {
        SceneObject entry = list.Add(loadoutEntry.Build());
        ShowSlot(entry.Get<ButtonFace>().picture!, picture, caption);
        return entry.Get<Button>();
    }
}
