/*
 * Makes a new temporary folder, and deletes it with its contents on disposal.
 */
namespace Vornhald.Support;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vornhald-").FullName;

    public void Dispose()
    {
        // Delete throws if the folder is already gone.
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
