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
        battle.Lan.RunUntil(() => host.Match.npcs.Count == soldiers - 2);
        host.Runtime.Time.Scale = 0;
        int dying = host.Match.npcs.Values.Count(bot => !bot.IsAlive);
        battle.Run(1);

        // A bot whose last frame was still to come goes while the host is paused, and waits for the clock to be replaced.
        Assert.InRange(host.Match.npcs.Count, soldiers - 2 - dying, soldiers - 2);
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

    [Theory]
    [InlineData(Teams.Red, false)]
    [InlineData(Teams.Blue, false)]
    [InlineData(Teams.Red, true)]
    [InlineData(Teams.Blue, true)]
    public void NoSoldierWhoWalksStraightFromHisBaseAtTheEnemysIsHeldOnTheWay(string team, bool glancing)
    {
        // From every lane and the edges of its scatter, each walks straight ahead and, when something stops him, bears off
        // to one side, then further to the other, then backs off and tries again, as a player would. A player's body does
        // not glance off walls, a bot's does. What still holds him for a whole round of that is a trap.
        const float Pace = 8, Gain = 0.5f, Stopped = 0.3f, Aside = 1.2f, Back = 0.8f, Round = Stopped + 3 * Aside + Back;
        Player host = Host(soldiers: 0);
        SceneObject home = host.Match.spawnPoints[team == Teams.Red ? 0 : 1], enemy = host.Match.spawnPoints[team == Teams.Red ? 1 : 0];
        Vector3 ahead = home.Forward.Flat.Normalized;
        float journey = Vector3.Dot(enemy.Position - home.Position, ahead) - 15;

        // Each pass takes every other lane, so that its walkers do not meet, and one edge of the scatter or its middle.
        int[] offsets = [.. Enumerable.Range(-SpawnLanes.Outermost, 2 * SpawnLanes.Outermost + 1)
            .Select(lane => SpawnLanes.Offset(lane, home.LocalScale.X)).Distinct()];
        List<string> held = [];
        foreach (float scatter in (float[])[-4.5f, 0, 4.5f])
        {
            for (int parity = 0; parity < 2; parity++)
            {
                List<Walker> walkers = [.. offsets.Where((_, i) => i % 2 == parity).Select((offset, i) =>
                    Walker.Sent(host, home.Position + home.Right * (offset + scatter), ahead, team, side: i % 2 == 0 ? 60 : -60))];
                battle.Lan.Step();
                walkers.ForEach(walker => walker.Bot.myRigid!.GlancesOffWalls = glancing);

                List<Walker> walking = [.. walkers];
                for (float clock = 0; clock < 60 && walking.Count > 0; clock += Peer.FrameTime)
                {
                    foreach (Walker walker in walking)
                    {
                        float gone = Vector3.Dot(walker.Bot.Node.Position - walker.Start, ahead);
                        if (gone > walker.Farthest + Gain)
                            (walker.Farthest, walker.Since) = (gone, clock);
                        float bearing = ((clock - walker.Since) % Round) switch
                        {
                            < Stopped => 0,
                            < Stopped + Aside => walker.Side,
                            < Stopped + 3 * Aside => -walker.Side,
                            _ => 180 + walker.Side / 2,
                        };
                        walker.Bot.targetToMove = Rotations.Euler(0, bearing, 0) * ahead * Pace;
                        if (clock - walker.Since > Round + Stopped)
                            held.Add($"One from {walker.Start} was held near {walker.Bot.Node.Position} from {walker.Since:0.0} s.");
                    }

                    walking.RemoveAll(walker => walker.Farthest > journey || clock - walker.Since > Round + Stopped);
                    battle.Lan.Step();
                }

                held.AddRange(walking.Select(walker => $"One from {walker.Start} is still on his way."));
                walkers.ForEach(walker => host.Runtime.Network.Destroy(walker.Bot.Node));
                battle.Run(0.5f);
            }
        }

        Assert.True(held.Count == 0, string.Join('\n', held));
    }

    /// <summary>A bot that looks for no enemy, and goes only where the story sends it.</summary>
    private sealed class Walker(NpcControl bot, Vector3 start, float side)
    {
        public NpcControl Bot => bot;

        public Vector3 Start => start;

        /// <summary>Degrees to the right of his way that he first bears off by.</summary>
        public float Side => side;

        public float Farthest { get; set; }

        public float Since { get; set; }

        public static Walker Sent(Player host, Vector3 spot, Vector3 ahead, string team, float side)
        {
            Assert.True(SpawnLanes.FindGround(host.Runtime.Physics, spot, out Hit ground));
            NpcControl bot = host.Peer.Scene.Spawn(SoldierTemplates.Bot, SpawnLanes.StandingOn(ground), Rotations.Look(ahead))
                .Get<NpcControl>();
            (bot.team, bot.findTargetCoolDown) = (team, float.PositiveInfinity);
            host.Runtime.Network.Spawn(bot.Node);
            return new Walker(bot, bot.Node.Position, side);
        }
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
