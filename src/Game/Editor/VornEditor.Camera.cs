namespace Vornhald.Game;

public sealed partial class VornEditor
{
    private const float SlowestFlight = 0.25f, FastestFlight = 25;
    private const float SpeedingUp = 0.5f, SlowingDown = 10;
    private const float DegreesPerPixel = 0.2f;

    public Camera cam = null!;

    /// <summary>Yaw in x and pitch in y.</summary>
    private Vector2 camRot;

    /// <summary>Metres a frame, so it flies faster at a higher frame rate.</summary>
    public float speedOverTime;

    private Vector2 Stick => new Vector2(Controls.Axis(ControlNames.Horizontal), Controls.Axis(ControlNames.Vertical)).Capped(1);

    private void MoveCamera()
    {
        bool free = !exitPanel.Active && !logicObjectPanel.Active && !IsBusy && !isPainting;
        if (free)
        {
            Fly(Stick, moves: !selectedObject.Exists());
            camRot += LookTravel() * new Vector2(DegreesPerPixel, -DegreesPerPixel);
            cam.Node.Euler = new Vector3(camRot.Y, camRot.X, 0);
        }

        // Last, so that the way that the mouse went before the press does not turn the view.
        Input.WantsPointerCaptured = free && Input.Held(Key.MouseRight);
    }

    /// <summary>The speed follows the stick even while the stick moves a selection instead.</summary>
    private void Fly(Vector2 stick, bool moves)
    {
        // A stick at its rim may fall a rounding error short of 1.
        speedOverTime = stick.Length() > 0.999f
            ? Blend.Towards(speedOverTime, FastestFlight, SpeedingUp * Time.Delta)
            : Blend.Towards(speedOverTime, SlowestFlight, SlowingDown * Time.Delta);
        if (moves)
            cam.Node.Position += cam.Node.DirectionToWorld(new Vector3(stick.X, 0, stick.Y)) * speedOverTime;
    }

    /// <summary>In pixels.</summary>
    private Vector2 LookTravel()
    {
        Vector2 travel = Input.IsPointerCaptured ? Input.MouseAxes / Input.AxisPerPixel : Vector2.Zero;
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            Touch touch = Input.Touches[i];
            // Over a control too.
            if (touch.Position.X > Display.Width / 2)
                travel += touch.Delta;
        }

        return travel;
    }

    private void Overlook()
    {
        Placement.Overlook(cam.Node);
        camRot = new Vector2(cam.Node.Euler.Y, cam.Node.Euler.X);
    }
}
