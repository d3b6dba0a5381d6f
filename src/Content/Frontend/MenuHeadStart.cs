namespace Vornhald.Content;

/// <summary>Uses the wait at the launch gate to have workers make what the menu's first frame would stall on.</summary>
internal sealed class MenuHeadStart : Component
{
    // Not at once: the gate's own first frame comes before all this.
    protected override void OnStart() => After(0.2f, () =>
    {
        BuiltInMap.Prepare(Runtime);

        // A renderer has its mesh and textures made as it wakes. The gate has no camera, so nothing is drawn.
        Node.Holding(BackdropSet.Build());
    });
}
