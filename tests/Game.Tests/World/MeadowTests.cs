/*
 * Checks where Meadow sows grass on a painted terrain and how it gathers the grass near a camera
 * over several frames. GetGrass fills grassPoints and has to run first; UpdateGrass then starts a
 * gathering, and each step of the peer carries it further. The flag gotNearbyGrass is true while a
 * gathering is under way and false once it is done, so the loops here run until it clears.
 */
namespace Vornhald.Game.Tests;

public sealed class MeadowTests : IDisposable
{
    // Columns 0 to 49 are too red, 50 to 99 too pale, and from 230 on the ground climbs too steeply.
    private static readonly Texture Paint = Texture.Painted("paint", 250, 250, uv => (uv.X * 250) switch
    {
        < 50 => new Color(0.5f, 1, 0),
        < 100 => new Color(0, 25 / 255f, 0),
        _ => new Color(0.49f, 1, 0),
    });

    /// <summary>
    /// Brightness climbs 0.06 a column from 230 and reaches 1 after about 17 columns, so the ground
    /// is level again from about 247 on.
    /// </summary>
    private static readonly Texture Heights = Texture.Painted(
        "ramp", 250, 250, uv => Color.White * Math.Clamp((uv.X * 250 - 230) * 0.06f, 0, 1));

    private readonly Peer peer = new();

    public void Dispose() => peer.Dispose();

    /// <summary>
    /// At size 2.5 every level green point must carry grass, while at size 3 only about half of
    /// them may.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1.0f, 1.0f)]
    [InlineData(3, 0.45f, 0.55f)]
    public void GrassGrowsOnlyOnGreenLevelGroundAndTheSameMapAlwaysGetsTheSameGrass(float size, float least, float most)
    {
        var grid = new TerrainGrid(Heights, Paint);
        var terrain = new SceneObject("Terrain") { LocalScale = new Vector3(size, 30, size) };
        Meadow meadow = Sow(Meadow.Style.Match);

        meadow.GetGrass(grid, terrain, Paint);
        // Copied, so that the second sowing cannot change what it is compared with. Equality also
        // shows that sowing again replaces the points and does not add to them.
        GrassPoint[] first = [.. meadow.grassPoints];
        meadow.GetGrass(grid, terrain, Paint);

        Assert.Equal(first, meadow.grassPoints);
        // Ids run row by row, so the remainder is the column: id Side + 100 lies in column 100 of
        // the second row.
        int[] columns = [.. first.Select(point => point.id % TerrainGrid.Side)];
        // The columns at the foot and the top of the ramp are left out, because the slope changes
        // there.
        Assert.DoesNotContain(columns, column => column < 100 || column is > 232 and < 245);
        int level = TerrainGrid.Side * (230 - 100);
        Assert.InRange(columns.Count(column => column is >= 100 and < 230), least * level, most * level);
    }

    [Fact]
    public void AGatheringTakesAFrameForEach501PointsAndOneMoreAtEitherEnd()
    {
        Meadow meadow = Sow(Meadow.Style.Match);
        var camera = new SceneObject("Camera") { Position = new Vector3(0, 2, 10) };
        Texture green = Texture.Painted("green", 250, 250, _ => Color.Green);
        var grid = new TerrainGrid(new Texture(250, 250), green);
        meadow.GetGrass(grid, new SceneObject("Terrain") { LocalScale = new Vector3(2.5f, 30, 2.5f) }, green);
        int points = meadow.grassPoints.Count;

        int frames = 0;
        for (meadow.UpdateGrass(camera); meadow.gotNearbyGrass; frames++)
            peer.Step();

        // Integer division makes 501 points take 1 + 0 + 1 = 2 frames and 502 points 1 + 1 + 1 =
        // 3.
        Assert.Equal(1 + ((points - 1) / 501) + 1, frames);
        Assert.NotEmpty(meadow.grassMatrix);
    }

    [Fact]
    public void ACameraThatMovesOnDuringAGatheringIsGatheredForOnlyWhenItMovesFiveMetresMore()
    {
        Meadow meadow = Sow(Meadow.Style.Match);
        var camera = new SceneObject("Camera") { Position = new Vector3(0, 2, 10) };
        Texture green = Texture.Painted("green", 250, 250, _ => Color.Green);
        meadow.GetGrass(new TerrainGrid(new Texture(250, 250), green), new SceneObject("Terrain") { LocalScale = new Vector3(2.5f, 30, 2.5f) }, green);

        meadow.UpdateGrass(camera);
        // Eight metres is beyond the five that call for a new gathering, but one is already
        // running.
        camera.Position += new Vector3(8, 0, 0);
        for (; meadow.gotNearbyGrass; peer.Step())
            meadow.UpdateGrass(camera);
        // The finished gathering records where the camera is now, not where it began, so the next
        // update from the same place starts nothing.
        Assert.Equal(camera.Position, meadow.lastGrassCamPos);

        meadow.UpdateGrass(camera);
        Assert.False(meadow.gotNearbyGrass);

        // Grass and flowers, and nothing else.
        Assert.Equal([meadow.grassMatrix, meadow.flowerMatrix], peer.Runtime.Graphics.Instances.Select(batch => batch.Poses));
        // Just over five metres from the recorded position, which is enough to start again.
        camera.Position += new Vector3(0, 0, 5.1f);
        meadow.UpdateGrass(camera);
        Assert.True(meadow.gotNearbyGrass);
    }

    private Meadow Sow(Meadow.Style style) => peer.Add(new Meadow
    {
        grassMesh = Tufts.Clump,
        grassMaterial = Tufts.Grass,
        flowerMaterial = Tufts.Flowers,
        style = style,
    });
}
