/*
 * Lays children out in equal cells and reports the size such a grid wants. Preferred and Arrange
 * both take their column count from Columns, so measuring and placing agree when given the same
 * width. LayoutEngine calls them with the children already filtered, and each setter marks the
 * layout as changed.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.UI.Layout;

/// <summary>Children in cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set { field = value; LayoutVersion.Changed(); } } = new(100f, 100f);
    public Vector2 Spacing { get; set { field = value; LayoutVersion.Changed(); } }
    public GridConstraint Constraint { get; set { field = value; LayoutVersion.Changed(); } }
    public int ConstraintCount { get; set { field = value; LayoutVersion.Changed(); } } = 2;

    /// <summary>Columns for <paramref name="count"/> children in a given inner width.</summary>
    public int Columns(int count, float innerWidth)
    {
        // A fixed row count rounds up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns. Flexible
        // adds one spacing because the last column has none after it: width 320, cells 100,
        // spacing 10 give 330 / 110 = 3. The 0.001 keeps an exact fit from losing a column to
        // float rounding.
        int cols = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
            _ => (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)),
        };
        return Math.Max(1, cols);
    }

    internal override float Preferred(Axis axis, List<RectTransform> children, float otherAxisSize)
    {
        int n = children.Count;
        // A flexible grid asks for the width of one single row; its height then follows from the
        // width passed in as otherAxisSize.
        int cols = Constraint == GridConstraint.Flexible && axis == Axis.Horizontal ? Math.Max(1, n) : Columns(n, otherAxisSize - Padding.Horizontal);
        if (axis == Axis.Horizontal)
        {
            int c = Math.Min(cols, Math.Max(1, n));
            return Padding.Horizontal + c * CellSize.X + (c - 1) * Spacing.X;
        }

        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    internal override void Arrange(Rect rect, List<RectTransform> children)
    {
        int n = children.Count;
        if (n == 0)
        {
            return;
        }

        float innerW = rect.Width - Padding.Horizontal, innerH = rect.Height - Padding.Vertical;
        int cols = Columns(n, innerW);
        // Aligns only the columns in use, so 2 children in a 4-column grid centre as a block of
        // two.
        int usedCols = Math.Min(cols, n);
        int rows = (n + cols - 1) / cols;
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        // An oversized block gets no alignment shift and starts at the padding.
        float x0 = Padding.Left + MathF.Max(0, innerW - blockW) * AlignFactor(ChildAlignment, Axis.Horizontal);
        float y0 = Padding.Top + MathF.Max(0, innerH - blockH) * AlignFactor(ChildAlignment, Axis.Vertical);
        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            Place(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
