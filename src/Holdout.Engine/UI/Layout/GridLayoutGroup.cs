using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Children in equal cells, filled row by row from the top-left. With
/// <see cref="ConstraintCount"/> 0 as many columns fit as the width allows (at least one).
/// Children get the cell size; fitting to children sets the height to the rows used.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100f, 100f);

    public Vector2 Spacing;

    /// <summary>A fixed number of columns, or 0 to fit the width.</summary>
    public int ConstraintCount;

    /// <summary>The number of columns for the current width.</summary>
    public int ColumnCount(UIRect rect)
    {
        if (ConstraintCount > 0) return ConstraintCount;
        float inner = rect.Width - Padding.Horizontal;
        float step = CellSize.X + Spacing.X;
        int fit = step > 0 ? (int)MathF.Floor((inner + Spacing.X) / step) : 1;
        return Math.Max(1, fit);
    }

    protected override void FitToChildren(UIRect rect)
    {
        int n = CountLaidOutChildren();
        int rows = (n + ColumnCount(rect) - 1) / ColumnCount(rect);
        float height = Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        SetAxisSize(rect, horizontal: false, height);
    }

    /// <summary>The top left of cell <paramref name="index"/> (row by row, <paramref name="columns"/> to a row) inside the group's rect.</summary>
    public Vector2 CellPosition(int index, int columns)
    {
        columns = Math.Max(1, columns);
        int col = index % columns, row = index / columns;
        return new Vector2(Padding.Left + col * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y));
    }

    protected override void PlaceChildren(UIRect rect)
    {
        int columns = ColumnCount(rect);
        int index = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            if (child is null) continue;
            child.PlaceInParent(CellPosition(index++, columns), CellSize);
        }
    }
}
