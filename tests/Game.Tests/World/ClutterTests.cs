/*
 * Runs DrawMeshInstanced inside a simulated Peer and checks the spots it places, the matrices it
 * makes from them and the batch that reaches graphics. A test builds the component through Field
 * or Strew, steps the peer, then reads the component's lists. Field adds ground and a rock before
 * it hands over to Strew, whereas the tests of order and upright pieces pass no guide and put
 * their own spots in before the step.
 */
namespace Vornhald.Game.Tests;

public sealed class ClutterTests : IDisposable
{
    /// <summary>
    /// Only 0.01 short of full blue, so a spot of this colour is still placed but must get no
    /// piece.
    /// </summary>
    private static readonly Color Pale = new(0, 0, 0.99f, 1);

    private readonly Peer peer = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void SpotsFallOnlyOnTheGroundAndOnlyFullBlueOnesCarryClutterAroundTheComponentUntilThePlayerComes()
    {
        DrawMeshInstanced clutter = Field(peer);
        peer.Step();

        // The rock over the third vertex takes all its rays.
        Assert.Equal([Color.Blue, Color.Blue, Pale, Pale], clutter.geometryVertices.Select(spot => spot.col));
        // The ground's top lies at 0 and the rock's at 2, so a spot that landed on the rock would
        // show in its Y.
        Assert.All(clutter.geometryVertices, spot => Assert.Equal((0, Vector3.Up), (spot.pos.Y, spot.norm)));
        Assert.Equal(2, clutter.matrices.Count);
        Assert.All(clutter.matrices, piece =>
        {
            // Rolled about the normal, and one to three times as tall as it is wide.
            var height = new Vector3(piece.M31, piece.M32, piece.M33);
            Near.Equal(Vector3.Up, Vector3.Normalize(height));
            Assert.InRange(height.Length(), 1, 3);
            // The guide's vertices lie at x 100, 110 and 140 in the world, so this range admits
            // only the spots of the first one.
            Assert.InRange(Vector3.Distance(piece.Translation, new Vector3(100, 0, 0)), 0, 1.5f);
        });
        Assert.Contains(peer.Runtime.Graphics.Instances, batch => batch.Poses == clutter.matrices);

        // A second peer with the same scene must place equal spots, which shows that the scatter
        // is repeatable.
        using var again = new Peer();
        DrawMeshInstanced same = Field(again);
        again.Step();
        Assert.Equal(clutter.geometryVertices, same.geometryVertices);
    }

    /// <summary>
    /// The rock leaves two vertices open, so half the spots is the number of rays a vertex: 10
    /// spots at level 1 mean 5 rays, 20 at level 3 mean 10. With null the preference stays unset.
    /// Levels 0 and 4 give no pieces and leave the component disabled.
    /// </summary>
    [Theory]
    [InlineData(null, 1000, 4)]
    [InlineData(1, 150, 10)]
    [InlineData(2, 300, 14)]
    [InlineData(3, 500, 20)]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    public void TheGraphicsLevelSetsHowManyPiecesAndHowManyRaysAVertex(int? level, int most, int spots)
    {
        if (level is { } set)
            peer.Preferences.Set(PreferenceKeys.GraphicsSlider, set);
        DrawMeshInstanced clutter = Field(peer);
        peer.Step();

        Assert.Equal((most, spots, most > 0), (clutter.objectNumber, clutter.geometryVertices.Count, clutter.Enabled));
    }

    [Fact]
    public void SpotsAsFarFromTheViewKeepTheirOrder()
    {
        DrawMeshInstanced clutter = Strew(new Vector3(100, 0, 0));
        // Neighbours alternate between two places at equal distance, and the last vector differs
        // in each spot, so any swap shows. Two hundred are needed because .NET's unstable sort
        // handles short runs by insertion, which would keep ties in order anyway.
        DrawMeshInstanced.Vertex[] tied = [.. Enumerable.Range(0, 200).Select(i => new DrawMeshInstanced.Vertex(new Vector3(100, 0, i % 2 == 0 ? 3 : -3), Vector3.Up, Color.Blue, new Vector3(0, i / 200f, 0)))];
        clutter.geometryVertices.AddRange(tied);
        peer.Step();

        Assert.Equal(tied, clutter.geometryVerticesInRange);
    }

    [Fact]
    public void ASpotWithNoNormalStandsItsClutterUpright()
    {
        DrawMeshInstanced clutter = Strew(new Vector3(100, 0, 0));
        // Normalizing a zero vector gives NaN, which would spoil the whole matrix if the normal
        // were used as it is.
        clutter.geometryVertices.Add(new DrawMeshInstanced.Vertex(new Vector3(100, 0, 0), Vector3.Zero, Color.Blue, Vector3.Zero));
        peer.Step();

        Matrix4x4 piece = Assert.Single(clutter.matrices);
        Near.Equal(Vector3.Up, Vector3.Normalize(new Vector3(piece.M31, piece.M32, piece.M33)));
    }

    [Fact]
    public void TheDedicatedServerStrewsNothing()
    {
        using var server = new Peer(DeviceProfile.DedicatedServer);
        DrawMeshInstanced clutter = Field(server);
        server.Step();

        Assert.False(clutter.render);
        Assert.Empty(clutter.matrices);
        Assert.Empty(server.Runtime.Graphics.Instances);
    }

    /// <summary>Ground, a rock on it, and a guide of a full blue vertex, a paler one and a full blue one under the rock.</summary>
    private static DrawMeshInstanced Field(Peer peer)
    {
        peer.Add(new BoxCollider { Size = new Vector3(400, 1, 400) }, new Vector3(0, -0.5f, 0)).Node.Tag = Tags.Terrain;
        // Spans x 137 to 143, over the guide vertex at 40 plus the component's 100, and carries no
        // terrain tag.
        peer.Add(new BoxCollider { Size = new Vector3(6, 2, 6) }, new Vector3(140, 1, 0));

        // Far enough from the origin that the first frame picks a range.
        return Strew(new Vector3(100, 0, 0), peer, (Vector3.Zero, Color.Blue), (new(10, 0, 0), Pale), (new(40, 0, 0), Color.Blue));
    }

    private DrawMeshInstanced Strew(Vector3 position, params (Vector3 Point, Color Color)[] guide) => Strew(position, peer, guide);

    private static DrawMeshInstanced Strew(Vector3 position, Peer peer, params (Vector3 Point, Color Color)[] guide)
    {
        // Positions and colours come from the same tuples, so they match index by index. An empty
        // guide gives an empty mesh, which adds no spots of its own.
        var mesh = new Mesh("guide", new Geometry { Positions = [.. guide.Select(vertex => vertex.Point)], Colors = [.. guide.Select(vertex => vertex.Color)] });
        return peer.Add(new DrawMeshInstanced { objectMesh = mesh, objectMat = new Material("stones"), geometryMesh = mesh }, position);
    }
}
