using static Vornhald.Content.Mastering;

namespace Vornhald.Content;

/// <param name="Close">The shot; of an automatic, a loop of shots.</param>
/// <param name="Distant">The same from far away.</param>
/// <param name="Tail">The echo: under a single shot, or after a burst.</param>
/// <param name="Sub">The kick and clatter that only the shooter hears; of an automatic, the echo after a distant burst.</param>
public sealed record GunClips(SoundClip Close, SoundClip Distant, SoundClip Tail, SoundClip Sub, SoundClip Reload)
{
    public SoundClip? Bolt { get; init; }

    public IEnumerable<SoundClip> Clips => new[] { Close, Distant, Tail, Sub, Reload, Bolt }.OfType<SoundClip>();
}

/// <summary>
/// What a gun's own file says of how it sounds. Its reload and bolt last as long as their drills, and an automatic's loop
/// keeps the gun's rate of fire, so none of those is said twice.
/// </summary>
/// <param name="Level">The shot's loudness, in decibels.</param>
/// <param name="Reload">The hands at work, timed by shares of the reload.</param>
internal sealed record GunSound(Gunfire Fire, float Level, Func<Synth, Signal> Reload)
{
    /// <summary>For a gun with a bolt to work after each shot.</summary>
    public Func<Synth, Signal>? Bolt { get; init; }

    /// <summary>How many reports an automatic's loop has for each shot that the game fires.</summary>
    public int ReportsPerShot { get; init; } = 1;
}

public static partial class Sounds
{
    private const float HandlingLevel = -27;

    /// <summary>By weapon id.</summary>
    public static IReadOnlyList<GunClips> Weapons => WeaponTemplates.Clips;

    internal static GunClips Of(Gun gun)
    {
        (string name, GunSound sound) = (gun.Model, gun.Sound);
        GunClips clips = gun.Facts.Automatic
            ? Automatic(name, sound, rate: gun.Figures().fireRate * sound.ReportsPerShot, gun.Reload.Seconds)
            : SingleShot(name, sound, gun.Reload.Seconds);
        return gun.BoltAction is { } drill && sound.Bolt is { } bolt
            ? clips with { Bolt = Once($"{name} bolt", drill.Seconds, HandlingLevel, bolt) }
            : clips;
    }

    private static GunClips SingleShot(string name, GunSound sound, float reloadTime) => new(
        Close: Once($"{name} close", 0.9f, sound.Level, sound.Fire.Close),
        Distant: Once($"{name} distant", 1.8f, sound.Level - 2, sound.Fire.Distant, dull: true),
        Tail: Once($"{name} tail", 2.2f, sound.Level - 12, sound.Fire.Tail, dull: true),
        Sub: Once($"{name} sub", 0.35f, sound.Level - 16, sound.Fire.Recoil),
        Reload: Once($"{name} reload", reloadTime, HandlingLevel, sound.Reload));

    private static GunClips Automatic(string name, GunSound sound, float rate, float reloadTime) => new(
        Close: Loop($"{name} close", 1, sound.Level, synth => sound.Fire.CloseBurst(synth, rate)),
        Distant: Loop($"{name} distant", 1, sound.Level - 1, synth => sound.Fire.DistantBurst(synth, rate), dull: true),
        Tail: Once($"{name} tail", 1.8f, sound.Level - 9, sound.Fire.Tail, dull: true),
        Sub: Once($"{name} distant tail", 1.8f, sound.Level - 9, sound.Fire.DistantTail, dull: true),
        Reload: Once($"{name} reload", reloadTime, HandlingLevel, sound.Reload));
}
