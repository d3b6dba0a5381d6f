/*
 * Checks that the ready-made battlefields can be sent, saved and played on. Map names travel as
 * theory data and Stage turns them into a StagedMap, which the test owns and disposes. Ground
 * heights come from GroundAt, which reads the height grid and needs no collider, so overlap
 * queries meet only the objects. The walking test alone makes the ground solid, then steers a body
 * from stop to stop with Walk.
 */
namespace Vornhald.Content.Tests;

public class BattlefieldTests
{
    public static TheoryData<string> Maps => [nameof(Battlefields.Normandy), nameof(Battlefields.Field)];

    [Fact]
    public void NormandyIsSmallEnoughToSendAndSavesAsItLoads()
    {
        using var map = new StagedMap(Battlefields.Normandy);
        Resources resources = map.Peer.Runtime.Resources;
        string text = resources.Load<string>("Editor_Maps/Normandy/Map")!;

        // A host sends what it read from its folder, so each picture is encoded twice.
        Assert.InRange(text.Length + SentSize("HeightMap") + SentSize("ColorMap"), 0, 70_000);
        // A blank or nearly plain thumbnail would have far fewer colours.
        Assert.True(resources.Load<Texture>("Editor_Maps/Normandy/Thumbnail")!.Pixels.Distinct().Count() > 100);
        Assert.Equal(["A", "B", "C"], map.Entries.OfType<MapEntry.Flag>().Select(flag => flag.Name));
        // The objects as spawned are written out again and must match the end of the stored text
        // to the letter, so loading and saving lose nothing. Other entries come before them, hence
        // EndsWith.
        Assert.EndsWith(
            MapText.Write(
                map.Objects.Select(placed => new MapEntry.Placed(placed.Name, placed.Position, placed.Euler, placed.LocalScale))),
            text);

        int SentSize(string picture)
        {
            Assert.True(
                Jpeg.TryDecode(Jpeg.Encode(resources.Load<Texture>("Editor_Maps/Normandy/" + picture)!, 100), out Texture? stored));
            return Jpeg.Encode(stored, 100).Length;
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void ObjectsStandOnTheGroundAndFloorsAboveIt(string name)
    {
        using StagedMap map = Stage(name);
        Assert.All(map.Objects, placed =>
        {
            // Clearance is positive where the point hangs above the ground and negative where the
            // ground covers it.
            Assert.InRange(Clearance(Vector3.Zero), -0.15f, 0.15f);
            MapObject kind = StagedMap.KindOf(placed);
            // The corners are taken at nine tenths of the footprint, so a side of 10 is probed as
            // 9.
            foreach (Vector3 corner in Outline.Rectangle(kind.Footprint.X * 0.9f, kind.Footprint.Y * 0.9f).AtY(0))
            {
                // Under a founded building the ground may rise as far as the ground floor but not
                // through it, and may fall away by only 0.15 before a gap would show.
                if (kind.Footing == Footing.Founded)
                    Assert.InRange(Clearance(corner), -Storey.GroundFloor, 0.15f);
                else if (kind.Footing == Footing.Lying)
                    Assert.InRange(Clearance(corner), -1.3f, 0.35f - kind.Mesh.Bounds.Min.Y);
            }

            float Clearance(Vector3 local) => placed.PointToWorld(local).Y - map.GroundAt(placed.PointToWorld(local)).Y;
        });
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void SoldiersAndTheTankArriveOnDryOpenGround(string name)
    {
        using StagedMap map = Stage(name);
        Assert.Equal([Teams.Red, Teams.Blue], map.Entries.OfType<MapEntry.Zone>().Select(zone => zone.Name));
        // Lanes run evenly to both sides of the zone's middle: an Outermost of 2 would give -2 to
        // 2, five lanes. They are laid along the zone's own right-hand direction.
        IEnumerable<Vector3> lanes =
            from zone in map.Entries.OfType<MapEntry.Zone>()
            from lane in Enumerable.Range(-SpawnLanes.Outermost, 2 * SpawnLanes.Outermost + 1)
            select zone.Position + Rotations.Euler(zone.Euler) * Vector3.Right * SpawnLanes.Offset(lane, zone.Scale.X);

        Assert.All(lanes.Concat(map.Entries.OfType<MapEntry.Flag>().Select(flag => flag.Position)), spawn =>
        {
            Assert.InRange(spawn.Y - map.GroundAt(spawn).Y, 0.1f, 4);
            // A reach of 5 tests 11 by 11 points, one unit apart, around each spawn; ground at 0.3
            // or lower counts as wet.
            Assert.All(Around(spawn, 5), ground => Assert.True(ground.Y > 0.3f && IsOpen(ground), $"{ground} is wet or blocked."));
        });
        Assert.All(
            Around(Battlefields.TankSpot, 3),
            ground => Assert.True(MathF.Abs(ground.Y - Battlefields.TankSpot.Y) < 0.15f && IsOpen(ground)));

        IEnumerable<Vector3> Around(Vector3 middle, int reach) =>
            from x in Enumerable.Range(-reach, 2 * reach + 1)
            from z in Enumerable.Range(-reach, 2 * reach + 1)
            select map.GroundAt(middle + new Vector3(x, 0, z));

        // The sphere's lowest point touches the ground, so this works only while the ground has no
        // collider; after MakeGroundSolid it could report open spots as blocked.
        bool IsOpen(Vector3 ground) => !map.Peer.Runtime.Physics.AnyInSphere(ground + Vector3.Up, 1, LayerMask.All);
    }

    // Routes are (x, z) pairs in the building's own space, and end at that height.
    [Theory]
    [InlineData("House_A", 0, new[] { 0, 5.5f, 0, -5.5f })]
    [InlineData("House_B", 0, new[] { -1.2f, 5.5f, -1.2f, -5.5f })]
    [InlineData("House_C", 0, new[] { 0, 6, 0, -1.2f, -3.5f, -1.2f, -3.5f, -6 })]
    [InlineData("House_C", 3.3f, new[] { -3.5f, -6, -3.5f, -2.85f, 3.8f, -2.85f, 3.8f, 2, 0, 2.5f })]
    [InlineData("Barn", 0, new[] { 0, 6, 0, -1.5f, 9, -1.5f })]
    [InlineData("Church", 0, new[] { 6, 8, 0, 8, 0, -4.7f, 7, -4.7f, -7, -4.7f })]
    [InlineData("Bunker", 0, new[] { 6, -1.3f, -6, -1.3f })]
    [InlineData("Ruin", 0, new[] { 0, 5.5f, 0.5f, -5.5f })]
    [InlineData("LandingCraft", 0.55f, new[] { 0, 9f, 0, -2 })]
    public void ASoldierWalksThroughEveryBuilding(string kind, float endHeight, float[] route)
    {
        using StagedMap map = Stage(nameof(Battlefields.Normandy));
        // Without this the walker would have nothing to stand on between buildings.
        map.MakeGroundSolid();
        SceneObject[] buildings = [.. map.Objects.Where(placed => StagedMap.KindOf(placed).Name == kind)];
        Assert.NotEmpty(buildings);
        Assert.All(buildings, building =>
        {
            // The route is cut into pairs: { 0, 5.5, 0, -5.5 } becomes the stops (0, 5.5) and (0,
            // -5.5), turned and moved with the building.
            Vector3[] stops = [.. route.Chunk(2).Select(stop => building.PointToWorld(new Vector3(stop[0], 0, stop[1])))];
            Body walker = map.Peer.Add(new Body { Motion = BodyMotion.Walker }, map.GroundAt(stops[0]));
            walker.Node.Add(new CapsuleCollider { Radius = 0.5f, Height = 1.8f, Center = Vector3.Up * 0.9f });
            foreach (Vector3 stop in stops)
                Walk(map.Peer, walker, stop);
            // Walk ignores height, so this is what shows that the walker climbed the stairs of
            // House_C to 3.3 and did not pass beneath.
            Assert.Equal(endHeight, building.PointToLocal(walker.Node.Position).Y, 0.4f);
        });
    }

    private static StagedMap Stage(string name) =>
        new(name == nameof(Battlefields.Field) ? Battlefields.Field : Battlefields.Normandy);

    private static void Walk(Peer peer, Body walker, Vector3 goal)
    {
        // Only the flat distance counts, since the stops lie at the building's base height even
        // when the route leads upstairs.
        for (int step = 0; (goal - walker.Node.Position).Flat.Length() > 0.15f; step++)
        {
            Assert.True(step < 250, $"Stuck at {walker.Node.Position} on the way to {goal}.");
            // The upward part of the velocity is kept from the last step; setting it to zero would
            // cancel the fall that gravity has built up.
            walker.Velocity = (goal - walker.Node.Position).Flat.Normalized * 5 + Vector3.Up * walker.Velocity.Y;
            peer.Step();
        }
    }
}
