/*
 * Lays out a grid by writing the anchors, size and position of each child that Cell accepts.
 * Rebuild counts those children, has CountColumns turn the count into columns, then places them in
 * sibling order. It runs on enabling and in each late update, so positions set elsewhere on these
 * children are overwritten.
 */
namespace Vinehop.Engine;

/// <summary>Sizes its object's active children alike and places them row by row from the top, centred across.</summary>
public sealed class GridLayout : UIElement
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    /// <summary>Places the children now; it also happens at the end of every frame.</summary>
    public void Rebuild()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++) count += Cell(i) == null ? 0 : 1;

        int columns = CountColumns(count);
        var step = CellSize + Spacing;
        // The last column has no gap after it, so one spacing is added back: width 340, three 100
        // cells and spacing 10 give (340 - 330 + 10) / 2 = 10.
        float left = (Rect.Width - columns * step.X + Spacing.X) / 2;
        for (int i = 0, placed = 0; i < Transform.ChildCount; i++)
        {
            if (Cell(i) is not { } cell) continue;

            var (row, column) = Math.DivRem(placed++, columns);
            cell.AnchorMin = cell.AnchorMax = Vector2.UnitY;
            cell.SizeDelta = CellSize;
            // Offsets run from the parent's top left corner to the cell's pivot, hence the last
            // term.
            cell.AnchoredPosition = new Vector2(left + column * step.X, -row * step.Y - CellSize.Y) + CellSize * cell.Pivot;
        }
    }

    protected override void OnEnable() => Rebuild();

    protected override void OnLateUpdate() => Rebuild();

    private RectTransform? Cell(int index) =>
        Transform.GetChild(index) is RectTransform { SceneObject.ActiveSelf: true, IsDestroyed: false } cell ? cell : null;

    /// <summary>
    /// For fixed rows, 7 cells in 3 rows need ceil(7 / 3) = 3 columns. The minimum of 1 keeps
    /// DivRem from dividing by zero.
    /// </summary>
    private int CountColumns(int cells) => Math.Max(1, Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => (int)MathF.Ceiling((float)cells / Math.Max(1, ConstraintCount)),
        _ => (int)((Rect.Width + Spacing.X) / (CellSize.X + Spacing.X) + 0.001f),
    });
}
