/*
 * Checks what blasts and deaths do to a custom map's ground, trees and corpses, and that host and
 * joiners end up with the same ground. Stories host a match on the HillMap folder, set off
 * explosions, mostly through Blast, let simulated time pass and compare the machines. GroundAt
 * asks the collider, while terrain.Colors holds the stains and Mesh.Version tells when the mesh
 * was shown anew. These change at different moments, so the waits between steps are part of what
 * is tested. Stories about joining time their blasts against doneLoadingMap and
 * terrainExplosionsRecord, the text from which a newcomer replays earlier blasts.
 */
namespace Vornhald.Game.Tests;

public sealed class CraterStories : IDisposable
{
    private const float Plain = HillMap.Plain;

    /// <summary>
    /// xunit builds a new instance for each test and each data row, so no two of them share a
    /// battle or its clock.
    /// </summary>
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void ALateJoinersGroundMatchesTheHosts()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        battle.Join();
        host.Deploy();
        host.Hand.Press(Key.G);
        battle.Lan.RunUntil(() => host.Match.terrainExplosionsRecord.Length > 0);
        // The first two overlap and deepen each other, the third goes off 2.5 m from the tree at x
        // = -60, and the fourth only breaks up cobbles, which a first blast does not dig.
        foreach (Vector3 spot in (Vector3[])[new(0, Plain, 0), new(1.3f, Plain - 1, 0.7f), new(-57.5f, Plain, 40), new(120, Plain, 0)])
            Blast(host, spot);
        // A line whose second number cannot be read leads the record, so the joiner must get past
        // it and still dig the lines that follow.
        host.Match.terrainExplosionsRecord = "grenade:1, x, 3\n" + host.Match.terrainExplosionsRecord;

        // One blast comes before he has any ground, and two when he has it but not yet the record. The last digs cobbles
        // that an older one broke up, so it must come after it there too.
        Player late = battle.BeginJoining();
        battle.Run(1);
        Blast(host, new Vector3(30, Plain, -20));
        battle.Lan.RunUntil(() => late.Soldier.doneLoadingMap);
        Blast(host, new Vector3(-30, Plain, -20));
        Blast(host, new Vector3(121.5f, Plain, 0.5f));
        battle.Run(3);

