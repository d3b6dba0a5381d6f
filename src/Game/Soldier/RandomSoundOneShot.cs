namespace Vornhald.Game;

/// <summary>Plays one of its clips now and then, about every <see cref="randomTime"/> seconds.</summary>
public sealed class RandomSoundOneShot : Component
{
    public float randomTime = 60;
    public required SoundSource aud;
    public required IReadOnlyList<SoundClip> clips;

    private float timer;

    protected override void OnStart() => timer = Random.Range(randomTime / 3, randomTime);

    protected override void OnFrame()
    {
        timer -= Time.Delta;
        if (timer > 0)
            return;

        timer = Random.Range(randomTime / 2, randomTime * 2);
        aud.PlayOnce(Random.Pick(clips));
    }
}
