namespace Vornhald.Game;

/// <summary>The eleven places across a spawn zone at which soldiers and bots enter the match.</summary>
public static class SpawnLanes
{
    /// <summary>Lanes are numbered from minus this to this.</summary>
    public const int Outermost = 5;

    private const float Scatter = 5;

    /// <summary>Metres to the zone's right, in steps of ten. The zone's width is its x scale.</summary>
    public static int Offset(int lane, float zoneWidth) => (lane * 2f * (zoneWidth / 10).Rounded() / 10).Rounded() * 10;

    public static Vector3 PositionOf(int lane, SceneObject zone) => zone.Position + zone.Right * Offset(lane, zone.LocalScale.X);

    public static Vector3 Pick(SceneObject zone, RandomSource random) => PositionOf(random.Range(-Outermost, Outermost + 1), zone);

    /// <summary>Some metres off, so that those who chose the same place do not stand in each other.</summary>
    public static Vector3 Scattered(Vector3 point, RandomSource random) =>
        point + new Vector3(random.Range(-1f, 1f), 0, random.Range(-1f, 1f)) * Scatter;

    /// <summary>Looks down from just above a point; on a slope that may be underground, so then from higher up.</summary>
    public static bool FindGround(PhysicsWorld physics, Vector3 point, out Hit ground) =>
        physics.Raycast(point + Vector3.Up, Vector3.Down, out ground)
            || physics.Raycast(point + Vector3.Up * 100, Vector3.Down, out ground);

    public static Vector3 StandingOn(in Hit ground) => ground.Point + Vector3.Up * 0.1f;
}
