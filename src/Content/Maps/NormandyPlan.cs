/*
 * Builds the coastal map step by step on the ground from NormandyRelief, with one MapBuilder
 * passed from method to method. Put and Run place things without any test, while Scatter avoids
 * what is taken or kept clear; so flags and zones are declared first, and FurnishFields, which
 * fills the gaps, comes last before Finish. Random places, yaws and sizes come from one seeded
 * stream, Scatter's included, so adding or removing a draw shifts all the later ones.
 */
using static Vornhald.Content.Catalogue;

namespace Vornhald.Content;

/// <summary>
/// Blue lands in the north and Red holds the south; between them lie the battery (A), the farm (B) and the village square (C).
/// Bots find no paths, so nothing here makes a corner that opens north or south, and every wall is short.
/// </summary>
internal static partial class NormandyPlan
{
    private const float North = 0, East = 90, South = 180, West = 270;

    public static BuiltMap Build()
    {
        var map = new MapBuilder(NormandyRelief.Build(), seed: 1944);
        map.Flag("A", 5, 29, South);
        map.Flag("B", -39, -12, East);
        map.Flag("C", 8, -63, North);
        map.Zone(Teams.Red, 4, -101, North, spread: 40);
        map.Zone(Teams.Blue, 0, 105, South, spread: 40);

        SowFields(map.Land);
        LayRoads(map);
        PlantHedgerows(map);
        BuildBattery(map);
        BuildFarm(map);
        BuildVillage(map);
        map.TankPark();
        LitterBeach(map);
        FurnishFields(map);
        return map.Finish();
    }

    // Square to the map's axes, because such edges take far fewer bytes of a JPEG.
    private static void SowFields(Landscape land)
    {
        // Box takes a centre and full sizes. The edges keep to a 16 m lattice (x at -117, -101,
        // -85, -53, 27, 75, 91 and 107), which is 8 pixels at 2 m each, the width of a JPEG block.
        // Move a field by multiples of 16 to keep that.
        Color ploughed = Landscape.Dirt, fallow = Blend.Lerp(Landscape.Dirt, Landscape.Grass, 0.53f);
        land.Paint(Area.Box(-101, -1, 32, 48), fallow, margin: 1);
        land.Paint(Area.Box(-101, -57, 32, 32), ploughed, margin: 1);
        land.Paint(Area.Box(99, -1, 16, 48), ploughed, margin: 1);
        land.Paint(Area.Box(99, -57, 16, 32), fallow, margin: 1);
        land.Paint(Area.Box(51, -137, 48, 32), fallow, margin: 1);
        land.Paint(Area.Box(-77, -105, 48, 32), fallow, margin: 1);
    }

    private static void LayRoads(MapBuilder map)
    {
        // Runs up the west draw and on through the village. BuildVillage paints its cobbles over
        // this dirt, so the roads must be laid first.
        map.Road(
            Landscape.Dirt, 6, new(-36, 66), new(-36, 40), new(-31, 24), new(-18, 10), new(0, 0), new(7, -12), new(8, -108),
            new(2, -135), new(-16, -180));
        map.Road(Landscape.Dirt, 4, new(42, 66), new(42, 38), new(35, 19), new(20, 6), new(3, -4));
        map.Road(Landscape.Dirt, 4, new(0, -63), new(-38, -63), new(-41, -48), new(-36, -12), new(-18, 8));
        foreach ((float x, float z) in new[] { (-41f, 36f), (-26, 9), (-4, -5), (13, -91), (12, -118), (4, -146) })
            map.Put(TelegraphPole, x, z, map.Random.Range(-25, 25));

        map.Put(Calvary, 4, 6, South);
        map.Put(Lorry, -14, 12.5f, 305);
    }

