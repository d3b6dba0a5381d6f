namespace Vornhald.Game;

// What the state of the local soldier does to his picture and his hearing.
public sealed partial class GameManager
{
    public const float GraceTime = 10;
    private const float LoudestWar = 32;

    /// <summary>The blur direction that stands for "switched off".</summary>
    private static readonly Vector2 NoMotionBlur = Vector2.One;

    /// <summary>Seconds that the soldier may still stay outside the combat area.</summary>
    private float returnCombatTimer = GraceTime;

    public Label returnCombat = null!;

    /// <summary>0 for clear hearing, 1 for deafness; above that the ears ring.</summary>
    public float muffleSound;

    /// <summary>How much shooting there has been of late.</summary>
    public float warIntensity;

    public SoundSource earRing = null!, warAmbience = null!, seaSound = null!;
    public SceneObject seaPlane = null!;

    private float exposureAmount = 1;
    private float saturationAmount = 1;
    public Vector2 blurDir;

    public bool IsOutsideCombatArea => returnCombatTimer < GraceTime;

    private Material postProcessingMat => Runtime.Single<ScreenEffects>().Grading;

    private Material postProcessingBlurMat => Runtime.Single<ScreenEffects>().Blur;

    private float CombatRadius => terrainMeshFilter.Node.LocalScale.X * 100;

    public bool IsBeyondCombatArea(Vector3 position) => position.Length() > CombatRadius;

    // The passes outlive the scene, and only the exposure is the menu's to reset.
    protected override void OnDisabled()
    {
        postProcessingMat.Set("_Saturation", 1f);
        postProcessingBlurMat.Set("_BlurDir", Vector4.Zero);
    }

    private void UpdateSenses(PlayerControl player)
    {
        KeepInCombatArea(player);
        UpdateHearing(player);
        UpdateGrading(player);
        UpdateBlur(player);
        if (player.isUnderWater)
            ShowUnderWater();
        else
            ShowAboveWater(player);
    }

    private void KeepInCombatArea(PlayerControl player)
    {
        returnCombat.Node.Active = player.ready && IsBeyondCombatArea(player.Node.Position);
        if (!returnCombat.Node.Active)
        {
            returnCombatTimer = GraceTime;
            return;
        }

        if ((returnCombatTimer -= Time.Delta) < 0)
            player.DieOutOfBounds();
        returnCombat.Text = "RETURN TO THE COMBAT AREA\n" + returnCombatTimer.ToText("0");
    }

    private void UpdateHearing(PlayerControl player)
    {
        muffleSound = player.isUnderWater ? 1 : Blend.Towards(muffleSound, 0, 0.1f * Time.Delta);
        gameLibrary.mixer.Set(MixerParameters.Lowpass, MathF.Max(200, (1 - muffleSound) * MixerGroup.Unfiltered));
        earRing.Volume = Math.Clamp(muffleSound - 1, 0, 0.5f);

        warIntensity = Math.Clamp(warIntensity - Time.Delta, 0, LoudestWar);
        (warAmbience.Volume, warAmbience.Mute) = (warIntensity / LoudestWar, pauseMenuObject.Active);

        // The sea is heard near the map's edge, and not from high above it.
        Vector3 ear = activeCamera.Node.Position;
        seaSound.Volume = Blend.Clamp01(ear.Length() / CombatRadius) * (1 - Blend.Clamp01(ear.Y / 100)) - 0.5f;
    }

    private void UpdateGrading(PlayerControl player)
    {
        // The eye opens when looking down, away from the sky.
        float exposure = player.ready ? Math.Clamp((player._lookDir.X - player.recoilSpring.X) / 60, -0.25f, 1) + 1.1f : 1;
        exposureAmount = Blend.Towards(exposureAmount, exposure, 0.5f * Time.Delta);
        saturationAmount = Blend.Towards(saturationAmount, IsOutsideCombatArea ? 0.25f : 1, 5 * Time.Delta);
        postProcessingMat.Set("_Exposure", exposureAmount);
        postProcessingMat.Set("_Saturation", saturationAmount);
    }

    private void UpdateBlur(PlayerControl player)
    {
        if (blurDir == NoMotionBlur)
            return;

        var smear = new Vector2((player.aiming ? 1 : earRing.Volume) + player.mouseX, -2 * player.mouseY) * 0.5f;
        blurDir = player.ready ? Blend.Lerp(blurDir, smear, 20 * Time.Delta) : Vector2.Zero;
        postProcessingBlurMat.Set("_BlurDir", new Vector4(blurDir, 0, 0));
        postProcessingBlurMat.Set("_EdgeBlur", player.aiming ? 3 : 0.5f);
    }

    private void ShowUnderWater()
    {
        seaPlane.LocalScale = new Vector3(1, -1, 1);
        weather.mainLight.Color = mainLightColor * 0.1f;
        SetFog(sceneFogColor * 0.3f, density: 0.4f, ofSky: 1);
    }

    private void ShowAboveWater(PlayerControl player)
    {
        seaPlane.LocalScale = Vector3.One;
        weather.mainLight.Color = mainLightColor;
        SetFog(sceneFogColor, sceneFog, skyFog);

        // Thinner haze over the deploy screen, or the map could not be read from so far.
        float density = player.ready || player.IsFlyingIn ? sceneFog : sceneFog / 3;
        Scene.Atmosphere.FogDensity = Blend.Lerp(Scene.Atmosphere.FogDensity, density, Time.UnscaledDelta);
    }

    private void SetFog(Color color, float density, float ofSky)
    {
        if (Scene.Atmosphere.FogColor == color)
            return;
        (Scene.Atmosphere.FogColor, Scene.Atmosphere.FogDensity) = (color, density);
        weather.skyMat.Set(Weather.SkyFog, ofSky);
    }
}
