using static Vornhald.Content.Catalogue;

namespace Vornhald.Content;

internal static partial class NormandyPlan
{
    // The street runs north and south and the doors face it, so that bots slide past gable ends rather than wander indoors.
    private static void BuildVillage(MapBuilder map)
    {
        map.Land.Level(Area.Box(6, -60, 92, 68), NormandyRelief.Plateau, margin: 10);
        map.Road(Landscape.Cobbles, 12, new(8, -31), new(8, -85));
        Area square = Area.Box(8, -63, 36, 22);
        map.Land.Paint(square, Landscape.Cobbles);
        map.KeepClear(square);

        map.Put(Cottage, -2, -32, East);
        // Open at both ends, so that whoever walks in from the north or the south walks out again.
        map.Put(Ruin, 18, -31, South);
        map.Put(Farmhouse, -2, -46, East);
        map.Put(Cottage, 18, -45, West);
        map.Put(Cafe, -14, -55, East);
        map.Put(Cottage, -13.5f, -72, East);
        // Its long walls and their buttresses run with the lanes, and its tower door faces the street.
        map.Put(Church, 37, -63, South);
        map.Put(Cottage, -2, -82, East);
        map.Put(Cafe, 18.5f, -81, West);
        map.Put(Farmhouse, 36, -42, West);
        map.Put(Barn, 62, -101, 275);
        map.Put(Haystack, 39, -79);
        map.Put(Ruin, -29, -54, South);
        map.Put(Farmhouse, -30, -75, 80);

        foreach ((float x, float z) in new[] { (3f, -39f), (13, -52), (-7, -60), (23, -67), (3, -75), (13, -88) })
            map.Put(StreetLight, x, z);

        map.Put(Well, -2.5f, -68, 15);
        map.Put(Calvary, 19, -57, West);
        map.Put(Oak, 27, -52.5f, 40, 0.95f);
        map.Put(Lorry, 10.5f, -37, 200);
        map.Put(Cart, 18.5f, -71, 300);
        map.Put(Sandbags, 5.5f, -25, 350);
        map.Put(Sandbags, 7, -53, 10);
        map.Put(Sandbags, -22, -64.5f, West);
        map.Put(FieldGun, 10, -80, 355);
        map.Put(Casks, -14, -45);
        map.Put(Crates, -1, -57, 25);
        map.Put(Crates, 5, -91, 170);
        map.Put(FuelDrums, -12, -86, 10);
        map.Put(Corpse, 6, -44, 200);
        map.Put(Corpse, 16, -64, 50);
        map.Run(StoneWall, new(46, -54), new(46, -62));
        map.Run(StoneWall, new(-21, -40), new(-13, -38));
        map.Run(StoneWall, new(-38, -89), new(-30, -90));
        map.Run(StoneWall, new(-23, -90), new(-15, -91));
        map.Run(Fence, new(-22, -70), new(-22, -84));
        map.Run(Fence, new(27, -33), new(27, -47));
    }
}
