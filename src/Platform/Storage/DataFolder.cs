using System.Text;

namespace Vornhald.Platform;

/// <summary>The folder that keeps what must last between runs. If it cannot be made, each save says so in its turn.</summary>
public sealed class DataFolder(string path)
{
    // Places that this runtime is changing now, which a clean-up of what a kill left must not touch.
    private readonly HashSet<string> claimed = [];

    private FileStream? folderLock;

    /// <summary>The empty file that <see cref="Claim"/> locks. It stays, as deleting it would let two processes lock two files.</summary>
    public const string LockName = "changes.lock";

    // What opening a file locked by another process reports: on Windows, on Linux and on macOS.
    private const int SharingViolation = 32, LockViolation = 33, WouldBlockOnLinux = 11, WouldBlockOnMac = 35;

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

    /// <summary>
    /// Marks a place as being changed. While any place is, the folder is locked against other processes, so a second copy
    /// of the program on the same folder keeps off; the system lets go of the lock when the process dies, however it dies.
    /// A disk fault opening the lock is thrown.
    /// </summary>
    public ClaimResult Claim(string place)
    {
        lock (claimed)
        {
            if (claimed.Contains(place))
                return ClaimResult.BusyHere;
            if (claimed.Count == 0)
            {
                try
                {
                    folderLock = new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                }
                catch (IOException fault) when (IsHeldElsewhere(fault))
                {
                    return ClaimResult.BusyElsewhere;
                }
            }

            claimed.Add(place);
            return ClaimResult.Taken;
        }
    }

    public void Release(string place)
    {
        lock (claimed)
        {
            if (claimed.Remove(place) && claimed.Count == 0)
            {
                folderLock?.Dispose();
                folderLock = null;
            }
        }
    }

    public bool IsClaimed(string place)
    {
        lock (claimed)
            return claimed.Contains(place);
    }

    // The lock of an open file that another process holds, as against a folder that cannot be written.
    private static bool IsHeldElsewhere(IOException fault) =>
        fault is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        && (fault.HResult & 0xFFFF) is SharingViolation or LockViolation or WouldBlockOnLinux or WouldBlockOnMac;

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

/// <summary>What <see cref="DataFolder.Claim"/> found.</summary>
public enum ClaimResult
{
    Taken,

    /// <summary>This runtime is changing the place already.</summary>
    BusyHere,

    /// <summary>Another process is changing something in the folder.</summary>
    BusyElsewhere,
}
