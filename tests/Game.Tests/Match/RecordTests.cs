/*
 * Pins down the text form of the records that peers exchange or that are stored. Most cases parse
 * a text and print it back through Same, which fails on any difference. Others start from values
 * to show the rounding and the characters that are dropped. The last two tests cover the range of
 * weapon numbers and the editing of a ClassLoadout.
 */
namespace Vornhald.Game.Tests;

/// <summary>What peers and stored preferences rely on, letter for letter.</summary>
public class RecordTests
{
    /// <summary>
    /// Needed because Func cannot express an out parameter.
    /// </summary>
    private delegate bool Parser<T>(string text, out T record);

    [Fact]
    public void RecordsReadAndPrintBackTheSame()
    {
        Same<MatchData>("teamMatch*15*200*disabled*300*true*enabled*3\n", MatchData.TryParse);
        // A conquest carries a second line with the fill of each flag, and each entry ends in a
        // star, the last one too.
        Same<MatchData>("conquest*5*100*enabled*150*false*disabled*9\nA:1.0*B:-0.4*", MatchData.TryParse);
        Same<ScoreData>("12*9*432*0\nA:1.0*B:-0.4*", ScoreData.TryParse);
        Same<SpawnData>("12, 31, -6\n0, 90, 0", SpawnData.TryParse);
        // The lambda supplies the number of weapons, which the Parser shape has no room for.
        Same<TransformData>("12.3,-4,0.5*359*-90*0,0,7.5*-1*2", (string text, out TransformData pose) =>
            TransformData.TryParse(text, weapons: 6, out pose));
        Same<BotTransformData>("12.3,-4,0.5*90*350*Red*True*1", BotTransformData.TryParse);
        Same<GrenadeData>("Player2\n1.0,2.0,3.0\n0.0,0.0,0.0\n0.5,-4.0,20.0\n5.0,0.0,0.0", GrenadeData.TryParse);
        Same<DamageList>("\nPlayer2:75\nNPC9:3\n", DamageList.TryParse);
        // A list without entries is still valid, and prints as the bare line break.
        Same<DamageList>("\n", DamageList.TryParse);

        // Positions are rounded, not cut: 30.6 becomes 31 and -5.5 becomes -6.
        Assert.Equal("12, 31, -6\n0, 90, 0", new SpawnData(new Vector3(12.4f, 30.6f, -5.5f), new Vector3(0, 90, 0)).ToString());
        Assert.Equal("grenade:12.3, 4.0, -5.5\n", ExplosionsRecord.LineFor(new Vector3(12.34f, 4, -5.46f)));
        Assert.Equal("Player2*Ann*true*64*3*1*Red*scout\n",
            new PlayerTableLine("Player2", "Ann", true, 64, 3, 1, "Red", "scout").ToString());
        // The tilde separates the fields, so one inside a name is dropped, or a reader would find
        // a field too many.
        Assert.Equal("ab~KILL~100", new ScoreFeedEntry("a~b", ScoreFeedEntry.Kill, 100).ToString());

        static void Same<T>(string text, Parser<T> parse)
        {
            Assert.True(parse(text, out T record), text);
            Assert.Equal(text, record!.ToString());
        }
    }

    // The number of weapons is the length of the library's lists, so a gun added to the content is taken at once.
    [Theory]
    [InlineData(-1, 6, true)]
    [InlineData(5, 6, true)]
    [InlineData(6, 6, false)]
    [InlineData(6, 7, true)]
    [InlineData(-2, 6, false)]
    public void APoseShowsNoWeaponOrOneOfThoseThereAre(int weapon, int weapons, bool taken)
    {
        Assert.Equal(taken, TransformData.TryParse($"1,2,3*0*0*0,0,0*{weapon}*0", weapons, out _));
        // A pose may show -1, no weapon, but a loadout must name a real one. So in the first row
        // the pose is taken and the loadout is refused.
        Assert.Equal(taken && weapon >= 0, new ClassLoadout($"primary({weapon})sidearm(0)").TryGetWeapons(weapons, out _, out _));
    }

    [Fact]
    public void ALoadoutChangesInPlaceAndGrowsAtItsEnd()
    {
        ClassLoadout loadout = ClassLoadout.DefaultOf(Classes.Assault).With("primary", "2").With("sight", "scope");
        Assert.Equal("primary(2)sidearm(0)magnification(1.50)sight(scope)", loadout.Text);
        Assert.Equal("0", loadout["sidearm"]);
        // Only keys are looked up, so the value 0 of sidearm is not found, nor is a key without
        // brackets on the next line.
        Assert.Null(loadout["0"]);
        Assert.Null(new ClassLoadout("primary")["primary"]);

        // Each pair of that key changes, and what follows the last pair goes.
        Assert.Equal("sight(x)primary(3)sight(x)", new ClassLoadout("sight(a)primary(3)sight(b)rest").With("sight", "x").Text);
        Assert.Equal("0", new ClassLoadout("primary(3)sight()").With("sidearm", "0")["sidearm"]);
        // Where the key is missing, the pair is added behind the whole text, even behind text that
        // holds no pair.
        Assert.Equal("nonsenseprimary(3)", new ClassLoadout("nonsense").With("primary", "3").Text);
    }
}
