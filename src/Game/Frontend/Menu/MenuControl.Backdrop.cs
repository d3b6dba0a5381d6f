/*
 * MenuCutScene is an endless cycle: it sets the night values, starts the bullet rain alongside
 * itself, waits, switches the back light off and brightens the scene frame by frame, then waits
 * again and plays the music. MoveCamera, FlickerLensFlare and BlurBackdrop each do one step per
 * call, guided by the current page, its opacity or the back light that the cycle switches.
 */
namespace Vornhald.Game;

// Behind the pages a soldier stands under fire while night turns to dawn.
public sealed partial class MenuControl
{
    private const float HalfDay = 11.3f;
    private const float DawnFog = 0.01f;

    private static readonly (Vector3 Position, Quaternion Rotation) WideShot = (new(10, 0.4f, 7), Rotations.Euler(-3, -118, 0));
    private static readonly (Vector3 Position, Quaternion Rotation) CloseShot = (new(4.5f, 1, 4), Rotations.Euler(-3, -130, 0));

    /// <summary>Its parent is the rig that moves.</summary>
    public Camera cam = null!;
    public Light mainLight = null!, backLight = null!;
    public SceneObject lensflare = null!;
    public SoundSource musicSource = null!;

    // A pass of its own: the match's blur is switched off with the motion blur setting.
    private readonly BlitRenderPassFeature backdropBlur = new(new(new Material("Backdrop blur")));

    public Material postProcessingBlurMat => backdropBlur.settings.material;

    protected override void OnEnabled() => Graphics.Features.Add(backdropBlur);

    /// <summary>
    /// Pairs with OnEnabled, so the pass is not left registered while this component is disabled.
    /// </summary>
    protected override void OnDisabled() => Graphics.Features.Remove(backdropBlur);

    private void MoveCamera()
    {
        bool close = currentMenu == MenuPages.Loadouts;
        (Vector3 position, Quaternion rotation) = close ? CloseShot : WideShot;
        // This is the share of the remaining way covered in one step, so the rig slows down as it
        // nears its shot.
        float factor = Time.UnscaledDelta * (close ? 1 : 0.5f);
        SceneObject rig = cam.Node.Parent!;
        rig.LocalPosition = Blend.Lerp(rig.LocalPosition, position, factor);
        rig.LocalRotation = Blend.Lerp(rig.LocalRotation, rotation, factor);
    }

    private void FlickerLensFlare()
    {
        float now = (float)Time.Now;
        lensflare.LocalScale = new Vector3(backLight.Enabled ? 0 : 5 + 0.5f * Noise.Perlin(now * 30, now * 60));
        lensflare.LocalRotation = Quaternion.Normalize(lensflare.LocalRotation * Rotations.Euler(0, 0, 3 * Time.UnscaledDelta));
    }

    private void BlurBackdrop()
    {
        float opacity = menus[currentMenu].Alpha;
        // On the main and loadout pages the value runs from -1 at opacity 0 to 0 at opacity 1. On
        // the others it runs from 0 to -1.
        postProcessingBlurMat.Set("_BlurDir", currentMenu is MenuPages.Main or MenuPages.Loadouts ? opacity - 1 : -opacity);
    }

    private IEnumerator<Wait> MenuCutScene()
    {
        while (true)
        {
            BringNight();
            Run(MenuBulletRain());
            yield return Wait.Seconds(HalfDay);

            backLight.Enabled = false;
            // Fog falls from 0.04 to 0.01 at 0.005 a second, so dawn takes about 6 seconds. The
            // comparison is exact: the loop ends only when a step lands on DawnFog itself.
            while (Scene.Atmosphere.FogDensity != DawnFog)
            {
                Brighten(Time.UnscaledDelta);
                yield return Wait.Frame;
            }

            yield return Wait.Seconds(HalfDay);
            musicSource.Play();
        }
    }

    private void BringNight()
    {
        Atmosphere air = Scene.Atmosphere;
        gunHolder.Root.Position = new Vector3(0, 0.7f, 1);
        (air.FogDensity, air.FogColor, air.Ambient) = (0.04f, new Color(0.25f, 0.25f, 0.3f), new Color(0.5f, 0.55f, 0.65f));
        (mainLight.Color, mainLight.Intensity, backLight.Enabled) = (new Color(0.4f, 0.5f, 1), 1.2f, true);
    }

    private void Brighten(float seconds)
    {
        Atmosphere air = Scene.Atmosphere;
        air.FogDensity = Blend.Towards(air.FogDensity, DawnFog, 0.005f * seconds);
        air.FogColor = Blend.Lerp(air.FogColor, new Color(0.65f, 0.75f, 1), seconds);
        air.Ambient = Blend.Lerp(air.Ambient, new Color(0.8f, 0.85f, 1), seconds);
        mainLight.Color = Blend.Lerp(mainLight.Color, Color.White, seconds);
        mainLight.Intensity = Blend.Towards(mainLight.Intensity, 2, 0.5f * seconds);
    }

    private IEnumerator<Wait> MenuBulletRain()
    {
        SceneObject soldier = gunHolder.Root;
        // With 0.1 to 0.2 seconds after each shot, 65 shots take some 6.5 to 13 seconds, so the
        // rain can outlast the 11.3 seconds of night.
        for (int shot = 0; shot < 65; shot++)
        {
            var offset = new Vector3(Random.Range(-15f, 5f), Random.Range(2f, 3f), Random.Range(15f, 30f));
            // Bullets start 15 to 30 units in front of the soldier and fly back towards him,
            // tilted slightly down: over 20 units, a tilt of -0.1 lowers one by 2.
            Vector3 direction = soldier.Up * Random.Range(-0.15f, 0) - soldier.Forward;
            if (gamelib.GetBulletScene() is { } bullet)
            {
                bullet.Launch("CutScene_Bullet", soldier.Position + soldier.DirectionToWorld(offset), direction * 200);
                bullet.Node.LocalScale /= 2;
            }

            yield return Wait.Seconds(Random.Range(0.1f, 0.2f));
        }
    }
}
