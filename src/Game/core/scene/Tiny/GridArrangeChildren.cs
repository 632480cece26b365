using System.Numerics;

namespace QueltCore.Game.Tiny;

/// <summary>Places the children row by row on a flat grid; children beyond <see cref="_rows"/> × <see cref="_cols"/> are left where they are.</summary>
public class GridArrangeChildren : TinyBehaviourArrange
{
    public Vector3 _start;
    public float _gapH;
    public float _gapV;
    public int _cols;
    public int _rows;

    public int cols => _cols;

    public int rows => _rows;

    /// <summary>Moves the start so the grid is centred on the origin, then arranges.</summary>
    public void AlignCenterXZ()
    {
        _start.X = _gapH / 2f - _gapH * _cols / 2f;
        _start.Z = _gapV / 2f - _gapV * _rows / 2f;
        Validate();
    }

    protected override void ValidateInternal(bool animate)
    {
        int count = Transform.ChildCount;
        for (int row = 0; row < _rows; row++)
        {
            for (int col = 0; col < _cols; col++)
            {
                int k = row * _cols + col;
                if (k >= count) return;
                Transform.GetChild(k).LocalPosition = new Vector3(_start.X + _gapH * col, _start.Y, _start.Z + _gapV * row);
            }
        }
    }
}
