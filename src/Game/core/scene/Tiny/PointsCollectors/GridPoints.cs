using System.Numerics;
using Engine.Mathematics;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Tiny.PointsCollectors;

/// <summary>
/// Cell centres of a grid of <see cref="_rowsCols"/> (rows along local X, columns along local Z) spanning
/// <see cref="_size"/> around <see cref="PointsCollector._center"/>, each jiggled at random, optionally shuffled.
/// World points are the local ones shifted by the object's position only: its rotation and scale are ignored.
/// </summary>
public class GridPoints : PointsCollector
{
    public Vector2 _size;
    public (int X, int Y) _rowsCols;
    public bool _shuffle;

    protected override void ValidateInternal(bool animate)
    {
        ClearLists();
        var origin = Transform.Position;
        int rows = _rowsCols.X, cols = _rowsCols.Y;
        float width = _size.X, depth = _size.Y;
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < cols; j++)
            {
                float a = Rand.Range(-_jiggleRadius.X, _jiggleRadius.X);
                float b = Rand.Range(-_jiggleRadius.Y, _jiggleRadius.Y);
                _localPoints!.Add(new Vector3(
                    _center.X + a + width / rows * (i + 0.5f) - width / 2f,
                    0f,
                    _center.Y + b + depth / cols * (j + 0.5f) - depth / 2f));
            }
        }
        if (_shuffle) _localPoints!.Shuffle();
        foreach (var local in _localPoints!)
            _points!.Add(local + origin);
        base.ValidateInternal(animate);
    }
}
