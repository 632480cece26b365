using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A strip left behind by its moving object. After late update the object's position is added once it is at least
/// <see cref="MinVertexDistance"/> from the last point (while <see cref="Emitting"/>), and points older than
/// <see cref="Time"/> seconds of scaled time fall away. The strip runs from the object (start width and colour)
/// to the oldest point (end). Disabling it clears the trail.
/// </summary>
[DisallowMultipleComponent]
public sealed class TrailRenderer : RibbonRenderer
{
    [NonSerialized] private readonly List<(Vector3 Position, float Born)> _points = new();

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    /// <summary>Points kept, oldest first (the object's own position is not among them).</summary>
    public int PositionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index].Position;

    public void Clear() => _points.Clear();

    public override int DrawPointCount => _points.Count == 0 ? 0 : _points.Count + 1;

    /// <summary>Point 0 is the object; then the kept points from newest to oldest.</summary>
    public override Vector3 DrawPoint(int index) =>
        index == 0 ? Transform.Position : _points[_points.Count - index].Position;

    protected override void LateUpdate()
    {
        float now = Core.Time.ScaledTime;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Born >= Time) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        if (!Emitting) return;
        var here = Transform.Position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, here) >= MinVertexDistance * MinVertexDistance)
            _points.Add((here, now));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
