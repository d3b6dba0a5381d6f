/*
 * Drives the map editor for the tests by pressing its controls and reading its state back. The
 * constructor goes from the main menu into the editor, and the other methods combine clicks, keys
 * and strokes into whole tasks. Methods that press a toggle or open a panel look at the editor's
 * state first, so they can be called from several starting points. Operations on maps run frames
 * until the editor is no longer busy. Disposing of it disposes of the battle that runs the peers.
 */
namespace Vornhald.Game.Tests;

/// <summary>Somebody who has opened the map editor from the menu, and works it through real input.</summary>
public sealed class MapMaker : IDisposable
{
    public MapMaker(DeviceProfile profile = DeviceProfile.Desktop)
    {
        Player = Battle.Launch(peer => peer.Preferences.Set(PreferenceKeys.AcceptTerms, "true"), profile);
        Battle.Run(1);
        Hand.Click("Map editor");
        Battle.Lan.RunUntil(() => Peer.Scene.Name == SceneNames.Editor);
        // Found once, for the scene just loaded. After leaving the editor this reference no longer
        // stands for a live scene.
        Editor = Peer.Scene.Find<VornEditor>()!;
    }

    public Battle Battle { get; } = new();

    public Player Player { get; }

    public VornEditor Editor { get; }

    public Hand Hand => Player.Hand;

    public Peer Peer => Player.Peer;

    public Vector2 Middle => Peer.Runtime.Display.Size / 2;

    /// <summary>
    /// A map need not exist for this to succeed: a deleted or new name gives a folder whose Exists
    /// is false. Only a name that TryOpen refuses throws.
    /// </summary>
    public MapFolder Folder(string name) =>
        MapFolder.TryOpen(Peer.Runtime.Data, name, out MapFolder? folder) ? folder : throw new IOException();

    public void Create(string name, Action? eachFrame = null)
    {
        OpenMaps();
        // The name field can already be open, and then "New map" is skipped.
        if (!Editor.mapNameInput.IsLive)
            Hand.Click("New map");
        Hand.Fill("Map name", name);
        Hand.Click("Create");
        AwaitTheEnd(eachFrame);
    }

    /// <summary>Chooses a map, presses "Load", "Save" or "Delete", agrees, and waits for the end.</summary>
    public void Do(string operation, string map, Action? eachFrame = null)
    {
        OpenMaps();
        if (Editor.mapName != map)
            Hand.Click(map);
        Hand.Click(operation);
        Hand.Click("Yes");
        AwaitTheEnd(eachFrame);
    }

    public void Use(VornEditor.EditMode mode)
    {
        // The button of the active mode is also the one that leaves it, as FlyIn uses it, so it
        // must not be pressed when the mode is already on.
        if (Editor.editMode != mode)
            Hand.Click("Mode_" + mode);
    }

    /// <summary>A short stroke across the middle of the view.</summary>
    public void Stroke(VornEditor.EditMode mode)
    {
        Use(mode);
        Hand.Drag(Middle - new Vector2(24, 0), Middle + new Vector2(24, 0));
    }

    /// <summary>Flies from the overview until the middle of the map is within reach.</summary>
    public void FlyIn()
    {
        if (Editor.editMode is VornEditor.EditMode.sculpt or VornEditor.EditMode.paint)
            Hand.Click("Mode_" + Editor.editMode);
        Peer.Input.Press(Key.W);
        Battle.Lan.RunUntil(() => Editor.cam.Node.Position.Y < 65);
        Peer.Input.Release(Key.W);
        // Gives the camera half a second to settle after the key is released, so later screen
        // positions hold.
        Battle.Run(0.5f);
    }

    public SceneObject Place(string template)
    {
        Use(VornEditor.EditMode.logic);
        Hand.Click("Add object");
        Hand.Click(template);
        // A new object is appended to the list, so the last entry is the one just placed.
        return Editor.logicSpawnedObjects[^1];
    }

    public void DoubleClick(Vector2 pixel)
    {
        Hand.ClickAt(pixel);
        Hand.ClickAt(pixel);
        Battle.Run(0.4f);
    }

    public void Select(SceneObject placed)
    {
        // Aims one unit above the object's position, to hit its body and not the ground at its
        // foot. The object must be in view.
        DoubleClick(Editor.cam.WorldToScreen(placed.Position + Vector3.Up).XY);
        Assert.Same(placed, Editor.selectedObject);
    }

    public void PlantForest(int density)
    {
        Use(VornEditor.EditMode.logic);
        Hand.Click("Land");
        Hand.Slide("Forest", density);
        Hand.Click("Close");
    }

    /// <summary>As a shot or a soldier would find it.</summary>
    public float GroundAt(float x, float z)
    {
        // The ray starts at height 500 and reports what it meets first, so an object standing at
        // this point would be measured in place of the terrain.
        Assert.True(Peer.Runtime.Physics.Raycast(new Vector3(x, 500, z), Vector3.Down, out Hit ground));
        return ground.Point.Y;
    }

    public void Dispose() => Battle.Dispose();

    /// <summary>
    /// The callback runs before the check, so it is also called once when the editor is no longer
    /// busy. An operation that is refused at once ends here without delay.
    /// </summary>
    private void AwaitTheEnd(Action? eachFrame) => Battle.Lan.RunUntil(() =>
    {
        eachFrame?.Invoke();
        return !Editor.IsBusy;
    });

    private void OpenMaps()
    {
        if (!Editor.exitPanel.Active)
            Hand.Click("Maps");
    }
}
