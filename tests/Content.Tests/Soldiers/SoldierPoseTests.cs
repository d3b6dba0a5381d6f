/*
 * Checks the soldier's animations by reading bone positions after the peer has stepped. Each test
 * first calls Take, which sets the movement inputs, plays a stance and steps once, so that the
 * bones are posed before anything is measured. It then adds layers or cross-fades and lets time
 * run. The soldier is added to the peer's scene in the constructor, because the steps would not
 * reach him otherwise.
 */
using static Vornhald.Platform.HumanBone;

namespace Vornhald.Content.Tests;

public sealed class SoldierPoseTests : IDisposable
{
    private const string Upright = "Movement_Diagonal";

    private readonly Peer peer = new();
    private readonly SoldierModel soldier = SoldierModel.Build();

    public SoldierPoseTests() => peer.Scene.Add(soldier.Root);

    private Animator Animator => soldier.Animator;

    public void Dispose() => peer.Dispose();

    [Theory]
    [InlineData(Upright, 1, 0)]
    [InlineData(Upright, 1, 1)]
    [InlineData(Upright, 2, 1)]
    [InlineData("Crouch", 1, 1)]
    [InlineData("Crouch", 2, 0)]
    [InlineData("Prone", 0, 0)]
    public void HeAimsAheadWithBothHandsAndHisHeadWhereBulletsFindIt(string stance, int weaponLayer, float pace)
    {
        Take(stance, new Vector3(-pace, 0, pace));
        Animator.SetLayerWeight(weaponLayer, 1);
        peer.Run(0.5f);
        // The spine is bent after the last step, and none follows, so the bend still stands when
        // the checks below read the bones.
        if (stance != "Prone")
            Animator.Bone(Spine).Euler = new Vector3(stance == "Crouch" ? 45 : 0, 0, 0);

        Near.Equal(Vector3.Forward, soldier.GunHolder.Forward, 0.03f);
        // On layer 2 the left fist belongs close to the gun holder's origin, otherwise 0.3 ahead
        // of it.
        Near.Equal(weaponLayer == 2 ? new(-0.03f, -0.03f, 0) : new(0, 0.04f, 0.3f), LeftFistOnWeapon(), 0.025f);

        var volumes = new HitVolumes { Head = new SphereCollider(), Trunk = new BoxCollider() };
        // The position in this array is the stance number that Fit takes: 0 upright, 1 crouched, 2
        // prone.
        volumes.Fit(Array.IndexOf([Upright, "Crouch", "Prone"], stance));
        Near.Equal(volumes.Head.Center, Animator.Bone(Head).PointToWorld(Vector3.Up * 0.14f), 0.13f);
    }

    [Theory]
    [InlineData(Upright, 0, 5)]
    [InlineData(Upright, 90, 5)]
    [InlineData(Upright, 180, 5)]
    [InlineData(Upright, 270, 5)]
    [InlineData(Upright, 315, 5)]
    [InlineData(Upright, 0, 2.5f)]
    [InlineData("Crouch", 0, 2.5f)]
    [InlineData("Sprint_Rifle", 0, 7.5f)]
    public void APlantedFootNeitherSlidesNorSinks(string stance, float heading, float speed)
    {
        const float step = 0.01f;
        Vector3 travel = Rotations.Euler(0, heading, 0) * Vector3.Forward;
        // Upright, the input carries the pace, so a speed of 2.5 gives a length of 0.5; other
        // stances get a full input whatever the speed.
        Take(stance, stance == Upright ? travel * speed / 5 : travel);
        SceneObject foot = Animator.Bone(LeftFoot);
        List<Vector3> toes = [];
        for (int frame = 0; frame < 100; frame++)
        {
            // The test itself moves the root, so a planted foot stays put only if the animation
            // carries it backwards at the same speed.
            soldier.Root.Position += travel * (speed * step);
            peer.Step(step);
            toes.Add(foot.PointToWorld(Skeleton.Toe));
        }

        Assert.InRange(toes.Min(toe => toe.Y), -0.02f, 0.005f);
        // A foot counts as planted when its toe is below 0.005 in two frames running; the distance
        // between them over the step is its sliding speed.
        float[] slips = [.. toes.Zip(toes.Skip(1)).Where(pair => MathF.Max(pair.First.Y, pair.Second.Y) < 0.005f)
            .Select(pair => (pair.Second - pair.First).Flat.Length() / step)];
        // Of 99 pairs, at least 10 must be planted, which also keeps Average from failing on an
        // empty array, and at most 60, or the foot hardly lifts.
        Assert.InRange(slips.Length, 10, 60);
        Assert.InRange(slips.Average(), 0, 0.1f * speed);
    }

