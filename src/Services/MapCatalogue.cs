using System.Globalization;
using System.Text;

namespace Vornhald.Services;

/// <summary>
/// The map folders that the operator has put under <see cref="Root"/>, which may change at any time. Each gets an id when
/// it is first seen. The id is never given to another, since players' own folders are named after it.
/// </summary>
internal sealed class MapCatalogue
{
    private readonly Lock gate = new();
    private readonly string file;
    private readonly ILogger log;
    private readonly List<SharedMap> known;

    public MapCatalogue(string folder, ILogger log)
    {
        this.log = log;
        Root = Directory.CreateDirectory(Path.Combine(folder, "maps")).FullName;
        file = Path.Combine(folder, "catalogue.txt");
        known = File.Exists(file) ? [.. File.ReadLines(file).Where(line => line.Length > 0).Select(Parse)] : [];
    }

    public string Root { get; }

    /// <summary>The maps whose four files are all there, the most downloaded first.</summary>
    public SharedMap[] OnOffer()
    {
        lock (gate)
        {
            HashSet<string> present = Directory.Exists(Root)
                ? [.. new DirectoryInfo(Root).EnumerateDirectories().Select(folder => folder.Name).Where(IsWhole)]
                : [];
            string[] newcomers = [.. present.Except(known.Select(map => map.Name)).Order(StringComparer.Ordinal)];
            foreach (string name in newcomers)
                known.Add(new SharedMap(known.Select(map => map.Id).DefaultIfEmpty().Max() + 1, 0, name));
            if (newcomers.Length > 0)
                Save();
            return [.. known.Where(map => present.Contains(map.Name)).OrderByDescending(map => map.Downloads)];
        }
    }

    public string RecordOf(SharedMap map)
    {
        FileInfo[] files = [.. FilesOf(map.Name).Where(each => each.Exists)];
        DateTime changed = files.Select(each => each.LastWriteTimeUtc).DefaultIfEmpty().Max();
        string caption = changed.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
        return Records.Join(map.Id, caption, map.Name, map.Downloads, files.Sum(each => each.Length));
    }

    /// <summary>Null if there is no such map or no such file. Nothing that a caller sent goes into the path.</summary>
    public string? PathOf(int? id, string suffix)
    {
        lock (gate)
        {
            return IndexOf(id) is >= 0 and int index && SharedMap.Files.TryGetValue(suffix, out string? name)
                ? Path.Combine(Root, known[index].Name, name)
                : null;
        }
    }

    /// <summary>False if there is no such map.</summary>
    public bool CountDownload(int? id)
    {
        lock (gate)
        {
            int index = IndexOf(id);
            if (index < 0)
                return false;
            known[index] = known[index] with { Downloads = int.CreateSaturating(known[index].Downloads + 1L) };
            Save();
            return true;
        }
    }

    // Going on without the line would lose it for good at the next save.
    private SharedMap Parse(string line) =>
        SharedMap.Parse(line) ?? throw new FormatException($"Mend or remove this line of {file}: {line}");

    private int IndexOf(int? id) => known.FindIndex(map => map.Id == id && IsWhole(map.Name));

    private bool IsWhole(string name) => !name.Any(char.IsControl) && FilesOf(name).All(each => each.Exists);

    private IEnumerable<FileInfo> FilesOf(string name) =>
        SharedMap.Files.Values.Select(each => new FileInfo(Path.Combine(Root, name, each)));

    // Written beside the old file and renamed over it, so that a kill leaves one or the other.
    private void Save()
    {
        string draft = file + ".tmp";
        try
        {
            using (FileStream stream = File.Create(draft))
            {
                stream.Write(Encoding.UTF8.GetBytes(string.Concat(known.Select(map => $"{map}\n"))));
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The ids and download counts could not be saved: {Reason}", failure.Message);
        }
    }
}
