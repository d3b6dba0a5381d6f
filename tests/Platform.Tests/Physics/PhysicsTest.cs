/*
 * Gives the physics tests a peer with an empty world, and the means to put ground, boxes, a sheet
 * and bodies into it. A test adds what it needs, steps the peer, and then reads the nodes or asks
 * Physics for hits. The peer belongs to the instance and is disposed of with it, so tests share no
 * world, only the ground's constants.
 */
namespace Vornhald.Platform.Tests;

/// <summary>An empty world, and the things that the physics tests put into it.</summary>
public abstract class PhysicsTest : IDisposable
{
    /// <summary>
    /// Cells along a side, which makes 101 points a side; at 2 m a cell they reach from -100 to
    /// 100.
    /// </summary>
    private const int Cells = 100;

    // Unequal scales and a level off zero, as a map has them.
    private static readonly Vector3 GroundScale = new(2, 30, 2), GroundPosition = new(0, -7, 0);

    protected Peer Peer { get; } = new();

    protected PhysicsWorld Physics => Peer.Runtime.Physics;

    public void Dispose()
    {
        Peer.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Stays between -5 and 5, and is 2 at the origin.
    /// </summary>
    protected static float Hills(float x, float z) => 3 * MathF.Sin(x / 9) + 2 * MathF.Cos(z / 7);

    /// <summary>A grid 200 m across, with the given heights over the world's x and z.</summary>
    protected static Vector3[] Grid(Func<float, float, float> heightAt) =>
    [
        .. from row in Enumerable.Range(0, Cells + 1)
           from column in Enumerable.Range(0, Cells + 1)
           let x = Cells / 2 - column
           let z = Cells / 2 - row
           select new Vector3(x, (heightAt(x * GroundScale.X, z * GroundScale.Z) - GroundPosition.Y) / GroundScale.Y, z),
    ];

    /// <summary>
    /// World heights come out as asked: 0 is stored as (0 + 7) / 30, and the node's scale and
    /// position turn that back into 0. The function is read only at the grid points, 2 m apart.
    /// </summary>
    protected HeightFieldCollider AddGround(Func<float, float, float> heightAt)
    {
        HeightFieldCollider ground = Peer.Add(new HeightFieldCollider(), GroundPosition);
        ground.Node.LocalScale = GroundScale;
        ground.SetGrid(Grid(heightAt));
        return ground;
    }

    protected BoxCollider AddBox(Vector3 center, Vector3 size) => Peer.Add(new BoxCollider { Size = size }, center);

    /// <summary>A wall of no thickness, 20 m square, across the z axis.</summary>
    protected MeshCollider AddSheet(Vector3 center)
    {
        var sheet = new Geometry
        {
            Positions = [new(-10, -10, 0), new(-10, 10, 0), new(10, 10, 0), new(10, -10, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        return Peer.Add(new MeshCollider(new Mesh("sheet", sheet)), center);
    }

    /// <summary>
    /// The walker's capsule is raised by half its height, so its node is at the feet. The other
    /// shapes are centred on the node.
    /// </summary>
    protected Body AddBody(BodyMotion motion, Vector3 position)
    {
        Collider shape = motion switch
        {
            BodyMotion.Walker => new CapsuleCollider { Center = new(0, 0.9f, 0), Height = 1.8f, Role = ColliderRole.ContactOnly },
            BodyMotion.Swept => new SphereCollider { Radius = 0.05f },
            _ => new BoxCollider { Size = new(0.06f, 0.3f, 1.1f) },
        };
        var body = new Body { Motion = motion, Mass = motion == BodyMotion.Walker ? 80 : 1 };
        Peer.Scene.Add(new SceneObject("body") { Position = position, Components = [body, shape, new Witness()] });
        return body;
    }

    protected float HeightOver(HeightFieldCollider ground, Body body)
    {
        Vector3 position = body.Node.Position;
        // The ground stays on layer 31 afterwards. The mask keeps boxes and bodies out of the
        // ray's way.
        LayerMask onlyGround = LayerMask.Of(ground.Node.Layer = new Layer(31));
        Assert.True(Physics.Raycast(position with { Y = 500 }, Vector3.Down, out Hit hit, layers: onlyGround));
        // Positive above the ground, negative when sunk into it.
        return position.Y - hit.Point.Y;
    }

    protected sealed class Witness : Component
    {
        public List<Contact> Contacts { get; } = [];

        public bool SwitchesOff { get; set; }

        protected override void OnContact(in Contact contact)
        {
            Contacts.Add(contact);
            Node.Active = !SwitchesOff;
        }
    }
}
