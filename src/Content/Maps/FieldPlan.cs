/*
 * Shapes a small island from HeightAt and CoverAt, then lays zones, roads, hedges and buildings on
 * it through one MapBuilder. HeightAt and the last scatter both measure from PastScarp, so the
 * trees follow the ragged line of the scarp. Only Scatter looks at what is taken or kept clear, so
 * it runs after the pieces with fixed places, and Finish comes last.
 */
using static Vornhald.Content.Catalogue;

namespace Vornhald.Content;

/// <summary>A hamlet at a crossroads on a small island, with a base at either end of the road.</summary>
internal static class FieldPlan
{
    private const float SeaBed = -3, ScarpTop = 106;

    public static BuiltMap Build()
    {
        var map = new MapBuilder(new Landscape(new TerrainPlacement(Size: 1, Height: 20, Level: SeaBed), HeightAt, CoverAt), seed: 6);
        map.Zone(Teams.Red, 0, -66, yaw: 0, spread: 30);
        map.Zone(Teams.Blue, 0, 66, yaw: 180, spread: 30);
        map.Road(Landscape.Dirt, 5, new(2, -92), new(8, -40), new(7, -5), new(-4, 35), new(-2, 92));
        map.Road(Landscape.Dirt, 4, new(-90, 12), new(-30, 3), new(6, 2), new(90, -8));

        map.Hedge(new(-50, 46), new(-12, 48));
        map.Hedge(new(8, 44), new(48, 47));
        map.Hedge(new(-42, -46), new(-2, -48));
        map.Hedge(new(16, -48), new(52, -44));
        map.Hedge(new(-58, 0), new(-56, -36));
        map.Hedge(new(58, 4), new(60, 38));
        // Each run spans 22 degrees of a 20 degree step, so neighbours overlap. The middle of such
        // a chord is still 106 * cos 11° = 104 m out, level with the top of the scarp.
        for (int bearing = 0; bearing < 360; bearing += 20)
            map.Run(Hedgerow, Area.Heading(bearing - 1) * ScarpTop, Area.Heading(bearing + 21) * ScarpTop);

        map.TankPark();
        BuildHamlet(map);

        map.Scatter(Area.Disc(0, 0, 70), 22, spacing: 10, scale: 1.05f, Haystack, Boulders, Oak, StoneWall, Bush, AppleTree);
        // A distance below zero is inside: PastScarp from -19 to -5, a band that ends 3 m short of
        // the scarp's foot at -2.
        var underScarp = new Area(new Rect(-100, -100, 200, 200), spot => MathF.Abs(PastScarp(spot) + 12) - 7);
        map.Scatter(underScarp, 48, spacing: 6, scale: 1.2f, Oak, Poplar, Oak, Bush);
        return map.Finish();
    }

    private static void BuildHamlet(MapBuilder map)
    {
        // Comes before the buildings, because a founded one levels its plot to the height it finds
        // there.
        map.Land.Level(Area.Disc(0, 0, 30), Battlefields.TankSpot.Y, margin: 14);
        map.Put(Farmhouse, -4, -13, 90);
        map.Put(Cottage, 15, 15, 255);
        map.Put(Barn, -17, 16, 80);
        map.Put(Ruin, 40, -20, 280);
        map.Put(Ruin, -40, 22, 100);
        map.Put(Well, -3, 8);
        map.Put(Cart, -16, -6, 60);
        map.Put(Lorry, 3, 30, 160);
        map.Put(Sandbags, 9, -31, 0);
        map.Put(Crates, 24, 5, 20);
        map.Put(FuelDrums, 25, -12, 70);
        map.Put(TelegraphPole, 3, -3);
        map.Run(Fence, new(-14, -16), new(-16, -30));
    }

    // The island is so small that running bots would overshoot into the sea, but for a scarp too steep to climb.
    private static float HeightAt(Vector2 point)
    {
        float rolling = Battlefields.TankSpot.Y + 4 * (Noise.Perlin(point.X / 40, point.Y / 40, seed: 3) - 0.5f);
        // With noise from 0 to 1 the top is 9 + 2 + 5.5 = 16.5 m, just under the 17 m (Level +
        // Height) at which the height map is full.
        return Blend.Lerp(SeaBed, rolling + 5.5f * Blend.Smooth(-2, 2, PastScarp(point)), Blend.Smooth(124, 108, point.Length()));
    }

    private static Color CoverAt(Vector2 point, float height) =>
        Blend.Lerp(Landscape.Sand, Landscape.Grass, Blend.Smooth(1.5f, 5, height));

    private static float PastScarp(Vector2 point) => point.Length() - 96 - 6 * Noise.Perlin(point.X / 30, point.Y / 30, seed: 7);
}
