namespace Vornhald.Platform;

/// <summary>Sets its object's active children in rows, as many to a row as fit, and is as high as they need.</summary>
public sealed class UiGrid : UiElement
{
    /// <summary>Cells are at least this wide, and widen to fill the row.</summary>
    public required Vector2 CellSize { get; set; }

    public float Spacing { get; set; }

    private int Columns => Math.Max(1, (int)((Box.PlacedArea.Width + Spacing) / (CellSize.X + Spacing)));

    internal override void FitContent()
    {
        int cells = 0;
        for (int i = 0; i < Node.Children.Count; i++)
            cells += UiStack.Member(Node[i]) is null ? 0 : 1;
        int rows = (cells + Columns - 1) / Columns;
        Box.Size = Box.Size with { Y = MathF.Max(0, rows * (CellSize.Y + Spacing) - Spacing) };
    }

    internal override void Arrange()
    {
        int columns = Columns, cell = 0;
        var step = new Vector2((Box.PlacedArea.Width + Spacing) / columns, CellSize.Y + Spacing);
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (UiStack.Member(Node[i]) is not { } child)
                continue;
            child.Occupy(new Vector2(cell % columns, cell / columns) * step, step - new Vector2(Spacing));
            cell++;
        }
    }
}
