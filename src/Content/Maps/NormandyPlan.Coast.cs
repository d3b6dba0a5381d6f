using static Vornhald.Content.Catalogue;
using static Vornhald.Content.NormandyRelief;

namespace Vornhald.Content;

internal static partial class NormandyPlan
{
    private static void BuildBattery(MapBuilder map)
    {
        // These two look along the beach: the wings of a front that faced the sea would catch whoever came up the bluff,
        // and their passage runs north and south, straight through.
        map.Put(Bunker, -13, 47.5f, 270);
        map.Put(Bunker, 21, 48, 90);
        map.Put(Bunker, -66, 59, 25);
        map.Put(Bunker, 71, 61, 330);

        map.Land.Level(Area.Disc(4, 48, 4), map.Land.HeightAt(new(4, 47)), margin: 8);

        Area trench = Area.Path(1, new(-20, 35), new(-6, 37), new(3, 40.5f), new(14, 37), new(27, 36));
        map.Land.Raise(trench, -1.1f, margin: 2.4f);
        map.Land.Paint(trench.Grown(1), Landscape.Dirt);
        map.KeepClear(trench.Grown(2));

        map.Put(FieldGun, 4, 47.5f, North);
        map.Put(Sandbags, 4, 50, North);
        map.Put(Sandbags, -21, 43, 320);
        map.Put(Sandbags, 28.5f, 43, 40);
        map.Put(Sandbags, -55, 43, 50);
        map.Put(Sandbags, 60, 45, 320);
        map.Put(Sandbags, -5, 28, West);
        map.Put(Crates, 15.5f, 30, 100);
        map.Put(FuelDrums, 15, 26, 30);
        map.Put(Crates, -15, 29, 10);
        map.Put(Corpse, -5, 45, 70);
    }

    private static void LitterBeach(MapBuilder map)
    {
        foreach ((float x, float skew) in new[] { (-58f, -14f), (-27, 6), (3, -5), (31, 9), (64, 24) })
            map.Put(LandingCraft, x, Waterline(x) - 2, South + skew);
        for (float x = -88; x < 100; x += 15)
            map.Put(LogRamp, x, Waterline(x) + map.Random.Range(8, 17), map.Random.Range(-12, 13));

        // The wire leaves both draws open, and a gap every few strides.
        foreach (float x in (float[])[-74, -58, -18, -2, 14, 27, 60, 78])
            map.Run(BarbedWire, new(x - 4, Bluff(x - 4) + 12), new(x + 4, Bluff(x + 4) + 12 + map.Random.Range(-2, 3)));
        foreach (float x in (float[])[-146, -128, -108, -88, 92, 112, 130, 148])
            map.Put(Crag, x, Bluff(x) + 2, map.Random.Range(-15, 15) - x * 0.3f, map.Random.Range(1.3f, 1.9f));
        foreach ((float x, float z) in new[] { (-22f, 87f), (11, 84), (52, 90), (-50, 90) })
            map.ShellHole(x, z);

        // Runnels: low enough for the sand to be wet, and too high for the sea to show.
        map.Land.Level(Area.Path(2, new(-74, 106), new(-50, 97), new(-20, 96)), 0.2f, margin: 5);
        map.Land.Level(Area.Path(2, new(2, 96), new(48, 96), new(68, 104)), 0.2f, margin: 5);

        map.Put(Lorry, 30, 88, 215);
        map.Put(Crates, -8, 94, 10);
        map.Put(Crates, 19, 115, 160);
        map.Put(FuelDrums, -38, 95, 340);
        map.Put(FuelDrums, -14, 115, 20);
        // They run with the lanes up the beach, so that nobody who runs straight from the boats meets one head on.
        map.Put(Sandbags, -31, 77, West);
        map.Put(Sandbags, 46, 80, 80);
        map.Put(Sandbags, 2, 80, 100);
        map.Scatter(Area.Box(0, 86, 110, 16), 5, spacing: 8, scale: 1.15f, Boulders);
        map.Scatter(Area.Path(20, new(-85, 105), new(-45, 88), new(45, 88), new(85, 105)), 18, spacing: 6, scale: 1, Hedgehog);
        map.Scatter(Area.Box(0, 120, 190, 20), 15, spacing: 7, scale: 1, Hedgehog);
        map.Scatter(Area.Box(0, 88, 90, 20), 5, spacing: 2, scale: 1, Corpse);

        Area bluff = Area.Path(14, [.. Enumerable.Range(-2, 5).Select(i => new Vector2(i * 40, Bluff(i * 40) + 1))]);
        map.Scatter(bluff, 12, spacing: 5, scale: 1.1f, Boulders, Bush);
    }
}
