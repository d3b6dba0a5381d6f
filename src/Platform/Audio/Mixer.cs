namespace Vornhald.Platform;

/// <summary>A tree of groups that sounds pass through on their way out. Its settings last across scenes.</summary>
public sealed class Mixer
{
    private readonly Dictionary<string, MixerGroup> groups = [];
    private readonly Dictionary<string, Action<float>> parameters = [];

    /// <summary>Takes the sources that name no group.</summary>
    public MixerGroup DefaultGroup { get; set; } = new(null);

    /// <summary>Adds a group, and exposes its volume (decibels) and low-pass cut-off (hertz) under the given names.</summary>
    public MixerGroup Add(string name, MixerGroup? parent = null, string? volume = null, string? cutoff = null)
    {
        var group = new MixerGroup(parent);
        groups.Add(name, group);
        if (volume is not null)
            parameters.Add(volume, decibels => group.OwnGain = MathF.Pow(10, decibels / 20));
        if (cutoff is not null)
            parameters.Add(cutoff, hertz => group.OwnCutoff = hertz);
        return group;
    }

    public MixerGroup Find(string name) => groups[name];

    public void Set(string parameter, float value) => parameters[parameter](value);
}

public sealed class MixerGroup(MixerGroup? parent)
{
    /// <summary>The cut-off at which nothing audible is lost.</summary>
    public const float Unfiltered = 22000;

    /// <summary>The factor that this group and those above it apply together.</summary>
    public float Gain => OwnGain * (parent?.Gain ?? 1);

    /// <summary>The lowest cut-off of this group and those above it, in hertz.</summary>
    public float Cutoff => MathF.Min(OwnCutoff, parent?.Cutoff ?? Unfiltered);

    internal float OwnGain { get; set; } = 1;

    internal float OwnCutoff { get; set; } = Unfiltered;
}
