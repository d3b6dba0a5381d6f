namespace Vornhald.Content;

/// <summary>Sources for templates. How far each kind of sound carries is as much a part of the mix as the clips' levels.</summary>
public static class SoundSources
{
    public static SoundSource Gunshots() => Placed(fullWithin: 24, silentFrom: 1200);

    /// <summary>Reloads, bolts, hit markers and the hiss of a hot barrel.</summary>
    public static SoundSource Handling() => Placed(fullWithin: 3, silentFrom: 30);

    /// <summary>Soldiers scream only within its reach, and for fear only beyond 35 m.</summary>
    public static SoundSource Voice() => Placed(fullWithin: 7, silentFrom: 120);

    public static SoundSource Footsteps() => Placed(fullWithin: 3, silentFrom: 35);

    /// <summary>Cases and grenades hitting the ground.</summary>
    public static SoundSource Bounces() => Placed(fullWithin: 2.5f, silentFrom: 30);

    public static SoundSource Blast() => Placed(fullWithin: 14, silentFrom: 1500, MixerGroups.Explosives);

    public static SoundSource Music() => new() { Group = MixerGroups.Music };

    public static SoundSource EarRing() =>
        new() { Clip = Sounds.EarRing, Volume = 0, Loop = true, PlayOnEnable = true, BypassEffects = true };

    private static SoundSource Placed(float fullWithin, float silentFrom, string? group = null) =>
        new() { Spatial = true, MinDistance = fullWithin, MaxDistance = silentFrom, Group = group };
}
