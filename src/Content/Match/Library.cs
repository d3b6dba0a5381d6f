/*
 * Builds the scene objects that hold the game's shared assets and its network set-up. Assets fills
 * one GameLibrary from the template, icon, effect and sound classes. It passes Crosshair and
 * GrenadeIndicator as builder functions wrapped in templates, not as finished objects.
 * NetworkManager stands apart and needs nothing from Assets. Both public methods make a new object
 * on every call, so a caller that wants only one must keep it.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>The two objects that both the menu and the match stand on.</summary>
public static class Library
{
    /// <summary>
    /// One mesh serves every crosshair. The quad is centred on the origin, so adding a half turns
    /// corner (-0.5, -0.5) into texture corner (0, 0), and (0.5, 0.5) into (1, 1).
    /// </summary>
    private static readonly Mesh CrosshairQuad = new("Crosshair", () =>
        Shape.Quad(1, 1, Color.White).Mapped(corner => corner.XY + new Vector2(0.5f)));

    /// <summary>It must come before whatever uses it in its scene.</summary>
    public static SceneObject Assets() => new SceneObject("GameLibrary").With(new GameLibrary
    {
        weapons = WeaponTemplates.FirstPerson,
        weaponsProp = WeaponTemplates.Props,
        weaponVector = WeaponTemplates.Icons,
        weaponFacts = WeaponTemplates.Facts,
        weaponVectorMagnification = Icons.Magnifier,
        weaponVectorSight = [Icons.IronSight, Icons.ScopeSight],
        weaponVectorOptic = [Icons.IronSight, Icons.ScopeSight],
        grenades = Ordnance.Grenades,
        grenadeVector = [Icons.EggGrenade, Icons.StickGrenade],
        grenadeIndicatorPrefab = new Template("Grenade indicator", GrenadeIndicator),
        explosions = [Effects.Explosion],
        explosionVector = Icons.Explosion,
        crosshair = new Template("Crosshair", Crosshair),
        crosshairTextures = [Icons.BlockedCrosshair, Icons.Crosshair],
        classLabelTextures = Icons.AllClasses,
        teamsMaterial = SoldierModel.Uniforms,
        teamsFlag = FlagPole.Banners,

        bullet = Ordnance.Bullet,
        bulletShell = Ordnance.Case,
        bulletImpact_Default = Effects.DirtImpact,
        bulletImpact_Blood = Effects.BloodImpact,
        bulletImpact_WaterSplash = Effects.WaterImpact,
        bulletDamageFallOff = new Curve((0, 1), (1, 0.5f)),

        otherSounds = Sounds.OtherSounds,
        grenadeExpolsionSound = Sounds.Explosions,
        fearScream = Sounds.FearScreams,
        deathScream = Sounds.DeathScreams,
        weaponRattle = Sounds.Rattles,
        weaponSwitch = Sounds.WeaponSwitches,
        bulletRicochet = Sounds.Cracks,
        bulletImpactDirt = Sounds.DirtImpacts,
        bulletImpactBody = Sounds.BodyImpacts,
        footstepStone = Sounds.FootstepsOnDirt,
        footstepConcrete = Sounds.FootstepsOnStone,
        hitMarker = Sounds.HitMarker,
        hitMarkerHeadshot = Sounds.HitMarkerHeadshot,
    });

    /// <summary>
    /// Goes online into the match scene and offline into the menu. Its spawn list holds the
    /// player's template first and the bot's second.
    /// </summary>
    public static SceneObject NetworkManager() => new SceneObject("NetworkManager").With(new CustomNetworkManager
    {
        OnlineScene = SceneNames.Match,
        OfflineScene = SceneNames.Menu,
        SpawnTemplates = [SoldierTemplates.Player, SoldierTemplates.Bot],
        screenMessage = Toast,
    });

    /// <summary>
    /// Run through the template that Assets makes. No picture is set here: the textures go to the
    /// library separately, as crosshairTextures.
    /// </summary>
    private static SceneObject Crosshair()
    {
        // Made anew for each crosshair, so a change to one leaves the others alone, which the
        // shared Materials would not allow. Without light or fog, the surroundings cannot tint it.
        var ink = new Material("Crosshair") { BlendMode = BlendMode.Alpha, Lit = false, Fogged = false, TwoSided = true };
        return new SceneObject { Layer = Layers.ViewModel }
            .With(new MeshRenderer(CrosshairQuad, ink) { Shadows = ShadowMode.None });
    }

    // The game turns the arrow so that its x axis points at the grenade.
    private static SceneObject GrenadeIndicator() => Element("", new UiGroup { Alpha = 0 }).Sized(40, 40).Holding(
        Element("Arrow").Holding(Icon(Icons.Play, 20).Colored(Theme.Danger).At(Alignment.Center, 32)).As(out SceneObject arrow),
        Image("Disc", Icons.Disc).Colored(Theme.Shade).Sized(46, 46)
            .Holding(Image("Rim", Icons.Ring).Colored(Theme.Danger).Stretched()),
        Icon(null, 28).As(out Picture picture))
        .With(new GrenadeMarker { arrow = arrow, picture = picture });
}
