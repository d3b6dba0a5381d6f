/*
 * Checks what rays, sweeps and overlaps report, mostly without a single simulation step: things
 * are added or changed and then queried at once. Expected distances follow from the shapes' sizes
 * and places, and the height field is compared with a mesh built from the same grid. Layers tell
 * apart colliders that lie in the same place. The blast test also feeds the bodies it finds back
 * into an impulse and reads their velocities.
 */
namespace Vornhald.Platform.Tests;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// Marks the collider that a query should pick out or leave out by its mask.
    /// </summary>
    private static readonly Layer Other = new(3);

    [Theory]
    [InlineData("box", 9)]
    [InlineData("sphere", 9)]
    [InlineData("capsule", 8)]
    [InlineData("mesh", 10)]
    public void RaysSweepsAndOverlapsAgreeOnWhereAShapeBegins(string kind, float front)
    {
        // All shapes are doubled in scale. A quarter turn about x lays the capsule along z, so it
        // begins 2 m before its centre, while box and sphere begin 1 m before theirs. The sheet
        // has no thickness and begins at 10.
        var place = new Vector3(0, 0, 10);
        Collider shape = kind switch
        {
            "box" => Peer.Add(new BoxCollider(), place),
            "sphere" => Peer.Add(new SphereCollider(), place),
            "capsule" => Peer.Add(new CapsuleCollider(), place),
            _ => AddSheet(place),
        };
        (shape.Node.LocalScale, shape.Node.Euler) = (new Vector3(2), new Vector3(kind == "mesh" ? 180 : 90, 0, 0));

        // The direction is 7 long, yet the distance must come out in metres: 9 for the box, not 9
        // / 7.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward * 7, out Hit ray));
        // The ball's centre stops its radius short of the surface, so the distance is 8.5 where
        // the ray's is 9. The hit point still lies on the surface.
        Assert.True(Physics.Colliders.Cast(Vector3.Zero, Vector3.Forward, 100, radius: 0.5f, Filter.ForQuery(null), out Hit sweep));
        foreach (Hit hit in new[] { ray, sweep })
        {
            Assert.Same(shape, hit.Collider);
            Near.Equal(new Vector3(0, 0, front), hit.Point, 0.002f);
            // The normal points back at the ray, also for the sheet, whose half turn has reversed
            // its winding as seen from the origin.
            Near.Equal(-Vector3.Forward, hit.Normal);
        }

        Assert.Equal(front, ray.Distance, 0.002f);
        Assert.Equal(front - 0.5f, sweep.Distance, 0.002f);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, out _, front - 0.01f));
        // Starts at z = 9.7, which is inside the solid shapes: a ray from within must not report
        // the shape. For the sheet, the ray leads away from it.
        Assert.False(Physics.Raycast(place - Vector3.Forward * 0.3f, kind == "mesh" ? -Vector3.Forward : Vector3.Forward, out _));
        Assert.True(Physics.AnyInSphere(Vector3.Zero, front + 0.01f, LayerMask.All));
        Assert.False(Physics.AnyInSphere(Vector3.Zero, front - 0.01f, LayerMask.All));
    }

    [Fact]
    public void TheHeightFieldIsHitWhereAMeshOfTheSameGridIs()
    {
        HeightFieldCollider ground = AddGround(Hills);
        // Two triangles for each of the 10,000 cells. The filter skips the last point of each row,
        // which has no neighbour to its right; v + 101 is the same column in the next row.
        int[] triangles =
        [
            .. Enumerable.Range(0, 100 * 101).Where(v => v % 101 < 100)
                .SelectMany(v => new[] { v, v + 101, v + 1, v + 1, v + 101, v + 102 }),
        ];
        var mesh = new Mesh("twin", new Geometry { Positions = Grid(Hills), Triangles = triangles });
        // As a child of the ground the twin takes on its scale and position, so the same local
        // grid lands in the same place.
        ground.Node.Add(new SceneObject { Layer = Other, Components = [new MeshCollider(mesh)] });

        var random = new RandomSource(1);
        for (int i = 0; i < 2000; i++)
        {
            // Every other ray runs along the grid's lines and folds, where seams would show.
            Vector3 origin = random.InCube() * new Vector3(60, 2, 60) + Vector3.Up * 8, direction = random.InCube();
            // Even metres are grid points. The rounded direction runs along a row, a column or a
            // diagonal.
            if (i % 2 == 0)
                (origin, direction) = (Vector3.Round(origin / 2) * 2, Vector3.Round(direction) with { Y = -0.5f });

            bool found = Physics.Raycast(origin, direction, out Hit expected, layers: LayerMask.Of(Other));
            Assert.Equal(found, Physics.Raycast(origin, direction, out Hit hit, layers: LayerMask.AllBut(Other)));
            Near.Equal(expected.Point, hit.Point, 0.01f);
            // On a fold either neighbouring triangle may answer, so normals are compared only for
            // the unaligned rays.
            if (i % 2 == 1)
                Near.Equal(expected.Normal, hit.Normal);
        }

        Physics.Raycast(new Vector3(50, 20, -80), Vector3.Down, out Hit spot, layers: LayerMask.AllBut(Other));
        // The coordinates grow with column and row, against x and z: (100 - 50) / 200 = 0.25 and
        // (100 + 80) / 200 = 0.9.
        Near.Equal(new Vector3(0.25f, 0.9f, 0), new Vector3(spot.Uv, 0));
    }

    [Fact]
    public void GroundScaledToNoHeightIsStillThere()
    {
        // With no height left, the whole surface lies at the node's own level, y = -7.
        AddGround(Hills).Node.LocalScale = new Vector3(1, 0, 1);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Down, out Hit hit));
        Assert.Equal(7, hit.Distance, 0.001f);
    }

    [Fact]
    public void QueriesSeeEveryChangeWithoutAStep()
    {
        SceneObject parent = Peer.Scene.Add(new SceneObject());
        // Its front is at 5 - 0.5 = 4.5. Moving the parent to 20 puts it at 24.5, and a size of 4
        // brings it to 25 - 2 = 23.
        BoxCollider box = AddBox(new Vector3(0, 0, 5), Vector3.One);
        box.Node.SetParent(parent);
        Assert.Equal(4.5f, Ahead());

        parent.Position = new Vector3(0, 0, 20);
        Assert.Equal(24.5f, Ahead());
        box.Size = new Vector3(4);
        Assert.Equal(23, Ahead());

        // A position that is not a number takes the box out of the queries, and a good one must
        // bring it back.
        parent.Position = new Vector3(float.NaN);
        Assert.Null(Ahead());
        (parent.Position, parent.Active) = (Vector3.Zero, false);
        Assert.Null(Ahead());
        (parent.Active, box.Node.Layer) = (true, Other);
        Assert.Equal(3, Ahead());
        Assert.Null(Ahead(LayerMask.AllBut(Other)));
        box.Remove();
        Assert.Null(Ahead());

        float? Ahead(LayerMask? layers = null) =>
            Physics.Raycast(Vector3.Zero, Vector3.Forward, out Hit hit, layers: layers) ? hit.Distance : null;
    }

    [Fact]
    public void ARayWithNoSenseInItMisses()
    {
        // There is ground right below, so a sound ray down from here would hit.
        AddGround(Hills);
        Vector3 above = Vector3.Up * 20;

        Assert.False(Physics.Raycast(above, Vector3.Zero, out _));
        Assert.False(Physics.Raycast(above, new Vector3(0, float.NegativeInfinity, 0), out _));
        Assert.False(Physics.Raycast(new Vector3(float.NaN), Vector3.Down, out _));
        Assert.False(Physics.Raycast(above, Vector3.Down, out _, float.NaN));
    }

    [Fact]
    public void ABlastFindsEachBodyOnceAndFadesWithDistance()
    {
        // Expected speeds fall off evenly with the distance to the body: 20 * (1 - 2 / 8) = 15 for
        // the near one and 20 * (1 - 6 / 8) = 5 for the grenade.
        Body near = AddBody(BodyMotion.Rigid, new Vector3(2, 0, 0)), grenade = AddBody(BodyMotion.Swept, new Vector3(0, 0, -6));
        // A second collider on the same body, which must not make the body appear twice.
        near.Node.Add(new BoxCollider());
        // Just out of reach: the box is 0.06 wide, so its near side is at 8.97.
        AddBody(BodyMotion.Rigid, new Vector3(9, 0, 0));
        AddBox(Vector3.Zero, Vector3.One);

        List<Body> found = [];
        Physics.BodiesInSphere(Vector3.Zero, 8, LayerMask.All, found);
        found.ForEach(body => body.AddBlast(20, Vector3.Zero, 8, upwardModifier: 2));

        Assert.Equal([near, grenade], found);
        // The modifier adds 2 m of height to the push, so (2, 0, 0) becomes (2, 2, 0) before it is
        // normalised.
        Near.Equal(new Vector3(1, 1, 0).Normalized * 15, near.Velocity);
        Near.Equal(new Vector3(0, 2, -6).Normalized * 5, grenade.Velocity);
    }
}
