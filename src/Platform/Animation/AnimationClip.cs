namespace Vornhald.Platform;

/// <summary>A named movement. Its length is known at once; its frames are made when it is first shown.</summary>
public sealed class AnimationClip : Motion
{
    private readonly Lazy<Track[]> tracks;
    private readonly Lazy<Track[]> mirrored;

    public AnimationClip(string name, float length, Action<ClipWriter> write, int framesPerSecond = 100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Name, Length, Clips) = (name, length, [this]);
        tracks = new Lazy<Track[]>(() =>
        {
            var writer = new ClipWriter(length, framesPerSecond);
            write(writer);
            return writer.Finish();
        });
        mirrored = new Lazy<Track[]>(() => Array.ConvertAll(tracks.Value, track => track.Mirror()));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal Track[] Tracks(bool mirror) => (mirror ? mirrored : tracks).Value;

    internal override void Weigh(Vector2 control, Span<float> weights) => weights[0] = 1;
}
