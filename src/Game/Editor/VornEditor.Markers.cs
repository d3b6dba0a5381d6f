namespace Vornhald.Game;

// The flags and spawn zones have no shape in the editor: they are seen, and picked, by their markers.
public sealed partial class VornEditor
{
    // A direction bar's place among its marker's children, which decides what it is drawn over and under.
    private const int FlagBar = 2, ZoneBar = 1;

    public SceneObject[] flags = null!;
    public Template flagsPrefab = null!;
    public SceneObject flagsUIParent = null!;
    public readonly List<FlagUI> flagsUI = [];

    /// <summary>Red's zone, then Blue's.</summary>
    public SceneObject[] spawnPoints = null!;

    /// <summary>In the order of the zones. The caption of each one's face is the zone's name.</summary>
    public UiRect[] spawnPointsUI = null!;

    /// <summary>One for each lane of the selected zone.</summary>
    public UiRect[] spawnPointsIndividual = null!;

    private readonly List<Vector3> flagsDefaultPos = [], flagsDefaultRot = [];

    /// <summary>The direction bars, in the order of their markers.</summary>
    private readonly List<SceneObject> flagBars = [], zoneBars = [];

    private void CreateMarkers()
    {
        foreach (SceneObject flag in flags)
        {
            FlagUI marker = FlagUI.Create(flagsPrefab, flagsUIParent, "flags_Butt_", flag.Name);
            flagBars.Add(Equip(marker.Node, flag, "indicator_" + flag.Name, FlagBar));
            flagsUI.Add(marker);
            flagsDefaultPos.Add(flag.Position);
            flagsDefaultRot.Add(flag.Euler);
        }

        foreach ((UiRect marker, SceneObject zone) in spawnPointsUI.Zip(spawnPoints))
            zoneBars.Add(Equip(marker.Node, zone, "_indicator_", ZoneBar));
    }

    private SceneObject Equip(SceneObject marker, SceneObject subject, string barName, int barIndex)
    {
        marker.Get<Button>().Clicked += () => ObjectSelect(subject, canCopy: false, canDelete: false);
        SceneObject bar = marker.Add(new SceneObject(barName)
        {
            Components =
            [
                new UiRect { Size = new Vector2(50, 7), Pivot = new Vector2(0, 0.5f) },
                new Picture { Color = Color.Yellow },
            ],
        });
        bar.SiblingIndex = barIndex;
        return bar;
    }

    private void ResetFlags()
    {
        for (int i = 0; i < flags.Length; i++)
            (flags[i].Position, flags[i].Euler) = (flagsDefaultPos[i], flagsDefaultRot[i]);
    }

    private void UpdateMarkers()
    {
        float scale = editMode == EditMode.logic ? Markers.Scale(Display) : 0;
        for (int i = 0; i < flags.Length; i++)
        {
            Follow(flagsUI[i]._rect, flags[i], flagBars[i], scale / 2);
            flagsUI[i].mainCol.Color = flags[i] == selectedObject ? Color.Cyan : Color.Grey;
        }

        for (int i = 0; i < spawnPoints.Length; i++)
        {
            Follow(spawnPointsUI[i], spawnPoints[i], zoneBars[i], scale / 2);
            spawnPointsUI[i].Node.Get<ButtonFace>().caption!.Color = spawnPoints[i] == selectedObject ? Color.Cyan : Color.White;
        }

        SceneObject? zone = Array.IndexOf(spawnPoints, selectedObject) >= 0 ? selectedObject : null;
        for (int i = 0; i < spawnPointsIndividual.Length; i++)
        {
            Vector3 lane = zone is null ? default : SpawnLanes.PositionOf(SpawnLanes.Outermost - i, zone);
            Pin(spawnPointsIndividual[i], lane, zone is null ? 0 : scale);
        }
    }

    // The bar points up the screen when its subject faces the way that the camera does.
    private void Follow(UiRect marker, SceneObject subject, SceneObject bar, float scale)
    {
        Pin(marker, subject.Position, scale);
        Quaternion undone = subject.Rotation with { X = -subject.Rotation.X, W = -subject.Rotation.W };
        bar.LocalEuler = new Vector3(0, 0, (undone * cam.Node.Rotation).ToEuler().Y + 90);
    }

    private void Pin(UiRect marker, Vector3 point, float scale)
    {
        marker.AnchoredPosition = scale > 0 ? Markers.ScreenPoint(cam, point).XY : Vector2.Zero;
        marker.Node.LocalScale = new Vector3(scale);
    }
}
