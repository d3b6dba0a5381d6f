namespace Vornhald.Platform;

/// <summary>
/// Collects what a clip does. A target is the name of an object below the animator, or <see cref="Self"/>; all values are
/// <see cref="Offset"/>s, and what is written twice for one target adds up.
/// </summary>
public sealed class ClipWriter
{
    /// <summary>The animator's own object.</summary>
    public const string Self = "";

    private readonly OrderedDictionary<string, Offset[]> tracks = [];
    private readonly int frameCount;

    internal ClipWriter(float length, int framesPerSecond)
    {
        Length = length;
        frameCount = Math.Max(2, (int)MathF.Round(length * framesPerSecond) + 1);
    }

    public float Length { get; }

    public ClipWriter Move(string target, params Keyframe[] metres) => Move(target, new Keyframes(metres).At);

    public ClipWriter Move(string target, Func<float, Vector3> metresAt) =>
        Bake(target, seconds => Offset.None with { Position = metresAt(seconds) });

    public ClipWriter Turn(string target, params Keyframe[] euler) => Turn(target, new Keyframes(euler).At);

    public ClipWriter Turn(string target, Func<float, Vector3> eulerAt) =>
        Bake(target, seconds => Offset.None with { Rotation = Rotations.Euler(eulerAt(seconds)) });

    /// <summary>Samples a function of the time in seconds.</summary>
    public ClipWriter Bake(string target, Func<float, Offset> offsetAt) => Bake([target], seconds => [offsetAt(seconds)]);

    /// <summary>Samples a function that poses several targets at once, in their order.</summary>
    public ClipWriter Bake(IReadOnlyList<string> targets, Func<float, Offset[]> offsetsAt)
    {
        Offset[][] written = [.. targets.Select(FramesOf)];
        for (int frame = 0; frame < frameCount; frame++)
        {
            Offset[] offsets = offsetsAt(Length * frame / (frameCount - 1));
            for (int i = 0; i < written.Length; i++)
                written[i][frame] = written[i][frame].Plus(offsets[i]);
        }

        return this;
    }

    internal Track[] Finish() => [.. tracks.Select(track => new Track(track.Key, track.Value))];

    private Offset[] FramesOf(string target)
    {
        if (!tracks.TryGetValue(target, out Offset[]? frames))
            tracks[target] = frames = [.. Enumerable.Repeat(Offset.None, frameCount)];
        return frames;
    }
}