        // One blast digs 1 m, to a height of 4, so a height from 3 to 3.6 shows that overlapping
        // blasts add up.
        Assert.InRange(host.GroundAt(0, 0), Plain - 2, Plain - 1.4f);
        Assert.All(battle.Players, player =>
        {
            Assert.Equal(host.Match.terrain!.Colors.Select(color => color.R), player.Match.terrain!.Colors.Select(color => color.R));
            foreach ((float x, float z) in new[] { (0, 0), (2, 1), (30, -20), (-30, -20), (120, 0) })
                Assert.Equal(host.GroundAt(x, z), player.GroundAt(x, z), 0.01f);

            // The tree stood at a height of 5 and upright. The blast beside it sinks it by half a
            // metre and tilts it by 15 degrees, and the replay must do the same for the joiner.
            SceneObject tree = player.Match.MapObjects.logicSpawnedObjects[0];
            Assert.Equal(Plain - 0.5f, tree.Position.Y, 0.01f);
            Assert.Equal(15, tree.Euler.X, 0.1f);
        });
    }

    /// <summary>
    /// The stain is added on each machine by itself, after the joiner has his ground but before his
    /// record. If replaying the record wiped it, the later blast would dig 1 m for the host and
    /// nothing for the joiner.
    /// </summary>
    [Fact]
    public void BloodSpiltWhileTheRecordIsOnItsWayStaysAndLetsTheNextBlastDig()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Blast(host, new Vector3(-40, Plain, -40));
        Player late = battle.BeginJoining();
        battle.Run(1);
        battle.Lan.RunUntil(() => late.Soldier.doneLoadingMap);

        // On cobbles a stain is what lets a blast dig.
        var cobbles = new Vector3(120, Plain, 0);
        Assert.All(battle.Players, player => player.Match.AddCorpse(cobbles, Quaternion.Identity, Teams.Blue));
        battle.Lan.RunUntil(() => late.HasJoined && late.Match.terrainExplosionsRecord.Length > 0);
        battle.Run(1);
        Blast(host, cobbles);

        Assert.Equal(Plain - 1, host.GroundAt(120, 0), 0.01f);
        Assert.Equal(host.Match.terrain!.Colors.Select(color => color.R), late.Match.terrain!.Colors.Select(color => color.R));
        Assert.Equal(host.GroundAt(120, 0), late.GroundAt(120, 0), 0.01f);
    }

    [Fact]
    public void ABlastThatComesWhileTheRecordIsComingInIsNotTakenForItsLastLine()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        var last = new Vector3(40, Plain, -40);
        // Rows of nine, 10 m apart: i = 43 gives x = -100 + 7 * 10 = -30 and z = -80 + 4 * 10 =
        // -40. That keeps them all clear of the spot at x = 40, and makes a record long enough to
        // be caught on its way.
        for (int i = 0; i < 44; i++)
            Blast(host, new Vector3(-100 + i % 9 * 10, Plain, -80 + i / 9 * 10), then: 0.05f);
        Blast(host, last);

        bool recordComing = false;
        // Watches the host's outgoing packets for the name of the record's stream, so that the
        // next blast falls while the record is being sent and not before or after.
        host.Peer.Machine.Sending += packet =>
            recordComing |= System.Text.Encoding.ASCII.GetString(packet).Contains(JoinStream.ExplosionsData);
        Player late = battle.BeginJoining();
        battle.Lan.RunUntil(() => recordComing);
        Blast(host, last);
        battle.Lan.RunUntil(() => late.HasJoined);
        battle.Run(3);

        // A first blast digs 1 m and a second on the same spot 0.75 m more. Had the repeated blast
        // been dropped as a copy of the record's last line, the joiner's ground would be only 1 m
        // down.
        Assert.Equal(Plain - 1.75f, host.GroundAt(last.X, last.Z), 0.01f);
        Assert.Equal(host.GroundAt(last.X, last.Z), late.GroundAt(last.X, last.Z), 0.01f);
        // 44 in rows, one on the last spot, and one more there during the sending.
        Assert.Equal(46, host.Match.terrainExplosionsRecord.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(host.Match.terrainExplosionsRecord, late.Match.terrainExplosionsRecord);
    }

    [Fact]
    public void TheHostWritesABlastDownAsItPassesItOn()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        // Called directly and not through Blast, which would let time run: the record has to be
        // complete when the call returns.
        host.Soldier.CallCmdDamageAll("", Grenade.DamageType, "1.0,5.0,2.0", host.Soldier.Node.Name);

        // A newcomer's record may be taken before the next frame, and must hold every blast that was sent to him before it.
        Assert.Equal("grenade:1.0, 5.0, 2.0\n", host.Match.terrainExplosionsRecord);
    }

    [Fact]
    public void ANewcomerDigsTheRecordALineAFrameAndShowsItAfterTheLast()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));

        // Whatever a replay costs besides, each line of the record costs it one frame more.
        Assert.Equal(30, FramesUntilShown(40) - FramesUntilShown(10));

        // Gives the host a made-up record, lets a fresh player join and counts the frames from the
        // record's arrival until his mesh changes. The host's own ground stays flat. With 40 lines
        // the last blast lies at x = -100 + 39 * 5 = 95, still on the green, where one blast is
        // enough to dig.
        int FramesUntilShown(int lines)
        {
            host.Match.terrainExplosionsRecord = string.Concat(
                Enumerable.Range(0, lines).Select(i => ExplosionsRecord.LineFor(new Vector3(-100 + i * 5, Plain, 60))));
            Player late = battle.BeginJoining();
            battle.Lan.RunUntil(() => late.HasJoined && late.Match.terrainExplosionsRecord.Length > 0);

            Mesh ground = late.Match.terrain!.Mesh;
            int shown = ground.Version, frames = 0;
            // The limit ends the count if the mesh is never shown, so the story fails instead of
            // hanging.
            for (; ground.Version == shown && frames <= lines + 50; frames++)
            {
                // The collider must stay flat for as long as the replay goes on, though the first
                // line dug here at once.
                Assert.Equal(Plain, late.GroundAt(-100, 60), 0.01f);
                battle.Lan.Step();
            }

            // The collider follows a little after the mesh, so it needs this moment before it is
            // asked again.
            battle.Run(0.2f);
            Assert.Equal(Plain - 1, late.GroundAt(-100, 60), 0.01f);
            return frames;
        }
    }

    [Fact]
    public void ARecordWithoutANewlineIsOneLine()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Player late = battle.Join();
        const string Record = "grenade:-100.0, 5.0, 60.0";
        host.CopyOf(late).CallRpcGetByte(System.Text.Encoding.ASCII.GetBytes(Record), Record.Length, JoinStream.ExplosionsData);
        battle.Run(1);

        Assert.Equal(Plain - 1, late.GroundAt(-100, 60), 0.01f);
        // The joiner keeps the line with the newline it lacked, so that a later line cannot run
        // into it.
        Assert.Equal(Record + "\n", late.Match.terrainExplosionsRecord);
    }

    [Fact]
    public void ABlastBakesTheColliderThenMovesObjectsAHundredAFrameThenClearsEachArmysDead()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        GameManager match = host.Match;
        var center = new Vector3(60, Plain, 60);
        match.MapObjects.logicSpawnedObjects.Clear();
        // 250 trees stand on an arc 3 m from the blast, one degree apart, so that all are within
        // its reach and too many to move in one frame.
        List<SceneObject> trees = [.. Enumerable.Range(0, 250).Select(i => match.MapObjects.SpawnObject(
            "Tree_A", center + Vector3.Transform(new Vector3(3, 0, 0), Rotations.Euler(0, i, 0)), Vector3.Zero, Vector3.One)!)];
        match.AddCorpse(center, Quaternion.Identity, Teams.Blue);
        match.AddCorpse(center, Quaternion.Identity, Teams.Red);
        // Any value but zero will do: the game sets this to zero to have the grass laid out anew,
        // and the frames below watch for that.
        match.meadow.lastGrassCamPos = Vector3.One;

        host.Soldier.CallCmdDamageAll("", Grenade.DamageType, VectorText.Fixed(center, "0.0"), host.Soldier.Node.Name);
        List<(double Time, bool Baked, bool GrassAsked, int Moved, int British, int German)> frames = [];
        for (int i = 0; i < 30; i++)
        {
            battle.Lan.Step();
            frames.Add((host.Runtime.Time.Now, host.GroundAt(center.X, center.Z) < Plain, match.meadow.lastGrassCamPos == Vector3.Zero,
                trees.Count(tree => tree.Position.Y < center.Y), match.corpseMatrix.Count, match.corpseMatrixGerman.Count));
        }

        int baked = frames.FindIndex(frame => frame.Baked);
        Assert.Equal(baked, frames.FindIndex(frame => frame.GrassAsked));
        int moving = frames.FindIndex(frame => frame.Moved > 0);
        Assert.InRange(frames[moving].Time - frames[baked].Time, 0.05, 0.07);
        // The first frame moves one tree, the next two a hundred each, and the fourth the 49 that
        // are left.
        Assert.Equal([1, 101, 201, 250], frames.Skip(moving).Take(4).Select(frame => frame.Moved));
        // Each army is compared with its own count in the first frame and not with zero, since a
        // waiting soldier also has a body in these lists. The two are cleared one after the other,
        // 0.05 to 0.07 s apart.
        double British = frames.Find(frame => frame.British < frames[0].British).Time;
        double German = frames.Find(frame => frame.German < frames[0].German).Time;
        Assert.InRange(British - frames[moving + 3].Time, 0.05, 0.07);
        Assert.InRange(German - British, 0.05, 0.07);
    }

    /// <summary>
    /// The columns are the destruction setting, the blast's x, the number of blasts and the depth
    /// in metres. At x = 0 the ground is green and digs at once; at 120 it is cobbles, where the
    /// first blast only stains and the second digs 1 m. With destruction off nothing moves.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, 1)]
    [InlineData(true, 120, 1, 0)]
    [InlineData(true, 120, 2, 1)]
    [InlineData(false, 0, 2, 0)]
    public void HowDeepBlastsDig(bool destruction, float x, int blasts, float depth)
    {
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer);
            peer.Preferences.Set(PreferenceKeys.MapDestruction, destruction ? 1 : 0);
        });
        host.Match.AddCorpse(new Vector3(x + 4.9f, Plain, 0), Quaternion.Identity, Teams.Red);
        host.Match.AddCorpse(new Vector3(x, Plain, 5.1f), Quaternion.Identity, Teams.Red);
        for (int i = 0; i < blasts; i++)
            Blast(host, new Vector3(x, Plain, 0));

        // Even where nothing moves, the dead within five metres are gone.
        Assert.Equal([5.1f], host.Match.corpseMatrixGerman.Select(corpse => corpse.Translation.Z));
        Assert.Equal(Plain - depth, host.GroundAt(x, 0), 0.01f);
        // The blast stains the ground even where it digs nothing. Columns run against x at 2 m a
        // step, so x = 120 is column 125 - 60 = 65.
        Assert.True(host.Match.terrain!.Colors[TerrainGrid.IndexOf(125 - (int)x / 2, 125)].R > 0);
    }

    [Fact]
    public void ASoldierLiesHiddenInACraterThatStopsDeepening()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        // Each blast is set on the floor of the crater so far. Eight at a full metre would reach
        // -3, but the soldier must lie no lower than 1.95.
        for (int i = 0; i < 8; i++)
            Blast(host, new Vector3(0, host.GroundAt(0, 0), 0));
        host.Deploy();
        host.StandAt(0, 0);

        Assert.InRange(host.Soldier.Node.Position.Y, Plain - 3.05f, Plain - 1.9f);
    }

    /// <summary>
    /// The second blast comes 0.1 s after the first, and the collider does not show it even 0.4 s
    /// later. The third brings the collider up to date with both craters.
    /// </summary>
    [Fact]
    public void ABlastDuringTheCoolDownReachesTheColliderOnlyWithTheNext()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Blast(host, new Vector3(0, Plain, 0), then: 0.1f);
        Blast(host, new Vector3(-40, Plain, 0));
        Assert.Equal(Plain, host.GroundAt(-40, 0), 0.01f);

        Blast(host, new Vector3(40, Plain, 0));
        Assert.Equal(Plain - 1, host.GroundAt(-40, 0), 0.01f);
    }

    [Fact]
    public void ACorpseAndItsBloodStayUntilABlastClearsTheBody()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Player witness = battle.Join();
        host.Deploy();
        host.StandAt(0, 0);
        host.Soldier.Die();
        GameManager seen = witness.Match;
        // This is the witness's own list and not a copy, since the drawn batch is recognised below
        // by holding the very same list.
        List<Matrix4x4> corpses = host.Soldier.team == Teams.Red ? seen.corpseMatrixGerman : seen.corpseMatrix;
        battle.Lan.RunUntil(() => corpses.Count > 0);
        battle.Run(1);

        Assert.Contains(witness.Runtime.Graphics.Instances, batch => batch.Poses == corpses);
        Assert.Contains(Color.Red, seen.terrain!.Colors);

        // At the usual graphics level the seventeenth takes the place of the eight oldest.
        for (int i = 1; i < 17; i++)
            seen.AddCorpse(new Vector3(i * 3, Plain, 0), Quaternion.Identity, host.Soldier.team);
        Blast(host, new Vector3(36, Plain, 0));
        // The body at 0 and the bodies at 3 to 48 make seventeen, so the eight from 0 to 21 go and
        // nine from 24 to 48 stay. The blast at 36 then clears 33, 36 and 39.
        Assert.Equal([24, 27, 30, 42, 45, 48], corpses.Select(corpse => corpse.Translation.X));
    }

    [Fact]
    public void AWaitingSoldierReportsOnceWhereHeWaitsAndADeathAddsABodyOnTheGround()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Player witness = battle.Join();
        battle.Join();
        battle.Run(3);

        // Each report reaches the peers that are there by then: the host hears all three, the last to join only his own.
        IEnumerable<Matrix4x4> Dead(Player player) => player.Match.corpseMatrix.Concat(player.Match.corpseMatrixGerman);
        Assert.Equal([3, 2, 1], battle.Players.Select(player => Dead(player).Count()));
        Assert.All(battle.Players, player => Assert.All(Dead(player), corpse => Assert.True(corpse.Translation.Y > 999)));
        Assert.All(battle.Players, player => Assert.All(player.Match.players.Values,
            soldier => Assert.True(PlayerControl.IsParkedAt(soldier.Node.Position))));

        host.Deploy();
        host.StandAt(0, 0);
        host.Soldier.Die();
        // The witness already had two waiting bodies, so a third is the death reaching him.
        battle.Lan.RunUntil(() => Dead(witness).Count() > 2);
        battle.Run(1);
        Assert.Equal([4, 3, 2], battle.Players.Select(player => Dead(player).Count()));
        Assert.All(battle.Players, player => Assert.Equal(Plain, Dead(player).Single(corpse => corpse.Translation.Y < 999).Translation.Y, 0.5f));
    }

    [Fact]
    public void BloodSeepsInOverTheFramesOfAWalkOverTheWholeGroundAndShowsAtItsEnd()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        TerrainGrid ground = host.Match.terrain!;
        int shown = ground.Mesh.Version, last = ground.Colors.Length - 1;
        host.Match.AddCorpse(new Vector3(0, Plain, 0), Quaternion.Identity, Teams.Blue);

        // The walk takes vertex 0 at once and 2500 more each frame; a stain waits for it, and the mesh for its end.
        Dictionary<int, int> stainedIn = [];
        int shownIn = -1;
        // The colours are read before each step, so frame 0 shows what AddCorpse did at once. Two
        // frames beyond the walk's end leave room to see a mesh that is shown late.
        for (int frame = 0; frame <= WalkFrameOf(last) + 2; frame++, battle.Lan.Step())
        {
            for (int vertex = 0; vertex <= last; vertex++)
            {
                if (ground.Colors[vertex].R > 0)
                    stainedIn.TryAdd(vertex, frame);
            }

            if (shownIn < 0 && ground.Mesh.Version != shown)
                shownIn = frame;
        }

        Assert.NotEmpty(stainedIn);
        Assert.All(stainedIn, stain => Assert.Equal(WalkFrameOf(stain.Key), stain.Value));
        Assert.Equal(WalkFrameOf(last), shownIn);

        // Rounding up puts vertex 0 in frame 0, vertices 1 to 2500 in frame 1 and vertex 2501 in
        // frame 2.
        static int WalkFrameOf(int vertex) => (int)Math.Ceiling(vertex / 2500.0);
    }

    [Fact]
    public void ALoweredGraphicsLevelMakesRoomForABodyButAddsNoneAndStillBleeds()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        GameManager match = host.Match;
        match.graphicsAmount = 2;
        match.corpseMatrix.Clear();
        for (int i = 0; i < 32; i++)
            match.AddCorpse(new Vector3(i, Plain, -100), Quaternion.Identity, Teams.Lobby);
        match.graphicsAmount = 1;
        match.AddCorpse(new Vector3(0, Plain, 100), Quaternion.Identity, "Green");
        battle.Run(1);

        // At level 1 the list of 32 is over its limit, so the eight oldest go, which leaves 24,
        // and the new body is not added. Its blood still shows at z = 100, which is row 125 - 50 =
        // 75.
        Assert.Equal(24, match.corpseMatrix.Count);
        Assert.True(match.terrain!.Colors[TerrainGrid.IndexOf(125, 75)].R > 0);
    }

    [Fact]
    public void ADedicatedServerListsItsDeadWithoutDrawingThem()
    {
        Player server = battle.Host(peer => HillMap.Choose(peer), DeviceProfile.DedicatedServer);
        server.Match.AddCorpse(new Vector3(0, Plain, 0), Quaternion.Identity, Teams.Red);
        battle.Run(1);

        Assert.Single(server.Match.corpseMatrixGerman);
        Assert.DoesNotContain(server.Runtime.Graphics.Instances, batch => batch.Poses == server.Match.corpseMatrixGerman);
    }

    /// <summary>
    /// Sets off a grenade as if this player's soldier had reported it, with the centre rounded to a
    /// tenth of a metre, then lets time run. The usual 0.4 s is enough for the collider to follow;
    /// a shorter wait puts the next blast into the cool-down.
    /// </summary>
    private void Blast(Player by, Vector3 center, float then = 0.4f)
    {
        by.Soldier.CallCmdDamageAll("", Grenade.DamageType, VectorText.Fixed(center, "0.0"), by.Soldier.Node.Name);
        battle.Run(then);
    }
}
