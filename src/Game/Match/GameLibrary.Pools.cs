namespace Vornhald.Game;

// What comes and goes many times a second is only ever switched on and off. The pools end with their scene.
public sealed partial class GameLibrary
{
    public required Template bullet, bulletShell, bulletImpact_Default, bulletImpact_Blood, bulletImpact_WaterSplash;

    private Pool<SceneObject>? bulletPoolClient, bulletPoolScene, bulletShellPool;
    private Pool<SceneObject>? bulletImpact_DefaultPool, bulletImpact_BloodPool, bulletImpact_WaterSplashPool;
    private Pool<SoundSource>? bulletNoisePool;

    /// <summary>For the local player's shots. Like the other getters it gives null until the library has started.</summary>
    public Bullet? GetBulletClient() => Reclaim(bulletPoolClient)?.Get<Bullet>();

    /// <summary>For everybody else's shots.</summary>
    public Bullet? GetBulletScene() => Reclaim(bulletPoolScene)?.Get<Bullet>();

    public BulletShell? GetBulletShell() => bulletShellPool?.Next().Get<BulletShell>();

    public SceneObject? GetBulletImpactDefault() => Reclaim(bulletImpact_DefaultPool);

    public SceneObject? GetBulletImpactBlood() => Reclaim(bulletImpact_BloodPool);

    public SceneObject? GetBulletImpactWater() => Reclaim(bulletImpact_WaterSplashPool);

    public SoundSource? GetBulletNoise() => bulletNoisePool?.Next();

    /// <summary>Switched off, so that the caller's switching on starts it afresh.</summary>
    private static SceneObject? Reclaim(Pool<SceneObject>? pool)
    {
        SceneObject? next = pool?.Next();
        next?.Active = false;
        return next;
    }

    private void BuildPools()
    {
        bulletPoolClient = PoolOf(bullet, 30);
        bulletPoolScene = PoolOf(bullet, 64);
        bulletShellPool = PoolOf(bulletShell, 15);
        bulletImpact_DefaultPool = PoolOf(bulletImpact_Default, 5);
        bulletImpact_BloodPool = PoolOf(bulletImpact_Blood, 5);
        bulletImpact_WaterSplashPool = PoolOf(bulletImpact_WaterSplash, 5);
        bulletNoisePool = new Pool<SoundSource>(5, () => Scene.Add(new SceneObject("Bullet_Noise")).Add(new SoundSource
        {
            Spatial = true,
            MinDistance = 1,
            MaxDistance = 30,
            Rolloff = Rolloff.Linear,
            Volume = 0.5f,
            Group = MixerGroups.Explosives,
        }));
    }

    private Pool<SceneObject> PoolOf(Template template, int size) => new(size, () =>
    {
        SceneObject spare = template.Build();
        spare.Active = false;
        return Scene.Add(spare);
    });
}
