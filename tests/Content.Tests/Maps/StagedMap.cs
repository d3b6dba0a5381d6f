/*
 * The constructor does the staging: it installs the game content, decodes the height map, reads
 * the entries and spawns the placed ones, failing the test at the first step that goes wrong.
 * Tests then read Entries and Objects, and ask GroundAt for heights. Dispose ends the peer, so
 * nothing from the scene should be used after it.
 */
namespace Vornhald.Content.Tests;

/// <summary>A map's ground and objects in a scene, read from its text and from a height map that has been through a JPEG.</summary>
internal sealed class StagedMap : IDisposable
{
    private readonly TerrainGrid grid;
    private readonly TerrainPlacement placement;

    public StagedMap(BuiltMap map)
    {
        GameContent.Install(Peer.Runtime);
        Assert.True(Jpeg.TryDecode(Jpeg.Encode(map.HeightMap, MapFolder.FullQuality), out Texture? heightMap));
        (grid, placement) = (new TerrainGrid(heightMap), map.Document.Terrain);
        string[] lines = MapText.Lines(map.Document.ToText());
        // Each line must yield exactly one entry; a line that is skipped with a warning fails
        // here.
        Entries = [.. lines.Select((line, i) => Assert.Single(MapText.ReadOrWarn(line, i, Peer.Runtime.Log)))];

        var placer = new MapObjects(Peer.Runtime);
        foreach (MapEntry.Placed entry in Entries.OfType<MapEntry.Placed>())
            Assert.NotNull(placer.SpawnObject(entry.Name, entry.Position, entry.Euler, entry.Scale));
        Objects = placer.logicSpawnedObjects;
    }

    public Peer Peer { get; } = new();

    public MapEntry[] Entries { get; }

    public List<SceneObject> Objects { get; }

    /// <summary>
    /// Kind names contain underscores themselves, so only the last one is cut at: "House_A_12"
    /// gives "House_A".
    /// </summary>
    public static MapObject KindOf(SceneObject placed) =>
        Catalogue.All.Single(kind => kind.Name == placed.Name[..placed.Name.LastIndexOf('_')]);

    public Vector3 GroundAt(Vector3 point) => point with { Y = grid.HeightAt(point, placement) };

    /// <summary>Until then, only objects are solid.</summary>
    public void MakeGroundSolid()
    {
        SceneObject ground = Peer.Scene.Add(new SceneObject("Ground"));
        placement.Place(ground);
        ground.Add(new HeightFieldCollider()).SetGrid(grid.Vertices);
    }

    public void Dispose() => Peer.Dispose();
}
