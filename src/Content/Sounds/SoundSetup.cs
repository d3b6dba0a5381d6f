namespace Vornhald.Content;

internal static class SoundSetup
{
    public static void Install(Audio audio)
    {
        audio.ExpectedClips = Sounds.All;

        Mixer mixer = audio.Mixer;
        mixer.DefaultGroup = mixer.Add(MixerGroups.World, volume: MixerParameters.GameVolume, cutoff: MixerParameters.Lowpass);
        mixer.Add(MixerGroups.Explosives, parent: mixer.DefaultGroup);
        mixer.Add(MixerGroups.Music, volume: MixerParameters.MusicVolume);
    }
}
