namespace Vornhald.Game;

// A double tap, or double click, selects a placed object or lets go of the selection.
public sealed partial class VornEditor
{
    private const float DoubleTapWindow = 0.3f;
    private const float PickingRange = 300;

    private int tapCount;

    private void ObjectInteraction()
    {
        if (editMode == EditMode.logic && NewTaps() is { Count: > 0 } taps)
            CountTaps(taps.Count, taps.Pixel);
        if (selectedObject.Exists())
            Steer(selectedObject);
        logicObjectTransformPanel.Active = selectedObject.Exists();
    }

    /// <summary>
    /// When the mouse or a finger has just gone down: how many taps that makes away from the controls, and where the first is.
    /// Every finger then on the screen counts, so two that land at once are a double tap.
    /// </summary>
    private (int Count, Vector2 Pixel) NewTaps()
    {
        bool fingerDown = false;
        for (int i = 0; i < Input.Touches.Count; i++)
            fingerDown |= Input.Touches[i].Phase == TouchPhase.Began;
        if (!fingerDown && !Input.Pressed(Key.MouseLeft))
            return default;

        if (Input.Touches.Count == 0)
            return Ui.IsPointerOverControl || Input.IsPointerCaptured ? default : (1, Input.Pointer);

        (int count, Vector2 first) = (0, default);
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            if (!Ui.IsTouchOverControl(Input.Touches[i]) && count++ == 0)
                first = Input.Touches[i].Position;
        }

        return (count, first);
    }

    private void CountTaps(int taps, Vector2 pixel)
    {
        if (tapCount == 0)
            After(DoubleTapWindow, ResetTapCount);
        tapCount += taps;
        if (tapCount < 2)
            return;

        if (!selectedObject.Exists() && ObjectAlong(cam.RayThrough(pixel)) is { } picked)
            ObjectSelect(picked, canCopy: true, canDelete: true);
        else
            ObjectDeselect();
    }

    private void ResetTapCount() => tapCount = 0;

    private SceneObject? ObjectAlong(Ray ray)
    {
        bool struck = Physics.Raycast(ray.Origin, ray.Direction, out Hit hit, PickingRange);
        if (struck && logicSpawnedObjects.Contains(hit.Node.Root))
            return hit.Node.Root;

        // Only a tree's trunk is solid, but its crown is what a player points at.
        float reach = struck ? hit.Distance : PickingRange;
        return logicSpawnedObjects
            .Where(placed => placed.Name.Contains("Tree") && PassesThrough(ray, reach, placed.Get<MapModel>().model.Node))
            .MinBy(tree => Vector3.Distance(tree.Position, ray.Origin));
    }

    /// <summary>Takes the model for the egg that fills its bounds.</summary>
    private static bool PassesThrough(Ray ray, float reach, SceneObject model)
    {
        Bounds bounds = model.Get<MeshRenderer>().Mesh.Bounds;
        float along = Math.Clamp(Vector3.Dot(model.PointToWorld(bounds.Center) - ray.Origin, ray.Direction), 0, reach);
        return ((model.PointToLocal(ray.At(along)) - bounds.Center) / bounds.Size).Length() < 0.5f;
    }
}
