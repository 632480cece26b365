using System.Numerics;

namespace QueltCore.Game.Tiny.Arrange.Children.BoundsMbs;

/// <summary>
/// Fills layers of <see cref="_rows"/> rows (along the depth axis) of <see cref="_cols"/> columns (along X), each
/// item resting its box on the layer's height, then stacks the next layer on top of the last item of the layer.
/// </summary>
public class GridBoundsMbChildrenArranger : BoundsMbChildrenArranger
{
    public bool _autoSize = true;
    public float _sizeX;
    public float _sizeY;
    public float _sizeZ;
    public int _rows = 1;
    public int _cols = 1;
    public bool _alignEdgeX;
    public bool _alignEdgeZ;
    public float _axisZ = 1f;

    protected override void GetChildrenPositionsInternal()
    {
        var boxes = bounds;
        if (boxes.Count == 0) return;
        var first = boxes[0].Size;
        float width = _autoSize ? first.X : _sizeX;
        float depth = _autoSize ? first.Z : _sizeZ;
        float x = _start.X, y = _start.Y;
        int col = 0, row = 0;
        foreach (var box in boxes)
        {
            var size = box.Size;
            float px = x + (_alignEdgeX ? width / 2f : 0f);
            float py = y + box.Extents.Y - box.Center.Y;
            float pz = _axisZ * (_start.Z + row * (depth + _gap.Z) + (_alignEdgeZ ? depth / 2f : 0f));
            resultPositions.Add(new Vector3(px, py, pz));

            col++;
            if (col < _cols)
            {
                x += size.X + _gap.X;
                continue;
            }
            x = _start.X;
            col = 0;
            row++;
            if (row >= _rows)
            {
                row = 0;
                y += size.Y + _gap.Y;
            }
        }
    }
}
