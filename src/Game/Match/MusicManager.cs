/*
 * Fades between two sources by the local player's state: battle music while he is ready or flying
 * in, background music otherwise. OnStart either switches the object off or starts a first track,
 * which gives _source the clip whose length PlayBackground reads. Until there is a local player,
 * OnFrame leaves both sources alone.
 */
namespace Vornhald.Game;

/// <summary>Calm music on the deploy screen, and drums from a little after the first deploy.</summary>
public sealed class MusicManager : Component
{
    private const float FadeRate = 0.5f;

    public required GameManager _gameManager;
    public required SoundSource _source, _battleSource;
    public required IReadOnlyList<SoundClip> _background, _battle;
    public float _masterVol = 0.5f;

    /// <summary>The battle music has been started.</summary>
    private bool firstTime;

    protected override void OnStart()
    {
        // The stored volume only decides between silence and sound here; the level itself stays
        // that of _masterVol.
        if (Preferences.GetFloat(PreferenceKeys.MusicVolume, PreferenceDefaults.MusicVolume) < 2)
            _masterVol = 0;

        if (_masterVol == 0)
            Node.Active = false;
        else
            PlayNextTrack();
    }

    protected override void OnFrame()
    {
        if (_gameManager.localPlayer is not { } player)
            return;

        if (player.ready || player.IsFlyingIn)
            PlayBattle();
        else
            PlayBackground();
    }

    private void PlayNextTrack()
    {
        _source.Clip = Random.Pick(_background);
        _source.Play();
    }

    private void PlayBackground()
    {
        Fade(_source, _masterVol);
        if (_source.Position >= _source.Clip!.Length)
            PlayNextTrack();
        _source.Resume();
    }

    private void PlayBattle()
    {
        Fade(_source, 0);
        if (_source.Volume == 0)
            _source.Pause();

        // Runs once, as nothing resets firstTime: later deploys keep the same clip. It starts at
        // volume 0 and rises by 0.5 a second, so half of a 0.5 master volume takes half a second.
        if (!firstTime)
        {
            (firstTime, _battleSource.Volume, _battleSource.Clip) = (true, 0, Random.Pick(_battle));
            _battleSource.Play(delay: 5);
        }

        if (_battleSource.IsPlaying)
            Fade(_battleSource, _masterVol / 2);
    }

    private void Fade(SoundSource source, float volume) => source.Volume = Blend.Towards(source.Volume, volume, FadeRate * Time.Delta);
}
