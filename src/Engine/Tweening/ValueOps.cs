using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// How a tweened value type interpolates, adds and measures. One shared instance per type, resolved once, so a
/// running tween pays one virtual call per step and nothing is allocated. Supported: float, Vector2, Vector3,
/// Vector4, Quaternion and the engine colour.
/// </summary>
public abstract class ValueOps<T> where T : struct
{
    public static ValueOps<T> Instance { get; } = (ValueOps<T>)Resolve();

    /// <summary>a + (b − a)·t, unclamped (eases overshoot).</summary>
    public abstract T Lerp(T a, T b, float t);

    /// <summary>The value <paramref name="a"/> moved on by the change <paramref name="delta"/>.</summary>
    public abstract T Add(T a, T delta);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Difference(T from, T to);

    /// <summary>The change repeated <paramref name="times"/> times (incremental loops).</summary>
    public abstract T Repeat(T delta, int times);

    /// <summary>Distance used by speed-based tweens (degrees for rotations).</summary>
    public abstract float Distance(T a, T b);

    private static object Resolve()
    {
        if (typeof(T) == typeof(float)) return new FloatOps();
        if (typeof(T) == typeof(Vector2)) return new Vector2Ops();
        if (typeof(T) == typeof(Vector3)) return new Vector3Ops();
        if (typeof(T) == typeof(Vector4)) return new Vector4Ops();
        if (typeof(T) == typeof(Quaternion)) return new QuaternionOps();
        if (typeof(T) == typeof(Engine.Mathematics.Color)) return new ColorOps();
        throw new NotSupportedException($"No tween interpolation for {typeof(T).Name}.");
    }
}
