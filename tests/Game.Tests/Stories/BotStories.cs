/*
 * Plays out fights and movements of bots on a simulated network and checks what the peers then
 * see. A test places bots with AddBot, writes straight into their fields to force a situation,
 * advances the battle by frames or seconds, and compares the bot with the copies that the peers
 * hold of it. Where a client's view matters, it takes the copy at index 1 of CopiesOf. Setting
 * grenadeState to Thrown goes before the shooting duels, and the order of field writes and steps
 * matters, since the next step already acts on them. Hits is the shared duel that counts how many
 * shots land.
 */
namespace Vornhald.Game.Tests;

public sealed class BotStories : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no bots, scores or deaths carry over from
    /// one case to the next, and Dispose closes the ground after each.
    /// </summary>
    private readonly ProvingGround ground = new();

    private Battle Battle => ground.Battle;

    public void Dispose() => ground.Dispose();

    [Fact]
    public void EachDifficultyHitsMoreOftenThanTheOneBelow()
    {
        int[] hits = [.. Enumerable.Range(0, 4).Select(difficulty => Hits(difficulty, distance: 24, shots: 150))];
        // Zip pairs each count with its successor, so four difficulties give three comparisons.
        // The comparison is strict: a tie fails. The joined counts serve as the failure message.
        Assert.True(hits.Zip(hits.Skip(1)).All(pair => pair.First < pair.Second), string.Join(", ", hits));
    }

    /// <summary>
    /// Ten bots end in the digit 0 and nine in 9, so the larger crowd must give the smaller
    /// fireRate: 1 to 5 against 9 to 10.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 5)]
    [InlineData(9, 9, 10)]
    public void AFarTargetIsShotAtMoreRarelyByTheLastDigitOfTheBotCount(int bots, float least, float most)
    {
        NpcControl target = ground.AddBot(Teams.Red, 0, 60), bot = ground.AddBot(Teams.Blue, 0, 0);
        // Target and shooter already make two, so the count starts there: for 10 bots the loop
        // adds eight, at x = 6, 9 and so on up to 27, behind the shooter and off its line of fire.
        for (int more = 2; more < bots; more++)
            ground.AddBot(Teams.Blue, 3 * more, -20);
        (bot._target, bot.grenadeState, bot.shootRange, bot.fireRate) = (target.Node, NpcControl.Thrown, 100, 0);

        // The rise of shootSlowdown marks that a shot has gone off. Only then is fireRate, set to
        // 0 above, worth reading.
        Battle.Lan.RunUntil(() => bot.shootSlowdown > 1.9f, timeout: 1);
        Assert.InRange(bot.fireRate, least, most);
    }

    [Fact]
    public void ABotHitsAManAtArmsLength() => Assert.InRange(Hits(difficulty: 1, distance: 1.5f, shots: 20), 10, 20);

    [Fact]
    public void AWallSilencesABotAndItsKillOfAPlayerScoresNoPoint()
    {
        Player guest = ground.Guest;
        guest.Deploy();
        guest.StandAt(10, 15);
        // The block covers x from 5 to 9 at z = 10. The line from the bot at (0, 0) to the guest
        // at (10, 15) crosses z = 10 at x = 6.7, inside the block; the line to his later place at
        // (-10, 15) crosses at x = -6.7 and is clear.
        ground.AddBlock(new Vector3(7, 1.5f, 10), new Vector3(4, 3, 0.5f));
        NpcControl bot = ground.AddBot(ground.Host.Soldier.team, 0, 0, difficulty: 3);
        (bot._target, bot.grenadeState) = (ground.Host.CopyOf(guest).Node, NpcControl.Thrown);
        Battle.Run(10);
        // isShooting is above zero during a burst and runs on downwards afterwards, so a value
        // below -9 after ten seconds means that the bot held its fire for nearly all of them.
        Assert.True(bot.isShooting < -9);

        guest.StandAt(-10, 15);
        Battle.Lan.RunUntil(() => guest.Hand.Eye.Sees("KILLED BY\nBOT"));
        // The kill is credited to the bot on each copy, while the two team scores together stay at
        // 0.
        Assert.All(ground.CopiesOf(bot), copy => Assert.Equal((1, 0), (copy.kills, copy.Match!.redScore + copy.Match.blueScore)));
        Assert.All(ground.CopiesOf(guest.Soldier), copy => Assert.Equal((1, guest.Soldier.health), (copy.deathCount, copy.health)));
    }

    [Fact]
    public void ABotPutsOnItsTeamsLookAndTurnsItsPlateToTheCameraOnlyAtItsSlowUpdate()
    {
        Player host = ground.Host;
        host.Deploy();
        host.StandAt(0, 0);
        NpcControl bot = ground.AddBot(Teams.Blue, 0, 10, Stances.Crouching);
        // One second lets the bot dress for its first team and place its plate before the values
        // to compare with are read.
        Battle.Run(1);
        SceneObject plate = bot.playerLabel.Node.Parent!;
        float plateHeight = plate.LocalPosition.Y, cameraYaw = host.Match.activeCamera.Node.Euler.Y;
        Assert.True(plate.Active);

        // A turn that stays below its height sends no record, which the server would hear and take its stance from.
        bot.slowUpdateCoolDown = 1;
        (bot.team, bot.crouch, bot.Node.Euler) = (Teams.Red, Stances.Prone, new Vector3(0, 30, 0));
        // Half of the one-second cool-down passes, so the Red look must not show yet. The plate
        // hangs on the bot and merely turns along with it by 30 degrees, and its height does not
        // follow the new stance either.
        Battle.Run(0.5f);
        Assert.Equal((false, true), (bot.helmetGer[0].Active, bot.helmetBrit[0].Active));
        Assert.Equal(cameraYaw + 30, plate.Euler.Y, tolerance: 0.5f);
        Assert.Equal(plateHeight, plate.LocalPosition.Y);

        // Together with the half second before, 1.1 s have passed, just beyond the cool-down of 1,
        // so the slow update has run once.
        Battle.Run(0.6f);
        Assert.Equal((true, false), (bot.helmetGer[0].Active, bot.helmetBrit[0].Active));
        Assert.All(bot.myGraphic, wearer => Assert.Same(bot.gameLib.teamsMaterial[0], wearer.Material));
        Assert.Equal(0, Rotations.Delta(cameraYaw, plate.Euler.Y), tolerance: 0.5f);
    }

    [Fact]
    public void TheNextSlowUpdateWaitsAsLongAsTheDistanceKnownBeforeItSays()
    {
        ground.Host.Deploy();
        ground.Host.StandAt(0, 0);
        NpcControl bot = ground.AddBot(Teams.Red, 0, 10);
        (bot.localCamDist, bot.slowUpdateCoolDown) = (100, 0);
        Battle.Lan.Step();
        // The step has measured the true distance, about 10 m, but the cool-down of 3 still comes
        // from the 100 written above. Had the new distance been used, the wait would be as short
        // as the one checked at the end.
        Assert.True(bot.localCamDist < 50);
        Assert.Equal(3, bot.slowUpdateCoolDown, tolerance: 0.05f);

        // When these three seconds are over the bot updates again, now knowing that the camera is
        // near, and so waits at most half a second.
        Battle.Run(3);
        Assert.InRange(bot.slowUpdateCoolDown, 0, 0.5f);
    }

    [Fact]
    public void ACrouchingBotLeansItsChestForward()
    {
        NpcControl bot = ground.AddBot(Teams.Red, 0, 0, Stances.Crouching);
        bot.weaponCam.LocalEuler = new Vector3(-15, 0, 0);
        Battle.Lan.Step();
        // The bend follows the weapon's pitch: (67 - 15) / 1.5 gives about 34.7 degrees for a
        // weaponCam pitched to -15.
        Assert.Equal((67 - 15) / 1.5f, bot._anim.Bone(HumanBone.Spine).Euler.X, tolerance: 0.05f);
    }

    [Fact]
    public void AStillBotSendsOnlyWhenItHasMovedOrItsLastYawExceedsItsHeight()
    {
        // At its height of 40, a yaw of 30 does not make a still bot send; nor does a new stance.
        NpcControl bot = ground.AddBot(Teams.Red, 0, 0), copy = ground.CopiesOf(bot)[1];
        Assert.Equal(Teams.Red, copy.team);
        (bot.crouch, bot.Node.Euler) = (Stances.Prone, new Vector3(0, 30, 0));
        Battle.Run(2);
        Assert.Equal(Stances.Standing, copy.crouch);
        Assert.Equal(0, Rotations.Delta(0, copy.Node.Euler.Y), tolerance: 0.5f);

        // A move of 0.2 m is enough to send a record, and that record also brings the stance and
        // the yaw that were held back until now.
        bot.Node.Position += Vector3.Right * 0.2f;
        Battle.Run(1);
        Assert.Equal(Stances.Prone, copy.crouch);
        Assert.Equal(30, copy.Node.Euler.Y, tolerance: 1.5f);

        // Sent with a yaw of 90, it goes on sending while it keeps still.
        bot.Node.Euler = new Vector3(0, 90, 0);
        bot.Node.Position += Vector3.Right * 0.2f;
        Battle.Run(1);
        bot.crouch = Stances.Crouching;
        Battle.Run(1);
        Assert.Equal(Stances.Crouching, copy.crouch);
    }

    /// <summary>
    /// The first three records break at a late field: "Yes" is no boolean, "x" no number and 7 no
    /// stance. What was read before the break still counts, so running becomes true in the second
    /// and third though the stance stays. The fourth is whole, and its unknown team "Green" is
    /// taken as it is.
    /// </summary>
    [Theory]
    [InlineData("5,40,5*90*0*Red*Yes*1", false, Stances.Standing, false)]
    [InlineData("5,40,5*90*0*Red*True*x", true, Stances.Standing, false)]
    [InlineData("5,40,5*90*0*Red*True*7", true, Stances.Standing, false)]
    [InlineData("5,40,5*90*0*Green*True*1", true, Stances.Crouching, true)]
    public void AClientTakesARecordFieldByFieldUpToTheFirstThatDoesNotRead(string record, bool running, int stance, bool whole)
    {
        NpcControl bot = ground.AddBot(Teams.Red, 0, 0), copy = ground.CopiesOf(bot)[1];
        Vector3 before = copy._recivedPos;
        // The expected error has to be announced before the record goes out, and on every peer,
        // since the record is broadcast.
        Array.ForEach([.. Battle.Players], player => player.Peer.ExpectError("] a bot's position record does not read"));
        bot.CallRpcSyncTransform(record);
        if (whole)
            Battle.Lan.RunUntil(() => copy._recivedPos != before, timeout: 1);
        else
            Battle.Lan.RunUntil(() => ground.Guest.Peer.Logged("] a bot's position record does not read"), timeout: 1);

        Assert.Equal((running, stance), (copy.running, copy.crouch));
        // The position stands first in the record, yet a record that breaks later leaves
        // _recivedPos as it was: it is taken over only when the rest has been read.
        Assert.Equal(whole ? (new Vector3(5, 40, 5), "Green") : (before, Teams.Red), (copy._recivedPos, copy.team));
        Battle.Run(0.5f);
    }

    [Fact]
    public void AClientsCopyTooFarBehindItsBotSnapsToItAndMovesOnAtFourMetresASecond()
    {
        NpcControl bot = ground.AddBot(Teams.Red, 0, 0), copy = ground.CopiesOf(bot)[1];
        // Ten metres behind is far enough for a snap instead of a gradual pull. The bot itself
        // stands still, so the 4 m/s checked below come from the snap, not from the bot's own
        // speed.
        copy.Node.Position = bot.Node.Position + Vector3.Forward * -10;
        Battle.Lan.Step();
        Near.Equal(bot.Node.Position, copy.Node.Position, 0.1f);
        Near.Equal(Vector3.Forward * 4, copy.myRigid!.Velocity.Flat, 0.01f);
    }

    [Fact]
    public void AClientsCopyFollowsItsBotAndComesToRestWhereItStops()
    {
        NpcControl bot = ground.AddBot(Teams.Red, 0, -30), copy = ground.CopiesOf(bot)[1];
        bot.targetToMove = Vector3.Forward * 8;
        Battle.Run(4);
        Assert.InRange(copy.myRigidVel.Z, 7, 9);

        // The pull towards the records is a spring without drag, so the copy swings past the stop for a few seconds.
        bot.targetToMove = Vector3.Zero;
        for (int frame = 0; frame < 150; frame++)
        {
            Battle.Lan.Step();
            // The difference is negative while the copy lags behind. It may trail by 5 m and
            // overshoot by 2 m, but not more, in each of the 150 frames.
            Assert.InRange(copy.Node.Position.Z - bot.Node.Position.Z, -5, 2);
        }

        Battle.Run(5);
        Near.Equal(bot.Node.Position, copy.Node.Position, 0.1f);
    }

    [Fact]
    public void ABotThatWalksIntoAWallGoesRoundIt()
    {
        ground.AddBlock(new Vector3(0, 1.5f, 3), new Vector3(16, 3, 0.5f));
        NpcControl bot = ground.AddBot(Teams.Red, 0, 0);
        // The small sideways part of 0.2 decides the side. The wall reaches from x = -8 to 8; in
        // six seconds that drift alone would bring the bot only to x = 1.2, so an X above 8 proves
        // that it walked along the wall and past its right end.
        bot.targetToMove = new Vector3(0.2f, 0, 3);
        Battle.Run(6);
        Assert.All(ground.CopiesOf(bot), copy => Assert.True(copy.Node.Position is { X: > 8, Z: > 5 }, $"At {copy.Node.Position}."));
    }

    [Fact]
    public void AFarBotIsAStandInThatDiesInFullAndLeavesItsWeaponAndACorpseOnEveryPeer()
    {
        foreach (Player player in Battle.Players)
        {
            player.Deploy();
            // The players stand about 100 m from the bot and look towards it, so that its copies
            // choose their level of detail for a visible but far soldier.
            player.StandAt(player == ground.Host ? 0 : 3, -50);
            player.LookAt(new Vector3(0, ProvingGround.Floor, 50));
        }

        NpcControl bot = ground.AddBot(Teams.Red, 0, 50, Stances.Crouching), killer = ground.AddBot(Teams.Blue, 0, 40, difficulty: 3);
        NpcControl[] copies = ground.CopiesOf(bot);
        Battle.Run(4);
        // Only the second of the three levels of detail is on. This must be checked before the
        // kill, because a dying copy changes to the full body.
        Assert.All(copies, copy => Assert.Equal([false, true, false], copy.lods.Select(detail => detail.Active)));

        (killer._target, killer.grenadeState) = (bot.Node, NpcControl.Thrown);
        Battle.Lan.RunUntil(() => bot.dead);
        Battle.Run(4);
        Assert.All(copies, copy =>
        {
            Assert.True(copy.ShowsFullBody);
            Assert.InRange(copy._anim.Bone(HumanBone.Head).Position.Y - ProvingGround.Floor, 0, 0.3f);
            Near.Equal(bot.Node.Position, Assert.Single(copy.Match!.droppedWeapons).Node.Position, 3);
        });

        // Two more seconds let the body give way to a corpse: only the killer is left among the
        // npcs, and the kill of a bot, unlike that of a player, has scored a point for Blue.
        Battle.Run(2);
        Assert.All(Battle.Players, player =>
            Assert.Equal((1, 1, 1), (player.Match.npcs.Count, player.Match.corpseMatrixGerman.Count, player.Match.blueScore)));
    }

    [Fact]
    public void ALatecomerSeesTheDeathOfABotThatWasWoundedBeforeHeCame()
    {
        NpcControl bot = ground.AddBot(Teams.Red, 0, 0), enemy = ground.AddBot(Teams.Blue, 0, 10);
        // This wound is sent only to those who are present. The latecomer's machine receives just
        // the second 60, so his copy dies only if he learned the reduced health when he joined.
        enemy.CallRpcTakeNpcDmg(60, (int)bot.NetId);
        Battle.Join();
        Battle.Run(3);

        enemy.CallRpcTakeNpcDmg(60, (int)bot.NetId);
        Battle.Run(0.5f);
        Assert.All(ground.CopiesOf(bot), copy => Assert.True(copy.dead));
    }

    [Fact]
    public void OthersSeeASoldierDeployWhileHeStillWaitsForABotToLeaveHisSpawn()
    {
        Player guest = ground.Guest;
        NpcControl bot = ground.AddBot(Teams.Red, 20, 20);
        // The spawn point is exactly where the bot stands, which holds the guest back on his own
        // machine while the host's copy of him is already ready and healthy.
        guest.Soldier.CallCmdRespawn(new SpawnData(new Vector3(20, ProvingGround.Floor, 20), Vector3.Zero).ToString());
        Battle.Run(3.5f);
        Assert.Equal((false, true), (guest.Soldier.ready, ground.Host.CopyOf(guest).ready));
        Assert.Equal(Combatant.FullHealth, ground.Host.CopyOf(guest).health);

        bot.Node.Position += Vector3.Right * 5;
        Battle.Run(1.5f);
        Assert.True(guest.Soldier.ready);
    }

    [Theory]
    [InlineData("0.5,x,1", "")]
    [InlineData("", "NPC\n1,2\n0,0,0\n0,0,0\n0,0,0")]
    public void AMalformedShotOrThrowIsRefusedWithAnErrorLineAndFiresNothing(string shot, string grenade)
    {
        NpcControl bot = ground.AddBot(Teams.Red, 0, 0);
        Array.ForEach([.. Battle.Players], player => player.Peer.ExpectError("] a bot's "));
        // Counted before the call, so that only a bullet or grenade added by the malformed record
        // can change the result.
        int before = Flying();

        if (shot != "")
            bot.CallRpcShoot(shot);
        else
            bot.CallRpcGrenade(grenade);
        Battle.Run(0.1f);

        // A shot is shown on every copy, the host's own too; a throw only on the others.
        Player[] told = shot != "" ? [.. Battle.Players] : [ground.Guest];
        Assert.All(told, player => Assert.True(player.Peer.Logged("] a bot's "), "No error line."));
        Assert.Equal(before, Flying());
        // A malformed shot still starts the burst on each copy; only the bullet is withheld.
        if (shot != "")
            Assert.All(ground.CopiesOf(bot), copy => Assert.True(copy.isShooting > 0, "No burst is heard."));

        // Bullets count only while their node is active, since spent ones can stay in the scene,
        // whereas a grenade counts as soon as it exists. Both are summed over the peers.
        int Flying() => Battle.Players.Sum(player =>
            player.Peer.Scene.FindAll<Bullet>().Count(bullet => bullet.Node.Active) + player.Peer.Scene.FindAll<Grenade>().Count());
    }

    [Theory]
    [InlineData(Stances.Standing, 2)]
    [InlineData(Stances.Standing, 3.9f)]
    [InlineData(Stances.Crouching, 1.5f)]
    [InlineData(Stances.Crouching, 3)]
    public void APlantedFootStaysWhereItIs(int stance, float speed)
    {
        NpcControl bot = ground.AddBot(Teams.Red, 0, 0, stance);
        (bot.targetToMove, bot.slowUpdateCoolDown) = (Vector3.Forward * speed, float.PositiveInfinity);
        // The first second is left out of the measurement so that the bot has got into its stride.
        // The infinite cool-down keeps a slow update from coming in between.
        Battle.Run(1);

        List<Vector3> trail = [];
        for (int frame = 0; frame < 100; frame++)
        {
            Battle.Lan.Step();
            trail.Add(bot._anim.Bone(HumanBone.LeftFoot).Position);
        }

        float lowest = trail.Min(ankle => ankle.Y);
        // A foot counts as planted when both ends of a frame's step lie within 1 cm of the lowest
        // ankle height. Its mean forward speed may be at most 15% of the walking speed, 0.3 m/s at
        // 2 m/s. Average throws if no step qualifies, so a foot that never rests fails too.
        float slip = trail.Zip(trail.Skip(1)).Where(step => MathF.Max(step.First.Y, step.Second.Y) < lowest + 0.01f)
            .Average(step => (step.Second.Z - step.First.Z) / Peer.FrameTime);
        Assert.InRange(slip / speed, -0.15f, 0.15f);
    }

    /// <summary>Lets a bot shoot at another that stands still and cannot die.</summary>
    private int Hits(int difficulty, float distance, int shots)
    {
        NpcControl target = ground.AddBot(Teams.Red, 0, distance), bot = ground.AddBot(Teams.Blue, 0, 0, difficulty: difficulty);
        (bot._target, bot.grenadeState, bot.shootRange) = (target.Node, NpcControl.Thrown, 100);
        // The same weapon for each difficulty, so that the counts differ by aim and not by arms.
        bot._weapon = bot.weaponProps[WeaponIds.STG44];
        NpcControl[] copies = ground.CopiesOf(target);
        int hits = 0;
        while (shots > 0)
        {
            // Healing before each frame keeps the target alive and makes any missing health the
            // work of this frame alone.
            Array.ForEach(copies, copy => copy.SetHealth(Combatant.FullHealth));
            float slowdown = bot.shootSlowdown;
            Battle.Lan.Step();
            // A shot shows itself by a rise of shootSlowdown, which otherwise does not grow. Hits
            // are counted in frames without a shot as well, because a bullet may land later than
            // the frame that fired it.
            shots -= bot.shootSlowdown > slowdown ? 1 : 0;
            hits += target.health < Combatant.FullHealth ? 1 : 0;
            // Ends the loop if the match runs out first; a bot that never fires would otherwise
            // keep it going for ever.
            Assert.False(ground.Host.Match.showResult, "The bot does not shoot.");
        }

        // Both bots must go before the next duel on the same ground: they would get in its way,
        // and the number of bots affects the rate of fire.
        ground.Host.Runtime.Network.Destroy(bot.Node);
        ground.Host.Runtime.Network.Destroy(target.Node);
        return hits;
    }
}
