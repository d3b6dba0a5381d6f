namespace Vornhald.Platform;

[Flags]
internal enum Channels
{
    None = 0,
    Position = 1,
    Rotation = 2,
}

/// <summary>What one object does in a clip, as frames spread evenly from its start to its end.</summary>
internal sealed class Track
{
    private readonly Offset[] frames;

    public Track(string target, Offset[] frames)
    {
        Target = target;
        this.frames = frames.AsSpan().ContainsAnyExcept(frames[0]) ? frames : [frames[0]];
        foreach (Offset frame in this.frames)
        {
            Channels |= frame.Position == Vector3.Zero ? Channels.None : Channels.Position;
            Channels |= frame.Rotation.IsIdentity ? Channels.None : Channels.Rotation;
        }
    }

    public string Target { get; }

    /// <summary>The parts of the pose that the track ever changes.</summary>
    public Channels Channels { get; }

    public Offset At(float fraction)
    {
        float place = fraction * (frames.Length - 1);
        int frame = (int)place;
        return frame >= frames.Length - 1 ? frames[^1] : Offset.Lerp(frames[frame], frames[frame + 1], place - frame);
    }

    public Track Mirror() => new(OtherSide(Target), Array.ConvertAll(frames, frame => frame.Mirrored));

    private static string OtherSide(string name) => name.Contains("Left", StringComparison.Ordinal)
        ? name.Replace("Left", "Right", StringComparison.Ordinal)
        : name.Replace("Right", "Left", StringComparison.Ordinal);
}
