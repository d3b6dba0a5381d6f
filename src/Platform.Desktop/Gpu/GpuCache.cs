using System.Runtime.InteropServices;

namespace Vornhald.Platform.Desktop;

/// <summary>
/// Makes a copy of each thing when it is first asked for, and remembers when each was last wanted. A thing that
/// <paramref name="isGone"/> loses its copy at the next sweep, however lately it was wanted.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> make, Func<TSource, bool>? isGone = null)
    where TSource : class
    where TCopy : class, IDisposable
{
    private readonly Dictionary<TSource, (TCopy? Copy, long LastUsed)> entries = [];

    public long Now { get; set; }

    public int Count => entries.Count;

    public TCopy this[TSource source]
    {
        get
        {
            ref (TCopy? Copy, long LastUsed) entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, source, out _);
            entry.LastUsed = Now;
            return entry.Copy ??= make(source);
        }
    }

    public void FreeUnusedSince(long time)
    {
        foreach ((TSource source, (TCopy? copy, long lastUsed)) in entries)
        {
            if (lastUsed >= time && isGone?.Invoke(source) != true)
                continue;
            copy?.Dispose();
            entries.Remove(source);
        }
    }
}
