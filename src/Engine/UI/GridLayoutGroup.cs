/*
 * Arranges children in a grid of equal cells through two input passes, which report the size the
 * grid needs, and two set passes, which write the child rectangles. A flexible grid derives its
 * rows from the rectangle's current width, so the horizontal passes have to come before the
 * vertical ones. The last pass, SetLayoutVertical, places the children on both axes. FitCount and
 * CeilDiv supply the cell counts that the passes share.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Children in cells of one size, filled from <see cref="StartCorner"/> along <see cref="StartAxis"/>. With a
/// flexible constraint as many columns fit as the width allows; the block of used cells is aligned in the
/// padded rectangle by the child alignment.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private RectAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public RectAxis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    /// <summary>
    /// Kept at 1 or more because the count is used as a divisor when rows, columns and cell indices
    /// are worked out.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(n, _constraintCount);
                break;
            default:
                // A flexible grid can shrink to one column but prefers a roughly square block: 10
                // children give a root of 3.16, so 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        // Each column is counted with a gap and the surplus last gap is taken off: 3 columns of
        // 100 with spacing 10 need 330 - 10 = 320 plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1f, 0);
    }

    /// <summary>
    /// Min and preferred height are equal, since the row count is settled by now; in flexible mode
    /// 10 children at 4 columns make 3 rows.
    /// </summary>
    public override void CalculateLayoutInputVertical()
    {
        int n = RectChildren.Count;
        int rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(n, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(n, FitCount(0)),
        };
        float min = Padding.Vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(min, min, -1f, 1);
    }

    /// <summary>
    /// Only the cell width matters here; the offset 0 is provisional, and SetLayoutVertical
    /// overwrites it once both counts can be worked out.
    /// </summary>
    public override void SetLayoutHorizontal()
    {
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++) SetChildAlongAxis(children[i], 0, 0f, _cellSize.X);
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        int n = children.Count;
        int countX, countY;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                countX = _constraintCount;
                countY = Math.Max(1, CeilDiv(n, countX));
                break;
            case GridConstraint.FixedRowCount:
                countY = _constraintCount;
                countX = Math.Max(1, CeilDiv(n, countY));
                break;
            default:
                countX = FitCount(0);
                countY = FitCount(1);
                break;
        }
        // The corner value splits into two flags: an odd value fills from the far side in x, and 2
        // or 3 from the far side in y.
        int cornerX = (int)_startCorner % 2;
        int cornerY = (int)_startCorner / 2;
        int perMain, usedX, usedY;
        if (_startAxis == RectAxis.Horizontal)
        {
            perMain = countX;
            // The used block never exceeds what the children fill, so alignment ignores empty
            // cells: 2 children in a 4-column grid are aligned as a block 2 wide.
            usedX = Math.Clamp(countX, 1, Math.Max(1, n));
            usedY = Math.Clamp(countY, 1, Math.Max(1, CeilDiv(n, perMain)));
        }
        else
        {
            perMain = countY;
            usedY = Math.Clamp(countY, 1, Math.Max(1, n));
            usedX = Math.Clamp(countX, 1, Math.Max(1, CeilDiv(n, perMain)));
        }
        float startX = GetStartOffset(0, usedX * _cellSize.X + (usedX - 1) * _spacing.X);
        float startY = GetStartOffset(1, usedY * _cellSize.Y + (usedY - 1) * _spacing.Y);
        for (int i = 0; i < n; i++)
        {
            int x, y;
            // perMain is the run length along the start axis. With perMain 3, child 5 lands at x
            // 2, y 1 when filling horizontally and at x 1, y 2 when filling vertically.
            if (_startAxis == RectAxis.Horizontal) { x = i % perMain; y = i / perMain; }
            else { x = i / perMain; y = i % perMain; }
            // Mirrors the index inside the used block, so with 3 used columns the first child goes
            // to column 2.
            if (cornerX == 1) x = usedX - 1 - x;
            if (cornerY == 1) y = usedY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    /// <summary>How many cells fit across (axis 0) or down (axis 1) the padded rectangle, at least one.</summary>
    private int FitCount(int axis)
    {
        float size = axis == 0 ? RectTransform.Size.X - Padding.Horizontal : RectTransform.Size.Y - Padding.Vertical;
        float cell = axis == 0 ? _cellSize.X + _spacing.X : _cellSize.Y + _spacing.Y;
        float gap = axis == 0 ? _spacing.X : _spacing.Y;
        // A cell pitch of zero or less would break the division; the huge count stands for no
        // limit, and a quarter of the int range keeps CeilDiv's sum from overflowing.
        if (cell <= 0f) return int.MaxValue / 4;
        // n cells have only n - 1 gaps, so one gap is added first: (320 + 10) / 110 gives 3. The
        // 0.001 keeps an exact fit from losing a cell to float rounding.
        return Math.Max(1, (int)MathF.Floor((size + gap + 0.001f) / cell));
    }

    /// <summary>
    /// Integer division rounded up: 7 children over 3 give (7 + 2) / 3 = 3, and no children give 0.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
