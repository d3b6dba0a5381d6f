/*
 * Runs each map operation as a coroutine that spreads its work over frames. The public methods
 * hand MapTool a verb for messages, a map name and the operation; it opens the folder, waits on
 * Ask where there is a question, then advances the operation step by step through TryAdvance. The
 * answer travels through mapConfirm, which Ask clears and then polls until something sets it.
 */
namespace Vornhald.Game;

// What creating, saving, loading and deleting have in common: asking first, being busy, and owning up to a failure.
public sealed partial class VornEditor
{
    public SceneObject mapConfirmPanel = null!, mapErrorPanel = null!;
    public Label mapConfirmTitle = null!, mapErrorTitle = null!, mapErrorReason = null!;

    /// <summary>The answer to the open question, once there is one.</summary>
    public bool? mapConfirm;

    /// <summary>
    /// Asks no question, and an empty name starts no operation.
    /// </summary>
    public void CreateMap()
    {
        string name = mapNameInput.Text;
        if (name.Length == 0)
            ToggleExit();
        else
            Run(MapTool("create", name, Create));
    }

    public void SaveMap() => Run(MapTool("save", mapName, Save, question: "Override"));

    public void LoadMap() => Run(MapTool("load", mapName, Load, question: "Load"));

    public void DeleteMap() => Run(MapTool("delete", mapName, Delete, question: "Delete"));

    private IEnumerator<Wait> MapTool(
        string verb, string name, Func<MapFolder, IEnumerable<Wait>> operation, string? question = null)
    {
        if (IsBusy)
            yield break;
        if (!MapFolder.TryOpen(Runtime.Data, name, out MapFolder? folder))
        {
            ShowFailure(verb, $"\"{name}\" cannot be the name of a map. Use some letters or digits.");
            yield break;
        }

        if (question is not null)
        {
            yield return Wait.For(Run(Ask($"{question} <color=yellow>{name}</color> map?")));
            // Only true goes on; nothing has been changed yet.
            if (mapConfirm != true)
                yield break;
        }

        ToggleExit();
        Loading("Loading..");
        // The finally clears the loading text however the steps end, even on an exception that
        // TryAdvance lets through.
        try
        {
            using IEnumerator<Wait> steps = Finished(operation(folder)).GetEnumerator();
            while (TryAdvance(steps, verb))
                yield return steps.Current;
            // Reached after a disk fault too, since TryAdvance then returns false just as it does
            // at the end.
            GetMapList();
        }
        finally
        {
            Loading("");
        }
    }

    /// <summary>
    /// Without the reset to null, a true left from the last question would answer this one at once.
    /// </summary>
    private IEnumerator<Wait> Ask(string question)
    {
        (mapConfirm, mapConfirmTitle.Text, mapConfirmPanel.Active) = (null, question, true);
        while (mapConfirm is null)
            yield return Wait.Frame;
        mapConfirmPanel.Active = false;
    }

    // Only an operation that got to its end costs the undo stack.
    private IEnumerable<Wait> Finished(IEnumerable<Wait> operation)
    {
        foreach (Wait wait in operation)
            yield return wait;
        // A fault in the operation leaves the loop above by exception and so skips this.
        undoList.Clear();
        yield return Wait.Frame;
    }

    /// <summary>
    /// Stands apart from MapTool because C# forbids yield return inside a try that has a catch.
    /// </summary>
    private bool TryAdvance(IEnumerator<Wait> steps, string verb)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception fault) when (DataFolder.IsDiskFault(fault))
        {
            ShowFailure(verb, fault.Message);
            return false;
        }
    }

    private void ShowFailure(string verb, string reason)
    {
        (mapErrorTitle.Text, mapErrorReason.Text, mapErrorPanel.Active) = ($"Could not {verb} the map", reason, true);
        Log.Warning($"[VornEditor] {mapErrorTitle.Text}: {reason}");
    }
}
