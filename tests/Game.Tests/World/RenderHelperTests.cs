/*
 * Runs three rendering helpers against a bare Peer: a bone turned on top of its animation, a
 * slider panel that writes into a material, and mesh subdivision. The first two work frame by
 * frame, so the test adds their components and then runs the peer; the third changes the geometry
 * directly.
 */
namespace Vornhald.Game.Tests;

public sealed class RenderHelperTests : IDisposable
{
    private readonly Peer peer = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void ABoneLooksAtItsTargetWhateverTheAnimationDoes()
    {
        var spine = new SceneObject(nameof(HumanBone.Spine)) { LocalPosition = Vector3.Up };
        var bow = new AnimationClip("Bow", 1, clip => clip.Turn(spine.Name, (0, 0, 0, 0), (1, 80, 0, 0)));
        SceneObject target = peer.Scene.Add(new SceneObject { Position = new Vector3(5, 0, 2) });
        peer.Scene.Add(new SceneObject
        {
            Position = new Vector3(0, 0, 2),
            Children = [spine],
            Components = [new Animator(new AnimatorDefinition(new AnimatorState(bow))), new BoneLookAt { lookat = target }],
        });

        // At half a second the clip has bowed the spine part of the way to 80 degrees, so the look
        // has to win over it. The target is one below the spine, yet a level Right is expected.
        peer.Run(0.5f);
        Near.Equal(Vector3.Right, spine.Forward);
    }

    [Fact]
    public void TheGrassPanelWritesWholeStepsOfTessellation()
    {
        var grass = new Material("grass");
        grass.Set("_RenderDistance", 60.4f);
        peer.Add(new GrassShaderMatControl { mat = grass });
        peer.Input.PointAt(new Vector2(640 + 200, 360 - 36));
        peer.Input.Press(Key.MouseLeft);
        peer.Run(0.04f);

        // Drawing the panel must leave the distance at 60.4, though its label rounds to 60.
        Assert.Equal((3, 60.4f), (grass.GetFloat("_TessellationUniform"), grass.GetFloat("_RenderDistance")));
        Assert.Equal(["Tessellation: 3", "Render distance: 60"], peer.Runtime.Ui.Immediate.Texts);
    }

    [Fact]
    public void SubdividingSharesMidpointsEvenBeyondSixteenBitIndices()
    {
        Vector3[] corners = [Vector3.Zero, Vector3.Forward, Vector3.Right, new(1, 0, 1)];
        var geometry = new Geometry { Positions = corners, Triangles = [0, 1, 2, 2, 1, 3] };
        geometry.RecomputeNormals();
        var mesh = new Mesh("square", geometry);
        for (int round = 0; round < 9; round++)
            MeshSubdivision.Subdivide(mesh);

        // Each round makes four triangles of one: 2 * 4^9 = 512 * 512 * 2, with three indices
        // each.
        Assert.Equal((513 * 513, 512 * 512 * 6), (geometry.Positions.Distinct().Count(), geometry.Triangles.Length));
        // There is one normal per vertex, so a midpoint made twice would push this count past 513
        // * 513.
        Assert.Equal(513 * 513, geometry.Normals.Count(normal => normal == Vector3.Up));
        geometry.RecomputeNormals();
        Assert.DoesNotContain(geometry.Normals, normal => normal.Y < 0.99f);
    }
}
