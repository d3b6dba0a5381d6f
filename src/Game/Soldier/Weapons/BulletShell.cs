namespace Vornhald.Game;

/// <summary>A pooled spent case. It rings once where it lands, and goes back to its pool a few seconds later.</summary>
public sealed class BulletShell : Component
{
    public required Body _rigid;
    public required SoundSource source;
    public required IReadOnlyList<SoundClip> sounds;

    private bool playedsound;
    private float deathTimer;

    protected override void OnEnabled() => (deathTimer, playedsound) = (Random.Range(3f, 6f), false);

    protected override void OnFrame()
    {
        if ((deathTimer -= Time.Delta) < 0)
            Node.Active = false;
    }

    protected override void OnContact(in Contact contact)
    {
        if (playedsound)
            return;
        playedsound = true;
        (source.Clip, source.Pitch) = (Random.Pick(sounds), Random.Range(0.95f, 1.1f) * Time.Scale);
        source.Play();
    }
}
