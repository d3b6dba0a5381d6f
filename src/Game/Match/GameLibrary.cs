namespace Vornhald.Game;

/// <summary>The assets that soldiers, bots, feeds and menus share. Each scene that needs them holds one library.</summary>
public sealed partial class GameLibrary : Component, IPreparable
{
    public enum BulletNoiseType
    {
        crack,
        dirt,
    }

    /// <summary>By weapon id: in first person, as a prop, and as an icon.</summary>
    public required IReadOnlyList<Template> weapons, weaponsProp;

    public required IReadOnlyList<Texture> weaponVector;

    /// <summary>By weapon id, as each weapon's copies carry them.</summary>
    public required IReadOnlyList<WeaponFacts> weaponFacts;

    /// <summary>Blue's, then Red's.</summary>
    public required IReadOnlyList<Template> grenades;

    public required IReadOnlyList<Texture> grenadeVector;
    public required IReadOnlyList<Template> explosions;
    public required Template grenadeIndicatorPrefab, crosshair;
    public required Texture explosionVector, weaponVectorMagnification;

    /// <summary>The first is the plain sight.</summary>
    public required IReadOnlyList<Texture> weaponVectorSight;

    public required IReadOnlyList<Texture> weaponVectorOptic;

    /// <summary>Blocked, then ready.</summary>
    public required IReadOnlyList<Texture> crosshairTextures;

    /// <summary>Each has the name of its class in its own.</summary>
    public required IReadOnlyList<Texture> classLabelTextures;

    /// <summary>Red's, then Blue's.</summary>
    public required IReadOnlyList<Material> teamsMaterial;

    public required IReadOnlyList<Texture> teamsFlag;

    /// <summary>Two falling screams, the whistle, and the far-off charge.</summary>
    public required IReadOnlyList<SoundClip> otherSounds;

    public required IReadOnlyList<SoundClip> grenadeExpolsionSound, fearScream, deathScream, weaponRattle, weaponSwitch;
    public required IReadOnlyList<SoundClip> bulletRicochet, bulletImpactDirt, bulletImpactBody, footstepStone, footstepConcrete;
    public required SoundClip hitMarker, hitMarkerHeadshot;

    /// <summary>The share of a bullet's damage that is left, over its distance in units of 300 m.</summary>
    public required Curve bulletDamageFallOff;

    /// <summary>The scene's own camera, and the pose in which it overlooks the map.</summary>
    public Camera? sceneCamera;

    public Vector3 sceneCamPos, sceneCamRot;
    public float sceneCamFov;

    public Mixer mixer => Audio.Mixer;

    /// <summary>The library of the current scene, if it has one.</summary>
    public static GameLibrary? Instance(Runtime runtime) =>
        runtime.Single<Slot>().Library is var library && library.Exists() ? library : null;

    public int WeaponCount => weaponFacts.Count;

    /// <summary>An id that names no weapon, as a peer may send, gets the facts of a plain gun.</summary>
    public WeaponFacts FactsOf(int weaponId) =>
        WeaponIds.IsWeapon(weaponId, WeaponCount) ? weaponFacts[weaponId] : WeaponFacts.Unknown;

    public Texture? ClassIcon(string className) =>
        classLabelTextures.LastOrDefault(icon => icon.Name.Contains(className, StringComparison.OrdinalIgnoreCase));

    public void Prepare()
    {
        Texture[] icons =
            [.. weaponVector, .. grenadeVector, explosionVector, .. crosshairTextures, .. classLabelTextures, .. teamsFlag];
        Array.ForEach(icons, icon => icon.Prepare());
    }

    protected override void OnWake() => Runtime.Single<Slot>().Library = Instance(Runtime) ?? this;

    protected override void OnStart() => BuildPools();

    protected override void OnFrame()
    {
        if (sceneCamera.Exists() || Graphics.MainCamera is not { } camera)
            return;
        (sceneCamera, sceneCamPos, sceneCamRot, sceneCamFov) = (camera, camera.Node.Position, camera.Node.Euler, camera.FieldOfView);
    }

    private sealed class Slot
    {
        public GameLibrary? Library { get; set; }
    }
}
