namespace Vornhald.Platform;

/// <summary>
/// Texts, whole numbers and real numbers by key, saved soon after a change and at exit. A key read as another type
/// than it was stored with gives the fallback.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Far more than any setting takes, and far less than the file's format can hold.</summary>
    public const int LongestText = 100_000;

    private const float SaveDelay = 1;

    private readonly string file;
    private readonly Log log;
    private readonly Dictionary<string, object> values = [];
    private readonly bool mayOverwrite = true;
    private bool unsaved;
    private float? saveIn;

    internal Preferences(DataFolder data, Log log)
    {
        this.log = log;
        file = data.PathOf(FileName);
        try
        {
            if (File.Exists(file))
                values = PreferenceFile.Parse(File.ReadAllBytes(file), Dropped);
        }
        catch (Exception exception) when (exception is FormatException || DataFolder.IsDiskFault(exception))
        {
            mayOverwrite = SetAside(exception.Message);
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key) as float? ?? fallback;

    /// <summary>A text too long to keep costs its key, not the saving of the others.</summary>
    public void Set(string key, string value)
    {
        if (Keeps(value))
        {
            Store(key, value);
            return;
        }

        Delete(key);
        log.Warning($"[Preferences] dropped {key}: {value.Length} characters that cannot be saved.");
    }

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, float value) => Store(key, float.IsFinite(value) ? value : 0f);

    public void Delete(string key)
    {
        if (values.Remove(key))
            Changed();
    }

    public void DeleteAll()
    {
        values.Clear();
        Changed();
    }

    internal void SaveIfDue(float seconds)
    {
        if ((saveIn -= seconds) <= 0)
            Save();
    }

    internal void Save()
    {
        saveIn = null;
        if (!unsaved || !mayOverwrite)
            return;

        try
        {
            DataFolder.WriteWhole(file, PreferenceFile.Print(values));
            unsaved = false;
        }
        catch (Exception exception) when (DataFolder.IsDiskFault(exception))
        {
            log.Warning($"[Preferences] could not save {file}: {exception.Message}");
        }
    }

    private void Dropped(string key) =>
        log.Warning($"[Preferences] dropped {string.Concat(key.Where(letter => !char.IsControl(letter)))}: it is too long to keep.");

    /// <summary>Whether the text can be saved and read back.</summary>
    internal static bool Keeps(string text) => text.Length <= LongestText;

    private void Store(string key, object value)
    {
        if (value.Equals(values.GetValueOrDefault(key)))
            return;
        values[key] = value;
        Changed();
    }

    private void Changed()
    {
        unsaved = true;
        saveIn ??= SaveDelay;
    }

    // The player may still want what is in there, so it is never overwritten.
    private bool SetAside(string fault)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{file}.unreadable{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(file, aside);
            log.Warning($"[Preferences] {file} is unreadable ({fault}); kept it as {aside} and started on defaults.");
            return true;
        }
        catch (Exception exception) when (DataFolder.IsDiskFault(exception))
        {
            log.Warning($"[Preferences] {file} is unreadable ({fault}) and cannot be moved; settings will not be saved.");
            return false;
        }
    }
}
