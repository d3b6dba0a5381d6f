using System.Collections.Concurrent;

namespace Vornhald.Platform.Desktop;

/// <summary>
/// Does all that is slow about sound on a thread of its own: it opens the device, then makes the clips, those that are
/// being waited for before those that are only expected.
/// </summary>
internal sealed class SoundLoader : IDisposable
{
    private readonly ConcurrentDictionary<SoundClip, LoadedClip> loaded = [];
    private readonly BlockingCollection<SoundClip> awaited = [];
    private readonly HashSet<SoundClip> asked = [];
    private readonly ConcurrentQueue<Action<Log>> news = [];

    // Held while the worker uses the device, so that it is never closed under it.
    private readonly Lock deviceInUse = new();
    private volatile SoundDevice? device;
    private volatile bool closed;

    public SoundLoader(Func<SoundDevice?> openDevice, IEnumerable<SoundClip> expected)
    {
        var queue = new Queue<SoundClip>(expected);
        new Thread(() => Work(openDevice, queue)) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();
    }

    /// <summary>Null until it is open, and for good if there is none.</summary>
    public SoundDevice? Device => device;

    /// <summary>Null while the clip is not ready; it is then made next.</summary>
    public LoadedClip? Find(SoundClip clip)
    {
        if (!loaded.TryGetValue(clip, out LoadedClip? ready) && asked.Add(clip))
            awaited.Add(clip);
        return ready;
    }

    /// <summary>The log belongs to the main thread, so the worker's lines wait for this.</summary>
    public void ReportTo(Log log)
    {
        while (news.TryDequeue(out Action<Log>? report))
            report(log);
    }

    /// <summary>Does not wait for a clip that is being made.</summary>
    public void Dispose()
    {
        lock (deviceInUse)
        {
            closed = true;
            device?.Dispose();
            device = null;
        }

        awaited.CompleteAdding();
    }

    private void Work(Func<SoundDevice?> openDevice, Queue<SoundClip> expected)
    {
        if (!Open(openDevice))
            return;

        while (!closed)
        {
            if (awaited.TryTake(out SoundClip? clip) || expected.TryDequeue(out clip)
                || awaited.TryTake(out clip, Timeout.Infinite))
            {
                Load(clip);
            }
        }
    }

    private bool Open(Func<SoundDevice?> openDevice)
    {
        try
        {
            SoundDevice? opened = openDevice();
            if (opened is null)
                news.Enqueue(log => log.Warning("[Sound] No sound device was found; playing in silence."));

            lock (deviceInUse)
            {
                if (closed)
                    opened?.Dispose();
                else
                    device = opened;
            }
        }
        catch (DllNotFoundException)
        {
            news.Enqueue(log => log.Warning("[Sound] The OpenAL library could not be loaded; playing in silence."));
        }

        return device is not null;
    }

    private void Load(SoundClip clip)
    {
        if (loaded.ContainsKey(clip))
            return;

        try
        {
            SoundSamples samples = clip.MakeSamples();
            lock (deviceInUse)
            {
                if (!closed)
                    loaded[clip] = new LoadedClip(samples);
            }
        }
        catch (Exception exception)
        {
            news.Enqueue(log => log.Exception(exception));
        }
    }
}
