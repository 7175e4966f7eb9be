/*
 * Places children in equal cells. Cells turns the child count and the group's size into columns,
 * rows and cells per line; GetPreferredSize and SetLayout both rely on it, so the measured block
 * and the placed one agree. SetLayout then finds where the block starts and gives each child its
 * position and size. The property setters pass through UiChanges.Set, which a direct write to a
 * backing field would skip.
 */
using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Children in cells of one size, filling rows (or columns) from a start corner. The number of
/// columns is fixed, follows from a fixed number of rows, or is as many as fit the width
/// (flexible). The block of cells sits in the rectangle by the child alignment.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    [SerializeField] Vector2 _cellSize = new(100, 100);
    public Vector2 cellSize { get => _cellSize; set => UiChanges.Set(ref _cellSize, value); }
    [SerializeField] Vector2 _spacing;
    public Vector2 spacing { get => _spacing; set => UiChanges.Set(ref _spacing, value); }
    [SerializeField] Corner _startCorner = Corner.UpperLeft;
    public Corner startCorner { get => _startCorner; set => UiChanges.Set(ref _startCorner, value); }
    [SerializeField] Axis _startAxis = Axis.Horizontal;
    public Axis startAxis { get => _startAxis; set => UiChanges.Set(ref _startAxis, value); }
    [SerializeField] Constraint _constraint = Constraint.Flexible;
    public Constraint constraint { get => _constraint; set => UiChanges.Set(ref _constraint, value); }
    [SerializeField] int _constraintCount = 2;
    public int constraintCount { get => _constraintCount; set => UiChanges.Set(ref _constraintCount, value); }

    /// <summary>Columns and rows for a number of children in a rectangle of that size.</summary>
    internal (int cols, int rows, int perLine) Cells(int n, Vector2 size)
    {
        if (n <= 0) return (0, 0, 1);
        // A count below 1 acts as 1, which also keeps Ceil from dividing by zero.
        int cc = Math.Max(1, constraintCount);
        // A line has one gap fewer than cells, so one spacing is added to the room before
        // dividing: width 320 without padding, cells of 100 and spacing 10 give 330 / 110 = 3. The
        // 0.001 keeps rounding from losing a cell that fits exactly.
        int FitX() => Math.Max(1, (int)MathF.Floor((size.X - padding.horizontal + spacing.X + 0.001f) / MathF.Max(0.001f, cellSize.X + spacing.X)));
        int FitY() => Math.Max(1, (int)MathF.Floor((size.Y - padding.vertical + spacing.Y + 0.001f) / MathF.Max(0.001f, cellSize.Y + spacing.Y)));
        int Ceil(int a, int b) => (a + b - 1) / b;
        int perLine;
        // When the fixed count runs across the lines, the line length is derived from it: 7
        // children in 3 fixed rows give 3 per line.
        if (startAxis == Axis.Horizontal)
            perLine = constraint switch { Constraint.FixedColumnCount => cc, Constraint.FixedRowCount => Ceil(n, cc), _ => FitX() };
        else
            perLine = constraint switch { Constraint.FixedRowCount => cc, Constraint.FixedColumnCount => Ceil(n, cc), _ => FitY() };
        // Never longer than the child count, so two children where five would fit form a block two
        // cells wide, and alignment moves just those two.
        perLine = Math.Clamp(perLine, 1, n);
        int lines = Ceil(n, perLine);
        return startAxis == Axis.Horizontal ? (perLine, lines, perLine) : (lines, perLine, perLine);
    }

    public override float GetPreferredSize(int axis)
    {
        int n = rectChildren.Count;
        var (cols, rows, _) = Cells(n, GroupSize());
        return axis == 0
            ? padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X
            : padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    public override void SetLayout()
    {
        var kids = rectChildren;
        if (kids.Count == 0) return;
        var size = GroupSize();
        var (cols, rows, perLine) = Cells(kids.Count, size);
        float needX = cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X;
        float needY = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        // Leftover room is negative when the cells overflow, so a positive alignment factor then
        // starts the block before the padding edge.
        float startX = padding.left + (size.X - padding.horizontal - needX) * GetAlignmentOnAxis(0);
        float startY = padding.top + (size.Y - padding.vertical - needY) * GetAlignmentOnAxis(1);
        bool right = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool lower = startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < kids.Count; i++)
        {
            int x, y;
            // With 3 per line, child 5 lands at x 2, y 1 by rows, or x 1, y 2 by columns.
            if (startAxis == Axis.Horizontal) { x = i % perLine; y = i / perLine; }
            else { y = i % perLine; x = i / perLine; }
            // Mirrored within the whole block, so a part-filled last row hugs the right side.
            if (right) x = cols - 1 - x;
            if (lower) y = rows - 1 - y;
            SetChildAlongAxis(kids[i], 0, startX + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(kids[i], 1, startY + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}
