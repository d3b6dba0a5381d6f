namespace Vornhald.Content;

/// <summary>
/// A map object or a part of one: how it looks from near and from far, and what it is to the touch. The looks are modelled
/// only on demand, so a server gets the colliders alone.
/// </summary>
internal sealed record Piece(Func<Shape> Near, Func<Shape> Far, params Solid[] Solids)
{
    /// <summary>How far foundations reach below the ground: as deep as a crater gets.</summary>
    public const float Buried = -2;

    public static Piece operator +(Piece a, Piece b) => Join(a, b);

    /// <summary>Too small to show from afar.</summary>
    public static Piece Detail(Func<Shape> model, params Solid[] solids) => new(model, () => Shape.Empty, solids);

    /// <summary>Plain enough to look the same at any distance.</summary>
    public static Piece Plain(Func<Shape> model, params Solid[] solids) => new(model, model, solids);

    /// <summary>Looks just like its collider.</summary>
    public static Piece Of(Solid solid, Color color) => Plain(() => solid.ToShape(color), solid);

    public static Piece Block(Vector3 from, Vector3 to, Color color) => Of(Solid.Box(from, to), color);

    public static Piece Join(params Piece[] pieces) => new(
        () => Shape.Join(pieces.Select(piece => piece.Near())),
        () => Shape.Join(pieces.Select(piece => piece.Far())),
        [.. pieces.SelectMany(piece => piece.Solids)]);

    public static Piece Many(int count, Func<int, Piece> make) => Join([.. Enumerable.Range(0, count).Select(make)]);

    /// <summary>Turned about the upright axis, then moved.</summary>
    public Piece At(float x, float y, float z, float yaw = 0) => Posed(new Vector3(x, y, z), Rotations.Euler(0, yaw, 0));

    public Piece Posed(Vector3 offset, Quaternion turn)
    {
        Matrix4x4 pose = Rotations.Pose(offset, turn, Vector3.One);
        return Restyled(shape => shape.Transformed(pose)) with { Solids = [.. Solids.Select(solid => solid.Posed(offset, turn))] };
    }

    /// <summary>Changes both looks and leaves the colliders.</summary>
    public Piece Restyled(Func<Shape, Shape> change) => new(() => change(Near()), () => change(Far()), Solids);

    /// <summary>Steps and bullets ring on it.</summary>
    public Piece OfStone() => this with { Solids = [.. Solids.Select(solid => solid with { Stone = true })] };

    public Piece NearOnly() => Detail(Near, Solids);

    /// <summary>Under a roof: out of the snow, and not seen from afar.</summary>
    public Piece Indoors() => Restyled(Finish.Sheltered).NearOnly();
}
