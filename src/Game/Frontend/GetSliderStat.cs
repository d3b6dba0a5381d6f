namespace Vornhald.Game;

/// <summary>Keeps a label showing a slider's value: with a suffix, as a name, or as a plain number.</summary>
public sealed class GetSliderStat : Component
{
    public required Slider _slider;
    public required Label _stat;
    public bool isPercent;

    /// <summary>Goes after the number.</summary>
    public string percentPrefix = "%";

    public bool isString;
    public IReadOnlyList<string> valueNames = [];
    public float multipleValues = 1;

    private float shown = float.NaN;

    protected override void OnFrame()
    {
        if (_slider.Value == shown)
            return;
        shown = _slider.Value;
        _stat.Text = Describe(shown);
    }

    private string Describe(float value)
    {
        if (isPercent)
            return (_slider.Max == 1 ? value.ToText("0.0") : value.ToText()) + percentPrefix;
        return isString ? valueNames[(int)value] : (value * multipleValues).ToText();
    }
}
