namespace Vornhald.Content;

/// <summary>One collider of a map object: a box, or an upright capsule that fills it.</summary>
internal readonly record struct Solid(Vector3 Center, Vector3 Size, Quaternion Rotation)
{
    public bool Round { get; init; }

    public bool Stone { get; init; }

    /// <summary>Standing on the origin.</summary>
    public static Solid Box(float width, float height, float depth) =>
        Box(new Vector3(-width / 2, 0, -depth / 2), new Vector3(width / 2, height, depth / 2));

    /// <summary>Between two opposite corners.</summary>
    public static Solid Box(Vector3 from, Vector3 to) => new((from + to) / 2, Vector3.Abs(to - from), Quaternion.Identity);

    public static Solid Beam(Vector3 from, Vector3 to, float width, float height) =>
        new((from + to) / 2, new Vector3(width, height, Vector3.Distance(from, to)), Rotations.Look(to - from));

    /// <summary>Its round lower end is buried, so that nothing wedges under it.</summary>
    public static Solid Post(float radius, float height) =>
        Box(new Vector3(-radius, -radius - 0.5f, -radius), new Vector3(radius, height, radius)) with { Round = true };

    public Solid Posed(Vector3 offset, Quaternion turn) => this with { Center = offset + turn * Center, Rotation = turn * Rotation };

    public Shape ToShape(Color color) => Shape.Box(Size.X, Size.Y, Size.Z, color).Turned(Rotation).Moved(Center);

    public SceneObject Build() => new("Solid")
    {
        Tag = Stone ? Tags.Concrete : "",
        LocalPosition = Center,
        LocalRotation = Rotation,
        Components = [Round ? new CapsuleCollider { Radius = Size.X / 2, Height = Size.Y } : new BoxCollider { Size = Size }],
    };
}
