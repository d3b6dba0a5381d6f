using System.Runtime.InteropServices;
using static Vornhald.Platform.Desktop.OpenAl;

namespace Vornhald.Platform.Desktop;

/// <summary>An open OpenAL device. Its context is the process's current one, so there can be only one at a time.</summary>
internal sealed class SoundDevice : IDisposable
{
    public const int LoopbackRate = 44100;

    // Single sounds leave room for a battle. This takes some of it back; the limiter sees to the rest.
    private const float MakeUpGain = 2.5f;

    private readonly nint device;
    private readonly nint context;
    private bool closed;

    private SoundDevice(nint device, nint context)
    {
        (this.device, this.context) = (device, context);
        alcMakeContextCurrent(context);
        alListenerf(Gain, MakeUpGain);

        // Gains arrive with the roll-off in them; positions give only the direction.
        alDistanceModel(NoDistanceModel);
    }

    /// <summary>The system's default output, if it has one. This can take seconds.</summary>
    public static SoundDevice? OpenDefault()
    {
        HushAlsa();
        return Start(alcOpenDevice(0), []);
    }

    /// <summary>A device that plays into <see cref="Render"/>.</summary>
    public static SoundDevice? OpenLoopback() =>
        Start(alcLoopbackOpenDeviceSOFT(0), [Frequency, LoopbackRate, FormatChannels, StereoChannels, FormatType, FloatSamples]);

    /// <summary>Fills pairs of left and right samples.</summary>
    public void Render(Span<float> samples) => alcRenderSamplesSOFT(device, samples, samples.Length / 2);

    /// <summary>Once only: a second close would free the device's memory twice.</summary>
    public void Dispose()
    {
        ObjectDisposedException.ThrowIf(closed, this);
        closed = true;
        alcMakeContextCurrent(0);
        alcDestroyContext(context);
        alcCloseDevice(device);
    }

    // Without a sound card, Linux's sound library prints eight lines of its own before our one.
    private static unsafe void HushAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            return;
        }

        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    private static SoundDevice? Start(nint device, ReadOnlySpan<int> format)
    {
        if (device == 0)
            return null;

        nint context = alcCreateContext(device, [.. format, OutputLimiter, 1, 0]);
        if (context != 0)
            return new SoundDevice(device, context);

        alcCloseDevice(device);
        return null;
    }
}
