namespace Vornhald.Content;

/// <summary>A corner whose normal is zero takes that of its face.</summary>
public readonly record struct Corner(
    Vector3 Position, Color Color, Vector3 Normal = default, Vector2 Uv = default, BoneWeight? Bone = null);

/// <summary>A roughly flat polygon, clockwise as seen from the front. It may be concave.</summary>
public sealed class Face(Corner[] corners)
{
    public Corner[] Corners { get; } = corners;

    /// <summary>Along the normal, and as long as the face is large.</summary>
    public Vector3 Area { get; } = AreaOf(corners);

    public Vector3 Normal => Area == Vector3.Zero ? Vector3.Up : Vector3.Normalize(Area);

    public Vector3 Center => Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / Corners.Length;

    public Face Flipped() => new([.. Enumerable.Reverse(Corners).Select(corner => corner with { Normal = -corner.Normal })]);

    /// <summary>Three corner numbers for each triangle, found by clipping ears.</summary>
    public List<int> Triangulate()
    {
        List<int> left = [.. Enumerable.Range(0, Corners.Length)], triangles = [];
        while (left.Count >= 3)
        {
            int tip = 0;
            while (tip < left.Count - 1 && left.Count > 3 && !IsEar(left, tip))
                tip++;
            triangles.AddRange(left[(tip + left.Count - 1) % left.Count], left[tip], left[(tip + 1) % left.Count]);
            left.RemoveAt(tip);
        }

        return triangles;
    }

    private static Vector3 AreaOf(Corner[] corners)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1].Position - corners[0].Position, corners[i].Position - corners[0].Position);
        return sum / 2;
    }

    private bool IsEar(List<int> left, int tip)
    {
        Vector3 a = At(tip - 1), b = At(tip), c = At(tip + 1);
        if (Turn(a, b, c) <= 0)
            return false;

        for (int i = 2; i < left.Count - 1; i++)
        {
            Vector3 other = At(tip + i);
            if (Turn(a, b, other) >= 0 && Turn(b, c, other) >= 0 && Turn(c, a, other) >= 0)
                return false;
        }

        return true;

        Vector3 At(int place) => Corners[left[(place + left.Count) % left.Count]].Position;
    }

    private float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), Area);
}
