namespace Vornhald.Game;

/// <summary>Plays one of its clips when its object's body strikes something.</summary>
public sealed class SoundOnImpact : Component
{
    public bool playOnce;
    public required SoundSource source;
    public required IReadOnlyList<SoundClip> sounds;

    private bool playedOnce;

    protected override void OnContact(in Contact contact)
    {
        if (playedOnce)
            return;

        playedOnce = playOnce;
        source.Clip = Random.Pick(sounds);
        source.Pitch = Random.Range(0.95f, 1.1f) * Time.Scale;
        source.Play();
    }
}
