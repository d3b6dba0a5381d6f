namespace Vornhald.Platform;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Node => Collider.Node;

    /// <summary>On a height field, the grid column and row over the number of cells. Zero on anything else.</summary>
    public Vector2 Uv => Collider is HeightFieldCollider ground ? ground.UvAt(Point) : default;
}

/// <summary>A ray or a sphere on its way. Each collider that it meets cuts it shorter.</summary>
internal struct Cast(Ray ray, float distance, float radius = 0)
{
    public readonly Ray Ray = ray;
    public readonly float Radius = radius;

    public float Distance { get; private set; } = distance;

    public Hit Hit { get; private set; }

    public readonly bool HasHit => Hit.Collider is not null;

    public readonly Course Course => new(Ray.Origin, Ray.Direction, Distance, new Vector3(Radius));

    public void Stop(Collider collider, float distance, Vector3 point, Vector3 normal)
    {
        if (distance <= Distance)
            (Distance, Hit) = (distance, new Hit(collider, point, normal, distance));
    }
}
