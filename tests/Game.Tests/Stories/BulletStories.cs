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
        shooter.Preferences.Set(Classes.Assault, $"primary({weaponId})sidearm(0)magnification(1.50)");
        shooter.Deploy();
        shooter.StandAt(0, -30);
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
        PlayerControl body = shooter.CopyOf(fallen);
        fallen.Soldier.CallRpcKillMe();
        ground.Battle.Run(2);

        shooter.LookAt(body.Node.Position + Vector3.Up * 0.2f);
        shooter.Hand.Press(Key.MouseLeft);
        ground.Battle.Lan.RunUntil(() => body._anim.IsIn(BodyStates.Reaction), timeout: 0.3f);
    }
}
