namespace Korvex.Tools.UI;

/// <summary>Scales the cells of the grid on this object to fill its rectangle, keeping their proportions.</summary>
public sealed class AdjustGridLayoutCellSize : Component
{
    /// <summary>Fits the whole grid, instead of only its fixed columns or rows.</summary>
    public bool adjustBothAxis;

    public void UpdateCellSize()
    {
        var grid = Require<GridLayout>();
        if (grid.Constraint == GridConstraint.Flexible || grid.CellSize.X == 0 || grid.CellSize.Y == 0) return;

        bool fixesColumns = grid.Constraint == GridConstraint.FixedColumnCount;
        float fixedCount = Math.Max(grid.ConstraintCount, 1);
        float freeCount = MathF.Max(MathF.Ceiling(Transform.ChildCount / fixedCount), 1);
        var counts = fixesColumns ? new Vector2(fixedCount, freeCount) : new Vector2(freeCount, fixedCount);

        var room = Require<RectTransform>().Rect.Size - grid.Spacing * (counts - Vector2.One);
        var ratios = room / (counts * grid.CellSize);
        grid.CellSize *= adjustBothAxis ? MathF.Min(ratios.X, ratios.Y) : fixesColumns ? ratios.X : ratios.Y;
        grid.Rebuild();
    }

    protected override void OnEnable() => UpdateCellSize();
}
