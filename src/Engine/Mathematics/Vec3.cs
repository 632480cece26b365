using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Game-oriented helpers on <see cref="Vector3"/>, with the tolerances game code relies on.
/// Angles are in degrees except where a parameter says radians.
/// </summary>
public static class Vec3
{
    /// <summary>Squared distance under which two vectors count as equal.</summary>
    public const float EqualitySqrDistance = 9.99999944e-11f;

    public static Vector3 Normalized(Vector3 v)
    {
        float magnitude = v.Length();
        return magnitude > 1e-5f ? v / magnitude : Vector3.Zero;
    }

    /// <summary>Unsigned angle in degrees, in [0, 180]; 0 when either vector is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float dot = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>The angle from <paramref name="from"/> to <paramref name="to"/>, negative when the turn about <paramref name="axis"/> goes the other way.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Mathf.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqrMagnitude = onNormal.LengthSquared();
        if (sqrMagnitude < float.Epsilon) return Vector3.Zero;
        return onNormal * (Vector3.Dot(vector, onNormal) / sqrMagnitude);
    }

    /// <summary>Removes the part along <paramref name="planeNormal"/>; the vector is returned as is when the normal is (nearly) zero.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        float sqrMagnitude = planeNormal.LengthSquared();
        if (sqrMagnitude < float.Epsilon) return vector;
        return vector - planeNormal * (Vector3.Dot(vector, planeNormal) / sqrMagnitude);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        float sqrDistance = delta.LengthSquared();
        if (sqrDistance == 0f || (maxDistanceDelta >= 0f && sqrDistance <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + delta / MathF.Sqrt(sqrDistance) * maxDistanceDelta;
    }

    /// <summary>
    /// Turns <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxRadiansDelta"/>
    /// and moves its length towards the target's by at most <paramref name="maxMagnitudeDelta"/>.
    /// A negative angle turns away, stopping at the opposite direction.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float currentLength = current.Length();
        float targetLength = target.Length();
        if (currentLength <= 1e-5f || targetLength <= 1e-5f) return MoveTowards(current, target, maxMagnitudeDelta);

        float newLength = Mathf.MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        var from = current / currentLength;
        var to = target / targetLength;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        float turn = Math.Clamp(maxRadiansDelta, angle - MathF.PI, angle);
        return Turn(from, to, turn) * newLength;
    }

    /// <summary>Spherical interpolation of direction with linear interpolation of length; t is clamped to [0, 1].</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Length();
        float lengthB = b.Length();
        if (lengthA <= 1e-5f || lengthB <= 1e-5f) return Vector3.Lerp(a, b, t);
        var from = a / lengthA;
        var to = b / lengthB;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        return Turn(from, to, angle * t) * (lengthA + (lengthB - lengthA) * t);
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTarget = target;
        float maxChange = maxSpeed * smoothTime;
        change = ClampMagnitude(change, maxChange);
        target = current - change;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = deltaTime > 0f ? (output - originalTarget) / deltaTime : Vector3.Zero;
        }
        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, deltaTime);

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    public static Vector3 Midpoint(Vector3 a, Vector3 b) => (a + b) * 0.5f;

    /// <summary>The engine's vector equality: squared distance below <see cref="EqualitySqrDistance"/>.</summary>
    public static bool ApproxEquals(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < EqualitySqrDistance;

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqrMagnitude = vector.LengthSquared();
        if (sqrMagnitude <= maxLength * maxLength) return vector;
        return vector / MathF.Sqrt(sqrMagnitude) * maxLength;
    }

    /// <summary>Unit <paramref name="from"/> turned by <paramref name="radians"/> in the plane it spans with unit <paramref name="to"/>.</summary>
    private static Vector3 Turn(Vector3 from, Vector3 to, float radians)
    {
        if (radians == 0f) return from;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Parallel directions span no plane: any perpendicular axis gives a shortest turn.
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), radians);
        return Vector3.Transform(from, rotation);
    }
}
