using System.Text;

namespace Vornhald.Platform;

/// <summary>The folder that keeps what must last between runs. If it cannot be made, each save says so in its turn.</summary>
public sealed class DataFolder(string path)
{
    // Places that this runtime is changing now, which a clean-up of what a kill left must not touch.
    private readonly HashSet<string> claimed = [];

    public string Root { get; } = MadeIfPossible(Path.GetFullPath(path));

    /// <summary>Where a program of that name keeps its data for the current user.</summary>
    public static string OfUser(string program) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        program);

    /// <summary>Writes a file so that a kill at any moment leaves the old content or the new, never a mix.</summary>
    public static void WriteWhole(string file, ReadOnlySpan<byte> content)
    {
        string draft = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    public static void WriteWhole(string file, string text) => WriteWhole(file, Encoding.UTF8.GetBytes(text));

    /// <summary>Whether a failure is the disk's doing (full, read-only, missing, locked) rather than a bug.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public string PathOf(params ReadOnlySpan<string> names) => Path.Combine([Root, .. names]);

    /// <summary>Marks a place as being changed; false when it is already.</summary>
    public bool Claim(string place)
    {
        lock (claimed)
            return claimed.Add(place);
    }

    public void Release(string place)
    {
        lock (claimed)
            claimed.Remove(place);
    }

    public bool IsClaimed(string place)
    {
        lock (claimed)
            return claimed.Contains(place);
    }

    private static string MadeIfPossible(string folder)
    {
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            return folder;
        }
    }
}
