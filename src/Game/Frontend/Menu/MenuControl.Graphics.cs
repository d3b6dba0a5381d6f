/*
 * Shows the stored picture settings in the menu's controls and applies them to the display, the
 * graphics settings and the render passes. RestoreGraphics and RestoreFrameRate go through
 * BindStep, which sets a slider from the store, subscribes its apply method and runs that once, so
 * startup and later changes take the same path. The sliders hold a step into a table, and the step
 * is stored rather than the value it stands for.
 */
namespace Vornhald.Game;

// The picture's settings act on the runtime, so the match and the editor inherit them.
public sealed partial class MenuControl
{
    /// <summary>
    /// The graphics slider's step picks the row, so its range and the number of rows must change
    /// together. Step 2 gives a shadow distance of 60 and a LOD bias of 1.5.
    /// </summary>
    private static readonly (float ShadowDistance, Anisotropy Anisotropy, float LodBias)[] GraphicsTiers =
        [(15, Anisotropy.Off, 0.5f), (30, Anisotropy.On, 1), (60, Anisotropy.On, 1.5f), (90, Anisotropy.Forced, 1.5f)];

    public Slider graphicsSlider = null!, resolutionSlider = null!, frameRateSlider = null!;
    public Toggle RealTimeShadows = null!, bakeShadows = null!, lensAberration = null!, motionBlur = null!;

    /// <summary>By the step of their slider.</summary>
    public static IReadOnlyList<int> ResolutionPercents { get; } = [50, 60, 70, 80, 90, 100];

    public static IReadOnlyList<int> FrameRates { get; } = [15, 25, 30, 45, 60, 90, 120];

    public int graphicsAmount => (int)graphicsSlider.Value;

    private IReadOnlyList<BlitRenderPassFeature> rendererFeatures => Effects.Features;

    public void CheckRes()
    {
        // Step 3 is 80 percent, which becomes a render scale of 0.8.
        int step = (int)resolutionSlider.Value;
        Display.RenderScale = ResolutionPercents[step] / 100f;
        Preferences.Set(PreferenceKeys.ResSlider, step);
    }

    public void CheckFrameRate()
    {
        int step = (int)frameRateSlider.Value;
        Display.TargetFrameRate = FrameRates[step];
        Preferences.Set(PreferenceKeys.FrameRate, step);
    }

    public void CheckGraphicsAmount()
    {
        (Graphics.ShadowDistance, Graphics.Anisotropy, Graphics.LodBias) = GraphicsTiers[graphicsAmount];
        if (!RealTimeShadows.IsOn)
            Graphics.ShadowDistance = 0;
        // The passes are picked by position, so reordering Effects.Features would switch the wrong
        // ones.
        rendererFeatures[1].Active = lensAberration.IsOn;
        rendererFeatures[2].Active = motionBlur.IsOn;
        if (Preferences.GetToggle(PreferenceKeys.ImHakar, false))
            onlinePanelButton.Interactable = ipInput.Interactable = false;
    }

    private void RestoreGraphics()
    {
        if (!Preferences.Has(PreferenceKeys.DeviceResW) || !Preferences.Has(PreferenceKeys.DeviceResH))
        {
            Preferences.Set(PreferenceKeys.DeviceResW, Display.Width);
            Preferences.Set(PreferenceKeys.DeviceResH, Display.Height);
        }

        BindStep(resolutionSlider, PreferenceKeys.ResSlider, CheckRes);
        Bind(bakeShadows, PreferenceKeys.BakeShadows);
        Bind(RealTimeShadows, PreferenceKeys.RealTimeShadows);
        Bind(lensAberration, PreferenceKeys.LensAberration);
        Bind(motionBlur, PreferenceKeys.MotionBlur);
        // CheckGraphicsAmount reads these three. It does not read bakeShadows, which is therefore
        // only stored.
        foreach (Toggle toggle in (Toggle[])[RealTimeShadows, lensAberration, motionBlur])
            toggle.Changed += _ => CheckGraphicsAmount();
        // Bound after the toggles, because it runs CheckGraphicsAmount at once and that needs
        // their restored states.
        BindStep(graphicsSlider, PreferenceKeys.GraphicsSlider, CheckGraphicsAmount);
        // CheckGraphicsAmount does not store its step as CheckRes and CheckFrameRate do, so this
        // handler does.
        graphicsSlider.Changed += _ => Preferences.Set(PreferenceKeys.GraphicsSlider, graphicsAmount);
    }

    private void RestoreFrameRate() => BindStep(frameRateSlider, PreferenceKeys.FrameRate, CheckFrameRate);

    // The slider's range is what keeps a stray stored step inside the tables.
    private void BindStep(Slider slider, string key, Action apply)
    {
        slider.Value = Preferences.GetInt(key, (int)slider.Value);
        slider.Changed += _ => apply();
        apply();
    }
}
