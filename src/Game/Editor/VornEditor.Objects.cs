namespace Vornhald.Game;

// Placing, selecting, copying and deleting the map's objects.
public sealed partial class VornEditor
{
    private const float PlacingRange = 100;

    // Nothing collides with these in a match, but here they must be solid to be picked.
    private static readonly Dictionary<string, (Vector3 Center, Vector3 Size)> PickingBoxes = new()
    {
        ["Bush_A"] = (new(0, 1, 0), new(3, 2, 4)),
        ["Bush_B"] = (new(0, 1, 0), new(4, 4, 40)),
        ["Corpse_A"] = (new(0, 0, 0.25f), new(1, 0.5f, 1.8f)),
    };

    /// <summary>The catalogue, and the button that opens it.</summary>
    public SceneObject logicObjectPanel = null!, logicObjectButton = null!;

    /// <summary>A card's face has its name and its picture, as with the maps' cards.</summary>
    public Template logicObjectCardPrefab = null!;

    public SceneObject logicObjectCards = null!;
    public Button transformCopyButton = null!, transformDeleteButton = null!;

    /// <summary>A placed object, a flag or a spawn zone.</summary>
    public SceneObject? selectedObject;

    private UndoAction? poseWhenSelected;

    public MapObjects MapObjects => field ??= new MapObjects(Runtime);

    public List<SceneObject> logicSpawnedObjects => MapObjects.logicSpawnedObjects;

    public void ToggleObjectPanel()
    {
        TogglePanel(logicObjectPanel);
        if (logicObjectCards.Children.Count > 0)
            return;

        foreach (Texture picture in Resources.LoadAll<Texture>(MapObjectName.ThumbnailFolder))
            AddCard(logicObjectCardPrefab, logicObjectCards, picture.Name, picture, () => PlaceFromCatalogue(picture.Name));
    }

    public void ObjectSelect(SceneObject chosen, bool canCopy, bool canDelete)
    {
        ObjectDeselect();
        (selectedObject, poseWhenSelected) = (chosen, UndoAction.Of(UndoType.undoObjectTransform, chosen));
        (transformCopyButton.Interactable, transformDeleteButton.Interactable) = (canCopy, canDelete);
        ObjectOutline(chosen, on: true);
    }

    /// <summary>All that was done to the object while it was selected becomes one step to undo.</summary>
    public void ObjectDeselect()
    {
        if (selectedObject.Exists())
        {
            if (poseWhenSelected != UndoAction.Of(UndoType.undoObjectTransform, selectedObject))
                Remember(poseWhenSelected!);
            ObjectOutline(selectedObject, on: false);
        }

        (selectedObject, transformCommand) = (null, Vector3.Zero);
    }

    public void ObjectDuplicate()
    {
        if (!selectedObject.Exists())
            return;

        SceneObject original = selectedObject;
        Vector3 angles = original.Name.Contains("Tree") ? original.Euler with { Y = Random.Range(-180f, 180f) } : original.Euler;
        RememberSpawn(SpawnObject(original.Name, original.Position, angles, original.LocalScale, duplicate: true));
    }

    public void ObjectDelete()
    {
        if (!selectedObject.Exists())
            return;

        // What was done to it while selected goes with it: undo brings it back as it was last seen.
        SceneObject doomed = selectedObject;
        (selectedObject, transformCommand) = (null, Vector3.Zero);
        Remember(UndoAction.Of(UndoType.undoObjectDelete, doomed));
        Remove(doomed);
    }

    private static void ObjectOutline(SceneObject subject, bool on)
    {
        if (on)
            subject.Add(new Outline { Color = Color.Cyan.WithAlpha(0.5f) });
        else
            subject.Get<Outline>().Remove();
    }

    private static Button AddCard(Template template, SceneObject list, string name, Texture? picture, Action click)
    {
        SceneObject card = list.Add(template.Build());
        ButtonFace face = card.Get<ButtonFace>();
        card.Name = face.caption!.Text = name;
        if (picture is not null)
            (face.picture!.Texture, face.picture.Color) = (picture, Color.White);
        card.Get<Button>().Clicked += click;
        return card.Get<Button>();
    }

    private void PlaceFromCatalogue(string template)
    {
        AimsWithinReach(out Vector3 target);
        RememberSpawn(SpawnObject(template, target, Vector3.Zero, Vector3.One));
        ToggleObjectPanel();
    }

    /// <summary>False when a new object would hang in the air.</summary>
    private bool AimsWithinReach(out Vector3 target)
    {
        bool found = Physics.Raycast(cam.Node.Position, cam.Node.Forward, out Hit hit, PlacingRange);
        target = found ? hit.Point : cam.Node.Position + cam.Node.Forward * PlacingRange;
        return found;
    }

    private SceneObject? SpawnObject(string name, Vector3 pos, Vector3 rot, Vector3 scale, bool duplicate = false)
    {
        if (!MapObjectName.TryParse(name, out MapObjectName parsed))
            return null;

        // The forest tool's own word for its tree.
        bool forest = parsed.Template == ForestWord;
        if (forest)
        {
            parsed = parsed with { Template = ForestTree };
            name = parsed.ToString();
        }

        if (MapObjects.SpawnObject(name, pos, rot, scale, duplicate) is not { } placed)
            return null;
        if (forest)
            forestCache.Add(placed);

        NeedCollider(placed, parsed.Template);
        if (parsed.Template == ForestTree)
            placed.Get<MapModel>().model.Remote = remoteForestTree;
        return placed;
    }

    private static void NeedCollider(SceneObject placed, string template)
    {
        if (PickingBoxes.TryGetValue(template, out var box))
            placed.Add(new BoxCollider { Center = box.Center, Size = box.Size });
    }

    private void Remove(SceneObject placed)
    {
        logicSpawnedObjects.Remove(placed);
        placed.Destroy();
    }
}
