using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace GameCore.GameScene.Dig;

/// <summary>A stone block of the floor's grid: its cell <see cref="Index"/>, and a tile mesh the grid may set.</summary>
public class DigStoneUnitView : DiggableUnitBase
{
    public List<Transform> points = new();
    private (int x, int z) _index;

    public List<Transform> Points => points;

    public (int x, int z) Index => _index;

    public override void Construct()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { Y = Rand.Range(0.9f, 1f) };
        base.Construct();
    }

    public void SetIndex((int x, int z) index) => _index = index;

    /// <summary>Shows <paramref name="mesh"/> turned by <paramref name="rotation"/> degrees about y, with or without a collider.</summary>
    public void SetMesh(Mesh? mesh, float rotation, bool toggleCollider)
    {
        if (_meshFilter)
        {
            _meshFilter!.SharedMesh = mesh;
            var t = _meshFilter.Transform;
            t.EulerAngles = t.EulerAngles with { Y = rotation };
        }
        if (_collider) _collider!.Enabled = toggleCollider;
    }
}
