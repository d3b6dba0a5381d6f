namespace Vornhald.Game;

/// <summary>The text beside a slider that shows its value, handed over by whatever builds the slider.</summary>
public sealed class SliderLabel : Component
{
    public required Label label;
}
