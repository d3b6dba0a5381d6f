namespace Vornhald.Game;

/// <summary>The groups of the mixer. A source that names none is a sound of the world.</summary>
public static class MixerGroups
{
    /// <summary>Follows the game volume, and is muffled by blasts and under water.</summary>
    public const string World = "World";

    public const string Explosives = "Explosives";

    /// <summary>Follows the music volume, and is never muffled.</summary>
    public const string Music = "Music";
}

public static class MixerParameters
{
    /// <summary>In decibels.</summary>
    public const string GameVolume = "GameVol";

    /// <summary>In decibels.</summary>
    public const string MusicVolume = "MusicVol";

    /// <summary>The cut-off in hertz. The ear ring escapes it by <see cref="SoundSource.BypassEffects"/>.</summary>
    public const string Lowpass = "SimpleLowpass";
}
