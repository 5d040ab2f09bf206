/*
 * Arranges children in a grid of equal cells. Grid picks the column and row counts and BlockSize
 * turns them into a size; PreferredSize and ApplyLayout both use this pair, so the size asked for
 * matches the cells placed.
 */
using System.Numerics;

namespace BeautyDuel.Platform.UI;

/// <summary>Puts its children in cells of <see cref="cellSize"/>, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public GridConstraint constraint = GridConstraint.Flexible;
    public int constraintCount = 2;

    public override Vector2 PreferredSize
    {
        get
        {
            var (cols, rows) = Grid(RectChildren().Count);
            return BlockSize(cols, rows) + new Vector2(padding.horizontal, padding.vertical);
        }
    }

    public override void ApplyLayout()
    {
        var kids = RectChildren();
        if (kids.Count == 0) return;
        var (cols, rows) = Grid(kids.Count);
        var r = rectTransform.rect;
        var inner = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        var block = BlockSize(cols, rows);
        // The space left over inside the padding is shared out by the alignment fraction; it is
        // negative when the block is larger than the rectangle.
        float x0 = padding.left + (inner.X - block.X) * AlignmentFraction(0);
        float y0 = padding.top + (inner.Y - block.Y) * AlignmentFraction(1);
        for (int i = 0; i < kids.Count; i++)
        {
            int col = i % cols, row = i / cols;
            Place(kids[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }

    private (int Cols, int Rows) Grid(int count)
    {
        // No children counts as one, so an empty grid still asks for one cell plus padding.
        int n = Math.Max(1, count);
        int cols;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, constraintCount);
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up: 7 children in 3 rows need (7 + 3 - 1) / 3 = 3 columns.
                cols = (n + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount);
                break;
            default:
            {
                float width = rectTransform.rect.width - padding.horizontal;
                // One spacing is added because n cells have n - 1 gaps: width 320, cells 100 and
                // spacing 10 give 330 / 110 = 3. The 0.001 keeps an exact fit from rounding down.
                cols = Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                cols = Math.Min(cols, n);
                break;
            }
        }
        int rows = (n + cols - 1) / cols;
        return (cols, rows);
    }

    private Vector2 BlockSize(int cols, int rows) =>
        new(cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X, rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
}
