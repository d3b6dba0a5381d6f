/*
 * Builds the tank as a tree of scene objects: a heavy body with hull mesh and armour colliders,
 * and on each side a row of sprung wheels and one skinned track. Build makes the root first, then
 * AddRunningGear hangs each side's parts on it and appends that side's wheels to a shared list.
 * TankControl comes last, because it takes the whole list and both track renderers.
 */
namespace Vornhald.Content;

/// <summary>A cruiser tank on five road wheels a side. Its object stands on the ground, facing +z.</summary>
public static class Tank
{
    /// <summary>
    /// Kilograms. It feeds both the body and the springs, so the tank rides at the same height when
    /// it changes.
    /// </summary>
    private const float Mass = 24_000;
    private const float Travel = 0.4f;

    // How far the springs give under the tank's weight.
    private const float Sag = 0.16f;

    // The outer wheels slip sideways more easily than the middle ones, or the tracks could never turn the hull.
    private static readonly float[] SideGrips = [0.2f, 0.5f, 2.4f, 0.5f, 0.2f];

    public static Template Template { get; } = new("Tank", Build);

    private static SceneObject Build()
    {
        var body = new Body { Mass = Mass, MaxSpin = 0.7f, Interpolate = true };
        var hull = new MeshRenderer(TankModel.Hull, Materials.Matte) { FarMesh = TankModel.FarHull };
        // At 0.45 this lies just under the main armour box, whose bottom is at 0.5; the lower it
        // is, the harder the tank is to tip over.
        var centerOfMass = new SceneObject("CenterOfMass") { LocalPosition = new(0, 0.45f, 0) };
        var tank = new SceneObject
        {
            Tag = Tags.Vehicle,
            Components = [body, hull, .. Armour()],
            Children = [centerOfMass],
        };

        List<TankControl.WheelSet> wheels = [];
        Renderer left = AddRunningGear(tank, "left", -TankTracks.Gauge / 2, wheels);
        Renderer right = AddRunningGear(tank, "right", TankTracks.Gauge / 2, wheels);
        tank.Add(new TankControl
        {
            maxTorque = 5600,
            _rigidbody = body,
            _centerOfMass = centerOfMass,
            wheels = wheels,
            trackRendererL = left,
            trackRendererR = right,
        });
        return tank;
    }

    private static Collider[] Armour() =>
    [
        new BoxCollider { Center = new(0, 1.05f, -0.25f), Size = new(2.9f, 1.1f, 4.9f), Friction = 0.1f },

        // The nose is round, so that it rides up a bank instead of digging in.
        new SphereCollider { Center = new(-1, 0.9f, 2.5f), Radius = 0.45f, Friction = 0.1f },
        new SphereCollider { Center = new(1, 0.9f, 2.5f), Radius = 0.45f, Friction = 0.1f },
        new BoxCollider { Center = new(0, 0.98f, 2.45f), Size = new(2, 0.55f, 0.6f), Friction = 0.1f },
        new BoxCollider { Center = new(0, 1.98f, 0.3f), Size = new(1.8f, 0.8f, 2.1f) },
    ];

    private static SkinnedRenderer AddRunningGear(SceneObject tank, string side, float x, List<TankControl.WheelSet> wheels)
    {
        // Stood on end, because the track's bones follow their wheels along local z.
        SceneObject gear = tank.Add(new SceneObject("Gear") { LocalPosition = new(x, 0, 0), LocalEuler = new(-90, 0, 0) });
        SceneObject track = tank.Add(new SceneObject("Track") { LocalPosition = new(x, 0, 0) });
        SceneObject[] hubBones = [.. TankTracks.Hubs.Select(hub => Part("Bone", hub))];
        SceneObject front = Part("FrontBend", TankTracks.Hubs[0]), rear = Part("RearBend", TankTracks.Hubs[^1]);

        // The list already holds the left wheels when the right side is built, so indexing from 0
        // would reach the wrong side.
        int first = wheels.Count;
        for (int i = 0; i < hubBones.Length; i++)
        {
            // The mount sits Travel - Sag = 0.4 - 0.16 = 0.24 above the hub. A wheel hanging 0.4
            // below it and pushed back up 0.16 by the tank's weight rests exactly at the hub.
            Vector3 hub = TankTracks.Hubs[i];
            var mount = new SceneObject("Suspension") { LocalPosition = hub + new Vector3(x, Travel - Sag, 0) };
            wheels.Add(new TankControl.WheelSet
            {
                wheelTag = side,
                isMotor = true,
                wheelCollider = tank.Add(mount).Add(Suspension(SideGrips[i])),
                wheelBone = hubBones[i],
                wheelMesh = Part("RoadWheel", hub, Look(TankTracks.RoadWheel, TankTracks.FarRoadWheel)),
            });
        }

        wheels[first].wheelCopyA = Part("Idler", TankTracks.IdlerHub, Look(TankTracks.Idler, TankTracks.FarEndWheel));
        wheels[first].wheelCopyB = Part("Sprocket", TankTracks.SprocketHub, Look(TankTracks.Sprocket, TankTracks.FarEndWheel));
        (wheels[first].wheelNext, wheels[^1].wheelLast) = (front, rear);

        // The wheels are only rays, so this stops the shots that hit them.
        track.Add(new BoxCollider { Center = new(0, 0.3f, 0), Size = new(0.4f, 0.5f, 4.4f), Role = ColliderRole.QueryOnly });

        // A skinned mesh finds its bones by position in this list, so the order must match the
        // belt's, and the bind poses must keep it too. Each pose takes a point from the track's
        // space to the bone's, so it has to be worked out while the bones still stand where the
        // belt was modelled.
        SceneObject[] bones = [track, .. hubBones, front, rear];
        return track.Add(new SkinnedRenderer(TankTracks.Belt, TankTracks.Links)
        {
            Bones = bones,
            BindPoses = [.. bones.Select(bone => track.ToWorld * Inverse(bone.ToWorld))],
            Reach = 3.5f,
        });

        // Hubs are given in the tank's axes, so the gear's quarter turn is undone here; without
        // that the wheels would be laid out along the wrong axis.
        SceneObject Part(string name, Vector3 hub, params Component[] components) =>
            gear.Add(new SceneObject(name) { LocalPosition = gear.LocalRotation.Inverted * hub, Components = components });
    }

    private static MeshRenderer Look(Mesh near, Mesh far) =>
        new(near, Materials.Matte) { FarMesh = far, FarDistance = 25, CullDistance = 200, Shadows = ShadowMode.None };

    /// <summary>
    /// Each of the 2 * 5 wheels carries 24000 * 9.81 / 10 = 23544 N, and dividing by the sag of
    /// 0.16 gives 147150 N/m. The radius is the hub's height, which puts the bottom of the wheel on
    /// the ground.
    /// </summary>
    private static Wheel Suspension(float sideGrip) => new()
    {
        Radius = TankTracks.Hubs[0].Y,
        Travel = Travel,
        Spring = Mass * 9.81f / (2 * SideGrips.Length) / Sag,
        Damper = 18_000,
        Grip = 1.2f,
        SideGrip = sideGrip,
        IdleTorque = 6500,
    };

    private static Matrix4x4 Inverse(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse);
        return inverse;
    }
}
