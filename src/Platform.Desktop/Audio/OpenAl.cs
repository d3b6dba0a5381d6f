/*
 * Binds native OpenAL functions under their own names. The alc calls open a device and manage its
 * context; the al calls act on whichever context is current, so SoundDevice makes its own current
 * before LoadedClip fills buffers or Voice drives sources and filters. The library is looked up at
 * the first call, so a missing one surfaces there as a DllNotFoundException, which SoundLoader
 * catches.
 */
using System.Runtime.InteropServices;

namespace Vornhald.Platform.Desktop;

/// <summary>The few calls and numbers of OpenAL that the sound output needs.</summary>
internal static partial class OpenAl
{
    /// <summary>
    /// Looping has the same number as the context attribute Frequency; they do not clash, as one
    /// goes to alSourcei and the other to alcCreateContext.
    /// </summary>
    public const int Pitch = 0x1003, Position = 0x1004, Looping = 0x1007, Buffer = 0x1009, Gain = 0x100A;
    public const int SecondsOffset = 0x1024, Radius = 0x1031, DirectFilter = 0x20005;
    public const int Mono16 = 0x1101, Stereo16 = 0x1103;
    public const int FilterType = 0x8001, LowPass = 1, TrebleGain = 2;
    public const int NoDistanceModel = 0;

    // Attributes of a context, and their values.
    public const int Frequency = 0x1007, OutputLimiter = 0x199A, FormatChannels = 0x1990, FormatType = 0x1991;
    public const int StereoChannels = 0x1501, FloatSamples = 0x1406;

    private const string Library = "openal";

    [LibraryImport(Library)]
    public static partial nint alcOpenDevice(nint name);

    [LibraryImport(Library)]
    public static partial nint alcLoopbackOpenDeviceSOFT(nint name);

    /// <summary>
    /// A frame is one sample for each channel, so a stereo span of 1024 floats holds 512 frames.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void alcRenderSamplesSOFT(nint device, Span<float> samples, int frames);

    [LibraryImport(Library)]
    public static partial byte alcCloseDevice(nint device);

    /// <summary>
    /// The attributes are pairs of name and value closed by a 0, which SoundDevice.Start appends.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint alcCreateContext(nint device, ReadOnlySpan<int> attributes);

    [LibraryImport(Library)]
    public static partial byte alcMakeContextCurrent(nint context);

    [LibraryImport(Library)]
    public static partial void alcDestroyContext(nint context);

    [LibraryImport(Library)]
    public static partial void alDistanceModel(int model);

    [LibraryImport(Library)]
    public static partial void alListenerf(int parameter, float value);

    /// <summary>
    /// The out parameter has room for one name, so count must be 1; the same goes for sources and
    /// filters.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void alGenBuffers(int count, out int buffer);

    /// <summary>
    /// The size is in bytes, not samples: 1000 shorts are 2000.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void alBufferData(int buffer, int format, ReadOnlySpan<short> samples, int bytes, int rate);

    [LibraryImport(Library)]
    public static partial void alGenSources(int count, out int source);

    [LibraryImport(Library)]
    public static partial void alSourcei(int source, int parameter, int value);

    [LibraryImport(Library)]
    public static partial void alSourcef(int source, int parameter, float value);

    [LibraryImport(Library)]
    public static partial void alSource3f(int source, int parameter, float x, float y, float z);

    [LibraryImport(Library)]
    public static partial void alSourcePlay(int source);

    [LibraryImport(Library)]
    public static partial void alSourceStop(int source);

    [LibraryImport(Library)]
    public static partial void alGenFilters(int count, out int filter);

    [LibraryImport(Library)]
    public static partial void alFilteri(int filter, int parameter, int value);

    [LibraryImport(Library)]
    public static partial void alFilterf(int filter, int parameter, float value);
}
