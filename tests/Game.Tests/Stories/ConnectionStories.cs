/*
 * Takes peers through joining, leaving and being refused, and checks what the others know of them
 * afterwards. Each test opens its own Battle, because the host's preferences, map or sockets have
 * to be chosen before he starts. Some tests listen to the host's outgoing packets to see what is
 * sent and when, others hand over malformed tables or commands and check that the state behind
 * them stays as it was. A joining player gets the state of the match as a stream of labelled
 * pieces, whose order and pauses are checked here.
 */
namespace Vornhald.Game.Tests;

public class ConnectionStories
{
    private const string Disconnected = "You've been disconnected!";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPeerKnowsWhoHasComeAndGone(bool realSockets)
    {
        using var battle = new Battle(realSockets);
        Player host = battle.Launch();
        // The port has to be set before the host starts listening. A free one keeps real sockets
        // from clashing with others on the same machine.
        host.Runtime.Network.Manager.Port = Lan.FreeUdpPort();
        host.Runtime.Network.Manager.StartHost();
        Player leaver = battle.Join();
        battle.Join();
        AssertAllKnow(3);

        // Joins when the rest are already settled, so he has to learn of three earlier players,
        // while each of them has to learn of him.
        Player late = battle.Join();
        AssertAllKnow(4);
        Assert.Equal((Tags.RemotePlayer, Tags.Player), (late.CopyOf(host).Node.Tag, late.Soldier.Node.Tag));

        battle.Quit(leaver);
        battle.Lan.RunUntil(() => battle.Players.All(player => player.Match.players.Count == 3));
        AssertAllKnow(3);

        host.Hand.Press(Key.Escape);
        host.Hand.Click("Leave");
        battle.Lan.RunUntil(() => battle.Players.All(player => player.IsInMenu));
        Assert.Equal((Disconnected, "Reason: disconnected by Host."), late.Error);
        Assert.Empty(PlayersManager.Of(late.Runtime).players);

        void AssertAllKnow(int count)
        {
            // Sorted on both sides, because the order in a player table does not matter. The count
            // of distinct names makes sure that no two soldiers share one.
            string[] names = [.. battle.Players.Select(player => player.Soldier.Node.Name).Order()];
            Assert.Equal(count, names.Distinct().Count());
            Assert.All(battle.Players, player => Assert.Equal(names, player.Match.players.Keys.Order()));
        }
    }

    [Fact]
    public void AStoredReasonSurvivesACleanCloseButNotATimeOut()
    {
        using var battle = new Battle();
        Player host = battle.Host();
        Player kicked = battle.Join(), stranded = battle.Join();

        // The reason is stored on the client before his connection closes, and the clean close
        // must not replace it with the general message.
        host.CopyOf(kicked).Dismiss("You've been kicked!", "Reason: none.");
        battle.Lan.RunUntil(() => kicked.IsInMenu);
        Assert.Equal(("You've been kicked!", "Reason: none."), kicked.Error);

        // An older message lies ready, to show that a time-out overwrites it, unlike the close
        // above.
        stranded.Preferences.SetError("Older", "news");
        stranded.Peer.ExpectError("[NetworkManager] Client Disconnected: Timeout");
        // The machine falls silent without taking leave, so the client finds out only by a
        // time-out. Hence the long limit of 60 below.
        host.Peer.Machine.Vanish();
        battle.Lan.RunUntil(() => stranded.IsInMenu, timeout: 60);
        Assert.Equal((Disconnected, "Reason: Timeout"), stranded.Error);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void NobodyGetsABotOrAnUnknownCharacterToPlay(int character)
    {
        using var battle = new Battle();
        Player host = battle.Host();
        // Only begun, not awaited: this peer never receives a soldier, so a wait for him to have
        // joined could not end.
        battle.BeginJoining(peer => peer.Preferences.Set(PreferenceKeys.Character, character));
        battle.Run(3);
        Assert.Equal((1, 0), (host.Match.players.Count, host.Match.npcs.Count));
    }

    [Fact]
    public void ALateJoinerLearnsTheMatchAndItsPlayersWhateverTheyAreCalled()
    {
        using var battle = new Battle();
        Player host = battle.Host(peer =>
        {
            // The star and the line break separate fields and lines in the player table. Both must
            // be gone from the name, or they would break the rows that a newcomer reads.
            peer.Preferences.Set(PreferenceKeys.Username, "Ho*st\n");
            peer.Preferences.Set(PreferenceKeys.TimeLimit, 5);
            peer.Preferences.Set(PreferenceKeys.FriendlyFire, 1);
            peer.Preferences.Set(PreferenceKeys.TrSyncRate, 7);
        });
        Player early = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.MyClass, Classes.Scout));
        // Three requests that must change nothing: an unknown team, an unknown class, and a second
        // set of player data after the one sent on joining. The class therefore remains Scout in
        // the check below.
        early.Soldier.CallCmdSwitchTeam("Green*");
        early.Soldier.CallCmdUpdateClass("cook\n");
        early.Soldier.CallCmdSyncPlayersData("Twice", Classes.Medic);
        early.Deploy();
        early.Say("/kill");

