namespace Vornhald.Content;

/// <summary>A left and a right signal, for music and for the sounds that surround the listener.</summary>
internal sealed record Stereo(Signal Left, Signal Right)
{
    public Stereo(float seconds)
        : this(new Signal(seconds), new Signal(seconds))
    {
    }

    /// <summary>Runs a recipe once for each side: their noise differs, which makes the sound wide.</summary>
    public static Stereo Wide(Func<Signal> side) => new(side(), side());

    /// <param name="pan">From -1, left, to 1, right.</param>
    public Stereo Add(Signal signal, float gain, float at, float pan)
    {
        (float right, float left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        Left.Add(signal, gain * left, at);
        Right.Add(signal, gain * right, at);
        return this;
    }

    public Stereo Add(Stereo other, float gain) => new(Left.Add(other.Left, gain), Right.Add(other.Right, gain));

    public Stereo Reverb(float seconds, float wet) => new(Left.Reverb(seconds, wet, 1.1f), Right.Reverb(seconds, wet, 1.27f));
}
