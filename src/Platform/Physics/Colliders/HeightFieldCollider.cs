namespace Vornhald.Platform;

/// <summary>Ground made from a square grid of evenly spaced vertices, stored row by row. Rays meet it only from above.</summary>
public sealed class HeightFieldCollider : Collider
{
    // The worker is joined after a set number of frames, not when it happens to finish, so that a run can be repeated.
    private const int RebuildFrames = 2;

    private HeightGrid? grid, spare;
    private Rebuild? rebuild;

    // Heights are scaled apart from the matrices, which stay invertible when a map is flattened to nothing.
    private Matrix4x4 toWorld, toGrid;
    private float heightScale;

    public void SetGrid(Vector3[] vertices)
    {
        FinishRebuild();
        Adopt(HeightGrid.Of(vertices, spare).Survey());
    }

    /// <summary>Takes the vertices as they are now. The task completes on the main thread, as the ground changes.</summary>
    public Task RebuildOnWorker(Vector3[] vertices)
    {
        if (!IsLive)
        {
            SetGrid(vertices);
            return Task.CompletedTask;
        }

        FinishRebuild();
        rebuild = new Rebuild(Task.Run(HeightGrid.Of(vertices, spare).Survey), Time.Frame + RebuildFrames, new());
        return rebuild.Done.Task;
    }

    internal Vector2 UvAt(Vector3 point)
    {
        Vector3 place = Vector3.Transform(point, toGrid);
        return new Vector2(place.X, place.Z) / grid!.Cells;
    }

    internal override bool Measure()
    {
        toWorld = Node.ToWorld;
        if (grid is null)
            return false;

        heightScale = Node.Scale.Y;
        toWorld.Y = new Vector4(Node.Up, 0);
        toWorld = grid.ToLocal * toWorld;
        var lowest = new Vector3(0, grid.Lowest * heightScale, 0);
        Bounds = new Bounds(lowest, new Vector3(grid.Cells, grid.Highest * heightScale, grid.Cells)).Transformed(toWorld);
        return Matrix4x4.Invert(toWorld, out toGrid);
    }

    internal override void Gather(in Bounds region, List<Piece> into)
    {
        (Vector3 min, Vector3 max) = region.Transformed(toGrid);
        int lastRow = grid!.CellAt(max.Z), lastColumn = grid.CellAt(max.X);
        for (int row = grid.CellAt(min.Z); row <= lastRow; row++)
        {
            for (int column = grid.CellAt(min.X); column <= lastColumn; column++)
            {
                HeightGrid.Cell cell = grid.CellOf(column, row, heightScale);
                if (Vector4.LessThanAll(cell.Corners, new Vector4(min.Y))
                    || Vector4.GreaterThanAll(cell.Corners, new Vector4(max.Y)))
                    continue;

                int index = 2 * (row * grid.Cells + column);
                into.Add(Piece.Triangle(this, index, Corner(cell, 0), Corner(cell, 2), Corner(cell, 1)));
                into.Add(Piece.Triangle(this, index + 1, Corner(cell, 1), Corner(cell, 2), Corner(cell, 3)));
            }
        }
    }

    internal override void StopRay(ref Cast cast, float enter, float exit)
    {
        Vector3 origin = Vector3.Transform(cast.Ray.At(enter), toGrid);
        Vector3 direction = Vector3.TransformNormal(cast.Ray.Direction, toGrid);
        if (!grid!.Raycast(origin, direction, heightScale, exit - enter, out float at, out Vector3 normal))
            return;

        normal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toGrid)));
        cast.Stop(this, enter + at, cast.Ray.At(enter + at), normal);
    }

    protected override void OnFrame()
    {
        if (Time.Frame >= rebuild?.DueFrame)
            FinishRebuild();
    }

    protected override void OnDisabled()
    {
        FinishRebuild();
        base.OnDisabled();
    }

    private Vector3 Corner(in HeightGrid.Cell cell, int corner) => Vector3.Transform(cell.Corner(corner), toWorld);

    private void FinishRebuild()
    {
        if (rebuild is not { } finished)
            return;
        rebuild = null;
        Adopt(finished.Work.Result);
        finished.Done.SetResult();
    }

    private void Adopt(HeightGrid next)
    {
        (spare, grid) = (grid, next);
        Invalidate();
    }

    private sealed record Rebuild(Task<HeightGrid> Work, long DueFrame, TaskCompletionSource Done);
}
