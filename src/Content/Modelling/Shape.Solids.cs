namespace Vornhald.Content;

public sealed partial class Shape
{
    /// <summary>One face, clockwise as seen from the front.</summary>
    public static Shape Polygon(Color color, params Vector3[] corners) => new([FaceThrough(color, corners)]);

    /// <summary>An upright rectangle about the origin that faces -z and shows a whole texture.</summary>
    public static Shape Quad(float width, float height, Color color) =>
        Polygon(color, Outline.Rectangle(width, height).AtZ(0)).InsideOut()
            .Mapped(point => point.XY / new Vector2(width, height) + new Vector2(0.5f));

    /// <summary>Centred on the origin.</summary>
    public static Shape Box(float width, float height, float depth, Color color, float bevel = 0) =>
        Extrude(Outline.Rectangle(width, height, bevel * 1.4f), depth, color, bevel);

    /// <summary>Between two opposite corners.</summary>
    public static Shape Box(Vector3 from, Vector3 to, Color color, float bevel = 0)
    {
        Vector3 size = Vector3.Abs(to - from);
        return Box(size.X, size.Y, size.Z, color, bevel).Moved((from + to) / 2);
    }

    public static Shape Beam(Vector3 from, Vector3 to, float width, float height, Color color) =>
        Sweep(Outline.Rectangle(width, height), color, from, to);

    public static Shape Cylinder(Vector3 from, Vector3 to, float radius, Color color, int sides = 8) =>
        Cone(from, to, radius, radius, color, sides);

    public static Shape Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, int sides = 8) =>
        Loft(
            color, Outline.Circle(fromRadius, sides).Across(from, to - from), Outline.Circle(toRadius, sides).Across(to, to - from));

    /// <summary>A cross-section drawn along a path, without twisting: pipes, wires, straps, branches.</summary>
    public static Shape Sweep(Outline section, Color color, params Vector3[] path)
    {
        Quaternion turn = Rotations.Look(path[1] - path[0]);
        var rings = new Vector3[path.Length][];
        for (int i = 0; i < path.Length; i++)
        {
            Vector3 heading = (path[i] - path[Math.Max(i - 1, 0)]).Normalized
                + (path[Math.Min(i + 1, path.Length - 1)] - path[i]).Normalized;
            turn = Rotations.Between(turn * Vector3.Forward, heading) * turn;
            rings[i] = Array.ConvertAll(section.AtZ(0), point => path[i] + turn * point);
        }

        return Loft(color, rings);
    }

    /// <summary>A front view (x, y), given a depth about z = 0.</summary>
    public static Shape Extrude(Outline front, float depth, Color color, float bevel = 0)
    {
        float half = depth / 2;
        if (bevel <= 0)
            return Loft(color, front.AtZ(-half), front.AtZ(half));

        Outline cap = front.Inset(bevel);
        return Loft(color, cap.AtZ(-half), front.AtZ(bevel - half), front.AtZ(half - bevel), cap.AtZ(half));
    }

    /// <summary>A side view (z, y), given a width about x = 0.</summary>
    public static Shape Profile(Outline side, float width, Color color, float bevel = 0) =>
        Extrude(side, width, color, bevel).Turned(0, -90, 0);

    /// <summary>A plan (x, z), raised from y = 0.</summary>
    public static Shape Raise(Outline plan, float height, Color color, float bevel = 0) =>
        Extrude(plan, height, color, bevel).Turned(90, 0, 0).Moved(0, height / 2, 0);

    /// <summary>Turned about the y axis, and closed at both ends unless the profile ends where it began.</summary>
    public static Shape Lathe(Color color, int sides, params (float Radius, float Y)[] profile) =>
        Loft(color, [.. profile.Select(point => Outline.Circle(point.Radius, sides).AtY(point.Y))]);

    /// <summary>A lumpy ball about the origin. Detail 0 has 20 faces, and each step has four times as many.</summary>
    public static Shape Blob(Vector3 size, Color color, float roughness = 0, int seed = 0, int detail = 1)
    {
        // Twenty faces: a band between two staggered pentagons, and a point above and below.
        Vector3 a = new(0, 0.4472f, 0.8944f), b = Rotations.Euler(0, 72, 0) * a;
        Vector3 c = Rotations.Euler(0, 36, 0) * (a with { Y = -a.Y }), d = Rotations.Euler(0, 72, 0) * c;
        Shape ball = Join(
            Split(Vector3.Up, a, b, detail), Split(a, c, b, detail), Split(b, c, d, detail), Split(c, Vector3.Down, d, detail));
        return ball.Around(Vector3.Up, 5).Warped(point => point * Swell(point) * size / 2);

        float Swell(Vector3 p) => 1 + roughness * 4 * (Noise.Perlin(p.X * 2.3f + p.Y * 5.1f, p.Z * 2.3f - p.Y * 3.7f, seed) - 0.5f);

        Shape Split(Vector3 p, Vector3 q, Vector3 r, int times)
        {
            if (times == 0)
                return Polygon(color, p, q, r);
            Vector3 pq = (p + q).Normalized, qr = (q + r).Normalized, rp = (r + p).Normalized;
            return Join(
                Split(p, pq, rp, times - 1), Split(pq, q, qr, times - 1), Split(rp, qr, r, times - 1), Split(pq, qr, rp, times - 1));
        }
    }

    /// <summary>
    /// A solid through cross-sections that all have the same number of corners (see <see cref="Outline.AtY"/>). It faces
    /// outwards whichever way they run. Ends are closed unless the last section repeats the first.
    /// </summary>
    public static Shape Loft(Color color, params Vector3[][] sections) => Skin(color, sections, capped: true);

    /// <summary>A <see cref="Loft"/> without its two ends.</summary>
    public static Shape Sleeve(Color color, params Vector3[][] sections) => Skin(color, sections, capped: false);

    private static Shape Skin(Color color, Vector3[][] rings, bool capped)
    {
        List<Face> walls = [];
        int sides = rings[0].Length;
        for (int ring = 1; ring < rings.Length; ring++)
        {
            Vector3[] near = rings[ring - 1], far = rings[ring];
            for (int i = 0; i < sides; i++)
                walls.Add(FaceThrough(color, near[i], near[(i + 1) % sides], far[(i + 1) % sides], far[i]));
        }

        Face[] ends = rings[0].SequenceEqual(rings[^1])
            ? []
            : [FaceThrough(color, rings[0]).Flipped(), FaceThrough(color, rings[^1])];
        float volume = walls.Concat(ends).Where(IsVisible).Sum(face => Vector3.Dot(face.Area, face.Center - rings[0][0]));
        var solid = new Shape((capped ? walls.Concat(ends) : walls).Where(IsVisible));
        return volume < 0 ? solid.InsideOut() : solid;

        static bool IsVisible(Face face) => face.Corners.Length >= 3;
    }

    private static Face FaceThrough(Color color, params Vector3[] points) =>
        new([.. points.Distinct().Select(point => new Corner(point, color))]);
}
