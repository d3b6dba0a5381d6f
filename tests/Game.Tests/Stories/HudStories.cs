/*
 * Checks what the HUD shows during a match: kill feed, score bars, scoreboard, XP lines, world
 * markers, minimap and music. Most stories write straight into the match's state, such as kills,
 * scores, heading or time scale, let the battle run briefly, and read the widgets' own fields.
 * Several parts refresh at intervals or fade with game time, so the length of each run is part of
 * the test. Where colours tell friend from foe, they depend on the viewer's side and are worked
 * out for each viewer.
 */
namespace Vornhald.Game.Tests;

public sealed class HudStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void BothSidesSeeThemselvesAsTheFriendlyOne()
    {
        Player host = battle.Host(), client = battle.Join();
        host.Deploy();
        client.Deploy();
        // The call goes out from the killer's soldier and names the victim by his net id. The
        // client therefore scores, and his side's bar is the one examined below.
        client.Soldier.CallCmdTakeDmg(100, (int)host.Soldier.NetId, WeaponIds.MP40, true);
        battle.Run(1);

        foreach (Player viewer in battle.Players)
        {
            (Color killer, Color victim) = viewer == client ? (Theme.Friend, Theme.Foe) : (Theme.Foe, Theme.Friend);
            KillFeedObject line = viewer.Match.killFeedParent[0].Get<KillFeedObject>();
            Assert.Equal((killer, victim, true), (line._murderer!.Color, line._target!.Color, line._headshot!.IsLive));
            Assert.Same(viewer.Match.gameLibrary.weaponVector[WeaponIds.MP40], line._gunImg!.Texture);

            ScoreUI bars = viewer.Match.scoreUI;
            (Picture bar, Label lacking) = client.Soldier.team == Teams.Red
                ? (bars.scoreRed, bars.scoreRedStat)
                : (bars.scoreBlue, bars.scoreBlueStat);
            // One kill towards a limit of 200 fills 1/200 of the bar and leaves 199 lacking. The
            // bar has the killer's colour, which is friendly for the client and hostile for the
            // host.
            Assert.Equal((1 / 200f, "199", killer), (bar.Fill, lacking.Text, bar.Color));

            viewer.Hand.Press(Key.B);
            ScoreBoard board = viewer.Match.scoreBoard;
            (Label own, Label other) = viewer.Soldier.team == Teams.Red
                ? (board.redTeamStats, board.blueTeamStats)
                : (board.blueTeamStats, board.redTeamStats);
            Assert.Contains("FRIENDLY FORCES", own.Text);
            Assert.Contains("ENEMY FORCES", other.Text);
        }

        // With the time already run, this outlasts the feed line, which must then be gone from the
        // scene and not just faded.
        battle.Run(4.5f);
        Assert.Empty(host.Match.killFeedParent.Children);
    }

    [Fact]
    public void TheBoardRanksByKillsAndNoCrowdOfBotsPushesAPlayerOff()
    {
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MaxNpc, 104));
        // The host counts towards the 104, which leaves 103 bots.
        battle.Lan.RunUntil(() => host.Match.npcs.Count == 103);
        (host.Soldier.killCount, host.Soldier.myLatency) = (-1, 87.5f);
        // The host's -1 kills rank him below all the bots, which have none or more, while this one
        // bot gets 40 and must lead the board.
        host.Match.npcs.Values.Where(bot => bot.team == host.Soldier.team).ElementAt(5).kills = 40;
        host.Hand.Click("Scoreboard button");
        battle.Run(0.3f);

        ScoreBoard board = host.Match.scoreBoard;
        PlayerListObject[] rows = host.Soldier.team == Teams.Red ? board.cachedPlayersRed : board.cachedPlayersBlue;
        Assert.Equal(["1", "BOT", "40", "-", "-"], Cells(rows[0]));
        // An even split of 104 puts 52 on a side, which is more than the 50 rows. By rank he would
        // fall off the board, yet the last row is kept for him and numbered 50.
        Assert.Equal(["50", $"[{host.Soldier.NetId}]{host.Soldier._playerID}", "-1", "0", "87.5"], Cells(rows[^1]));
        Assert.Equal(board.ownRow, rows[^1]._img.Color);
        host.Hand.Eye.CheckLayout();

        // Reads the labels in the order in which they stand in the row: rank, name, kills, deaths
        // and latency. A bot shows a dash for the last two.
        static IEnumerable<string> Cells(PlayerListObject row) => row.Node.GetAllBelow<Label>().Select(Eye.PlainText);
    }

    [Fact]
    public void TheBarsCountPastTheLimitAndMirrorEachFlagWhilePaused()
    {
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer, HillMap.Text + "Flag_C: 0.00, 7.00, -40.00:0.00, 0.00, 0.00\n");
            peer.Preferences.Set(PreferenceKeys.MatchType, 1);
        });
        ScoreUI bars = host.Match.scoreUI;
        Assert.Equal(["flags_A", "flags_B", "flags_C"], bars.flags2DUI.Select(marker => marker.Node.Name));
        Assert.Equal(["A", "B", "C"], bars.flags2DUI.Select(marker => marker._name.Text));

        // A negative fill stands for one side's hold on the flag. The marker must still show it as
        // a positive amount, which is checked below.
        host.Match.flags[1].flagFill = -0.5f;
        battle.Run(2);
        // Time is stopped before the scores change, so bars that moved on game time would still
        // show the old ones.
        host.Runtime.Time.Scale = 0;
        (host.Match.blueScore, host.Match.redScore) = (37, 205);
        battle.Run(0.6f);

        // Blue's 37 of 200 gives 0.185, with 163 lacking. Red's 205 fills the bar no further than
        // 1, but its text goes on counting to 200 - 205 = -5.
        Assert.Equal((0.185f, "163", 1f, "-5"), (bars.scoreBlue.Fill, bars.scoreBlueStat.Text, bars.scoreRed.Fill, bars.scoreRedStat.Text));
        Assert.True(bars.flags2DUI[1].fill.Fill > 0);
        Assert.All(bars.flags2DUI.Zip(host.Match.flagsUI), pair =>
        {
            // The bar's flag copies the fill of the marker in the world and multiplies its colour
            // by 1.5, so the two must be read in the same frame.
            Assert.Equal((pair.Second.fill.Fill, pair.Second.fill.Color * 1.5f), (pair.First.fill.Fill, pair.First.fill.Color));
            Assert.False(pair.First.mainCol.Enabled);
        });
    }

    [Fact]
    public void TiedKillsShareTheTopOfTheBoardAndTheLobbyIsLeftOff()
    {
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MaxNpc, 8)), client = battle.Join();
        host.Deploy();
        battle.Run(1);
        List<NpcControl> mates = [.. host.Match.npcs.Values.Where(bot => bot.team == host.Soldier.team)];
        Assert.Equal(3, mates.Count);
        (mates[0].kills, mates[1].kills, mates[2].kills, host.Soldier.killCount) = (2, 5, 0, 5);
        // Only the host's copy is changed, which is enough because the board that is read is the
        // host's.
        host.CopyOf(client).team = Teams.Lobby;
        host.Hand.Press(Key.B);
        battle.Run(0.3f);

        ScoreBoard board = host.Match.scoreBoard;
        PlayerListObject[] rows = [.. (host.Soldier.team == Teams.Red ? board.cachedPlayersRed : board.cachedPlayersBlue)
            .Where(row => row.Node.Active)];
        // Equal kills still get separate row numbers, 1 and 2.
        Assert.Equal(["5", "5", "2", "0"], rows.Select(row => row._kills.Text));
        Assert.Equal(["1", "2", "3", "4"], rows.Select(row => row._count.Text));
        Color own = new(1, 0.5f, 0, 0.4f);
        // The host and one bot both have 5 kills and either may come first, so his row is looked
        // for in the top two.
        Assert.Contains(rows[..2], row => row._img.Color == own);
        // Other rows are striped by their number: odd ones are faintly white and even ones
        // transparent.
        Assert.All(rows.Where(row => row._img.Color != own), row => Assert.Equal(
            int.Parse(row._count.Text) % 2 == 0 ? new Color(1, 1, 1, 0) : new Color(1, 1, 1, 0.2f), row._img.Color));
        // The name on the board has the net id in brackets before it, hence the comparison of the
        // ending.
        Assert.DoesNotContain(board.cachedPlayersBlue.Concat(board.cachedPlayersRed),
            row => row.Node.Active && row._name.Text.EndsWith(client.Soldier._playerID));
    }

    [Fact]
    public void TheBoardAndTheBarsFadeOnGameTimeAndTheBoardCoversOnlyTheSoldiersHud()
    {
        Player host = battle.Host();
        host.Deploy();
        host.Runtime.Time.Scale = 0;
        host.Hand.Press(Key.B);
        host.Match.scoreUI.showScoreUI = false;
        battle.Run(1);
        // A second has passed but no game time, so neither fade has begun: the board is still
        // hidden and the bars are still shown, though both have been told to change.
        Assert.Equal((0, 1), (host.Match.scoreBoard.canvasGroup.Alpha, host.Match.scoreUI.canvasGroup.Alpha));

        host.Runtime.Time.Scale = 0.5f;
        battle.Run(0.1f);
        // A tenth of a second at half speed is 0.05 of game time. An alpha of 0.2 to 0.4 therefore
        // catches the board partway, and a fade on real time would have gone about twice as far.
        Assert.InRange(host.Match.scoreBoard.canvasGroup.Alpha, 0.2f, 0.4f);
        battle.Run(1);
        // The soldier's HUD gives way to the open board, while the feeds and the markers stay
        // fully visible.
        Assert.Equal([0, 1, 1], ((string[])["HUD_Player", "Feeds", "Markers"]).Select(name => host.Peer.Scene.Find(name)!.Get<UiGroup>().Alpha));
    }

    [Fact]
    public void AMatchOpensWithTheDebugLogOnAndTheBackQuoteStopsItListening()
    {
        Player host = battle.Host();
        IEnumerable<string> shown = host.Runtime.Ui.Immediate.Texts;
        Assert.Contains(shown, text => text.Contains("[Logger] Enabled debug"));

        host.Hand.Press(Key.BackQuote);
        // Written after the key press, so it would appear within the next frames if the log were
        // still listening.
        host.Runtime.Log.Warning("unheard");
        battle.Run(0.1f);
        Assert.DoesNotContain(shown, text => text.Contains("unheard"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void XpComesLineByLineAndIsSummed(bool aprilFools)
    {
        Player host = battle.Host(), victim = battle.Join();
        if (aprilFools)
            host.Peer.Calendar.Now = new DateTimeOffset(2026, 4, 1, 12, 0, 0, TimeSpan.Zero);
        host.Deploy();
        victim.Deploy();
        Eye eye = host.Hand.Eye;

        host.Soldier.CallCmdTakeDmg(46, (int)victim.Soldier.NetId, WeaponIds.Garand, false);
        // The first hit pays its 46. This one kills with a headshot and pays 100 and 25, but
        // nothing for its own 92, so the sum is 171.
        host.Soldier.CallCmdTakeDmg(92, (int)victim.Soldier.NetId, WeaponIds.Garand, true);
        battle.Run(0.8f);
        // After 0.8 seconds two of the three lines have come, 46 + 100 = 146, and the headshot
        // bonus is still waiting. On the first of April the kill line must not be readable in its
        // usual form.
        Assert.Equal((146, !aprilFools, false), (host.Match.localScore, eye.Sees("ENEMY KILLED 100"), eye.Sees("HEADSHOT BONUS 25")));

        battle.Run(1);
        Assert.True(eye.Sees("171"));
        // The lines come from a pool, so spent ones are left out by their alpha. Sorting by height
        // gives the order on screen, in which the newest line is at the top.
        IEnumerable<string> fromTheTop = host.Match.scoreFeedTextPool.Select(line => line.scoreText).Where(text => text.Color.A > 0)
            .OrderByDescending(text => text.Node.Position.Y).Select(text => text.Text);
        Assert.Equal(!aprilFools, fromTheTop.SequenceEqual(["HEADSHOT BONUS 25", "ENEMY KILLED 100", "ENEMY HIT 46"]));

        battle.Run(4);
        // The running sum goes back to 0 when the panel closes, while the match's total keeps the
        // 171.
        Assert.Equal((0, 171, 0, false), (host.Match.localScore, host.Match.overallScore, victim.Match.overallScore, eye.Sees("171")));
    }

    [Fact]
    public void TheWinningKillsXpPanelStaysShownUnderTheResult()
    {
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MaxScore, 1)), victim = battle.Join();
        host.Deploy();
        victim.Deploy();
        // One kill meets the limit of 1, so the XP panel and the result want the screen at the
        // same time.
        host.Soldier.CallCmdTakeDmg(100, (int)victim.Soldier.NetId, WeaponIds.Garand, false);
        battle.Lan.RunUntil(() => host.Match.showResult);
        battle.Run(0.5f);
        UiGroup panel = host.Match.scoreFeed!;
        Assert.True(panel.Node.IsLive && panel.Alpha > 0.5f);
        Assert.True(host.Hand.Eye.Sees("Victory"));
    }

    [Fact]
    public void NoXpLineIsEverDrawnOverAnother()
    {
        Player host = battle.Host();
        GameManager match = host.Match;

        // One flag pays every other second, two flags at once; then a burst shown at the quicker pace.
        List<float> shown = [];
        // Each pair gives the number of entries added at once and the seconds to run after them.
        // The last, ten entries in five seconds, is the burst whose pace is measured below.
        foreach ((int entries, float seconds) in (ValueTuple<int, float>[])[(1, 2), (1, 0.5f), (2, 1), (10, 5)])
        {
            for (int i = 0; i < entries; i++)
                match.AddScoreFeedHistory("", ScoreFeedEntry.Capture, 25);
            // Steps frame by frame instead of using Run, because an overlap that lasts a single
            // frame must be found too.
            for (int frames = (int)(seconds / Peer.FrameTime); frames > 0; frames--)
            {
                // The order number changes when a line is put up, so comparing it across the step
                // tells in which frame that happened.
                int order = match.scoreFeedOrder;
                battle.Lan.Step();
                Assert.DoesNotContain(host.Hand.Eye.Flaws(), flaw => flaw.Contains("CAPTURE"));
                if (match.scoreFeedOrder != order)
                    shown.Add((float)host.Runtime.Time.Now);
            }
        }

        // While eight or more wait, each line stays a quarter of a second. Frames make it a little more.
        float[] paces = [.. shown.TakeLast(10).Zip(shown.TakeLast(9), (before, after) => MathF.Round((after - before) * 4) / 4)];
        // Ten lines have nine gaps between them. After the first of the burst nine still wait and
        // after the second eight, so those stay 0.25 seconds; after the third only seven wait, and
        // the pace drops to 0.5.
        Assert.Equal([0.25f, 0.25f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f], paces);
    }

    [Fact]
    public void MarkersGrowInWholeStepsOfTheScreenHeightAndAtMostTwice()
    {
        Player host = battle.Host(peer =>
        {
            peer.Preferences.Set(PreferenceKeys.MatchMap, BuiltInMap.Name);
            peer.Preferences.Set(PreferenceKeys.MatchType, 1);
        });
        GameManager match = host.Match;
        // The marker of the spawn point is measured too, so a spawn point must have been chosen
        // before the first reading.
        battle.Lan.RunUntil(() => host.Soldier.choosenSpawnPos != Vector3.Zero);
        float flagAt480 = ScalesAt(480).Flag;

        // The factor goes by whole multiples of 480 lines: 959 still gives 1 and 960 gives 2. It
        // stops there, so 2160 also gives 2, while 360, below one whole step, gives 0.5.
        foreach ((int height, float factor) in (ValueTuple<int, float>[])[(360, 0.5f), (959, 1), (960, 2), (1440, 2), (2160, 2)])
        {
            (float flag, float spawn) = ScalesAt(height);
            Assert.True(MathF.Abs(flag / flagAt480 - factor) < 0.001f && MathF.Abs(spawn - factor) < 0.001f,
                $"At {height} lines the flag's marker is scaled {flag / flagAt480} times, the spawn's {spawn}.");
        }

        // What lies behind the view is parked off the left edge, at its height.
        Camera camera = match.activeCamera;
        Assert.Equal(-500, match.WorldToScreenPoint(camera.Node.Position - camera.Node.Forward * 10).X);

        (float Flag, float Spawn) ScalesAt(int height)
        {
            // The width follows the height at 16 to 9, in whole pixels, so that the height is what
            // decides the scale.
            host.Runtime.Display.Resize(height * 16 / 9, height);
            battle.Run(0.1f);
            return (match.flagsUI[0].Node.LocalScale.X, match.spawnPointIndicator.LocalScale.X);
        }
    }

    [Fact]
    public void ASoldierToTheRightIsToTheRightOnTheMinimapOverHisOwnGround()
    {
        Player host = battle.Host(profile: DeviceProfile.Phone);
        host.Deploy();
        host.StandAt(12, -9);
        Minimap map = host.Match.minimap;
        SceneObject me = host.Soldier.Node, other = host.Peer.Scene.Add(new SceneObject("Other"));
        // Registered before the loop, so a single mark exists and is followed through every zoom
        // and heading.
        map.RegisterOnMap(other);
        SceneObject mark = map.uiEnemies.Single().Node;

        // Each tap goes to the next zoom, and the list starts with the one after 1. It ends back
        // at 1, which the check after the loop relies on.
        foreach (float scale in (float[])[2, 3, 4, 7, 10, 1])
        {
            host.Hand.Tap("Minimap");
            Assert.Equal(scale, host.Preferences.GetFloat(PreferenceKeys.MapScale));
            // Tries the headings 10, 80, 150, 220 and 290, so the map is never turned by a round
            // quarter, at which swapped axes could go unnoticed.
            for (int heading = 10; heading < 360; heading += 70)
            {
                host.Soldier._lookDir.Y = heading;
                battle.Run(0.3f);
                // The map shows offsets divided by twice the zoom: 40 to the right and 10 ahead
                // come to (10, 2.5) at zoom 2. The result is the same at each heading because the
                // map turns with the soldier.
                Assert.Equal(0, Vector2.Distance(new Vector2(40, 10) / (2 * scale), Shown(right: 40, ahead: 10)), 0.1f);

                // The picture has one unit to a pixel of the map's images, and its origin in the middle.
                Vector2 pixel = map.mapTexture.Node.Get<UiRect>().ToLocal(mark.Position.XY) + new Vector2(TerrainGrid.Cells / 2);
                Vector2 underfoot = TerrainGrid.PixelAt(Battlefields.Field.Document.Terrain.ToLocal(other.Position));
                Assert.Equal(0, Vector2.Distance(underfoot, pixel), 0.5f);
            }
        }

        // At zoom 1 a soldier 200 to the left would lie 100 out. The mark is held at the edge of
        // the map instead, in the right direction.
        Assert.Equal(0, Vector2.Distance(new Vector2(-Minimap.Radius, 0), Shown(right: -200, ahead: 0)), 0.1f);

        // Places the other soldier relative to the host's present heading, waits long enough for
        // the map to refresh, and gives the mark's offset from the arrow without the interface's
        // scale.
        Vector2 Shown(float right, float ahead)
        {
            other.Position = me.Position + me.Right * right + me.Forward * ahead;
            battle.Run(0.25f);
            return (mark.Position - map.rectPlayer.Node.Position).XY / host.Runtime.Ui.Scale;
        }
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    public void AStoredZoomIsTakenAsItIsUnlessItIsNoughtOrLess(float stored, float used)
    {
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MapScale, stored));
        SceneObject me = host.Soldier.Node, other = host.Peer.Scene.Add(new SceneObject("Other"));
        Minimap map = host.Match.minimap;
        map.RegisterOnMap(other);
        other.Position = me.Position + me.Right * 30;
        battle.Run(0.3f);

        Vector2 shown = (map.uiEnemies.Single().Node.Position - map.rectPlayer.Node.Position).XY / host.Runtime.Ui.Scale;
        // A stored 0.5 gives 30 / (2 * 0.5) = 30. Both 0 and -2 are taken as 1 and give 15, which
        // also avoids a division by zero.
        Assert.Equal(0, Vector2.Distance(new Vector2(30 / (2 * used), 0), shown), 0.1f);
    }

    [Fact]
    public void TheMapKeepsCountingToItsNextRefreshWhileThereIsNoSoldier()
    {
        Player host = battle.Host();
        (GameManager match, Minimap map) = (host.Match, host.Match.minimap);
        SceneObject other = host.Peer.Scene.Add(new SceneObject("Other"));
        map.RegisterOnMap(other);
        UiRect mark = map.uiEnemies.Single().myRect;

        // Just after a refresh the soldier goes for longer than the time between two.
        other.Position += Vector3.Right * 10;
        Vector2 before = mark.AnchoredPosition;
        // The mark moves when the map refreshes, so the end of this wait marks the start of a new
        // interval.
        battle.Lan.RunUntil(() => mark.AnchoredPosition != before, timeout: 0.3f);
        PlayerControl soldier = match.localPlayer!;
        match.localPlayer = null;
        // Half a second is longer than one interval, so the next refresh falls due while there is
        // no local player.
        battle.Run(0.5f);

        other.Position += Vector3.Right * 10;
        before = mark.AnchoredPosition;
        match.localPlayer = soldier;
        // A single step must now move the mark. If the count had stood still without a soldier,
        // most of an interval would still be left.
        battle.Lan.Step();
        Assert.NotEqual(before, mark.AnchoredPosition);
    }

    [Fact]
    public void AFarTeamMateShowsInTheFriendlyColourOnTheMapOnceTheLocalSoldierHasChangedSides()
    {
        Player host = battle.Host(), client = battle.Join();
        client.Deploy();
        PlayerControl mate = host.CopyOf(client);
        // The mark has to exist with the enemy's colour before the host changes sides, or the
        // story would not test a change of colour.
        battle.Lan.RunUntil(() => host.Match.minimap.uiEnemies.Any(mark => mark.thePlayer == mate), timeout: 6);
        Assert.NotEqual(host.Soldier.team, mate.team);

        // Too far from the host's camera for its name plate to show, and so to take the new colours.
        host.Soldier.CallCmdSwitchTeam(mate.team);
        battle.Run(1);
        // Makes sure of the premise: he is over 50 from the camera and his name plate is hidden,
        // so the mark did not get its colour by way of the plate.
        Assert.True(mate.localCamDist > 50 && !mate.playerLabel.IsLive);
        Picture mark = host.Match.minimap.uiEnemies.Single(mark => mark.thePlayer == mate).myImage;
        Assert.Equal(Theme.Friend.WithAlpha(0.8f), mark.Color);
    }

    [Fact]
    public void TheArrowTakesItsColourWithTheFirstMarkAndFlagMarksStandUprightAtEachRefresh()
    {
        Player host = battle.Host();
        Minimap map = host.Match.minimap;
        Color orange = new(1, 0.5f, 0.25f);
        // Without any mark the arrow still has another colour, so the later check shows that the
        // first registration changed it.
        Assert.Empty(map.uiEnemies);
        Assert.NotEqual(orange, map.rectPlayer.Color);

        map.RegisterFlag(host.Peer.Scene.Add(new SceneObject("Flag site")));
        battle.Run(0.3f);
        Assert.Equal(orange, map.rectPlayer.Color);

        // The soldier turns a degree a frame: the flag leans with the map until the next refresh sets it straight, just
        // before that frame's turn of the map.
        host.Deploy();
        // The flag registered above is the last in the list, after any that the map already had.
        SceneObject flag = map.mapFlags.Last().Node;
        List<(float Lean, float Turn)> frames = [];
        for (int frame = 0; frame < 30; frame++)
        {
            // Read before the step, so that the difference afterwards is how far the map turned in
            // this one frame.
            float heading = map.rectMap.LocalEuler.Z;
            host.Soldier._lookDir.Y += 1;
            battle.Lan.Step();
            frames.Add((flag.Up.AngleTo(Vector3.Up), MathF.Abs(Rotations.Delta(heading, map.rectMap.LocalEuler.Z))));
        }

        battle.Run(0.3f);
        // Between refreshes the lean adds up from frame to frame, so its peak must be several
        // degrees and yet stay bounded by the refresh.
        Assert.InRange(frames.Max(frame => frame.Lean), 3, 15);
        // The refresh comes before the map's turn within a frame, so even a flag just set upright
        // leans by that frame's turn. A smaller lean would mean that the order had been reversed.
        Assert.All(frames, frame => Assert.True(frame.Lean > frame.Turn - 0.01f, $"{frame} leans less than the map turned."));
        // Looks for a frame with a refresh, in which the lean equals the turn alone. Frames with
        // hardly any turn are passed over, as they would match without proof.
        Assert.Contains(frames, frame => frame.Turn > 0.5f && MathF.Abs(frame.Lean - frame.Turn) < 0.01f);
        Assert.InRange(flag.Up.AngleTo(Vector3.Up), 0, 0.01f);
    }

    [Fact]
    public void CalmMusicGivesWayToDrumsAndReturnsAfterADeath()
    {
        Player host = battle.Host(), deaf = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.MusicVolume, 1.5f));
        // The second player's stored music volume of 1.5 must leave him without a live music
        // manager. He then quits, so the rest concerns the host alone.
        Assert.DoesNotContain(deaf.Peer.Scene.FindAll<MusicManager>(), manager => manager.IsLive);
        battle.Quit(deaf);

        MusicManager music = host.Peer.Scene.Find<MusicManager>()!;
        (SoundSource calm, SoundSource drums) = (music._source, music._battleSource);
        // Runs past the end of the clip, so the calm music must have started again to be still
        // playing.
        battle.Run(calm.Clip!.Length + 2);
        Assert.Equal((true, music._masterVol, false), (calm.IsPlaying, calm.Volume, drums.IsPlaying));

        host.Deploy();
        // The calm music stops at once on deploying, while the drums have not yet begun to
        // advance.
        Assert.Equal((false, 0), (calm.IsPlaying, drums.Position));
        battle.Run(3);
        Assert.True(drums.Position > 0);

        host.Say("/kill");
        battle.Run(3);
        // After the death both play together: the calm music at full volume again and the drums on
        // at half of it.
        Assert.Equal((true, music._masterVol, true, music._masterVol / 2),
            (calm.IsPlaying, calm.Volume, drums.IsPlaying, drums.Volume));
    }
}
