namespace Vornhald.Platform;

/// <summary>A part of the interface that lives in its object's rectangle.</summary>
public abstract class UiElement : Component
{
    public UiRect Box => field ??= Node.TryGet<UiRect>() ?? Node.Add(new UiRect());

    /// <summary>Sizes the element's own rectangle after its content, if it is meant to.</summary>
    internal virtual void FitContent() { }

    /// <summary>Places the element's parts, once its own rectangle is known.</summary>
    internal virtual void Arrange() { }
}
