namespace Vornhald.Content;

/// <summary>A finished map, as the editor would have saved it.</summary>
public sealed record BuiltMap(MapDocument Document, Texture HeightMap, Texture ColorMap);

/// <summary>Lays a map out in plan. Everything gets its height last, when the ground has stopped changing.</summary>
internal sealed class MapBuilder(Landscape land, int seed)
{
    // Soldiers land up to 5 m off in x and in z, and are half a metre wide themselves.
    private const float SpawnRoom = 6.5f;

    // Spawn rays go down from a zone's or a flag's own height.
    private const float Lift = 0.5f;

    private const int TriesEach = 40;

    private readonly RandomSource random = new(seed);
    private readonly List<Site> sites = [];
    private readonly List<Area> taken = [], keptClear = [];
    private readonly List<MapEntry.Flag> flags = [];
    private readonly List<MapEntry.Zone> zones = [];

    public Landscape Land => land;

    public RandomSource Random => random;

    public void Put(MapObject kind, float x, float z, float yaw = 0, float scale = 1) =>
        Put(new Site(kind, new(x, z), yaw, new Vector3(scale)));

    /// <summary>End to end from one point to the other, stretched a little to fit.</summary>
    public void Run(MapObject kind, Vector2 from, Vector2 to)
    {
        bool alongX = kind.Footprint.X > kind.Footprint.Y;
        float lengths = Vector2.Distance(from, to) / (alongX ? kind.Footprint.X : kind.Footprint.Y);
        int count = Math.Max(lengths.Rounded(), 1);
        Vector3 scale = alongX ? new(lengths / count, 1, 1) : new(1, 1, lengths / count);
        for (int i = 0; i < count; i++)
            Put(new Site(kind, Vector2.Lerp(from, to, (i + 0.5f) / count), Area.YawOf(to - from) + (alongX ? 90 : 0), scale));
    }

    /// <summary>At random, each that far from all else and off what is kept clear. Fewer are placed once the area is full.</summary>
    public void Scatter(Area area, int count, float spacing, float scale, params MapObject[] kinds)
    {
        for (int tries = count * TriesEach; tries > 0 && count > 0; tries--)
        {
            Vector2 spot = area.Bounds.Min + area.Bounds.Size * new Vector2(random.Range(0f, 1f), random.Range(0f, 1f));
            MapObject kind = kinds[count % kinds.Length];
            float size = scale == 1 ? 1 : scale * random.Range(0.85f, 1.15f), radius = kind.Footprint.Length() / 2 * size;
            if (area.DistanceTo(spot) > 0 || IsNear(taken, spot, MathF.Max(spacing, radius)) || IsNear(keptClear, spot, radius))
                continue;

            Put(kind, spot.X, spot.Y, random.Range(0, 360), size);
            count--;
        }
    }

    public void KeepClear(Area area) => keptClear.Add(area);

    public void Road(Color surface, float width, params Vector2[] points)
    {
        Area road = Area.Path(width, points);
        land.Paint(road.Grown(-1), surface);
        KeepClear(road);
    }

    /// <summary>A hedgerow on its bank of earth, which is what stops the bullets.</summary>
    public void Hedge(Vector2 from, Vector2 to)
    {
        land.Raise(Area.Path(1, from, to), 0.9f, margin: 2.5f);
        Run(Catalogue.Hedgerow, from, to);
    }

    public void ShellHole(float x, float z)
    {
        land.Raise(Area.Disc(x, z, 3.5f), 0.3f, margin: 2.5f);
        land.Raise(Area.Disc(x, z, 1), -1.2f, margin: 2.8f);
        taken.Add(Area.Disc(x, z, 4));
    }

    public void Flag(string name, float x, float z, float yaw)
    {
        flags.Add(new(name, new Vector3(x, 0, z), Vector3.Up * yaw));
        KeepClear(Area.Box(x, z, 2 * SpawnRoom, 2 * SpawnRoom));
    }

    /// <summary>Its lanes reach <paramref name="spread"/> to either side.</summary>
    public void Zone(string team, float x, float z, float yaw, float spread)
    {
        zones.Add(new(team, new Vector3(x, 0, z), Vector3.Up * yaw, new Vector3(spread, 1, 1)));
        KeepClear(Area.Box(x, z, 2 * (spread + SpawnRoom), 2 * SpawnRoom, yaw));
    }

    /// <summary>The same flat patch on every map of ours, because the match parks its tank there whatever the map.</summary>
    public void TankPark()
    {
        Area park = Area.Disc(Battlefields.TankSpot.X, Battlefields.TankSpot.Z, 6);
        land.Level(park, Battlefields.TankSpot.Y, margin: 10);
        land.Paint(park.Grown(-2), Landscape.Dirt);
        KeepClear(park);
    }

    public BuiltMap Finish()
    {
        Texture heightMap = land.HeightMap();
        var grid = new TerrainGrid(heightMap);
        var document = new MapDocument
        {
            Terrain = land.Placement,
            Weather = GameManager.WeatherCondition.morningPartlyCloudy,
            Flags = [.. flags.Select(flag => flag with { Position = Ground(flag.Position) + Vector3.Up * Lift })],
            Zones = [.. zones.Select(zone => zone with { Position = zone.Position with { Y = HighestLane(zone) + Lift } })],
            Objects = [.. sites.Select((site, i) => site.SetDown(i + 1, spot => Ground(new Vector3(spot.X, 0, spot.Y))))],
        };
        return new BuiltMap(document, heightMap, land.ColorMap());

        Vector3 Ground(Vector3 point) => point with { Y = grid.HeightAt(point, land.Placement) };

        float HighestLane(MapEntry.Zone zone) => Enumerable.Range(-SpawnLanes.Outermost, 2 * SpawnLanes.Outermost + 1)
            .Select(lane => zone.Position + Rotations.Euler(zone.Euler) * Vector3.Right * SpawnLanes.Offset(lane, zone.Scale.X))
            .Max(lane => Ground(lane).Y);
    }

    private static bool IsNear(List<Area> areas, Vector2 spot, float distance) =>
        areas.Exists(area => area.DistanceTo(spot) < distance);

    private void Put(Site site)
    {
        sites.Add(site);
        taken.Add(site.Footprint);
        if (site.Kind.Footing != Footing.Founded)
            return;

        // Every triangle that reaches under the floor must be level, and no grass may grow through it.
        land.Level(site.Footprint.Grown(land.Placement.Size * 1.5f), land.HeightAt(site.Spot), margin: 7);
        land.Strip(site.Footprint.Grown(0.6f));
        KeepClear(site.Footprint.Grown(2.5f));
    }
}
