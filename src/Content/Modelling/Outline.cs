namespace Vornhald.Content;

/// <summary>A closed flat figure to extrude, or to use as a cross-section. It may run either way round, and be concave.</summary>
public sealed class Outline(params (float X, float Y)[] points)
{
    public Vector2[] Points { get; } = [.. points.Select(point => new Vector2(point.X, point.Y))];

    /// <summary>Eight corners with a chamfer, four without.</summary>
    public static Outline Rectangle(float width, float height, float chamfer = 0)
    {
        float x = width / 2, y = height / 2, c = chamfer;
        return c > 0
            ? new((x, y - c), (x - c, y), (c - x, y), (-x, y - c), (-x, c - y), (c - x, -y), (x - c, -y), (x, c - y))
            : new((x, y), (-x, y), (-x, -y), (x, -y));
    }

    /// <summary>With eight sides, its corners pair up with those of a chamfered <see cref="Rectangle"/>.</summary>
    public static Outline Oval(float width, float height, int sides = 8) =>
        new([.. Enumerable.Range(0, sides).Select(i => float.SinCosPi((2 * i + 1f) / sides))
            .Select(turn => (turn.CosPi * width / 2, turn.SinPi * height / 2))]);

    public static Outline Circle(float radius, int sides = 8) => Oval(2 * radius, 2 * radius, sides);

    public Outline Moved(float x, float y) => new([.. Points.Select(point => (point.X + x, point.Y + y))]);

    public Outline Scaled(float x, float y) => new([.. Points.Select(point => (point.X * x, point.Y * y))]);

    /// <summary>Every edge moved inwards by that much.</summary>
    public Outline Inset(float distance)
    {
        float inwards = MathF.Sign(Enumerable.Range(0, Points.Length).Sum(i => Vector2.Cross(At(i), At(i + 1))));
        return new([.. Enumerable.Range(0, Points.Length).Select(i =>
        {
            Vector2 before = Side(At(i) - At(i - 1)), after = Side(At(i + 1) - At(i));
            Vector2 point = At(i) + (before + after) * (inwards * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.4f));
            return (point.X, point.Y);
        })]);

        Vector2 At(int i) => Points[(i + Points.Length) % Points.Length];

        static Vector2 Side(Vector2 edge) => edge == Vector2.Zero ? edge : Vector2.Normalize(new Vector2(-edge.Y, edge.X));
    }

    /// <summary>Stood up as a side view: its points are (z, y).</summary>
    public Vector3[] AtX(float x) => [.. Points.Select(point => new Vector3(x, point.Y, point.X))];

    /// <summary>Laid down as a plan: its points are (x, z).</summary>
    public Vector3[] AtY(float y) => [.. Points.Select(point => new Vector3(point.X, y, point.Y))];

    /// <summary>Stood up as a front view: its points are (x, y).</summary>
    public Vector3[] AtZ(float z) => [.. Points.Select(point => new Vector3(point, z))];

    /// <summary>Set square across a direction, with its y as near to up as it can be.</summary>
    public Vector3[] Across(Vector3 center, Vector3 direction)
    {
        Quaternion turn = Rotations.Look(direction);
        return [.. Points.Select(point => center + turn * new Vector3(point, 0))];
    }
}
