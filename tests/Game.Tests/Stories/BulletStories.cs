/*
 * Follows single bullets to what they do on arrival: the damage at range, the jolt of a dead body,
 * and the sounds and dust that a listener notices. The first two tests aim and fire through a
 * player's mouse and keys. The last two take a bullet from the listener's own GameLibrary and fire
 * it there in the name of his copy of the host, which fixes its path exactly.
 */
namespace Vornhald.Game.Tests;

public sealed class BulletStories : IDisposable
{
    private readonly ProvingGround ground = new();

    public void Dispose() => ground.Dispose();

    [Theory]
    [InlineData(WeaponIds.Kar98k, 85, 101)]
    [InlineData(WeaponIds.MP40, 14, 21)]
    public void OnlyTheRiflesHitAsHardAtAHundredMetresAsAtTheMuzzle(int weaponId, int least, int most)
    {
        Player shooter = ground.Host;
        // The loadout is read from the preferences, so it is written before the soldier deploys.
        shooter.Preferences.Set(Classes.Assault, $"primary({weaponId})sidearm(0)magnification(1.50)");
        shooter.Deploy();
        shooter.StandAt(0, -30);
        // From z = -30 to z = 70 the shot covers the hundred metres.
        NpcControl target = ground.AddBot(ground.Guest.Soldier.team, 0, 70);

        shooter.Hand.Press(Key.MouseRight);
        shooter.LookAt(target.Node.Position + Vector3.Up * 1.1f);
        ground.Battle.Run(1);
        shooter.Hand.Press(Key.MouseLeft);
        ground.Battle.Run(1);

        Assert.InRange(Combatant.FullHealth - target.health, least, most);
    }

    [Fact]
    public void AShotIntoABodyThatLiesDeadStillJoltsIt()
    {
        (Player shooter, Player fallen) = (ground.Guest, ground.Host);
        Array.ForEach([shooter, fallen], player => player.Deploy());
        shooter.StandAt(0, 0);
        fallen.StandAt(0, 8);
        // The shooter's own copy of the fallen man is the one to aim at and to watch, as the jolt
        // is checked on his machine.
        PlayerControl body = shooter.CopyOf(fallen);
        fallen.Soldier.CallRpcKillMe();
        ground.Battle.Run(2);

        shooter.LookAt(body.Node.Position + Vector3.Up * 0.2f);
        shooter.Hand.Press(Key.MouseLeft);
        // This wait is the test's only check: the body must enter its reaction within 0.3 s of the
        // shot.
        ground.Battle.Lan.RunUntil(() => body._anim.IsIn(BodyStates.Reaction), timeout: 0.3f);
    }

    // An enemy's bullet flies one physics step, 16 m, into a wall, on the machine of a soldier who stands at z = 0. It is
    // judged by where it was at the start of that step, not by where it struck.
    [Theory]
    [InlineData(45, 29.5f, false, true)]
    [InlineData(25, 40, true, true)]
    [InlineData(110, 95, false, false)]
    public void AShotIsHeardWithin30mAndSeenWithin100mOfWhereItWasAtTheLastStep(float from, float wall, bool heard, bool seen)
    {
        Player listener = ground.Guest;
        listener.Deploy();
        listener.StandAt(0, 0);
        // The centre lies half the thickness behind the struck face, so the face is exactly at z =
        // wall: for 45 to 29.5 the centre is at 29.4. That shot strikes within 30 m but began its
        // step at 45, so it is seen and not heard.
        ground.AddBlock(new Vector3(0, 1, wall + MathF.Sign(wall - from) * 0.1f), new Vector3(4, 4, 0.2f));
        GameLibrary library = GameLibrary.Instance(listener.Runtime)!;

        PlayerControl shooter = listener.CopyOf(ground.Host);
        Bullet bullet = library.GetBulletScene()!;
        bullet.Fire(shooter, shooter.weaponProps[WeaponIds.Kar98k], new Vector3(0, ProvingGround.Floor + 1, from),
            new Vector3(0, 0, MathF.Sign(wall - from) * 800), listener.Soldier);
        listener.Peer.Step();
        listener.Peer.Step();

        // Guards the checks below, which expect silence or no dust in some cases and would pass
        // for a bullet that missed.
        Assert.False(bullet.Node.Active && bullet.Node.Position.Z < 200, "The bullet must have struck the wall.");
        Scene scene = listener.Peer.Scene;
        Assert.Equal(heard, scene.FindAll<SoundSource>().Any(noise => noise.IsPlaying && library.bulletImpactDirt.Contains(noise.Clip!)));
        Assert.Equal(seen, scene.Objects().Any(effect => effect is { Name: "Impact_Dirt", IsLive: true }));
    }

    [Fact]
    public void TheCrackOfAnEnemysBulletKeepsThePitchThatItsNoiseLastHad()
    {
        Player listener = ground.Guest;
        listener.Deploy();
        listener.StandAt(0, 0);
        GameLibrary library = GameLibrary.Instance(listener.Runtime)!;
        Assert.NotEqual(ground.Host.Soldier.team, listener.Soldier.team);
        // Marks the noise sources that the library hands out, so that the crack can be recognised
        // by its pitch of 0.7.
        for (int i = 0; i < 5; i++)
            library.GetBulletNoise()!.Pitch = 0.7f;

        PlayerControl shooter = listener.CopyOf(ground.Host);
        // At 800 m/s the bullet flies 80 m in the 0.1 s below, from z = -40 to 40, and passes the
        // listener at a distance of 3 m.
        library.GetBulletScene()!.Fire(shooter, shooter.weaponProps[WeaponIds.Kar98k],
            new Vector3(3, ProvingGround.Floor + 1, -40), new Vector3(0, 0, 800), listener.Soldier);
        ground.Battle.Run(0.1f);

        SoundSource crack = Assert.Single(listener.Peer.Scene.FindAll<SoundSource>(),
            noise => noise.IsPlaying && library.bulletRicochet.Contains(noise.Clip!));
        Assert.Equal(0.7f, crack.Pitch);
    }
}
