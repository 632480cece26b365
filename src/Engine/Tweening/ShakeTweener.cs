using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// A shake: the transform jumps between <c>vibrato</c> random offsets within <c>strength</c> (per axis) and
/// returns to its start at the end. Each offset leaves roughly opposite the previous one, bent by up to
/// <c>randomness</c> degrees (0: straight back and forth, 180: any direction). With fade-out the offsets shrink
/// towards the end. Snapping rounds position offsets to whole units. The directions come from the engine's seeded
/// random source (<see cref="Rand"/>), drawn when the shake starts, so a seeded run repeats.
/// </summary>
public sealed class ShakeTweener : TransformOffsetTweener
{
    private readonly List<Vector3> _points = new();
    private int _vibrato = 10;
    private float _randomness = 90f;
    private bool _fadeOut = true;
    private bool _snapping;

    internal void SetupShake(int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        _vibrato = Math.Max(vibrato, 1);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _snapping = snapping;
        _fadeOut = fadeOut;
    }

    protected override void Prepare()
    {
        _points.Clear();
        _points.Add(Vector3.Zero);
        var strength = EndValue;
        var previous = Vector3.Zero;
        for (int k = 1; k < _vibrato; k++)
        {
            Vector3 dir = Rand.OnUnitSphere;
            if (dir.LengthSquared() < 1e-8f) dir = Vector3.UnitX;
            dir = Vector3.Normalize(dir);
            if (previous != Vector3.Zero)
            {
                // Bend the straight way back by at most the randomness.
                float w = _randomness / 180f;
                var mixed = -previous * (1f - w) + dir * w;
                dir = mixed.LengthSquared() < 1e-8f ? -previous : Vector3.Normalize(mixed);
            }
            previous = dir;
            float fade = _fadeOut ? (_vibrato - k) / (float)_vibrato : 1f;
            var p = dir * strength * fade;
            if (_snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
            _points.Add(p);
        }
        _points.Add(Vector3.Zero);
    }

    protected override Vector3 Evaluate(int loop, float eased, float loopTime)
    {
        int segments = _points.Count - 1;
        if (segments <= 0) return Vector3.Zero;
        float x = Math.Clamp(eased, 0f, 1f) * segments;
        int i = Math.Min((int)x, segments - 1);
        return Vector3.Lerp(_points[i], _points[i + 1], x - i);
    }

    protected override void ResetForPool()
    {
        base.ResetForPool();
        _points.Clear();
        _vibrato = 10;
        _randomness = 90f;
        _fadeOut = true;
        _snapping = false;
    }
}
