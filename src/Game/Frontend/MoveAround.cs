namespace Vornhald.Game;

/// <summary>For debugging: the movement keys move the object along its own axes.</summary>
public sealed class MoveAround : Component
{
    public float speed = 1;

    protected override void OnFrame()
    {
        var wish = new Vector3(Controls.Axis(ControlNames.Horizontal), 0, Controls.Axis(ControlNames.Vertical));
        Node.Position += Node.DirectionToWorld(wish) * (speed * Time.Delta);
    }
}
