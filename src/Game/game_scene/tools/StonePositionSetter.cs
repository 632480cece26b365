using System.Numerics;
using Engine.Core;

namespace GameCore.GameScene.Tools;

/// <summary>
/// Lays <see cref="_objects"/> out in a grid from the setter's position, column by column: with C columns and R rows
/// (<see cref="_rowsCols"/> x and y), object c × R + r goes <see cref="offset"/> × c along x and × r along z. Placing
/// stops when the objects run out; no columns places nothing.
/// </summary>
public class StonePositionSetter : Behaviour
{
    public List<Transform> _objects = new();
    public Vector2 _rowsCols;
    public float offset = 1f;

    public void GridSet()
    {
        int columns = (int)_rowsCols.X;
        int rows = (int)_rowsCols.Y;
        if (columns <= 0) return;
        var origin = Transform.Position;
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
            {
                int index = c * rows + r;
                if (index >= _objects.Count) return;
                if (_objects[index]) _objects[index].Position = origin + new Vector3(c * offset, 0f, r * offset);
            }
    }
}