        Player late = battle.Join();
        battle.Run(3);
        PlayerControl seen = late.CopyOf(early);
        Assert.Equal("Host", late.CopyOf(host)._playerID);
        Assert.Equal(
            (early.Soldier.Node.Name, early.Soldier.team, Classes.Scout, 1, 0),
            (seen._playerID, seen.team, seen.myClass, seen.deathCount, seen.health));
        Assert.Equal((5, true, 7), (late.Match.MAX_TIME, late.Match.friendlyFire, late.Match.transformSyncRate));
        Assert.Equal(host.Match.currentTime, late.Match.currentTime, tolerance: 1);
    }

    [Fact]
    public void WithoutACustomMapTheStreamGoesFromThePlayersStraightToATeam()
    {
        using var battle = new Battle();
        Player host = battle.Host();
        // The map labels are watched too, so that a map piece sent without need would show up in
        // the list.
        string[] labels = [JoinStream.PlayerData, JoinStream.HeightMapData, JoinStream.ColorMapData, JoinStream.MapData,
            JoinStream.GetTeam, JoinStream.ExplosionsData];
        List<(double At, string Label)> sent = [];
        // Notes the host's time for each label found in an outgoing packet. The packets are
        // binary, but the labels can be read in them as ASCII.
        host.Peer.Machine.Sending += packet =>
        {
            string text = System.Text.Encoding.ASCII.GetString(packet);
            sent.AddRange(labels.Append(JoinStream.Done).Where(text.Contains).Select(label => (host.Runtime.Time.Now, label)));
        };
        battle.Join();

        Assert.Equal([JoinStream.PlayerData, JoinStream.GetTeam, JoinStream.Done], sent.Select(piece => piece.Label));
        // A wait ends with the first frame after it.
        Assert.InRange(sent[1].At - sent[0].At, 0.5, 0.5 + 3 * Peer.FrameTime);
        Assert.InRange(sent[2].At - sent[1].At, 0.25, 0.25 + 2 * Peer.FrameTime);
    }

    [Fact]
    public void ANewcomersStreamPassesTheOthersByAndLeavesHimTheTeamHeChoseMeanwhile()
    {
        using var battle = new Battle();
        // A custom map makes the newcomer's loading last long enough for him to choose a team
        // before his stream is over.
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Player witness = battle.Join();
        string side = host.Soldier.team;
        // Both players are now on one side, so an automatic choice would put the newcomer on the
        // other.
        witness.Soldier.CallCmdSwitchTeam(side);
        // Only the witness holds this record. If the pieces meant for the newcomer were taken in
        // by him as well, it would be replaced.
        string record = witness.Match.terrainExplosionsRecord = "grenade:0.0, 5.0, 0.0\n";

        // He would be sent to the other side, which is the smaller.
        Player late = battle.BeginJoining();
        battle.Run(1);
        // The switch has to fall between the end of loading and the end of the stream; made later,
        // it could not be overruled by the team that the stream brings.
        battle.Lan.RunUntil(() => late.Soldier.doneLoadingMap);
        late.Soldier.CallCmdSwitchTeam(side);
        battle.Lan.RunUntil(() => late.HasJoined);
        battle.Run(1);

        Assert.Equal(side, late.Soldier.team);
        Assert.True(witness.CopyOf(late).doneLoadingMap);
        Assert.False(witness.Match.loadingBar.Node.Parent!.Active);
        Assert.Equal((side, record), (witness.Soldier.team, witness.Match.terrainExplosionsRecord));
    }

    [Fact]
    public void ABadLineInThePlayerTableSpoilsOnlyItself()
    {
        using var battle = new Battle();
        Player host = battle.Host(), joiner = battle.Join();
        string name = host.Soldier.Node.Name;
        // The one good row, Ann's, stands among bad ones, so reading must go on after a bad row
        // and a later one must not undo it. The bad rows have too few fields, a health that is no
        // number, an unknown team, an unknown class, the reader's own name, or a player who does
        // not exist.
        string table = $"{name}*Eve*true*50\n{name}*Eve*true*x*9*9*Red*scout\n{name}*Eve*true*50*9*9*Green*scout\n"
            + $"{name}*Ann*true*64*3*1*{host.Soldier.team}*{Classes.Medic}\n{name}*Eve*true*50*9*9*Red*cook\n"
            + $"{joiner.Soldier.Node.Name}*Eve*true*1*9*9*Red*scout\nPlayer999*Eve*true*1*9*9*Red*scout\n";
        (string, int, string) own = (joiner.Soldier._playerID, joiner.Soldier.health, joiner.Soldier.myClass);

        host.CopyOf(joiner).CallRpcGetByte(System.Text.Encoding.ASCII.GetBytes(table), table.Length, JoinStream.PlayerData);
        battle.Run(0.5f);
        PlayerControl seen = joiner.CopyOf(host);
        Assert.Equal(("Ann", 64, 3, 1, Classes.Medic), (seen._playerID, seen.health, seen.killCount, seen.deathCount, seen.myClass));
        // The row that names the joiner himself is well formed but has no effect: a player does
        // not take his own data from the table.
        Assert.Equal(own, (joiner.Soldier._playerID, joiner.Soldier.health, joiner.Soldier.myClass));
    }

    /// <summary>
    /// Up to five bytes count as no record and nothing is sent. Above that the number of pieces is
    /// the length divided by 1000 and rounded up: 1000 bytes make one piece, 1001 make two.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(1000, 1)]
    [InlineData(1001, 2)]
    [InlineData(2000, 2)]
    public void PastBlastsReachANewcomerInPiecesOfAThousandBytes(int length, int pieces)
    {
        using var battle = new Battle();
        Player host = battle.Host();
        battle.Run(2);
        string record = new('\n', length);
        host.Match.terrainExplosionsRecord = record;
        List<double> sentAt = [];
        host.Peer.Machine.Sending += packet =>
        {
            if (System.Text.Encoding.ASCII.GetString(packet).Contains(JoinStream.ExplosionsData))
                sentAt.Add(host.Runtime.Time.UnscaledNow);
        };

        Player joiner = battle.Join();
        battle.Run(1);
        Assert.Equal(pieces, sentAt.Count);
        // Pairs each piece with the one before it, so the pause is checked between neighbours.
        // With one piece or none there is no pair, and the check passes.
        Assert.All(sentAt.Skip(1).Zip(sentAt), pair => Assert.Equal(JoinStream.Delay, pair.First - pair.Second, tolerance: 0.05));
        // The pieces must add up to the record again, without loss or repetition at the joints.
        Assert.Equal(pieces > 0 ? record : "", joiner.Match.terrainExplosionsRecord);
    }

    [Fact]
    public void TheServerPassesOnNoMalformedRecord()
    {
        using var battle = new Battle();
        Player host = battle.Host(), cheat = battle.Join();
        host.Deploy();
        cheat.Deploy();
        battle.Run(1);

        PlayerControl soldier = cheat.Soldier;
        int victim = (int)host.Soldier.NetId;
        // Ids count from 0, so the number of weapons is itself the first id that no weapon has.
        int packets = 0, noWeapon = host.Match.gameLibrary.WeaponCount;
        string[] poison = ["NaN", "Infinity", $"*{noWeapon}*0", "*0*3"];
        // A relayed hit: damage, victim, weapon and headshot side by side, numbers below 241 packed in one byte each.
        Assert.InRange(victim, 0, 240);
        // The first pattern holds -50 as a marker byte and four more bytes, the second holds 50 as
        // one byte. Each stands for a hit as it would look if the server relayed it.
        byte[][] hits = [[251, .. BitConverter.GetBytes(-50), (byte)victim, WeaponIds.P38, 0], [50, (byte)victim, (byte)noWeapon, 0]];
        host.Peer.Machine.Sending += packet =>
        {
            byte[] sent = packet.ToArray();
            string text = System.Text.Encoding.ASCII.GetString(sent);
            // A packet can hold several of the patterns, so each one found adds to the count,
            // which has to end at 0.
            packets += poison.Count(text.Contains) + hits.Count(hit => sent.AsSpan().IndexOf(hit) >= 0);
        };

        soldier.CallCmdTakeDmg(-50, victim, WeaponIds.P38, false);
        soldier.CallCmdTakeDmg(50, victim, noWeapon, false);
        soldier.CallCmdShoot("NaN,0,1");
        soldier.CallCmdRespawn("Infinity, 0, 0\n0, 0, 0");
        soldier.CallCmdCreateCorpse("NaN, 0, 0");
        // Each of the three records has a single bad field: the position, then the weapon, then
        // the last one. A refusal therefore cannot be owed to another field.
        soldier._netTransform.CallCmdSyncTransform("NaN,0,0*1*1*1,1,1*1*1");
        soldier._netTransform.CallCmdSyncTransform($"1,1,1*1*1*1,1,1*{noWeapon}*0");
        soldier._netTransform.CallCmdSyncTransform("1,1,1*1*1*1,1,1*0*3");
        battle.Run(1);

        // Nothing was passed on, and neither the negative damage nor the hit with an unknown
        // weapon has touched the host's health.
        Assert.Equal((0, Combatant.FullHealth), (packets, host.Soldier.health));
    }
}
