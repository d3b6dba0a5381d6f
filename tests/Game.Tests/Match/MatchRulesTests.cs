/*
 * Checks the rules that depend on nothing but their arguments: spawn lanes, flag capture, the
 * limit on support soldiers and the choice of death clip. No game is started.
 */
namespace Vornhald.Game.Tests;

public class MatchRulesTests
{
    /// <summary>
    /// The offsets fit lane * width / 5, rounded to the nearest ten. At width 20, lane -4 gives -16
    /// and so -20, while at width 4 each lane ends at 0.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { -50, -40, -30, -20, -10, 0, 10, 20, 30, 40, 50 })]
    [InlineData(20, new[] { -20, -20, -10, -10, 0, 0, 0, 10, 10, 20, 20 })]
    [InlineData(4, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void LanesSpreadOverTheZoneInTens(float width, int[] offsets) =>
        Assert.Equal(offsets, Enumerable.Range(-5, 11).Select(lane => SpawnLanes.Offset(lane, width)));

    [Fact]
    public void AFlagFallsToTheLargerSideAtTheRateOfItsWholeNumber()
    {
        Assert.Equal(0.1f, MatchRules.CaptureStep(0, blue: 3, red: 2));
        Assert.Equal(0.5f, MatchRules.CaptureStep(0.5f, blue: 2, red: 2));
        // Thirty steps end at exactly -1, so the fill stops there: even 0.1 a step would otherwise
        // reach about -3.
        Assert.Equal(-1, Enumerable.Range(0, 30).Aggregate(0f, (fill, _) => MatchRules.CaptureStep(fill, blue: 0, red: 1)));
    }

    /// <summary>
    /// A fifth of 15 is 3, so 3 pass and 4 do not. The first row passes although a fifth of 4 is
    /// below one, so small matches have a minimum allowance.
    /// </summary>
    [Theory]
    [InlineData(2, 4, true)]
    [InlineData(3, 9, false)]
    [InlineData(3, 15, true)]
    [InlineData(4, 15, false)]
    public void AFifthOfThePlayersMayAlreadyBeSupport(int supports, int players, bool room) =>
        Assert.Equal(room, MatchRules.HasRoomForSupport(supports, players));

    /// <summary>
    /// A speed of 4 still counts as standing still and 5 as moving. Prone comes first: even at 9
    /// its clip stays the same.
    /// </summary>
    [Theory]
    [InlineData(Stances.Prone, 0, 9, 1, "Death_Prone")]
    [InlineData(Stances.Standing, 0, 4, 1, "Death_Front")]
    [InlineData(Stances.Crouching, 0, 0, -1, "Death_Back")]
    [InlineData(Stances.Standing, 5, 0, -1, "Death_Moving_Front")]
    [InlineData(Stances.Standing, 0, -5, 1, "Death_Moving_Back")]
    [InlineData(Stances.Standing, -5, 0, 1, "Death_Moving_Left")]
    public void TheDeadFallByStanceSpeedAndShot(int stance, float right, float forward, float killerAhead, string clip) =>
        Assert.Equal(clip, DeathClips.Choose(stance, new Vector3(right, 0, forward), new Vector3(0, 0, killerAhead)));
}
