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

public static partial class Sounds
{
    private const float HandlingLevel = -27;

    /// <summary>By weapon id.</summary>
    public static readonly GunClips[] Weapons =
    [
        SingleShot("P38", Gunfire.P38, level: -10, reloadTime: 1.8f, synth => Reloads.Magazine(synth, 2100)),
        SingleShot("Garand", Gunfire.Garand, level: -7, reloadTime: 2.4f, Reloads.Garand),
        Automatic("MP40", Gunfire.Mp40, level: -13.5f, rate: 9, reloadTime: 2.6f, synth => Reloads.Magazine(synth, 1550)),
        SingleShot("Kar98k", Gunfire.Kar98k, level: -6, reloadTime: 3, Reloads.StripperClip) with
        {
            Bolt = Once("Kar98k bolt", 0.8f, HandlingLevel, Reloads.BoltCycle),
        },
        Automatic("STG44", Gunfire.Stg44, level: -12, rate: 9, reloadTime: 2.8f, synth => Reloads.Magazine(synth, 1200)),

        // Each of its shots counts as two rounds, and sounds as two.
        Automatic("MG42", Gunfire.Mg42, level: -11, rate: 20, reloadTime: 4.6f, Reloads.Belt),
    ];

    private static GunClips SingleShot(string name, Gunfire gun, float level, float reloadTime, Func<Synth, Signal> reload) => new(
        Close: Once($"{name} close", 0.9f, level, gun.Close),
        Distant: Once($"{name} distant", 1.8f, level - 2, gun.Distant, dull: true),
        Tail: Once($"{name} tail", 2.2f, level - 12, gun.Tail, dull: true),
        Sub: Once($"{name} sub", 0.35f, level - 16, gun.Recoil),
        Reload: Once($"{name} reload", reloadTime, HandlingLevel, reload));

    private static GunClips Automatic(
        string name, Gunfire gun, float level, float rate, float reloadTime, Func<Synth, Signal> reload) => new(
        Close: Loop($"{name} close", 1, level, synth => gun.CloseBurst(synth, rate)),
        Distant: Loop($"{name} distant", 1, level - 1, synth => gun.DistantBurst(synth, rate), dull: true),
        Tail: Once($"{name} tail", 1.8f, level - 9, gun.Tail, dull: true),
        Sub: Once($"{name} distant tail", 1.8f, level - 9, gun.DistantTail, dull: true),
        Reload: Once($"{name} reload", reloadTime, HandlingLevel, reload));
}
