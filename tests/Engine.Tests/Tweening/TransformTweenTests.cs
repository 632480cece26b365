/*
 * Checks the transform shorthands: moves, scales, rotations, jumps, punches, shakes and paths.
 * Each test starts a tween on one shared transform, steps a headless host to a telling moment such
 * as a peak or the half-way point, and compares the pose with a value worked out by hand. Easing
 * is set to linear where a mid-way value is compared, so that elapsed time equals progress. Poses
 * that are exact in float are compared directly, the rest with a tolerance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformTweenTests : IDisposable
{
    private const float Dt = 0.125f;
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host is in place before this object is
    /// created.
    /// </summary>
    private readonly Transform _t = new GameObject("T").Transform;

    public void Dispose() => _host.Dispose();

    private void Step(int frames = 1) => _host.Step(frames, Dt);

    [Fact]
    public void Per_axis_moves_leave_the_other_axes()
    {
        _t.LocalPosition = new Vector3(1, 2, 3);
        // Y goes from 2 to 6 and scale X from 1 to 3, so half time gives 4 and 2. The other axes
        // must keep what the transform holds.
        _t.TweenLocalMoveY(6f, 1f).SetEase(Ease.Linear);
        _t.TweenScaleX(3f, 1f).SetEase(Ease.Linear);
        Step(4);
        Assert.Equal(new Vector3(1, 4, 3), _t.LocalPosition);
        Assert.Equal(new Vector3(2, 1, 1), _t.LocalScale);
    }

    public static TheoryData<RotateMode, float, float> RotateCases => new()
    {
        // mode, target z, z after half the time (read back in [0, 360))
        { RotateMode.Fast, 270f, 315f },          // the short way: −90
        { RotateMode.FastBeyond360, 270f, 135f }, // the angles themselves
        { RotateMode.FastBeyond360, 720f, 0f },   // one whole turn by half time
        { RotateMode.LocalAxisAdd, -360f, 180f },
    };

    /// <summary>
    /// Angles are read back in 0 to 360, where the modes differ: for a target of 270, the short way
    /// is at −45 (315) by half time, the literal way at 135.
    /// </summary>
    [Theory]
    [MemberData(nameof(RotateCases))]
    public void Rotate_modes(RotateMode mode, float z, float halfway)
    {
        _t.TweenLocalRotate(new Vector3(0, 0, z), 1f, mode).SetEase(Ease.Linear);
        Step(4);
        float got = _t.LocalEulerAngles.Z;
        // The second condition handles the wrap: an expected 0 may be read back as 359.995, which
        // is a tiny error and not a full turn.
        Assert.True(MathF.Abs(got - halfway) < 0.01f || MathF.Abs(got - halfway) > 359.99f, $"{got}");
    }

    [Fact]
    public void Incremental_axis_add_keeps_turning()
    {
        _t.TweenLocalRotate(new Vector3(0, 0, -360f), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // Ten frames turn −450 degrees, which reads as 270. The loops have to add up without a
        // jump at the seam.
        Step(10); // 1.25 turns
        Assert.Equal(270f, _t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Look_at_turns_to_face_the_point()
    {
        _t.TweenLookAt(new Vector3(5, 0, 0), 0.5f);
        Step(4);
        // The dot product of two unit vectors is 1 just when they point the same way, whatever the
        // roll.
        Assert.Equal(1f, Vector3.Dot(_t.Forward, Vector3.UnitX), 4);
    }

    [Fact]
    public void Jump_hops_and_lands_on_the_end()
    {
        // Two jumps in 1 s give each hop 0.5 s, so the peak comes at 0.25 s. X advances evenly
        // meanwhile: 4 · 0.25 = 1.
        _t.TweenJump(new Vector3(4, 0, 0), power: 2f, jumps: 2, duration: 1f).SetEase(Ease.Linear);
        Step(2); // top of the first hop
        Assert.Equal(new Vector3(1, 2, 0), _t.Position);
        Step(2); // between hops
        Assert.Equal(new Vector3(2, 0, 0), _t.Position);
        Step(4);
        Assert.Equal(new Vector3(4, 0, 0), _t.Position);
    }

    [Fact]
    public void Punch_swings_out_first_and_ends_where_it_started()
    {
        _t.LocalScale = Vector3.One;
        // Vibrato 2 puts swing peaks at 0.25 s and 0.75 s. The first reaches 1 + 0.5, the second 1
        // − 0.125 = 0.875, and the end must be exactly the starting scale.
        _t.TweenPunchScale(new Vector3(0.5f), 1f, vibrato: 2, elasticity: 0.5f).SetEase(Ease.Linear);
        Step(2); // top of the first swing: full punch
        Assert.Equal(1.5f, _t.LocalScale.X, 5);
        Step(4); // top of the second swing: opposite, half size, half elasticity
        Assert.Equal(1f - 0.5f * 0.5f * 0.5f, _t.LocalScale.X, 5);
        Step(2);
        Assert.Equal(Vector3.One, _t.LocalScale);
    }

    [Fact]
    public void Shake_is_repeatable_for_a_seed_and_returns_home()
    {
        Vector3 Run()
        {
            // Both runs share the generator and the transform, so seed and position are reset
            // here; otherwise the second run would continue from the first one's random state.
            Rand.Seed(7);
            _t.LocalPosition = Vector3.Zero;
            _t.TweenShakePosition(1f, 2f, vibrato: 8).SetEase(Ease.Linear);
            Step(3);
            var mid = _t.LocalPosition;
            Step(6);
            Assert.Equal(Vector3.Zero, _t.LocalPosition);
            return mid;
        }
        var a = Run();
        var b = Run();
        Assert.Equal(a, b);
        // Guards against a shake that does nothing, which would pass the equality above. The next
        // check bounds each axis by the strength of 2.
        Assert.NotEqual(Vector3.Zero, a);
        Assert.True(MathF.Abs(a.X) <= 2f && MathF.Abs(a.Y) <= 2f && MathF.Abs(a.Z) <= 2f);
    }

    [Fact]
    public void Linear_path_moves_by_length_and_catmull_rom_passes_the_points()
    {
        _t.Position = Vector3.Zero;
        // The legs are 1 and 3 units long, so a quarter of the time covers one unit and ends on
        // the corner. Splitting time evenly between points would give X = 0.5 instead.
        _t.TweenPath([new Vector3(1, 0, 0), new Vector3(1, 3, 0)], 1f, PathType.Linear).SetEase(Ease.Linear);
        Step(2); // a quarter of 4 units
        Assert.Equal(new Vector3(1, 0, 0), _t.Position);
        Step(6);
        Assert.Equal(new Vector3(1, 3, 0), _t.Position);

        var seen = new List<Vector3>();
        _t.Position = Vector3.Zero;
        var p = _t.TweenPath([new Vector3(2, 2, 0), new Vector3(4, 0, 0)], 1f, PathType.CatmullRom, resolution: 10)
            .SetOrientToPath().SetEase(Ease.Linear);
        bool throughApex = false;
        // `Samples` is read in OnComplete, before auto-kill ends the tween. The exact match shows
        // that the curve's samples include the given point itself.
        p.OnUpdate(() => seen.Add(_t.Position)).OnComplete(() => throughApex = p.Samples.Contains(new Vector3(2, 2, 0)));
        Step(8);
        Assert.Equal(new Vector3(4, 0, 0), _t.Position);
        Assert.True(throughApex);
        // Index 3 is the fourth update, at 0.5 s; the path is symmetric, so half its length lies
        // at the apex.
        Assert.True(seen[3].Y > 1.9f); // near the apex halfway
        Assert.True(Vector3.Dot(_t.Forward, Vector3.Normalize(new Vector3(1, -1, 0))) > 0.9f);
    }

    [Fact]
    public void Scale_from_zero()
    {
        _t.LocalScale = Vector3.One;
        // `From` makes the given value the start and the current scale the end. It applies at
        // once, before a frame has run.
        _t.TweenScale(0f, 1f).From().SetEase(Ease.Linear);
        Assert.Equal(Vector3.Zero, _t.LocalScale);
        Step(4);
        Assert.Equal(new Vector3(0.5f), _t.LocalScale);
    }
}
