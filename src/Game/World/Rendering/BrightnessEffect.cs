namespace Vornhald.Game;

/// <summary>Changes the brightness and contrast of the camera that it shares an object with.</summary>
public sealed class BrightnessEffect : Component, IRenderFeature
{
    private float _Brightness = 1;
    private float _Contrast = 1;

    private readonly Material material = new("Brightness");

    public bool Active => IsLive;

    public void SetBrightness(float value) => _Brightness = value;

    public void SetContrast(float value) => _Contrast = value;

    public void AddPasses(ScreenPasses passes)
    {
        material.Set("_Brightness", _Brightness);
        material.Set("_Contrast", _Contrast);
        passes.Add(material);
    }
}
