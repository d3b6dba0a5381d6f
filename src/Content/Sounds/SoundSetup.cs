/*
 * Connects the clips to the runtime: it hands over the full list, registers the two joke sounds
 * and builds the mixer groups.
 */
namespace Vornhald.Content;

internal static class SoundSetup
{
    public static void Install(Runtime runtime)
    {
        runtime.Audio.ExpectedClips = Sounds.All;
        runtime.Resources.Add(GameManager.JokeSounds.Victory, () => Sounds.AprilVictory);
        runtime.Resources.Add(GameManager.JokeSounds.Defeat, () => Sounds.AprilDefeat);

        Mixer mixer = runtime.Audio.Mixer;
        mixer.DefaultGroup = mixer.Add(MixerGroups.World, volume: MixerParameters.GameVolume, cutoff: MixerParameters.Lowpass);
        // World must be added first, because this group takes it as its parent.
        mixer.Add(MixerGroups.Explosives, parent: mixer.DefaultGroup);
        mixer.Add(MixerGroups.Music, volume: MixerParameters.MusicVolume);
    }
}
