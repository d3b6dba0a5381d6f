namespace Vornhald.Game;

public sealed partial class VornEditor
{
    private const int UndoDepth = 15;

    /// <summary>The newest is last.</summary>
    public readonly List<UndoAction> undoList = [];

    public Button undoButton = null!;

    public enum UndoType
    {
        undoObjectTransform,
        undoObjectSpawn,
        undoObjectDelete,
        undoPaint,
        undoSculpt,
    }

    /// <summary>With something selected, this only lets go of it.</summary>
    public void UndoMe()
    {
        if (selectedObject.Exists())
        {
            ObjectDeselect();
        }
        else if (undoList is [.., var newest])
        {
            undoList.RemoveAt(undoList.Count - 1);
            Undo(newest);
        }
    }

    private void Remember(UndoAction action)
    {
        undoList.Add(action);
        if (undoList.Count > UndoDepth)
            undoList.RemoveAt(0);
    }

    private void RememberSpawn(SceneObject? placed)
    {
        if (placed is not null)
            Remember(UndoAction.Of(UndoType.undoObjectSpawn, placed));
    }

    // Only placed objects are looked up, so a moved flag or zone is not taken back: its step is used up.
    private void Undo(UndoAction action)
    {
        SceneObject? subject = logicSpawnedObjects.LastOrDefault(each => each.Name == action.undoObjId);
        switch (action.undoType)
        {
            case UndoType.undoObjectTransform when subject is not null:
                (subject.Position, subject.Euler, subject.LocalScale) = (action.undoObjPos, action.undoObjRot, action.undoObjScale);
                break;
            case UndoType.undoObjectSpawn when subject is not null:
                Remove(subject);
                break;
            case UndoType.undoObjectDelete:
                // Like any placement, so the next undo takes it away again.
                RememberSpawn(SpawnObject(action.undoObjId, action.undoObjPos, action.undoObjRot, action.undoObjScale));
                break;
            case UndoType.undoSculpt:
                terrainHeightMap.CopyFrom(action.undoLastSculpt!);
                editedHeightMap = true;
                Terrain.ReadHeights(terrainHeightMap);
                UpdateMesh();
                break;
            case UndoType.undoPaint:
                terrainColorMap.CopyFrom(action.undoLastPaint!);
                editedColorMap = true;
                GetGrass();
                break;
        }
    }

    /// <summary>How things stood before one edit. Objects go by name, since one that is brought back is a new object.</summary>
    public sealed record UndoAction(UndoType undoType)
    {
        public string undoObjId = "";
        public Vector3 undoObjPos, undoObjRot, undoObjScale;

        public Texture? undoLastPaint, undoLastSculpt;

        public static UndoAction Of(UndoType type, SceneObject subject) => new(type)
        {
            undoObjId = subject.Name,
            undoObjPos = subject.Position,
            undoObjRot = subject.Euler,
            undoObjScale = subject.LocalScale,
        };
    }
}
