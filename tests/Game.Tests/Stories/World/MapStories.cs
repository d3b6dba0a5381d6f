/*
 * Checks how a map folder becomes a playable world on the host, how it travels to joiners, and
 * what happens when it is missing, malformed, too large or slow to build. Stories write the folder
 * with HillMap.Choose, often with changed text, before the match starts, then compare each
 * player's GameManager with the numbers in that text. Host and Join bring players fully in, while
 * Launch and BeginJoining leave the story to step time, so that it can act in the middle of
 * loading. Joining stories wait for a certain piece to arrive before they interfere.
 */
using System.Text;
using static Vornhald.Game.GameManager;

namespace Vornhald.Game.Tests;

public sealed class MapStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Uses match type 1, in which flag lines raise flags. The checks run on each player in turn,
    /// so the joiner's world is held to the same numbers as the host's.
    /// </summary>
    [Fact]
    public void AHandWrittenMapIsTheSameWorldForHostAndJoiner()
    {
        battle.Host(peer =>
        {
            HillMap.Choose(peer);
            peer.Preferences.Set(PreferenceKeys.MatchType, 1);
        });
        battle.Join();

        Assert.All(battle.Players, player =>
        {
            GameManager match = player.Match;
            Vector3 summit = HillMap.Summit;
            // The map has a height of 20 and a level of 1. White on the summit gives 20 + 1 = 21,
            // and the plain's grey of 51 gives 51 / 255 * 20 + 1 = 5.
            Assert.Equal(summit.Y, player.GroundAt(summit.X, summit.Z), 0.2f);
            // These are the summit with x mirrored, with z mirrored and with both swapped, and a
            // spot near the middle. A flipped or turned height map would put the hill on one of
            // the first three.
            foreach ((float x, float z) in new[] { (-summit.X, summit.Z), (summit.X, -summit.Z), (summit.Z, summit.X), (-4, -13) })
                Assert.Equal(HillMap.Plain, player.GroundAt(x, z), 0.2f);

            Assert.Equal(
                [("Tree_A_12", new Vector3(-60, 5, 40), 0, 1.5f), ("Well_3", new Vector3(30, 5, 40), 45, 1)],
                match.MapObjects.logicSpawnedObjects.Select(Pose));
            // Sorted by name, because the map text lists Red before Blue and the order is not what
            // is checked.
            Assert.Equal(
                [("Blue", new Vector3(-10, 6, 80), 180, 30), ("Red", new Vector3(10, 6, -60), 0, 20f)],
                match.spawnPoints.Select(Pose).OrderBy(zone => zone.Name));
            Assert.Equal(
                [("A", new Vector3(-20, 7, 0), 90, 1), ("B", new Vector3(70, 7, 10), 0, 1f)],
                match.flags.Select(flag => Pose(flag.flagTransform)));
            // The flag's own transform keeps the height of 7 from its line, while the parent of
            // its cloth is set down on the ground at 5.
            Assert.All(match.flags, flag => Assert.Equal(HillMap.Plain, flag.flagCloth.Node.Parent!.Position.Y, 0.2f));
            Assert.Equal(HillMap.Plain, match.vehicles[0].Position.Y, 0.5f);
            Assert.Equal(0.3f, player.Runtime.Graphics.Globals.GetFloat(ShaderGlobals.CloudCoverage));
            Assert.Equal("sunrise_partly_cloudy", match.weather.skyMat.MainTexture.Name);

            // The minimap is the height map, clear where it is low and at most half opaque where it is high.
            Color plain = Charted(match, -summit.X, summit.Z), top = Charted(match, summit.X, summit.Z);
            Assert.Equal(plain, Charted(match, summit.X + 10, -summit.Z));
            // The plain's grey of 0.2 is also its opacity, while the summit's white stops at an
            // opacity of 0.5.
            Near.Equal(new Vector4(0.2f, 0.2f, 0.2f, 0.2f), plain.ToVector(), 0.02f);
            Near.Equal(new Vector4(1, 1, 1, 0.5f), top.ToVector(), 0.02f);
            Assert.False(match.minimap.mapTexture.Texture!.Mipmaps);
        });

        // What the minimap shows where a mark on that spot would go.
        static Color Charted(GameManager match, float x, float z)
        {
            // Undoes the picture's own rotation, then maps the 500 m of ground, 250 pixels of 2 m,
            // to the range 0 to 1 with the middle of the map at 0.5.
            Picture map = match.minimap.mapTexture;
            Vector3 uv = map.Node.LocalRotation.Inverted * new Vector3(x, z, 0) / 500 + new Vector3(0.5f);
            return map.Texture![(int)(uv.X * map.Texture.Width), (int)(uv.Y * map.Texture.Height)];
        }

        // Turns are rounded to whole degrees, since an angle read back from a rotation is seldom
        // exact.
        static (string Name, Vector3, int, float) Pose(SceneObject node) =>
            (node.Name, node.Position, node.Euler.Y.Rounded(), node.LocalScale.X);
    }

    [Fact]
    public void BadLinesAreSkippedAndATeamMatchRaisesNoFlags()
    {
        // The two bad lines come first, a size of zero and a position that is not a number. The
        // good size line and the two good objects after them must still count. No match type is
        // set here, so the flag lines raise nothing.
        battle.Host(peer => HillMap.Choose(peer, "terrain size: 0\nWell_1: NaN, 0, 0:0, 0, 0:1, 1, 1\n" + HillMap.Text));
        battle.Join();

        Assert.All(battle.Players, player =>
        {
            Assert.True(player.Peer.Logged("Skipped line 1 ") && player.Peer.Logged("Skipped line 2 "));
            Assert.Equal(2, player.Match.MapObjects.logicSpawnedObjects.Count);
            Assert.Empty(player.Match.flags);
        });
    }

    [Fact]
    public void EveryFlagLineRaisesAFlagUnderItsWholeName()
    {
        // The names are long and full of underscores, so only the leading Flag_ may be cut off,
        // and the flags must keep the order of their lines.
        string[] names = [.. Enumerable.Range(0, 30).Select(i => $"Farmhouse_at_the_crossroads_of_the_old_road_{i}")];
        string flags = string.Concat(names.Select((name, i) => $"Flag_{name}: {i * 5 - 75}.00, 7.00, 20.00:0.00, 0.00, 0.00\n"));
        battle.Host(peer =>
        {
            HillMap.Choose(peer, HillMap.Text + flags);
            peer.Preferences.Set(PreferenceKeys.MatchType, 1);
        });
        battle.Join();

        Assert.All(battle.Players, player =>
            Assert.Equal(["A", "B", .. names], player.Match.flags.Select(flag => flag.flagTransform.Name)));
    }

    [Fact]
    public void PlacingTheTerrainThinsTheFogThatAnEarlierWeatherLineBrought()
    {
        // Puts a rain line at the very top and drops the map's own weather line, so that the
        // rain's fog is set before the terrain level line places the ground. The weather must stay
        // rain while the fog becomes that of a map.
        string text = "weather condition: afternoonRain\n"
            + string.Join('\n', HillMap.Text.Split('\n').Where(line => !line.StartsWith("weather", StringComparison.Ordinal)));
        Player host = battle.Host(peer => HillMap.Choose(peer, text));

        Assert.Equal((WeatherCondition.afternoonRain, GameManager.MapFog), (host.Match.weatherCondition, host.Match.sceneFog));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    public void ATerrainSizeOfNoneOrBelowIsRefusedSinceNobodyCouldStandOnItOrLiveOnIt(string size)
    {
        Player host = battle.Host(peer => HillMap.Choose(peer, HillMap.Text.Replace("terrain size: 2.0", "terrain size: " + size)));
        host.Deploy();
        battle.Run(12);

        Assert.True(host.Soldier.health > 0);
        Assert.InRange(host.Soldier.Node.Position.Y, 0, 25);
        // A refused size leaves the size at 3, which is also what the ground gets when its level
        // line comes before any size line.
        Assert.Equal(3, host.Match.terrainMeshFilter.Node.LocalScale.X);
    }

    [Fact]
    public void TheFlagPolesAreSetOnTheGroundOneAFrameAfterTheObjects()
    {
        // Launched and started by hand, because the story has to step frame by frame from the
        // moment both flags exist.
        Player host = battle.Launch(peer =>
        {
            HillMap.Choose(peer);
            peer.Preferences.Set(PreferenceKeys.MatchType, 1);
        });
        host.Runtime.Network.Manager.StartHost();
        battle.Lan.RunUntil(() => host.Peer.Scene.Find<GameManager>() is { flags.Count: 2 });
        List<GameManager.Flag> flags = host.Peer.Scene.Find<GameManager>()!.flags;

        List<int> planted = [];
        // Adds the frame's number once for each newly planted flag, so [7, 8] means one a frame
        // and [7, 7] would mean both at once. The limit keeps it from running for ever.
        for (int frame = 0; planted.Count < 2 && frame < 100; frame++, battle.Lan.Step())
            planted.AddRange(Enumerable.Repeat(frame, flags.Count(IsPlanted) - planted.Count));
        Assert.Equal(planted[0] + 1, planted[1]);

        // The map lines put the flags at a height of 7 and the ground is at 5, so below 6 means
        // set down.
        static bool IsPlanted(GameManager.Flag flag) => flag.flagCloth.Node.Parent!.Position.Y < 6;
    }

    /// <summary>
    /// With the level line first, the size and height after it come too late, and the ground is
    /// placed with 3 and 30. Without a level line it is not placed at all and keeps the placement
    /// of the scene's own field.
    /// </summary>
    [Theory]
    [InlineData("terrain level: 1.0\nterrain size: 2.0\nterrain height: 20.0\n", true)]
    [InlineData("terrain size: 2.0\nterrain height: 20.0\n", false)]
    public void TheTerrainIsPlacedAtItsLevelLineWithWhatWasReadBeforeIt(string terrain, bool placed)
    {
        // Drops the terrain lines that the data row replaces, but keeps the terrain condition,
        // which starts with the same word.
        string rest = string.Join('\n', HillMap.Text.Split('\n').Where(line => !line.StartsWith("terrain ", StringComparison.Ordinal)
            || line.Contains("condition", StringComparison.Ordinal)));
        Player host = battle.Host(peer => HillMap.Choose(peer, terrain + rest));

        TerrainPlacement expected = placed ? new TerrainPlacement(3, 30, 1) : Battlefields.Field.Document.Terrain;
        Assert.Equal(expected, TerrainPlacement.Of(host.Match.terrainMeshFilter.Node));
        Assert.Equal(expected.Overview, host.Match.sceneCamera.Node.Position);
    }

    [Fact]
    public void AJoinerWhoIsSentABadImageIsToldWhyHeIsBackInTheMenu()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Player joiner = battle.BeginJoining();
        // The bad piece is sent on the host's copy of the joiner's soldier, so the joiner must
        // have a local player before it can reach him.
        battle.Lan.RunUntil(() => PlayersManager.Of(joiner.Runtime).Local is not null);

        host.CopyOf(joiner).CallRpcGetByte([1, 2, 3], 3, JoinStream.HeightMapData);
        battle.Lan.RunUntil(() => joiner.IsInMenu);
        battle.Lan.RunUntil(() => joiner.Hand.Eye.Sees(GameManager.UnreadableMapImages));
    }

    [Fact]
    public void AJoinerWhoNeverBuildsTheMapIsSentAwayAfterThreeMinutes()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Player joiner = battle.BeginJoining();
        battle.Lan.RunUntil(() => joiner.Peer.Scene.Find<GameManager>()?.customMapData is not null);
        // Stops the joiner's routines once the map text is there, so he never reports his ground
        // as built and the host's patience runs out.
        joiner.Match.StopRoutines();
        double lastPiece = host.Runtime.Time.UnscaledNow;

        battle.Lan.RunUntil(() => joiner.IsInMenu, timeout: JoinStream.Patience + 10);
        Assert.Equal((CustomNetworkManager.DisconnectedTitle, "Reason: the map took too long to load."), joiner.Error);
        Assert.InRange(host.Runtime.Time.UnscaledNow - lastPiece, JoinStream.Patience, JoinStream.Patience + 5);
    }

    [Fact]
    public void AJoinerWhoTakesLongToBuildALargeMapIsNotToldThatTheHostStoppedSending()
    {
        // Forty columns and 25 rows of wells, 5 m apart, give him enough objects to be busy for
        // many frames.
        string wells = string.Concat(Enumerable.Range(0, 1000).Select(i =>
            $"Well_{100 + i}: {i % 40 * 5 - 100}.00, 5.00, {i / 40 * 5 - 60}.00:0.00, 0.00, 0.00:1.00, 1.00, 1.00\n"));
        battle.Host(peer => HillMap.Choose(peer, HillMap.Text + wells));
        Player joiner = battle.BeginJoining();
        battle.Lan.RunUntil(() => !joiner.IsInMenu);

        // His clock runs ahead, as on a slow machine: for most of the twenty minutes while the pieces come, then minutes more
        // while he builds the map.
        while (!joiner.HasJoined && !joiner.IsInMenu)
        {
            battle.Lan.Step();
            GameManager? match = joiner.Peer.Scene.Find<GameManager>();
            // The map text has arrived but the soldier has not finished loading. The text is
            // checked first, because he may have no soldier before it comes.
            bool building = match?.customMapData is not null && !joiner.Soldier.doneLoadingMap;
            if (building || joiner.Runtime.Time.UnscaledNow < JoinStream.LongestTime - 100)
                joiner.Peer.Step(building ? 5 : 4);
        }

        Assert.True(joiner.HasJoined, $"{joiner.Error} at {joiner.Runtime.Time.UnscaledNow}");
        // He joins only after the time allowed for receiving has passed on his own clock, which
        // shows that building does not count towards it.
        Assert.InRange(joiner.Runtime.Time.UnscaledNow, JoinStream.LongestTime, 2 * JoinStream.LongestTime);
    }

    /// <summary>
    /// The first name has no folder. The second leads to a folder that is there, but by way of a
    /// path, and must be refused all the same.
    /// </summary>
    [Theory]
    [InlineData("Gone")]
    [InlineData("../editor/Hill")]
    public void WithoutItsMapAMatchIsPlayedOnTheScenesOwnField(string name)
    {
        Player host = battle.Launch(peer => HillMap.Choose(peer));
        host.Preferences.Set(PreferenceKeys.MatchMap, name);
        host.Peer.ExpectError("playing on the scene's own terrain");
        host.Runtime.Network.Manager.StartHost();
        battle.Lan.RunUntil(() => host.HasJoined);
        Player joiner = battle.Join();
        joiner.Deploy();

        Assert.All(battle.Players, player => Assert.True(player.Match is { terrain: null, ownScenery.Active: true }));
        Assert.InRange(joiner.Soldier.Node.Position.Y, 5, 15);
    }

    [Fact]
    public void AMapTooLargeToBuildIsRefusedBeforeAnythingIsBuilt()
    {
        // HillMap.Text has 13 lines, and with 20,000 wells that makes the 20,013 of the message.
        string wells = string.Concat(Enumerable.Range(0, MapBounds.MostLines).Select(i => $"Well_{i + 1}: 0, 5, 0:0, 0, 0:1, 1, 1\n"));
        Player host = battle.Launch(peer => HillMap.Choose(peer, HillMap.Text + wells));
        host.Peer.ExpectError("Map.txt is too large: it has 20,013 lines, and a map may have at most 20,000.");
        host.Runtime.Network.Manager.StartHost();
        battle.Lan.RunUntil(() => host.HasJoined, timeout: 10);

        Assert.True(host.Match is { terrain: null, ownScenery.Active: true });
        Assert.Empty(host.Match.MapObjects.logicSpawnedObjects);
    }

    [Fact]
    public void AJoinerWhoIsSentAMapTooLargeToBuildIsToldWhyHeIsBackInTheMenu()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        Player joiner = battle.BeginJoining();
        battle.Lan.RunUntil(() => joiner.Peer.Scene.Find<GameManager>()?.customMapColorMap is not null);

        // The lines mean nothing as map text, so it is their number that gets the map refused:
        // 20,000 + 1.
        byte[] text = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("ab\n", MapBounds.MostLines + 1)));
        host.CopyOf(joiner).CallRpcGetByte(text, text.Length, JoinStream.MapData);
        battle.Lan.RunUntil(() => joiner.IsInMenu, timeout: 10);
        Assert.Equal(
            (CustomNetworkManager.DisconnectedTitle, "Reason: the host's map is too large to build: it has 20,001 lines, and a map may have at most 20,000."),
            joiner.Error);
        // Back in the menu he may have no match any more, which counts as nothing built.
        Assert.Empty(joiner.Peer.Scene.Find<GameManager>()?.MapObjects.logicSpawnedObjects ?? []);
    }

    [Fact]
    public void NormandyIsJoinedWithin25Seconds()
    {
        Player host = battle.Host(peer =>
        {
            BuiltMap normandy = Battlefields.Normandy;
            Assert.True(MapFolder.TryOpen(peer.Runtime.Data, "Normandy", out MapFolder? folder));
            folder.Write(normandy.Document.ToText(), normandy.HeightMap, normandy.ColorMap, Texture.White);
            peer.Preferences.Set(PreferenceKeys.MatchMap, folder.Name);
        });
        // The delay is set only once the host is up, so it weighs on the joining alone.
        battle.Lan.Wire.Delay = 0.05;
        Player joiner = battle.BeginJoining();
        battle.Lan.RunUntil(() => joiner.HasJoined, timeout: 25);

        Assert.Equal(Battlefields.Normandy.Document.Objects.Count, joiner.Match.MapObjects.logicSpawnedObjects.Count);

        // His height map has been through the coder once more than the host's, which may cost a step of 8 cm here and there.
        Assert.InRange(host.Match.terrain!.Vertices.Zip(joiner.Match.terrain!.Vertices, Vector3.Distance).Max() * 255, 0, 2.1f);
    }
}
