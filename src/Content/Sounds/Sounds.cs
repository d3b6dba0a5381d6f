using static Vornhald.Content.Mastering;

namespace Vornhald.Content;

/// <summary>
/// Every sound of the game, with its length in seconds and its level in decibels. The game plays guns at about a quarter
/// of their volume and most other things in full, which is why the levels lie so far apart.
/// </summary>
public static partial class Sounds
{
    public static readonly SoundClip[] FootstepsOnDirt = Takes(6, "step on dirt", 0.32f, -27, Foley.StepOnDirt);
    public static readonly SoundClip[] FootstepsOnStone = Takes(6, "step on stone", 0.32f, -34, Foley.StepOnStone);
    public static readonly SoundClip[] Rattles = Takes(5, "rattle", 0.32f, -35, Foley.Rattle);
    public static readonly SoundClip[] WeaponSwitches = Takes(3, "weapon switch", 0.4f, -24, Foley.Shoulder);
    public static readonly SoundClip[] Cases = Takes(4, "case", 0.5f, -34, Foley.Case);
    public static readonly SoundClip[] GrenadeBounces = Takes(3, "grenade bounce", 0.35f, -21, Foley.GrenadeBounce);
    public static readonly SoundClip ClipPing = Once("clip ping", 1, -25, Reloads.Ping);
    public static readonly SoundClip HeatHiss = Loop("heat hiss", 3, -21, Foley.HotBarrel);

    public static readonly SoundClip[] Cracks = Takes(5, "crack", 0.45f, -15, Impacts.Crack);
    public static readonly SoundClip[] DirtImpacts = Takes(5, "dirt impact", 0.5f, -19, Impacts.Dirt);
    public static readonly SoundClip[] BodyImpacts = Takes(3, "body impact", 0.3f, -22, Impacts.Body);
    public static readonly SoundClip HitMarker = Once("hit marker", 0.15f, -23, Impacts.HitMarker);
    public static readonly SoundClip HitMarkerHeadshot = Once("headshot marker", 0.5f, -20, Impacts.Headshot);
    public static readonly SoundClip[] Explosions = Takes(3, "explosion", 4.5f, -9, Impacts.Explosion);
    public static readonly SoundClip EarRing = Loop("ear ring", 1, -29, Impacts.EarRing, dull: true);

    public static readonly SoundClip[] FearScreams = Takes(8, "battle cry", 2.1f, -17, Shouts.BattleCry, dull: true);
    public static readonly SoundClip[] DeathScreams = Takes(8, "death cry", 1.3f, -16, Shouts.Death, dull: true);

    /// <summary>The game picks these by their place: two falling screams, the whistle, the distant charge.</summary>
    public static readonly SoundClip[] OtherSounds =
    [
        Once("falling scream", 1.9f, -18, synth => Shouts.Falling(synth, 340), dull: true),
        Once("flung scream", 1.5f, -16, synth => Shouts.Falling(synth, 430), dull: true),
        Once("whistle", 1.7f, -21, Shouts.Whistle, dull: true),
        Once("charge", 6.5f, -15, Shouts.Charge, dull: true),
    ];

    /// <summary>Loops, picked by their place: a breeze, wind, rain.</summary>
    public static readonly SoundClip[] Weather =
    [
        InStereo("breeze", 22, -44, loops: true, Ambience.Breeze),
        InStereo("wind", 16, -41, loops: true, Ambience.Wind),
        InStereo("rain", 9, -39, loops: true, Ambience.Rain),
    ];

    public static readonly SoundClip Sea = InStereo("sea", 20, -26, loops: true, Ambience.Sea);
    public static readonly SoundClip WarAmbience = InStereo("far battle", 20, -33, loops: true, Ambience.Battle);

    /// <summary>For playing now and then, from nowhere in particular.</summary>
    public static readonly SoundClip[] DistantSounds =
    [
        .. Takes(2, "gulls", 3, -39, Ambience.Gulls, dull: true),
        .. Takes(3, "artillery", 4.5f, -30, Ambience.Artillery, dull: true),
        .. Takes(2, "far machine gun", 3.8f, -37, Ambience.FarMachineGun, dull: true),
    ];

    /// <summary>It comes to rest, so it may loop or not.</summary>
    public static readonly SoundClip MenuTheme = InStereo("menu theme", 68, -23, loops: false, Themes.Menu);

    public static readonly SoundClip[] DeployThemes =
    [
        InStereo("before dawn", 47, -22, loops: false, Themes.BeforeDawn),
        InStereo("the long field", 46, -22, loops: false, Themes.TheLongField),
    ];

    /// <summary>Loops.</summary>
    public static readonly SoundClip[] BattleDrums =
    [
        InStereo("advance", 28.8f, -23, loops: true, Themes.Advance),
        InStereo("barrage", 24, -23, loops: true, Themes.Barrage),
    ];

    public static readonly SoundClip AprilVictory = Once("silly fanfare", 3.6f, -22, Themes.SillyFanfare, dull: true);
    public static readonly SoundClip AprilDefeat = Once("silly dirge", 4.4f, -22, Themes.SillyDirge, dull: true);

    /// <summary>In the order in which a player first hears them.</summary>
    public static IReadOnlyList<SoundClip> All =>
    [
        MenuTheme, .. Weather, .. Weapons.SelectMany(weapon => weapon.Clips),
        .. FootstepsOnDirt, .. FootstepsOnStone, .. Rattles, .. WeaponSwitches, .. Cases, .. Cracks, .. DirtImpacts,
        .. BodyImpacts, HitMarker, HitMarkerHeadshot, ClipPing, HeatHiss, .. GrenadeBounces,
        .. Explosions, EarRing, .. DeathScreams, .. FearScreams,
        .. DeployThemes, Sea, WarAmbience, .. BattleDrums, .. OtherSounds, .. DistantSounds, AprilVictory, AprilDefeat,
    ];
}
