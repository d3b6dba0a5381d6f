namespace Vornhald.Game;

/// <summary>
/// A change to a map folder that no reader sees half made, even when the game is killed part way through it. The new
/// folder is filled beside the root of the maps, marked whole with one rename, and then swapped in for the old one.
/// <see cref="Recover"/> finishes a swap that was marked whole and throws away one that was not.
/// </summary>
/// <remarks>
/// Each map has a place of its own under "editor.swap": "new.part" while it is being filled, "new" once it is whole,
/// "old" while the old folder is out, and "gone" for a folder being deleted. A change and a recovery hold the data folder's
/// lock, so that a second copy of the game on the same folder neither throws away a draft nor starts a change of its own.
/// </remarks>
public sealed class MapSwap : IDisposable
{
    private const string Partial = "new.part", Whole = "new", Old = "old", Gone = "gone";

    private readonly DataFolder data;
    private readonly string place;
    private readonly MapFolder target;
    private bool done;

    private MapSwap(DataFolder data, MapFolder target)
    {
        (this.data, this.target, place) = (data, target, Path.Combine(Root(data), target.Name));
        Claim(data, place, target.Name);
    }

    /// <summary>For tests that stop the game between two steps: called before each step with its name.</summary>
    internal static Action<string>? Stepping { get; set; }

    /// <summary>Where the new files go. It is read like the folder once whole.</summary>
    public MapFolder Draft => MapFolder.At(place, Partial);

    public static string Root(DataFolder data) => data.PathOf("editor.swap");

    /// <summary>Marks a place as being changed by this runtime, or says who is changing it already.</summary>
    internal static void Claim(DataFolder data, string place, string map)
    {
        switch (data.Claim(place))
        {
            case ClaimResult.BusyHere:
                throw new IOException($"{map} is being changed already.");
            case ClaimResult.BusyElsewhere:
                throw new IOException($"Another copy of the game is changing the maps in {data.Root}. Try again once it has finished.");
        }
    }

    /// <summary>Starts a change with a draft that holds a copy of what the folder holds now, or nothing.</summary>
    public static MapSwap Begin(DataFolder data, MapFolder target, bool copyFiles)
    {
        Recover(data);
        var swap = new MapSwap(data, target);
        try
        {
            // What a recovery could not finish may hold the only copy of the map, so it is left as it is.
            if (Directory.Exists(swap.place))
            {
                swap.done = true;
                throw new IOException($"An earlier change to {target.Name} could not be finished: {swap.place} is in the way.");
            }

            Directory.CreateDirectory(swap.Draft.Location);
            if (copyFiles && target.Exists)
                Copy(target.Location, swap.Draft.Location);
            return swap;
        }
        catch
        {
            swap.Dispose();
            throw;
        }
    }

    /// <summary>Takes a folder away at once: a kill while its files are being deleted leaves no part of it in the list.</summary>
    public static void Delete(DataFolder data, MapFolder target)
    {
        Recover(data);
        using var swap = new MapSwap(data, target);
        if (!target.Exists)
            return;
        Directory.CreateDirectory(swap.place);
        Step("take out the folder");
        Directory.Move(target.Location, Path.Combine(swap.place, Gone));
        swap.Clear();
    }

    /// <summary>
    /// Finishes or undoes every swap that a kill cut short. Cheap while there is none. One that fails again is left for the
    /// next time; meanwhile its map is wholly old, wholly new or not listed.
    /// </summary>
    public static void Recover(DataFolder data)
    {
        var root = new DirectoryInfo(Root(data));
        if (!root.Exists)
            return;

        // While another copy of the game changes a map, what lies here may be its work in progress.
        try
        {
            if (data.Claim(root.FullName) != ClaimResult.Taken)
                return;
        }
        catch (Exception fault) when (DataFolder.IsDiskFault(fault))
        {
            return;
        }

        try
        {
            foreach (DirectoryInfo place in root.EnumerateDirectories())
            {
                if (data.IsClaimed(place.FullName) || !MapFolder.IsValidName(place.Name))
                    continue;
                try
                {
                    new MapSwap(data, MapFolder.At(MapFolder.Root(data), place.Name)).Finish();
                }
                catch (Exception fault) when (DataFolder.IsDiskFault(fault))
                {
                }
            }

            RemoveIfEmpty(root.FullName);
        }
        catch (Exception fault) when (DataFolder.IsDiskFault(fault))
        {
        }
        finally
        {
            data.Release(root.FullName);
        }
    }

    /// <summary>Swaps the draft in. From the first rename on, the change is made even if the game dies.</summary>
    public void Commit()
    {
        Step("mark the draft whole");
        Directory.Move(Draft.Location, Path.Combine(place, Whole));
        Finish();
    }

    /// <summary>Throws the draft away unless it was swapped in.</summary>
    public void Dispose()
    {
        try
        {
            if (!done && Directory.Exists(Draft.Location))
                Directory.Delete(place, recursive: true);
        }
        finally
        {
            data.Release(place);
        }
    }

    private static void Step(string name) => Stepping?.Invoke(name);

    private static void Copy(string from, string to)
    {
        foreach (string folder in Directory.EnumerateDirectories(from))
            Copy(folder, Directory.CreateDirectory(Path.Combine(to, Path.GetFileName(folder))).FullName);
        foreach (string file in Directory.EnumerateFiles(from))
        {
            Step("copy " + Path.GetFileName(file));
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    // Each step looks at what the disk holds, so that it may go on from wherever a kill stopped an earlier one.
    private void Finish()
    {
        try
        {
            string whole = Path.Combine(place, Whole), old = Path.Combine(place, Old);
            if (Directory.Exists(whole))
            {
                if (target.Exists)
                {
                    if (Directory.Exists(old))
                        Directory.Delete(old, recursive: true);
                    Step("take out the old folder");
                    Directory.Move(target.Location, old);
                }

                Step("put in the new folder");
                Directory.CreateDirectory(Path.GetDirectoryName(target.Location)!);
                Directory.Move(whole, target.Location);
            }
            else if (Directory.Exists(old) && !target.Exists)
            {
                Directory.Move(old, target.Location);
            }

            Clear();
        }
        finally
        {
            Dispose();
        }
    }

    private void Clear()
    {
        done = true;
        Step("clear up");
        Directory.Delete(place, recursive: true);
        Step("clear away the places");
        RemoveIfEmpty(Path.GetDirectoryName(place)!);
    }

    // Nothing of a finished change is left beside the maps.
    private static void RemoveIfEmpty(string root)
    {
        if (Directory.Exists(root) && !Directory.EnumerateFileSystemEntries(root).Any())
            Directory.Delete(root);
    }
}
