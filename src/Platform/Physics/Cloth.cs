namespace Vornhald.Platform;

/// <summary>
/// A banner that waves in its own <see cref="Mesh"/>. At rest it reaches along its object's x axis, half above the object and
/// half below; the edge at x = 0 is pinned. Its material should show both sides.
/// </summary>
public sealed class Cloth : Component
{
    private const int Columns = 10, Rows = 7;
    private const int Passes = 4;
    private const float Dt = Clock.FixedStep;
    private const float Damping = 0.03f;

    // The air's own push, which runs down the cloth as a wave and is what makes it flutter.
    private const float Flutter = 1.6f, WaveSpeed = 7, WavePerColumn = 0.9f, WavePerRow = 0.35f;

    // Cloth this light hangs on the wind more than it falls.
    private const float Weight = 0.6f;

    private readonly Vector3[] points = new Vector3[Columns * Rows], before;
    private readonly Vector2 spacing;
    private float age;
    private bool moved;

    public Cloth(float width, float height)
    {
        spacing = new Vector2(width / (Columns - 1), height / (Rows - 1));
        var uvs = new Vector2[points.Length];
        var triangles = new List<int>();
        for (int i = 0; i < points.Length; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            uvs[i] = new Vector2(column / (Columns - 1f), row / (Rows - 1f));
            points[i] = new Vector3(uvs[i].X * width, (uvs[i].Y - 0.5f) * height, 0);
            if (row > 0 && column > 0)
                triangles.AddRange([i - Columns - 1, i - 1, i, i - Columns - 1, i, i - Columns]);
        }

        before = [.. points];
        Mesh = new Mesh("Cloth", new Geometry { Positions = [.. points], Uvs = uvs, Triangles = [.. triangles] });
        Mesh.Geometry.RecomputeNormals();
    }

    public Mesh Mesh { get; }

    /// <summary>The steady wind, in world space.</summary>
    public Vector3 ExternalAcceleration { get; set; }

    /// <summary>The most that gusts add to it or take from it, along each of the world's axes.</summary>
    public Vector3 RandomAcceleration { get; set; }

    protected override void OnFixedStep()
    {
        age += Dt;
        var gust = new Vector3(MathF.Sin(age * 1.3f), MathF.Sin(age * 2.1f + 1), MathF.Sin(age * 1.7f + 2));
        Vector3 wind = ExternalAcceleration + RandomAcceleration * gust * MathF.Sin(age * 0.5f);
        Blow(Node.DirectionToLocal(wind + Physics.Gravity * Weight), Node.DirectionToLocal(Vector3.Cross(wind, Vector3.Up)));
        for (int pass = 0; pass < Passes; pass++)
            Tighten();
        moved = true;
    }

    protected override void OnLateFrame()
    {
        if (!moved)
            return;

        moved = false;
        points.CopyTo(Mesh.Geometry.Positions, 0);
        Mesh.Geometry.RecomputeNormals();
        Mesh.Apply();
    }

    private void Blow(Vector3 acceleration, Vector3 acrossWind)
    {
        for (int i = 0; i < points.Length; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            if (column == 0)
                continue;
            float wave = MathF.Sin(age * WaveSpeed - column * WavePerColumn + row * WavePerRow) * Flutter;
            Vector3 move = (points[i] - before[i]) * (1 - Damping) + (acceleration + acrossWind * wave) * (Dt * Dt);
            (before[i], points[i]) = (points[i], points[i] + move);
        }
    }

    private void Tighten()
    {
        float diagonal = spacing.Length();
        for (int i = 0; i < points.Length; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            if (column == 0)
                continue;
            Link(i, i - 1, spacing.X);
            if (row == 0)
                continue;
            Link(i, i - Columns, spacing.Y);
            Link(i, i - Columns - 1, diagonal);
            Link(i - Columns, i - 1, diagonal);
        }
    }

    private void Link(int free, int other, float length)
    {
        Vector3 span = points[other] - points[free], excess = span - span.Normalized * length;
        bool pinned = other % Columns == 0;
        points[free] += pinned ? excess : excess / 2;
        if (!pinned)
            points[other] -= excess / 2;
    }
}
