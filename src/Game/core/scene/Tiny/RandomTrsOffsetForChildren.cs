/*
 * Scatters the children's local position, angles and scale, each behind its own switch. Validation
 * asks Record for a child's baseline, taken at first sight, then writes that baseline plus a fresh
 * random offset. ResetOffsets writes the baselines back and empties the list, so the next
 * validation records whatever values the children have then.
 */
using System.Numerics;
using Engine.Mathematics;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Gives each child a random offset of position, angles and scale around the values it had when first seen, so
/// repeated validations vary around those, never around the previous result. <see cref="ResetOffsets"/> puts
/// the recorded values back.
/// </summary>
public class RandomTrsOffsetForChildren : TinyBehaviourArrange
{
    public bool _randomPosition;
    public Vector3 _minPositionOffset;
    public Vector3 _maxPositionOffset;
    public bool _randomAngles;
    public Vector3 _minAnglesOffset;
    public Vector3 _maxAnglesOffset;
    public bool _randomScale;
    public bool _uniform;
    public Vector3 _minScaleOffset;
    public Vector3 _maxScaleOffset;
    public float _minScaleOffsetUniform;
    public float _maxScaleOffsetUniform;
    public List<CachedTRS> _cached = new();

    public void ResetOffsets()
    {
        foreach (var record in _cached)
        {
            var child = record.child;
            if (!child) continue;
            child!.LocalPosition = record.position;
            child.LocalEulerAngles = record.angles;
            child.LocalScale = record.scale;
        }
        // Without this, edits made after a reset would be overwritten from the old baselines.
        _cached.Clear();
    }

    protected override void ValidateInternal(bool animate)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var record = Record(child);
            // With a recorded X of 2 and offsets from -1 to 1, X stays between 1 and 3 however
            // often this runs.
            if (_randomPosition) child.LocalPosition = record.position + RandomVector(_minPositionOffset, _maxPositionOffset);
            if (_randomAngles) child.LocalEulerAngles = record.angles + RandomVector(_minAnglesOffset, _maxAnglesOffset);
            if (_randomScale)
            {
                // The uniform form adds one drawn number to all three components: 0.5 turns (1, 2,
                // 1) into (1.5, 2.5, 1.5), so unequal scales change proportion.
                child.LocalScale = record.scale + (_uniform
                    ? new Vector3(Rand.Range(_minScaleOffsetUniform, _maxScaleOffsetUniform))
                    : RandomVector(_minScaleOffset, _maxScaleOffset));
            }
        }
    }

    private CachedTRS Record(Engine.Core.Transform child)
    {
        foreach (var record in _cached)
            if (record.child == child) return record;
        // All three channels are captured whatever the switches say, before the caller changes
        // any, so one enabled later returns to this baseline.
        var added = new CachedTRS
        {
            child = child,
            position = child.LocalPosition,
            angles = child.LocalEulerAngles,
            scale = child.LocalScale,
        };
        _cached.Add(added);
        return added;
    }

    private static Vector3 RandomVector(Vector3 min, Vector3 max)
    {
        float x = Rand.Range(min.X, max.X);
        float y = Rand.Range(min.Y, max.Y);
        float z = Rand.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }
}
