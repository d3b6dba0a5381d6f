namespace Vornhald.Game;

/// <summary>Shows its object only while something holds. It fades a group, so that it keeps running itself.</summary>
public sealed class ShownWhile : Component
{
    public required Func<bool> condition;
    public required UiGroup group;

    protected override void OnFrame() => group.Alpha = condition() ? 1 : 0;
}