    [Theory]
    [InlineData(Upright, "Death_Front", false)]
    [InlineData(Upright, "Death_Back", true)]
    [InlineData("Crouch", "Death_Front", true)]
    [InlineData("Crouch", "Death_Back", false)]
    [InlineData(Upright, "Death_Moving_Front", false)]
    [InlineData(Upright, "Death_Moving_Back", true)]
    [InlineData(Upright, "Death_Moving_Left", false)]
    [InlineData("Prone", "Death_Prone", true)]
    public void ADeathGoesDownToTheGroundAndARespawnGetsUp(string stance, string death, bool mirror)
    {
        Take(stance, default);
        SceneObject[] bones = [.. Skeleton.Bones.Select(Animator.Bone)];
        // Taken in the starting stance, before the fall, as the mark that no bone may pass by more
        // than 0.2.
        float headHeight = bones[(int)Head].Position.Y;
        Animator.SetBool("Mirror", mirror);
        Animator.CrossFade(death, 0.1f);
        for (int frame = 0; frame < 110; frame++)
        {
            peer.Step();
            Assert.All(bones, bone => Assert.InRange(bone.Position.Y, -0.02f, headHeight + 0.2f));
        }

        // At the end the whole body lies flat: no bone is higher than 0.22, nor sunk into the
        // ground.
        Assert.All(bones, bone => Assert.InRange(bone.Position.Y, 0.02f, 0.22f));
        Animator.CrossFadeNormalized(Upright, 0.1f);
        // Long enough for the fade of 0.1 to finish, so the head is measured in the upright pose
        // alone.
        peer.Run(0.3f);
        Assert.InRange(bones[(int)Head].Position.Y, 1.45f, 1.6f);
    }

    [Theory]
    [InlineData(Upright, "Throw")]
    [InlineData(Upright, "Reloading_Rifle")]
    [InlineData(Upright, "Reloading_Pistol")]
    [InlineData("Prone", "Reloading_Pistol")]
    [InlineData("Prone", "Reloading_Prone")]
    public void TheLeftHandLeavesTheWeaponAndComesBackByItself(string stance, string action)
    {
        Take(stance, default);
        Animator.SetLayerWeight(1, 1);
        Animator.CrossFade(action, 0.1f);
        // The hand is checked in the middle of the action, and the throw takes it off the weapon
        // sooner than a reload.
        peer.Run(action == "Throw" ? 0.3f : 0.8f);
        Assert.True(Vector3.Distance(Holds.ForeEnd, LeftFistOnWeapon()) > 0.2f);
        Assert.True(soldier.GunHolder.Position.Y > 0.15f && soldier.GunHolder.Forward.Y > -0.1f);

        // Nothing is called to end the action; it has to run out and hand the arm back to the
        // weapon layer.
        peer.Run(2);
        Assert.False(Animator.IsIn(action));
        Near.Equal(Holds.ForeEnd, LeftFistOnWeapon(), 0.01f);
    }

    /// <summary>
    /// Measured in the gun holder's own space, so the result depends on the grip and not on where
    /// the soldier stands or faces.
    /// </summary>
    private Vector3 LeftFistOnWeapon() =>
        soldier.GunHolder.PointToLocal(Animator.Bone(LeftHand).PointToWorld(Skeleton.WristToFist));

    /// <summary>
    /// Forward movement is Z in the world but goes to the animator as InputY.
    /// </summary>
    private void Take(string stance, Vector3 input)
    {
        Animator.SetFloat("InputX", input.X);
        Animator.SetFloat("InputY", input.Z);
        Animator.SetFloat("AimUp", stance == "Crouch" ? 1 : 0);
        Animator.Play(stance);
        peer.Step();
    }
}
