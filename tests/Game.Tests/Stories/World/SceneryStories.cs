/*
 * Checks what surrounds the fighting on a map: grass, snow trails, weather, cloud and baked
 * shadows, ground clutter, and the sounds of a charge. There is no screen to look at, so the
 * stories read what would be drawn from Graphics.Instances, shader globals and texture texels, and
 * what would be heard from Audio.Playbacks. Small local functions turn a world position into a
 * texel or gather batches into positions. The charge stories go further and set the match's
 * cool-down, war intensity and soldiers directly, so that chance and long waits do not decide the
 * outcome.
 */
using static Vornhald.Game.GameManager;

namespace Vornhald.Game.Tests;

public sealed class SceneryStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void GrassGrowsOnGreenGroundNearThePlayerUntilItIsScorched()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer));
        host.Deploy();
        // Ten metres short of the cobbles, which begin at x = 100, so that the grass has to stop
        // within its own reach of the player.
        host.StandAt(90, 0);
        Meadow meadow = host.Match.meadow;
        Assert.NotEmpty(meadow.flowerMatrix);
        Assert.InRange(Drawn().Count, 300, 700);
        Vector3 eye = host.Match.activeCamera.Node.Position;
        // The three metres beyond the edge of the green leave room for where the colours meet. The
        // next check, for tufts more than 50 m off, shows that the grass really reaches out to
        // near its limit of 60.
        Assert.All(Drawn(), tuft => Assert.True(tuft.X < 103 && Vector3.Distance(tuft, eye) < 60));
        Assert.Contains(Drawn(), tuft => Vector3.Distance(tuft, eye) > 50);

        // One drawn tuft is blown up on its own spot. It has to be gone once the grass has been
        // laid out anew, for which two seconds are allowed.
        Vector3 burnt = Drawn()[0];
        host.Match.RecordExplosion(burnt);
        battle.Run(2);
        Assert.DoesNotContain(burnt, Drawn());

        host.Match.terrainCondition = TerrainCondition.heavySnowCondition;
        battle.Run(0.1f);
        Assert.Empty(Drawn());

        // Collects the positions from the batches drawn with the grass mesh, anew at each call,
        // since the batches change as the story goes on.
        List<Vector3> Drawn() => [.. host.Runtime.Graphics.Instances
            .Where(batch => batch.Mesh == meadow.grassMesh).SelectMany(batch => batch.Poses, (_, pose) => pose.Translation)];
    }

    [Fact]
    public void InDeepSnowOnlyTheFiveBotsNearestToTheCameraTreadTrails()
    {
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer, HillMap.Text.Replace("clearCondition", "heavySnowCondition"));
            // The player takes one of the seven places, so six bots come and one of them has to go
            // without a trail.
            peer.Preferences.Set(PreferenceKeys.MaxNpc, 7);
        });
        battle.Lan.RunUntil(() => host.Match.npcs.Count >= 6);
        battle.Run(3.5f);

        List<SceneObject> painters = host.Peer.Scene.Find<PaintTextcoord>()!.snowPainter;
        // The player himself always has the first place, and five bots fill the rest.
        Assert.Equal(host.Soldier.Node, painters[0]);
        Assert.Equal(5, painters.Skip(1).Intersect(host.Match.npcs.Values.Select(bot => bot.Node)).Count());
        Assert.Equal(6, painters.Count);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void DeepSnowKeepsATrailAtAnyGraphicsLevelButTheLowest(int level, bool deep)
    {
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer, HillMap.Text.Replace("clearCondition", "heavySnowCondition"));
            peer.Preferences.Set(PreferenceKeys.GraphicsSlider, level);
        });
        host.Deploy();
        host.StandAt(-40, -30);
        Vector3 start = host.Soldier.Node.Position;
        host.Hold(3, Key.W);

        Weather weather = host.Match.weather;
        Assert.Same(deep ? weather.terrainMaterialHeavySnow : weather.terrainMaterialSnow, host.Match.terrainMeshFilter.Material);
        // The middle of the walk must be trodden where the snow is deep, and a spot six metres to
        // the side of its start never.
        Assert.Equal(deep, IsTrodden((start + host.Soldier.Node.Position) / 2));
        Assert.False(IsTrodden(start + host.Soldier.Node.Right * 6));

        bool IsTrodden(Vector3 point)
        {
            // Dividing by 2 turns metres into grid steps, and dividing by Cells turns the pixel
            // into a share of the whole ground. The mask is laid over the ground Repeats times, so
            // that share is multiplied by Repeats and by the mask's width.
            Texture mask = weather.terrainMaterialHeavySnow.GetTexture(PaintTextcoord.Mask)!;
            Vector2 texel = TerrainGrid.PixelAt(point / 2) / TerrainGrid.Cells * PaintTextcoord.Repeats * mask.Width;
            return mask[(int)texel.X, (int)texel.Y] == Color.White;
        }
    }

    /// <summary>
    /// A step of 40 m gives 40 * 32 = 1280. Half a metre has no whole metre in it and is raised to
    /// 32, and 150 * 32 = 4800 is cut to 4096.
    /// </summary>
    [Theory]
    [InlineData("0.5", 32)]
    [InlineData("40.0", 1280)]
    [InlineData("150.0", 4096)]
    public void TheSnowMaskHas32TexelsASideForEachWholeMetreOfAGridStepFrom32To4096(string size, int side)
    {
        Player host = battle.Host(peer => HillMap.Choose(peer, HillMap.Text
            .Replace("clearCondition", "heavySnowCondition").Replace("terrain size: 2.0", "terrain size: " + size)));
        host.Deploy();
        host.Hold(1, Key.W);

        Texture mask = host.Match.weather.terrainMaterialHeavySnow.GetTexture(PaintTextcoord.Mask)!;
        Assert.Equal((side, side), (mask.Width, mask.Height));
    }

    [Fact]
    public void EveryWeatherHasItsOwnLightAndFallsOnlyWhenItShould()
    {
        Player host = battle.Host();
        Weather weather = host.Match.weather;
        HashSet<(Texture, Color)> looks = [];
        foreach (WeatherCondition condition in Enum.GetValues<WeatherCondition>())
        {
            host.Match.weatherCondition = condition;
            battle.Run(0.1f);

            // Adding to the set fails if an earlier weather had the same sky and fog together;
            // sharing just one of them is allowed.
            Assert.True(looks.Add((weather.skyMat.MainTexture, host.Peer.Scene.Atmosphere.FogColor)));
            Assert.EndsWith(weather.skyMat.MainTexture.Name, WeatherPreset.Of(condition).Sky);
            Assert.Equal(condition == WeatherCondition.afternoonRain, weather._rain.IsPlaying);
            Assert.Equal(condition == WeatherCondition.afternoonSnow, weather._snow.IsPlaying);
            // Relies on the order of the enum: the weathers from afternoonOvercast onwards have a
            // sound of their own.
            Assert.Equal(condition >= WeatherCondition.afternoonOvercast, weather.weatherSound.IsPlaying);
            Assert.True(weather.roomToneSound.IsPlaying);
        }
    }

    [Fact]
    public void CloudShadowsDriftAndCanBeSwitchedOff()
    {
        Player host = battle.Host();
        Vector4 before = CloudShadow();
        host.Peer.Scene.Find<Clouds>()!.ToggleShadows();
        battle.Run(1);

        Assert.NotEqual(before.X, CloudShadow().X);
        // Z is the strength of the shadow, 0.5 before the switch and 0 after it. X moves with the
        // drift, which goes on while the shadows are off.
        Assert.Equal((0.5f, 0), (before.Z, CloudShadow().Z));

        Vector4 CloudShadow() => host.Runtime.Graphics.Globals.GetVector(ShaderGlobals.CloudShadow)!.Value;
    }

    [Fact]
    public void BakedShadowsFallFromTheTreeAndTheHillButNotFromTheTank()
    {
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer);
            peer.Preferences.Set(PreferenceKeys.BakeShadows, "true");
        });
        GameManager match = host.Match;
        Texture shadows = host.Runtime.Graphics.Globals.GetTexture(ShaderGlobals.ShadowMap)!;
        Vector3 light = match.weather.mainLight.Node.Forward;
        SceneObject tree = match.MapObjects.logicSpawnedObjects[0];
        // The crown is a child of the tree. Two metres above the middle of its mesh is still a
        // point that light has to pass through the leaves to get by.
        Vector3 crown = tree[0].PointToWorld(tree[0].Get<MeshRenderer>().Mesh.Bounds.Center) + Vector3.Up * 2;

        Assert.InRange(LightBehind(crown), 0.1f, 0.76f);
        Assert.InRange(LightBehind(HillMap.Summit - Vector3.Up * 5), 0, 0.76f);
        // Twenty metres away from the tree the ground is in full light. So is the ground behind
        // the tank, which can drive off and must leave no shadow in the baked map.
        Assert.Equal(1, LightBehind(crown + Vector3.Forward * 20));
        Assert.Equal(1, LightBehind(match.vehicles[0].Position + Vector3.Up));
        Assert.Null(tree[0].TryGet<MeshCollider>());

        // Follows the light from the point down to the plain and reads the shadow map there. From
        // a height of 10, with light.Y at -0.5, it goes (5 - 10) / -0.5 = 10 units along the
        // light. A value of 1 is full light.
        float LightBehind(Vector3 point)
        {
            Vector2 texel = TerrainGrid.PixelAt((point + light * ((HillMap.Plain - point.Y) / light.Y)) / 2) * match.shadowMapSize;
            return shadows[(int)texel.X, (int)texel.Y].R;
        }
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 300, false)]
    [InlineData(2, 300, true)]
    public void ClutterLiesAheadOfThePlayerEveryFrameOnAnyMap(int level, int pieces, bool custom)
    {
        battle.Host(peer =>
        {
            peer.Preferences.Set(PreferenceKeys.GraphicsSlider, level);
            if (custom)
                HillMap.Choose(peer);
        });

        // On a slow line the joiner's soldier comes after the clutter has first looked for him.
        battle.Lan.Wire.Delay = 0.6;
        Player joiner = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.GraphicsSlider, level));
        // The delay is only needed for the joining; without it the deployment below is not held
        // up.
        battle.Lan.Wire.Delay = 0;
        joiner.Deploy();
        List<Matrix4x4> clutter = joiner.Peer.Scene.Find<DrawMeshInstanced>()!.matrices;
        Vector3 ahead = joiner.Soldier.Node.Position + joiner.Soldier.Node.Forward * 15;

        // The lowest level has no clutter at all, and level 2 the same 300 pieces on a custom map
        // as on the scene's own field.
        Assert.Equal(pieces, clutter.Count);
        for (int frame = 0; frame < 3; frame++, battle.Lan.Step())
            Assert.Equal(pieces > 0, joiner.Runtime.Graphics.Instances.Exists(batch => batch.Poses == clutter));
        // Measured on the level, since the pieces and the soldier may stand at different heights.
        Assert.All(clutter, piece => Assert.InRange(Vector3.Distance(Flat(piece.Translation), Flat(ahead)), 0, 40));

        static Vector3 Flat(Vector3 point) => point with { Y = 0 };
    }

    [Fact]
    public void BotsRunningWithThePlayerChargeOnlyInHeavyFighting()
    {
        Player host = battle.Host(peer =>
        {
            // With the bases this far apart they have a long way to run.
            HillMap.Choose(peer, HillMap.Text.Replace("6.00, -60.00", "6.00, -170.00").Replace("6.00, 80.00", "6.00, 170.00"));
            peer.Preferences.Set(PreferenceKeys.MaxNpc, 48);
        });
        host.Deploy();
        GameManager match = host.Match;
        List<SoundClip> heard = [];
        // At 14 the fighting is just too light, as a charge takes an intensity of 15, so two
        // seconds of tries must all fail.
        Listen(seconds: 2, warIntensity: 14);
        Assert.False(host.Peer.Logged("CHAARRGE"));

        Listen(seconds: 12, warIntensity: 32);
        Assert.InRange(match.solidersChargeCoolDown, 105, 300);
        SoundClip[] whistleThenRoar = [match.gameLibrary.otherSounds[2], match.gameLibrary.otherSounds[3]];
        // Intersect keeps the order of the first list and drops repeats, so this also proves that
        // the whistle was heard before the roar.
        Assert.Equal(whistleThenRoar, heard.Intersect(whistleThenRoar));
        Assert.Contains(heard, match.gameLibrary.fearScream.Contains);

        // Steps the match and notes what plays in each frame. Only a cool-down of 15 or less, such
        // as a failed try leaves, is cut short; the longer one after a charge is left alone so
        // that the story can read it. The intensity is set again before each step to hold it
        // steady.
        void Listen(float seconds, float warIntensity)
        {
            for (float passed = 0; passed < seconds; passed += Peer.FrameTime)
            {
                // Spares the story the quarter of a minute between two tries.
                if (match.solidersChargeCoolDown <= 15)
                    match.solidersChargeCoolDown = 0;
                match.warIntensity = warIntensity;
                battle.Lan.Step();
                heard.AddRange(host.Runtime.Audio.Playbacks.ToArray().Select(playback => playback.Clip));
            }
        }
    }

    /// <summary>
    /// With sixteen bots only bots are counted: twelve running with him are enough, eleven are not,
    /// and 21 registered players change nothing. With fifteen bots the players count instead, if
    /// there are sixteen. Fifteen of each give no charge, nor does an intensity of 14.9.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 21, 32, false)]
    [InlineData(16, 12, 0, 32, true)]
    [InlineData(16, 11, 0, 32, false)]
    [InlineData(16, 16, 0, 14.9f, false)]
    [InlineData(15, 15, 15, 32, false)]
    [InlineData(15, 0, 16, 32, true)]
    public void AChargeTakesADozenOfHisSideRunningNearHimInHeavyFighting(
        int bots, int botsWithHim, int registered, float warIntensity, bool charges)
    {
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer);
            // Players take up places among the bots, so one is added for the host and another for
            // the friend.
            peer.Preferences.Set(PreferenceKeys.MaxNpc, bots + (registered > 0 ? 2 : 1));
        });
        Player? friend = registered > 0 ? battle.Join() : null;
        GameManager match = host.Match;
        battle.Lan.RunUntil(() => match.npcs.Count == bots, timeout: 30);
        host.Deploy();
        PlayerControl me = host.Soldier;
        List<Combatant> withHim = [];

        // Those not with him stand still beside him, or run far off. The nearest to the camera come last in the registry.
        int i = 0;
        foreach (NpcControl bot in match.npcs.Values)
            Place(bot, i < botsWithHim, i++);
        if (friend is not null)
        {
            PlayerControl copy = host.CopyOf(friend);
            Place(copy, true, 0);
            // Registers the friend's copy again under other names until the registry is long
            // enough. For 16, the host and the friend are there already, so 14 more are added and
            // 15 entries run with him.
            for (int alias = match.players.Count; alias < registered; alias++)
            {
                match.players["alias " + alias] = copy;
                withHim.Add(copy);
            }
        }

        (match.solidersChargeCoolDown, match.warIntensity) = (0, warIntensity);
        // Taken before the match runs on, because the distances given by Place may be worked out
        // anew by then.
        SoundSource[] nearestFirst = [.. withHim.OrderBy(soldier => soldier.localCamDist).Select(soldier => soldier.vocal)];
        match.CheckPotentialCharge();
        battle.Lan.Step();

        Assert.Equal(charges, host.Peer.Logged("CHAARRGE"));
        if (!charges)
        {
            // Below an intensity of 15 the check only counts the cool-down on from 0 to -0.5. At
            // 15 or more a failed try puts off the next one by 15 seconds.
            Assert.Equal(warIntensity < 15 ? -0.5f : 15, match.solidersChargeCoolDown);
            return;
        }

        Playback whistle = Assert.Single(host.Runtime.Audio.Playbacks.ToArray(), playback => playback.Clip == match.gameLibrary.otherSounds[2]);
        Assert.Contains(whistle.Source, nearestFirst[..2]);

        // Then every one of them shouts, nearest first, one to three seconds apart.
        HashSet<(Playback, int)> heard = [];
        List<SoundSource> screamers = [];
        List<double> times = [];
        // Allows three seconds for each shout and five to spare: 12 soldiers get 5 + 36 = 41
        // seconds.
        for (float passed = 0; passed < 5 + 3 * nearestFirst.Length && screamers.Count < nearestFirst.Length; passed += Peer.FrameTime)
        {
            battle.Lan.Step();
            foreach (Playback playback in host.Runtime.Audio.Playbacks.ToArray())
            {
                // A playback stays in the list for many frames, so it is counted once for each
                // serial number. Other sounds are added too, but only screams go on to the lists.
                if (heard.Add((playback, playback.Serial)) && match.gameLibrary.fearScream.Contains(playback.Clip))
                {
                    screamers.Add(playback.Source);
                    times.Add(host.Runtime.Time.Now);
                }
            }
        }

        Assert.Equal(nearestFirst, screamers);
        Assert.All(times.Zip(times.Skip(1), (first, next) => next - first), gap => Assert.InRange(gap, 0.99, 3.03));

        // A soldier with him runs 3 m away. Of the others, the odd ones run 150 m off and the even
        // ones stand near him, so being near and running are each shown not to be enough.
        void Place(Combatant soldier, bool runsWithHim, int order)
        {
            bool far = !runsWithHim && order % 2 == 1;
            soldier.team = me.team;

            // Now on his side, a bot must not go on shooting at the enemy it had until it looks for another.
            (soldier as NpcControl)?._target = null;
            soldier.Node.Position = me.Node.Position + new Vector3(far ? 150 : 3, 0, order);
            soldier.myRigidVel = runsWithHim || far ? new Vector3(5, 0, 0) : Vector3.Zero;
            // The later a soldier is placed, the nearer he counts as being, so the order of the
            // registry is the reverse of the order in which they must shout.
            soldier.localCamDist = 99 - order;
            if (runsWithHim)
                withHim.Add(soldier);
        }
    }
}
