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

    private void Undo(UndoAction action)
    {
        SceneObject? subject = flags.Concat(spawnPoints).Concat(logicSpawnedObjects)
            .LastOrDefault(each => each.Name == action.undoObjId);
        switch (action.undoType)
        {
            case UndoType.undoObjectTransform when subject is not null:
                (subject.Position, subject.Euler, subject.LocalScale) = (action.undoObjPos, action.undoObjRot, action.undoObjScale);
                break;
            case UndoType.undoObjectSpawn when subject is not null:
                Remove(subject);
                break;
            case UndoType.undoObjectDelete:
                BringBack(action);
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

    private void BringBack(UndoAction deleted)
    {
        SceneObject placed = SpawnObject(deleted.undoObjId, deleted.undoObjPos, deleted.undoObjRot, deleted.undoObjScale)!;
        logicSpawnedObjects.Remove(placed);
        logicSpawnedObjects.Insert(Math.Min(deleted.undoObjIndex, logicSpawnedObjects.Count), placed);
    }

    /// <summary>How things stood before one edit. Objects go by name, since one that is brought back is a new object.</summary>
    public sealed record UndoAction(UndoType undoType)
    {
        public string undoObjId = "";
        public Vector3 undoObjPos, undoObjRot, undoObjScale;

        /// <summary>A deleted object's place among the others, and so in the map's text.</summary>
        public int undoObjIndex;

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
