namespace Vornhald.Game.Tests;

public sealed class NormandyStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void BotsAloneFightADedicatedServersMatchToAHundredPoints()
    {
        Player server = Host(soldiers: 32, DeviceProfile.DedicatedServer);
        var chronicle = new BotChronicle(server);
        while (!server.Match.showResult)
        {
            battle.Lan.Step();
            chronicle.Observe();
        }

        Assert.Equal(100, Math.Max(server.Match.redScore, server.Match.blueScore));
        Assert.InRange(chronicle.FirstShot!.Value, 0, 30);
        Assert.InRange(chronicle.Drowned.Count, 0, chronicle.Dead.Count / 10);
        Assert.InRange(chronicle.Stuck.Count, 0, chronicle.Dead.Count / 20);
    }

    [Theory]
    [InlineData(32)]
    [InlineData(128)]
    public void AClientSeesTheSameBotsAsTheHost(int soldiers)
    {
        // The wait keeps the bots from fighting before he is there to see it.
        Player host = Host(soldiers);
        host.Match.waitTimer = 60;
        Player client = battle.Join();
        host.Match.waitTimer = 0;

        battle.Lan.Wire.Loss = 0.05;
        battle.Run(75);
        host.Runtime.Time.Scale = 0;
        battle.Run(1);

        Assert.Equal(soldiers - 2, host.Match.npcs.Count);
        Assert.InRange(host.Match.HeadCount(Teams.Red) - soldiers / 2, -1, 1);
        Assert.True(host.Match.redScore > 0 && host.Match.blueScore > 0);
        Assert.Equal(Roll(host), Roll(client));

        static IEnumerable<(string, string, int, int)> Roll(Player player) =>
            player.Match.npcs.Values.Select(bot => (bot.Node.Name, bot.team, bot.health, bot.kills)).Order();
    }

    [Fact]
    public void BotsTakeFlagsInAConquest()
    {
        GameManager match = Host(soldiers: 32, conquest: true).Match;
        battle.Lan.RunUntil(() => match.flags.Exists(flag => flag.IsHeldBy(Teams.Red)), timeout: 180);
        battle.Lan.RunUntil(() => match.flags.Exists(flag => flag.IsHeldBy(Teams.Blue)), timeout: 180);
    }

    [Fact]
    public void AShotTakesTheTankDownTheBluffAndAnotherGivesItUp()
    {
        Player player = Host(soldiers: 0);
        TankControl tank = player.Peer.Scene.Find<TankControl>()!;
        player.Deploy();
        ShootAtTank();
        Assert.True(tank.controlable);

        Vector3 parked = tank.Node.Position;
        player.Hold(3, Key.D);
        Assert.InRange(tank.Node.Euler.Y, 70, 180);
        Near.Equal(parked, tank.Node.Position, 1);

        // Down the eastern draw, along the beach and up the western one.
        float topSpeed = 0;
        foreach (Vector2 stop in (Vector2[])[new(22, 6), new(36, 20), new(42, 40), new(42, 70),
            new(-34, 72), new(-36, 40), new(-31, 24)])
            DriveTo(stop);
        Assert.InRange(topSpeed, 40, 55);

        player.Hold(3, Key.Space);
        ShootAtTank();
        Assert.False(tank.controlable);

        void ShootAtTank()
        {
            player.StandAt(tank.Node.Position.X + 6, tank.Node.Position.Z);
            player.LookAt(tank.Node.Position + Vector3.Up);
            player.Hand.Press(Key.MouseLeft);
            battle.Run(0.5f);
        }

        // The same keys walk the soldier, so he is held where he is.
        void DriveTo(Vector2 stop)
        {
            Vector3 post = player.Soldier.Node.Position;
            for (int frame = 0; new Vector3(stop.X, 0, stop.Y) - tank.Node.Position.Flat is var way && way.Length() > 5; frame++)
            {
                Assert.True(frame < 1500, $"Stuck at {tank.Node.Position} on the way to {stop}.");
                float turn = Rotations.Delta(tank.Node.Euler.Y, Rotations.Look(way).ToEuler().Y);
                Key steering = turn > 0 ? Key.D : Key.A;
                player.Hold(Peer.FrameTime * 5, MathF.Abs(turn) switch { < 6 => [Key.W], < 25 => [Key.W, steering], _ => [steering] });
                player.Soldier.Node.Position = post;
                topSpeed = MathF.Max(topSpeed, tank.currentSpeed);
                Assert.InRange(tank.Node.Up.AngleTo(Vector3.Up), 0, 40);
            }
        }
    }

    private Player Host(int soldiers, DeviceProfile profile = DeviceProfile.Desktop, bool conquest = false) => battle.Host(
        peer =>
        {
            peer.Preferences.Set(PreferenceKeys.MatchMap, BuiltInMap.Name);
            peer.Preferences.Set(PreferenceKeys.MaxNpc, soldiers);
            peer.Preferences.Set(PreferenceKeys.MaxScore, 100);
            peer.Preferences.Set(PreferenceKeys.MatchType, conquest ? 1 : 0);
        },
        profile);
}
