using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Moves a transform along a path that starts where the transform is when the tween starts and runs through the
/// way points, straight or as a Catmull-Rom spline sampled <c>resolution</c> times per segment. Progress is by
/// length along the path, so the speed is even. With <see cref="SetOrientToPath"/> the transform faces along the
/// path (its up leaning to world up).
/// </summary>
public sealed class PathTweener : Tweener<Vector3>
{
    private readonly List<Vector3> _waypoints = new();
    private readonly List<Vector3> _points = new();
    private readonly List<Vector3> _samples = new();
    private readonly List<float> _lengths = new();
    private Transform? _transform;
    private bool _local;
    private PathType _pathType;
    private int _resolution = 10;
    private bool _orient;
    private Vector3 _direction = Vector3.UnitZ;

    public PathType PathType => _pathType;

    public int Resolution => _resolution;

    public bool OrientsToPath => _orient;

    /// <summary>The sampled path (valid once the tween started).</summary>
    public IReadOnlyList<Vector3> Samples => _samples;

    /// <summary>Length of the sampled path (valid once the tween started).</summary>
    public float PathLength => _lengths.Count > 0 ? _lengths[^1] : 0f;

    internal void Setup(Transform transform, bool local, ReadOnlySpan<Vector3> waypoints, float duration, PathType type, int resolution)
    {
        _transform = transform;
        _local = local;
        Retarget(transform);
        _pathType = type;
        _resolution = Math.Max(resolution, 1);
        _waypoints.Clear();
        foreach (var p in waypoints) _waypoints.Add(p);
        _duration = duration;
        if (_waypoints.Count > 0) SetEnd(_waypoints[^1]);
    }

    /// <summary>Faces the transform along the path while it moves.</summary>
    public PathTweener SetOrientToPath(bool orient = true)
    {
        _orient = orient;
        return this;
    }

    protected override Vector3 Read() => _local ? _transform!.LocalPosition : _transform!.Position;

    protected override void Begin()
    {
        var start = Read();
        _points.Clear();
        _points.Add(start);
        foreach (var p in _waypoints) _points.Add(_relative ? start + p : p);
        _samples.Clear();
        if (_pathType == PathType.CatmullRom && _points.Count > 2) CatmullRom.Sample(_points, _resolution, _samples);
        else _samples.AddRange(_points);
        _lengths.Clear();
        float total = 0f;
        _lengths.Add(0f);
        for (int i = 1; i < _samples.Count; i++)
        {
            total += Vector3.Distance(_samples[i - 1], _samples[i]);
            _lengths.Add(total);
        }
        SetStart(start);
        SetEnd(_samples[^1]);
        _relative = false;
        if (_speedBased && _parent is null)
        {
            _duration = _duration > 0f ? total / _duration : 0f;
            _speedBased = false;
        }
    }

    protected override Vector3 Evaluate(int loop, float eased, float loopTime)
    {
        int n = _samples.Count;
        if (n == 1) return _samples[0];
        float total = _lengths[^1];
        float d = Math.Clamp(eased, 0f, 1f) * total;
        var offset = _loopType == LoopType.Incremental && loop > 0 ? (_samples[^1] - _samples[0]) * loop : Vector3.Zero;
        if (eased >= 1f) return _samples[^1] + offset; // land exactly on the last point
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= d) lo = mid;
            else hi = mid;
        }
        float seg = _lengths[hi] - _lengths[lo];
        var dir = _samples[hi] - _samples[lo];
        if (dir.LengthSquared() > 1e-12f) _direction = dir;
        var p = seg > 0f ? Vector3.Lerp(_samples[lo], _samples[hi], (d - _lengths[lo]) / seg) : _samples[lo];
        return p + offset;
    }

    protected override void Write(Vector3 value)
    {
        var t = _transform!;
        if (_local) t.LocalPosition = value;
        else t.Position = value;
        if (!_orient) return;
        bool backwards = _loopType == LoopType.Yoyo && (_loop & 1) == 1;
        var look = Quat.LookRotation(backwards ? -_direction : _direction, Vector3.UnitY);
        if (_local) t.LocalRotation = look;
        else t.Rotation = look;
    }

    protected override void ResetForPool()
    {
        base.ResetForPool();
        _waypoints.Clear();
        _points.Clear();
        _samples.Clear();
        _lengths.Clear();
        _transform = null;
        _local = false;
        _pathType = PathType.Linear;
        _resolution = 10;
        _orient = false;
        _direction = Vector3.UnitZ;
    }
}
