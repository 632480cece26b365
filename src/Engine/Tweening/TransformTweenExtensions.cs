using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// Transform shorthands. Each tween's target is the transform (kill them with <see cref="KillTweens"/> or
/// <see cref="Tween.KillTarget"/>); none allocates in steady state. Start values are read when a tween starts.
/// <code>
/// transform.TweenLocalMoveY(2f, 0.3f).SetRelative().SetLink(gameObject);
/// transform.TweenScale(1.2f, 0.15f).SetLoops(2, LoopType.Yoyo).SetId(this);
/// </code>
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, duration);

    /// <summary>Moves along world X only.</summary>
    public static Tweener<float> TweenMoveX(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).Position.X, static (o, v) => { var t = (Transform)o; var p = t.Position; p.X = v; t.Position = p; }, end, duration);

    /// <summary>Moves along world Y only.</summary>
    public static Tweener<float> TweenMoveY(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).Position.Y, static (o, v) => { var t = (Transform)o; var p = t.Position; p.Y = v; t.Position = p; }, end, duration);

    /// <summary>Moves along world Z only.</summary>
    public static Tweener<float> TweenMoveZ(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).Position.Z, static (o, v) => { var t = (Transform)o; var p = t.Position; p.Z = v; t.Position = p; }, end, duration);

    /// <summary>Moves to a local position.</summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, end, duration);

    /// <summary>Moves along local X only.</summary>
    public static Tweener<float> TweenLocalMoveX(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalPosition.X, static (o, v) => { var t = (Transform)o; var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }, end, duration);

    /// <summary>Moves along local Y only.</summary>
    public static Tweener<float> TweenLocalMoveY(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalPosition.Y, static (o, v) => { var t = (Transform)o; var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }, end, duration);

    /// <summary>Moves along local Z only.</summary>
    public static Tweener<float> TweenLocalMoveZ(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalPosition.Z, static (o, v) => { var t = (Transform)o; var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; }, end, duration);

    /// <summary>Scales to a local scale.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, end, duration);

    /// <summary>Scales uniformly to <paramref name="end"/> on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>Scales along X only.</summary>
    public static Tweener<float> TweenScaleX(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalScale.X, static (o, v) => { var t = (Transform)o; var p = t.LocalScale; p.X = v; t.LocalScale = p; }, end, duration);

    /// <summary>Scales along Y only.</summary>
    public static Tweener<float> TweenScaleY(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalScale.Y, static (o, v) => { var t = (Transform)o; var p = t.LocalScale; p.Y = v; t.LocalScale = p; }, end, duration);

    /// <summary>Scales along Z only.</summary>
    public static Tweener<float> TweenScaleZ(this Transform transform, float end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalScale.Z, static (o, v) => { var t = (Transform)o; var p = t.LocalScale; p.Z = v; t.LocalScale = p; }, end, duration);

    /// <summary>Rotates in world space to Euler angles (degrees).</summary>
    public static RotationTweener TweenRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
    {
        var t = Tween.Runner.Rent<RotationTweener>();
        t.Setup(transform, local: false, endEuler, duration, mode);
        return t;
    }

    /// <summary>Rotates in local space to Euler angles (degrees).</summary>
    public static RotationTweener TweenLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
    {
        var t = Tween.Runner.Rent<RotationTweener>();
        t.Setup(transform, local: true, endEuler, duration, mode);
        return t;
    }

    /// <summary>Rotates in world space to a rotation, the shortest way.</summary>
    public static Tweener<Quaternion> TweenRotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).Rotation, static (o, v) => ((Transform)o).Rotation = v, end, duration);

    /// <summary>Rotates in local space to a rotation, the shortest way.</summary>
    public static Tweener<Quaternion> TweenLocalRotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Tween.To(transform, static o => ((Transform)o).LocalRotation, static (o, v) => ((Transform)o).LocalRotation = v, end, duration);

    /// <summary>Turns to face <paramref name="worldPoint"/> (as seen from where the transform is now), up leaning to <paramref name="up"/>.</summary>
    public static Tweener<Quaternion> TweenLookAt(this Transform transform, Vector3 worldPoint, float duration, Vector3 up) =>
        transform.TweenRotateQuaternion(Quat.LookRotation(worldPoint - transform.Position, up), duration);

    public static Tweener<Quaternion> TweenLookAt(this Transform transform, Vector3 worldPoint, float duration) =>
        transform.TweenLookAt(worldPoint, duration, Vector3.UnitY);

    /// <summary>Punches the local position by <paramref name="punch"/> and swings back to where it was.</summary>
    public static PunchTweener TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local scale by <paramref name="punch"/> and swings back.</summary>
    public static PunchTweener TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by <paramref name="punch"/> Euler degrees and swings back.</summary>
    public static PunchTweener TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.LocalRotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis.</summary>
    public static ShakeTweener TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TransformChannel.LocalPosition, duration, strength, vibrato, randomness, snapping, fadeOut);

    public static ShakeTweener TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TransformChannel.LocalPosition, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local rotation within <paramref name="strength"/> Euler degrees per axis.</summary>
    public static ShakeTweener TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformChannel.LocalRotation, duration, strength, vibrato, randomness, false, fadeOut);

    public static ShakeTweener TweenShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformChannel.LocalRotation, duration, new Vector3(strength), vibrato, randomness, false, fadeOut);

    /// <summary>Shakes the local scale within <paramref name="strength"/> per axis.</summary>
    public static ShakeTweener TweenShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformChannel.LocalScale, duration, strength, vibrato, randomness, false, fadeOut);

    public static ShakeTweener TweenShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformChannel.LocalScale, duration, new Vector3(strength), vibrato, randomness, false, fadeOut);

    /// <summary>Jumps to a world position in <paramref name="jumps"/> hops <paramref name="power"/> high.</summary>
    public static JumpTweener TweenJump(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Jump(transform, TransformChannel.Position, end, power, jumps, duration);

    /// <summary>Jumps to a local position in <paramref name="jumps"/> hops <paramref name="power"/> high.</summary>
    public static JumpTweener TweenLocalJump(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Jump(transform, TransformChannel.LocalPosition, end, power, jumps, duration);

    /// <summary>Moves along world way points, from where the transform is when the tween starts.</summary>
    public static PathTweener TweenPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.CatmullRom, int resolution = 10) =>
        Path(transform, false, waypoints, duration, pathType, resolution);

    /// <summary>Moves along local way points, from where the transform is when the tween starts.</summary>
    public static PathTweener TweenLocalPath(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.CatmullRom, int resolution = 10) =>
        Path(transform, true, waypoints, duration, pathType, resolution);

    /// <summary>Kills the top-level tweens whose target is this transform, and with <paramref name="includeChildren"/> those of every descendant.</summary>
    public static int KillTweens(this Transform transform, bool complete = false, bool includeChildren = false)
    {
        int n = Tween.KillTarget(transform, complete);
        if (!includeChildren) return n;
        for (int i = 0; i < transform.ChildCount; i++) n += transform.GetChild(i).KillTweens(complete, true);
        return n;
    }

    private static PunchTweener Punch(Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var t = Tween.Runner.Rent<PunchTweener>();
        t.SetupTransform(transform, channel, punch, duration);
        t.SetupPunch(vibrato, elasticity);
        return t;
    }

    private static ShakeTweener Shake(Transform transform, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var t = Tween.Runner.Rent<ShakeTweener>();
        t.SetupTransform(transform, channel, strength, duration);
        t.SetupShake(vibrato, randomness, snapping, fadeOut);
        return t;
    }

    private static JumpTweener Jump(Transform transform, TransformChannel channel, Vector3 end, float power, int jumps, float duration)
    {
        var t = Tween.Runner.Rent<JumpTweener>();
        t.SetupTransform(transform, channel, end, duration);
        t.SetupJump(power, jumps);
        return t;
    }

    private static PathTweener Path(Transform transform, bool local, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType, int resolution)
    {
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one way point.", nameof(waypoints));
        var t = Tween.Runner.Rent<PathTweener>();
        t.Setup(transform, local, waypoints, duration, pathType, resolution);
        return t;
    }
}
