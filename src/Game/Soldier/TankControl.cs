namespace Vornhald.Game;

/// <summary>Drives a tracked vehicle by the joystick's axes. It is not networked: every peer has a tank of its own.</summary>
public sealed class TankControl : Component
{
    private const float KmhPerMetreASecond = 3.6f;
    private const float RestSpeed = 0.1f;
    private const float PowerFade = 0.25f;
    private const float MostDrag = 2;

    // The tracks alone turn the hull sluggishly, so it is helped round, in degrees a second, unless it is spinning already.
    private const float TurnHelp = 15;
    private const float MostHelpedSpin = 3;

    /// <summary>The metres of track that one width of its texture covers.</summary>
    public const float TrackTextureLength = 20;

    /// <summary>Without it, throttle, steering and brake stay as they were left.</summary>
    public bool controlable;

    /// <summary>In km/h, as is <see cref="topSpeed"/>.</summary>
    public float currentSpeed;
    private float currentRpm;
    private Vector3 velocityRelative;
    public float topSpeed = 45;

    /// <summary>The share of its power that the engine gives, 0..1.</summary>
    public float speedLimit;
    public float maxTorque = 1000;

    /// <summary>The throttle, -1..1.</summary>
    private float motorTorque;
    private float brakeTorque;
    private float steer;
    public required Body _rigidbody;
    public required SceneObject _centerOfMass;
    public List<WheelSet> wheels = [];
    public required Renderer trackRendererL, trackRendererR;

    private Material trackMatL = null!, trackMatR = null!;
    private float trackLRot, trackRRot;

    protected override void OnStart()
    {
        trackRendererL.Material = trackMatL = trackRendererL.Material.Copy();
        trackRendererR.Material = trackMatR = trackRendererR.Material.Copy();
        speedLimit = 1;
        _rigidbody.CenterOfMass = _centerOfMass.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (controlable)
        {
            steer = Controls.Axis(ControlNames.Horizontal);
            motorTorque = Controls.Axis(ControlNames.Vertical);
            brakeTorque = Controls.HeldOnDevice(ControlNames.Jump) ? maxTorque / 2 : 0;
        }

        speedLimit = Blend.Towards(speedLimit, currentSpeed > topSpeed ? 0 : 1, PowerFade * Time.Delta);
    }

    protected override void OnFixedStep()
    {
        velocityRelative = Node.DirectionToLocal(_rigidbody.Velocity);

        // Also at rest: a tank that turns on the spot has no speed, and would go on turning once the stick is let go.
        PowerWheels();
        if (_rigidbody.Velocity.Length() <= RestSpeed && motorTorque == 0 && steer == 0)
            return;

        if (steer != 0 && _rigidbody.AngularVelocity.Length() < MostHelpedSpin)
            Node.Rotation = Quaternion.Normalize(Node.Rotation * Rotations.Euler(0, steer * TurnHelp * Time.Delta, 0));

        _rigidbody.Drag = (1 - speedLimit) * MostDrag;
        currentSpeed = _rigidbody.Velocity.Length() * KmhPerMetreASecond;
        if (wheels.Count > 0)
            currentRpm = Blend.Lerp(currentRpm, wheels[0].wheelCollider.Rpm / KmhPerMetreASecond, Time.Delta);
        MoveTracks();
    }

    private void PowerWheels()
    {
        foreach (WheelSet wheel in wheels)
        {
            if (!wheel.isMotor)
                continue;
            float throttle = Math.Clamp(motorTorque + (wheel.IsLeft ? steer : -steer), -1, 1);
            wheel.wheelCollider.MotorTorque = maxTorque * throttle * speedLimit;
            wheel.wheelCollider.BrakeTorque = brakeTorque;
        }
    }

    private void MoveTracks()
    {
        foreach (WheelSet wheel in wheels)
        {
            if (wheel.isMotor)
                wheel.Spin(wheel.IsLeft ? trackLRot += velocityRelative.Z + steer : trackRRot += velocityRelative.Z - steer);
            wheel.wheelBone.Position = wheel.wheelMesh.Position = wheel.wheelCollider.Position;
        }

        trackMatL.TextureOffset = new Vector2(trackLRot / TrackTextureLength * Time.Delta, 0);
        trackMatR.TextureOffset = new Vector2(trackRRot / TrackTextureLength * Time.Delta, 0);
    }

    public sealed class WheelSet
    {
        /// <summary>Anything but "left" is the right side.</summary>
        public string wheelTag = "left";

        /// <summary>Driven and braked.</summary>
        public bool isMotor;
        public required Wheel wheelCollider;
        public required SceneObject wheelBone;
        public required SceneObject wheelMesh;

        /// <summary>Wheels off the ground that turn with this one.</summary>
        public SceneObject? wheelCopyA, wheelCopyB;

        /// <summary>Bones of the track that rise and fall with this wheel. Their local z points up.</summary>
        public SceneObject? wheelLast, wheelNext;

        internal bool IsLeft => wheelTag == "left";

        internal void Spin(float degrees)
        {
            wheelMesh.LocalRotation = Rotations.Euler(degrees, 0, 0);
            wheelCopyA?.LocalRotation = wheelMesh.LocalRotation;
            wheelCopyB?.LocalRotation = wheelMesh.LocalRotation;
            Follow(wheelLast);
            Follow(wheelNext);
        }

        private void Follow(SceneObject? bone) =>
            bone?.LocalPosition = bone.LocalPosition with { Z = (bone.LocalPosition.Z + wheelMesh.LocalPosition.Z) / 2 };
    }
}