    /// <summary>
    /// Hedges take no notice of roads, so their ends must leave the gaps. The first row breaks
    /// between x -42 and -9, where the main road crosses near -26, and between 25 and 44 for the
    /// eastern road near 35.
    /// </summary>
    private static void PlantHedgerows(MapBuilder map)
    {
        (Vector2 From, Vector2 To)[] hedges =
        [
            (new(-88, 22), new(-42, 20)), (new(-9, 18), new(25, 18)), (new(44, 18), new(88, 22)),
            (new(-74, 14), new(-76, -26)), (new(-76, -36), new(-73, -76)), (new(80, 14), new(82, -24)), (new(82, -34), new(79, -74)),
            (new(32, -25), new(72, -28)), (new(-70, -34), new(-46, -35)), (new(-31, -33), new(-13, -22)),
            (new(-94, -84), new(-52, -84)), (new(56, -86), new(96, -84)), (new(-48, -116), new(-4, -118)),
            (new(17, -118), new(60, -116)), (new(-122, 36), new(-126, -48)), (new(126, 36), new(122, -48)),
            (new(-118, -32), new(-84, -30)), (new(88, -30), new(116, -33)),
        ];
        foreach ((Vector2 from, Vector2 to) in hedges)
        {
            map.Hedge(from, to);
            float length = Vector2.Distance(from, to);
            // The first tree stands at most 20 m along and the shortest hedge is about 21 m, so
            // each hedge gets at least one. Put is used because Scatter would refuse a spot so
            // close to the hedge.
            for (float along = map.Random.Range(2, 20); along < length; along += map.Random.Range(16, 34))
            {
                Vector2 spot = Vector2.Lerp(from, to, along / length);
                map.Put(map.Random.OneIn(6) ? Poplar : Oak, spot.X, spot.Y, map.Random.Range(0, 360), map.Random.Range(0.9f, 1.3f));
            }
        }
    }

    private static void BuildFarm(MapBuilder map)
    {
        // Levelled before anything is put here, so that founded buildings find the plateau's
        // height. Flag B keeps a 13 m square clear round (-39, -12), but only against Scatter, so
        // pieces placed by hand must stay out of it themselves.
        map.Land.Level(Area.Box(-46, -8, 36, 34), NormandyRelief.Plateau, margin: 8);
        map.Land.Paint(Area.Box(-43, -10, 20, 18), Landscape.Dirt);
        map.Put(Farmhouse, -42, 4, South);
        map.Put(Barn, -58, -12, East);
        map.Put(Well, -31, -19, 20);
        map.Put(Cart, -49.5f, -20.5f, 140);
        map.Put(Casks, -50, 0);
        map.Put(Crates, -30.5f, -8, 70);
        map.Put(Haystack, -59, 4);
        map.Put(Haystack, -65, 9, scale: 0.85f);
        map.Run(StoneWall, new(-51, -26), new(-43, -26));
        map.Run(StoneWall, new(-25, -20), new(-24, -5));
    }

    private static void FurnishFields(MapBuilder map)
    {
        map.Put(Ruin, 54, -4, 250);
        map.Run(StoneWall, new(34, 2), new(35, -13));
        map.Run(Fence, new(60, 8), new(74, 6));
        map.Run(Fence, new(-16, -8), new(-10, -12));
        map.Put(Sandbags, 24, -4, 30);
        map.Put(FuelDrums, 25, -17, 80);
        foreach ((float x, float z) in new[] { (-13f, -2f), (45, 8), (66, -16), (-56, 34) })
            map.ShellHole(x, z);

        Orchard(map, 55, -40);
        Orchard(map, -66, -44);
        // The squared term bends the row westward with the road beside it: the first poplar is at
        // (-2, -124), the last at (-22.4, -172).
        for (int i = 0; i < 5; i++)
            map.Put(Poplar, -2 - i * i * 0.9f - i * 1.5f, -124 - i * 12, i * 70, 1.1f);

        // Wherever there is still no cover within a dash.
        map.Scatter(
            Area.Box(0, -35, 150, 120), 24, spacing: 6.5f, scale: 1.05f, Boulders, Haystack, Boulders, Bush, AppleTree,
            StoneWall);
        // This box contains the one before, but the wider spacing counts everything placed so far
        // and so pushes these pieces to emptier ground.
        map.Scatter(Area.Box(0, -42, 230, 150), 16, spacing: 11, scale: 1.1f, Haystack, Boulders, Haystack, Oak);

        // Copses close the view on three sides.
        foreach (float bearing in (float[])[62, 92, 122, 148, 174, 208, 236, 266, 296])
        {
            Vector2 middle = Area.Heading(bearing) * 165;
            // Scatter picks kinds by the count still to place, modulo 5. From 6 down to 1 that
            // gives four oaks, a poplar and a bush if all find room.
            map.Scatter(Area.Disc(middle.X, middle.Y, 19), 6, spacing: 5, scale: 1.5f, Oak, Oak, Poplar, Oak, Bush);
        }
    }

    private static void Orchard(MapBuilder map, float x, float z)
    {
        // Three by three, with each column set 3 m further back than the last. Tree 5 has column 2
        // and row 1, so it stands at x + 16, z - 18 before the jitter in x.
        for (int i = 0; i < 9; i++)
            map.Put(
                AppleTree, x + i % 3 * 8 + map.Random.Range(-1, 2), z - i / 3 * 12 - i % 3 * 3, map.Random.Range(0, 360),
                map.Random.Range(0.9f, 1.2f));
    }
}
