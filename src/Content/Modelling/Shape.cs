namespace Vornhald.Content;

/// <summary>
/// A model in the making. Shapes never change: every method gives a new one, and <c>+</c> puts two together.
/// Build them inside a <see cref="Mesh"/>'s function, so that nothing is modelled until it is drawn.
/// </summary>
public sealed partial class Shape(IEnumerable<Face> faces)
{
    public static Shape Empty { get; } = new([]);

    public IReadOnlyList<Face> Faces { get; } = [.. faces];

    public Bounds Bounds => Bounds.Around([.. Faces.SelectMany(face => face.Corners, (_, corner) => corner.Position)]);

    public static Shape operator +(Shape a, Shape b) => Join(a, b);

    public static implicit operator Geometry(Shape shape) => shape.ToGeometry();

    public static Shape Join(params IEnumerable<Shape> parts) => new(parts.SelectMany(part => part.Faces));

    /// <summary>The shapes made for 0 up to <paramref name="count"/> - 1, joined.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    public Shape Moved(float x, float y, float z) => Moved(new Vector3(x, y, z));

    public Shape Moved(Vector3 offset) => WithCorners((_, corner) => corner with { Position = corner.Position + offset });

    /// <summary>By Euler angles, about the origin.</summary>
    public Shape Turned(float x, float y, float z) => Turned(Rotations.Euler(x, y, z));

    public Shape Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Faces keep looking outwards, even when the matrix mirrors.</summary>
    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        Shape moved = WithCorners((_, corner) => corner with
        {
            Position = Vector3.Transform(corner.Position, matrix),
            Normal = Vector3.TransformNormal(corner.Normal, forNormals).Normalized,
        });
        return matrix.GetDeterminant() > 0
            ? moved
            : new(moved.Faces.Select(face => new Face([.. Enumerable.Reverse(face.Corners)])));
    }

    /// <summary>Moves every corner freely. Do this before <see cref="Smooth"/>.</summary>
    public Shape Warped(Func<Vector3, Vector3> warp) =>
        WithCorners((_, corner) => corner with { Position = warp(corner.Position) });

    /// <summary>Narrows from the bottom up, to these fractions of its width and depth at the top.</summary>
    public Shape Tapered(float x, float z)
    {
        Bounds box = Bounds;
        return Warped(point => box.Center
            + (point - box.Center) * Blend.Lerp(Vector3.One, new Vector3(x, 1, z), Blend.Fraction(box.Min.Y, box.Max.Y, point.Y)));
    }

    /// <summary>Jogs each corner by up to that much. Corners that met still meet.</summary>
    public Shape Roughened(float amount, int seed = 0) =>
        Warped(point => point + new RandomSource(SeedAt(point, seed)).InCube() * amount);

    /// <summary>Itself and its mirror image, left to right.</summary>
    public Shape Mirrored() => this + Scaled(-1, 1, 1);

    public Shape Repeated(int count, Vector3 step) => Many(count, i => Moved(step * i));

    /// <summary>Copies spaced evenly round an axis through the origin.</summary>
    public Shape Around(Vector3 axis, int count) => Many(count, i => Turned(Rotations.About(axis, 360f * i / count)));

    public Shape InsideOut() => new(Faces.Select(face => face.Flipped()));

    public Shape TwoSided() => this + InsideOut();

    /// <summary>Saves the triangles that nobody can see.</summary>
    public Shape Without(Func<Face, bool> unwanted) => new(Faces.Where(face => !unwanted(face)));

    public Shape WithoutFacing(Vector3 direction) => Without(face => Vector3.Dot(face.Normal, direction) > 0.99f);

    public Shape BoundTo(int bone) => BoundTo(_ => new BoneWeight((byte)bone));

    public Shape BoundTo(Func<Vector3, BoneWeight> weightAt) =>
        WithCorners((_, corner) => corner with { Bone = weightAt(corner.Position) });

    public Shape WithCorners(Func<Face, Corner, Corner> change) =>
        new(Faces.Select(face => new Face(Array.ConvertAll(face.Corners, corner => change(face, corner)))));

    /// <summary>Once any corner is bound, the unbound ones follow bone 0.</summary>
    public Geometry ToGeometry()
    {
        List<Corner> corners = [];
        List<int> triangles = [];
        foreach (Face face in Faces)
        {
            foreach (int index in face.Triangulate())
                triangles.Add(corners.Count + index);
            foreach (Corner corner in face.Corners)
                corners.Add(corner.Normal == Vector3.Zero ? corner with { Normal = face.Normal } : corner);
        }

        return new Geometry
        {
            Positions = [.. corners.Select(corner => corner.Position)],
            Normals = [.. corners.Select(corner => corner.Normal)],
            Uvs = [.. corners.Select(corner => corner.Uv)],
            Colors = [.. corners.Select(corner => corner.Color)],
            Bones = corners.Exists(corner => corner.Bone is not null) ? [.. corners.Select(corner => corner.Bone ?? default)] : [],
            Triangles = [.. triangles],
        };
    }

    // To a tenth of a millimetre, so that rounding does not part corners that were modelled as one.
    private static (int X, int Y, int Z) Snapped(Vector3 point) =>
        ((int)MathF.Round(point.X * 1e4f), (int)MathF.Round(point.Y * 1e4f), (int)MathF.Round(point.Z * 1e4f));

    private static int SeedAt(Vector3 point, int seed)
    {
        (int x, int y, int z) = Snapped(point);
        return (int)(Noise.Hash(x, y, z * 31 + seed) * (1 << 24));
    }
}
