/*
 * Marks the grid cells that a shape's faces pass through, then judges how shut in a point is by
 * walking a few probes out from it. The constructor does all the filling and At only reads, so
 * later changes to the shape go unnoticed.
 */
namespace Vornhald.Content;

/// <summary>How much of the sky a point of a shape loses to the faces near it, judged on a coarse grid.</summary>
internal sealed class Crowding
{
    private const int CellsInReach = 4;
    private const int MostCellsAcross = 160;

    /// <summary>
    /// One probe runs straight out and six lean about 53 degrees from it, spread evenly round. All
    /// have length 1, so a step covers exactly one cell's length.
    /// </summary>
    private static readonly Vector3[] Probes =
        [Vector3.Forward, .. Enumerable.Range(0, 6).Select(i => Rotations.Euler(0, 0, 60 * i + 15) * new Vector3(0.8f, 0, 0.6f))];

    private readonly HashSet<long> filled = [];
    private readonly float cell;

    public Crowding(Shape shape, float reach)
    {
        // The diagonal sets a lower limit on the cell. With a reach of 0.4 and a diagonal of 32,
        // the cell is 0.2 rather than 0.1, and probes go further than asked.
        cell = MathF.Max(reach / CellsInReach, shape.Bounds.Size.Length() / MostCellsAcross);
        foreach (Face face in shape.Faces)
        {
            List<int> order = face.Triangulate();
            for (int i = 0; i < order.Count; i += 3)
                Fill(face.Corners[order[i]].Position, face.Corners[order[i + 1]].Position, face.Corners[order[i + 2]].Position);
        }
    }

    /// <summary>From 0 in the open to 1 when shut in.</summary>
    public float At(Vector3 point, Vector3 normal)
    {
        // Far enough out not to find the cells of the point's own face.
        Vector3 start = point + normal * (cell * 1.1f);
        Quaternion turn = Rotations.Between(Vector3.Forward, normal);
        int blocked = 0;
        foreach (Vector3 probe in Probes)
        {
            Vector3 step = turn * probe * cell;
            int steps = 1;
            while (steps <= CellsInReach && !filled.Contains(CellOf(start + step * steps)))
                steps++;
            // A probe that meets nothing leaves the loop with steps at 5, one past the reach.
            blocked += steps <= CellsInReach ? 1 : 0;
        }

        return (float)blocked / Probes.Length;
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        int rows = Steps(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)));
        for (int row = 0; row <= rows; row++)
        {
            // In row 0 both ends are a, and Steps still gives 1, so nothing divides by zero.
            Vector3 from = Vector3.Lerp(a, b, (float)row / rows), to = Vector3.Lerp(a, c, (float)row / rows);
            int columns = Steps(Vector3.Distance(from, to));
            for (int column = 0; column <= columns; column++)
                filled.Add(CellOf(Vector3.Lerp(from, to, (float)column / columns)));
        }
    }

    /// <summary>
    /// Keeps samples less than 0.84 of a cell apart: a length of 3 cells gives 4 steps.
    /// </summary>
    private int Steps(float length) => (int)(length / cell * 1.2f) + 1;

    /// <summary>
    /// Keys stay distinct while cells span fewer than 1021 along an axis, which MostCellsAcross
    /// ensures for the shape.
    /// </summary>
    private long CellOf(Vector3 point) =>
        (long)MathF.Floor(point.X / cell) + (long)MathF.Floor(point.Y / cell) * 1021
        + (long)MathF.Floor(point.Z / cell) * 1021 * 1021;
}
