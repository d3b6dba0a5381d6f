/*
 * Checks the geometry of modelled solids by measuring them, and the framing of portraits by
 * sampling pixels of the picture.
 */
namespace Vornhald.Content.Tests;

public sealed class ModellingTests
{
    private static readonly Color Any = Color.White;

    [Fact]
    public void SolidsAreClosedAndFaceOutwardsWhicheverWayTheyAreDrawn()
    {
        (float, float)[] arch = [(0, 0), (1, 0), (1, 1), (2, 1), (2, 0), (3, 0), (3, 2), (0, 2)];
        (Shape Solid, float Volume, float Surface)[] cases =
        [
            (Shape.Box(1, 2, 3, Any).Moved(5, 6, 7), 6, 22),
            (Shape.Box(1, 2, 3, Any).Moved(2, 0, 0).Mirrored(), 12, 44),
            (Shape.Extrude(new Outline(arch), 2, Any), 10, 34),
            (Shape.Raise(new Outline([.. Enumerable.Reverse(arch)]), 2, Any), 10, 34),
            (Shape.Cylinder(Vector3.Up * 3, Vector3.Zero, MathF.Sqrt(2), Any, sides: 4), 12, 32),
            (Shape.Lathe(Any, 4, (MathF.Sqrt(18), 0), (0, 4)), 48, 96),
        ];

        // The arch covers 3 × 2 less 1 × 1, so 5; at a depth of 2 its volume is 10, and two faces
        // of 5 plus a perimeter of 12 × 2 make 34. It is drawn once in each direction.
        Assert.All(cases, expected =>
        {
            Geometry geometry = expected.Solid;
            Vector3[][] triangles = [.. geometry.Triangles.Select(index => geometry.Positions[index]).Chunk(3)];
            // Each triangle forms a tetrahedron with the origin, and the signed volumes add up to
            // the solid's. A box of 6 turned inside out would give -6, and a missing face would
            // spoil the sum.
            Assert.Equal(expected.Volume, triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6, 0.01f);
            Assert.Equal(expected.Surface, triangles.Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Length()) / 2, 0.01f);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void APortraitFramesItsSubjectUprightWithNearThingsInFront(float fieldOfView)
    {
        Shape subject = Shape.Box(1, 1, 0.1f, Color.Red).Moved(2, 2, -0.1f) + Shape.Box(5, 5, 0.1f, Color.Blue);
        var portrait = new Portrait(40, 20) { Angles = Vector3.Zero, FieldOfView = fieldOfView };
        // The subject is moved far from the origin, so the portrait has to find it.
        var mesh = new Mesh("subject", subject.Moved(100, 50, -20));
        Texture picture = portrait.Of(new SceneObject { Components = [new MeshRenderer(mesh, Materials.Matte)] });

        // The blue square fills the height at about 4 pixels a unit, so the red box at (2, 2) lies
        // near (28, 18), counted from the bottom left.
        Assert.True(picture[27, 17] is { R: > 0.5f, B: 0, A: 1 });
        Assert.True(picture[12, 2] is { R: 0, B: > 0.5f, A: 1 });
        Assert.Equal(0, picture[8, 10].A);
    }
}
