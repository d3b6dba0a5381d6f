/*
 * Fixes the conventions for rotations, parent and child transforms and the camera, using results
 * that can be checked by hand. Angles are in degrees: x looks down, y turns right, z rolls.
 */
using CsCheck;

namespace Vornhald.Platform.Tests;

public class SpaceTests
{
    [Fact]
    public void AnglesLookDownTurnRightAndApplyRollFirst()
    {
        Near.Equal(Vector3.Down, Rotations.Euler(90, 0, 0) * Vector3.Forward);
        Near.Equal(Vector3.Right, Rotations.Euler(0, 90, 0) * Vector3.Forward);
        // Roll takes Right to Up, pitch takes Up to Forward, and yaw takes Forward to Right.
        // Another order would end elsewhere.
        Near.Equal(Vector3.Right, Rotations.Euler(90, 90, 90) * Vector3.Right);
        // Angles are read back from 0 up to but not including 360, so -30 becomes 330.
        Near.Equal(new Vector3(330, 270, 0), Rotations.Euler(-30, -90, 0).ToEuler());
        Near.Equal(new Vector3(45, 90, 0), Rotations.Look(new Vector3(1, -1, 0)).ToEuler());
        Near.Equal(new Vector3(270, 0, 0), Rotations.Look(Vector3.Up).ToEuler());
    }

    [Fact]
    public void AnglesReadBackGiveTheSameRotation() => Gen.Float[-400, 400].Array[3].Sample(angles =>
    {
        Quaternion rotation = Rotations.Euler(new Vector3(angles));
        Vector3 read = rotation.ToEuler();
        Assert.All([read.X, read.Y, read.Z], angle => Assert.True(angle is >= 0 and < 360));
        // The rotations are compared by their effect, since different angles can name the same
        // one.
        Near.Equal(rotation * new Vector3(1, 2, 3), Rotations.Euler(read) * new Vector3(1, 2, 3), 0.01f);
    });

    [Fact]
    public void AChildFollowsItsParent()
    {
        var child = new SceneObject { LocalPosition = Vector3.Forward };
        var parent = new SceneObject { LocalScale = new Vector3(2), Children = [child] };
        Near.Equal(new Vector3(0, 0, 2), child.Position);

        (parent.Position, parent.Euler) = (Vector3.Up, new Vector3(0, 90, 0));
        // The child's offset (0, 0, 2) turns to (2, 0, 0), and the parent's height adds 1.
        Near.Equal(new Vector3(2, 1, 0), child.Position);

        child.Position = new Vector3(0, 1, -4);
        // The way back: less the parent's position (0, 0, -4), turned back (4, 0, 0), halved by
        // the scale (2, 0, 0).
        Near.Equal(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void ACameraSeesRightAsRightAndUpAsUp()
    {
        using var peer = new Peer();
        Camera camera = peer.Add(new Camera { FieldOfView = 90 });
        // With the screen's centre at (640, 360) and a 90 degree view, one unit at depth 1 spans
        // 360 pixels: 2 / 4 * 360 = 180 and 1 / 4 * 360 = 90. Z is the depth.
        Near.Equal(new Vector3(640 + 180, 360 + 90, 4), camera.WorldToScreen(new Vector3(2, 1, 4)), 0.01f);
        Near.Equal(new Vector3(2, 1, 4).Normalized, camera.RayThrough(new Vector2(820, 450)).Direction);
    }
}
