using System.Numerics;

namespace QueltCore.Game.Tiny.Arrange.Children.BoundsMbs;

/// <summary>
/// Upright stacks of <see cref="_top"/> items, <see cref="_rows"/> stacks side by side along X per line, lines
/// along the depth axis. With <see cref="_alignCenterX"/> the stacks of the first line, counting the column
/// the next item would start, are centred on the start.
/// </summary>
public class RowsUpBoundsMbChildrenArranger : BoundsMbChildrenArranger
{
    public bool _manualSizeXZ;
    public float _sizeX;
    public float _sizeZ;
    public int _rows = 1;
    public int _top = 5;
    public bool _alignCenterX;
    public bool _alignEdgeZ;
    public float _axisZ = 1f;

    protected override void GetChildrenPositionsInternal()
    {
        var boxes = bounds;
        if (boxes.Count == 0) return;
        var first = boxes[0].Size;
        float width = _manualSizeXZ ? _sizeX : first.X;
        float depth = _manualSizeXZ ? _sizeZ : first.Z;
        float y = _start.Y;
        int col = 0, line = 0, level = 0, completedInFirstLine = 0;
        foreach (var box in boxes)
        {
            float px = _start.X + col * (width + _gap.X);
            float py = y + box.Extents.Y - box.Center.Y;
            float pz = _axisZ * (_start.Z + line * (depth + _gap.Z) + (_alignEdgeZ ? depth / 2f : 0f));
            resultPositions.Add(new Vector3(px, py, pz));

            level++;
            if (level < _top)
            {
                y += box.Size.Y + _gap.Y;
                continue;
            }
            y = _start.Y;
            level = 0;
            if (line == 0) completedInFirstLine++;
            col++;
            if (col >= _rows)
            {
                col = 0;
                line++;
            }
        }

        if (!_alignCenterX) return;
        int n = Math.Max(completedInFirstLine, col + 1);
        float shift = width / 2f - (n * width + (n - 1) * _gap.X) / 2f;
        for (int i = 0; i < resultPositions.Count; i++)
            resultPositions[i] += new Vector3(shift, 0f, 0f);
    }
}
