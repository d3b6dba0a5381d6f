namespace Vornhald.Platform;

/// <summary>
/// Heights over a square of unit cells, x along the columns and z along the rows. Each cell is two triangles, split
/// between its corners (1, 0) and (0, 1).
/// </summary>
internal sealed class HeightGrid(int side)
{
    private readonly float[] heights = new float[side * side];

    public int Cells { get; } = side - 1;

    public float Lowest { get; private set; }

    public float Highest { get; private set; }

    /// <summary>From grid space to the space that the vertices were given in.</summary>
    public Matrix4x4 ToLocal { get; private set; }

    /// <summary>Copies the vertices into a grid, into <paramref name="spare"/> if that has the right size.</summary>
    public static HeightGrid Of(Vector3[] vertices, HeightGrid? spare)
    {
        int side = (int)Math.Sqrt(vertices.Length);
        if (side < 2 || side * side != vertices.Length)
            throw new ArgumentException($"{vertices.Length} vertices do not make a square grid.", nameof(vertices));

        HeightGrid grid = spare?.Cells == side - 1 ? spare : new HeightGrid(side);
        for (int i = 0; i < vertices.Length; i++)
            grid.heights[i] = vertices[i].Y;

        var spacing = new Vector3(vertices[1].X - vertices[0].X, 1, vertices[side].Z - vertices[0].Z);
        grid.ToLocal = Rotations.Pose(vertices[0].Flat, Quaternion.Identity, spacing);
        return grid;
    }

    /// <summary>Finds the range of the heights, which every query relies on.</summary>
    public HeightGrid Survey()
    {
        (float lowest, float highest) = (heights[0], heights[0]);
        foreach (float height in heights)
            (lowest, highest) = (float.MinNative(lowest, height), float.MaxNative(highest, height));
        (Lowest, Highest) = (lowest, highest);
        return this;
    }

    public int CellAt(float coordinate) => Math.Clamp((int)coordinate, 0, Cells - 1);

    public Cell CellOf(int column, int row, float scale)
    {
        int first = row * side + column;
        var corners = new Vector4(heights[first], heights[first + 1], heights[first + side], heights[first + side + 1]);
        return new Cell(column, row, corners * scale);
    }

    /// <summary>Walks the cells under a ray to where it passes from above the surface to below it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float scale, float length, out float at, out Vector3 normal)
    {
        var x = new Walk(CellAt(origin.X), origin.X, direction.X);
        var z = new Walk(CellAt(origin.Z), origin.Z, direction.Z);

        // Each stretch starts with the clearance that the last one ended with, so no ray slips through a seam.
        float from = 0, clearance = CellOf(x.Index, z.Index, scale).Clearance(origin);
        while (true)
        {
            Cell cell = CellOf(x.Index, z.Index, scale);
            float leave = float.MaxNative(from, float.MinNative(length, float.MinNative(x.Border, z.Border)));
            float fold = (cell.Column + cell.Row + 1 - origin.X - origin.Z) / (direction.X + direction.Z);
            for (int half = fold > from && fold < leave ? 0 : 1; half < 2; half++)
            {
                float end = half == 0 ? fold : leave, clearanceAtEnd = cell.Clearance(origin + direction * end);
                if (clearance >= 0 && clearanceAtEnd < 0)
                {
                    at = from + (end - from) * (clearance / (clearance - clearanceAtEnd));
                    normal = cell.Normal(origin + direction * ((from + end) / 2));
                    return true;
                }

                (from, clearance) = (end, clearanceAtEnd);
            }

            if (leave >= length || (uint)(x.Border < z.Border ? x.Advance() : z.Advance()) >= Cells)
            {
                (at, normal) = (0, default);
                return false;
            }
        }
    }

    /// <summary>One cell, with the heights of its corners (0, 0), (1, 0), (0, 1) and (1, 1).</summary>
    public readonly record struct Cell(int Column, int Row, Vector4 Corners)
    {
        public Vector3 Corner(int corner) => new(Column + (corner & 1), Corners[corner], Row + (corner >> 1));

        public float Clearance(Vector3 point)
        {
            float u = point.X - Column, v = point.Z - Row;
            return point.Y - (u + v <= 1
                ? Corners.X + (Corners.Y - Corners.X) * u + (Corners.Z - Corners.X) * v
                : Corners.W + (Corners.Z - Corners.W) * (1 - u) + (Corners.Y - Corners.W) * (1 - v));
        }

        public Vector3 Normal(Vector3 point) => point.X - Column + point.Z - Row <= 1
            ? new Vector3(Corners.X - Corners.Y, 1, Corners.X - Corners.Z)
            : new Vector3(Corners.Z - Corners.W, 1, Corners.Y - Corners.W);
    }

    /// <summary>A ray's progress along one axis.</summary>
    private struct Walk(int index, float origin, float speed)
    {
        private readonly float pace = 1 / speed;

        public readonly int Index => index;

        /// <summary>How far along the ray the next cell begins.</summary>
        public readonly float Border => float.IsFinite(pace) ? (index + (pace > 0 ? 1 : 0) - origin) * pace : float.MaxValue;

        public int Advance() => index += pace > 0 ? 1 : -1;
    }
}
