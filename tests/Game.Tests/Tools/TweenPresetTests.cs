/*
 * Checks ready-made tweens for scale, shake, swing, hop, path and volume, plus the cooldown pulse
 * and a component that chains animations. Most tests start a tween on a transform, advance the
 * headless host by a counted number of 0.025 s frames and compare the value reached at a known
 * moment. Frame counts therefore depend on both Dt and the durations: 0.3 s is 12 frames, so
 * changing either moves the sampling points. Each test gets its own host, which Dispose ends.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltCore.Tools.TweenAnimations;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

namespace Game.Tests.Tools;

public sealed class TweenPresetTests : IDisposable
{
    private const float Dt = 0.025f;
    private readonly HeadlessHost _host = new();
    private readonly Transform _t = new GameObject("T").Transform;

    public void Dispose() => _host.Dispose();

    private void Step(int frames = 1) => _host.Step(frames, Dt);

    [Fact]
    public void Pulse_sets_the_from_scale_at_once_peaks_halfway_and_dies_by_transform_id()
    {
        // Starting at 3, away from the from-scale of 1, makes the immediate jump visible before a
        // frame has run.
        _t.LocalScale = new Vector3(3f);
        var seq = _t.DOPulseScaleDefault(1f, 1.2f, 0.3f);
        Assert.Equal(Vector3.One, _t.LocalScale);
        Assert.Equal(0.3f, seq.Duration, 5);
        // Six frames are 0.15 s, half of the 0.3 s pulse, where the scale peaks.
        Step(6);
        Assert.Equal(1.2f, _t.LocalScale.X, 4);
        Step(6);
        Assert.Equal(1f, _t.LocalScale.X, 4);

        _t.DOPulseScaleDefault(1f, 1.2f, 0.3f);
        Step(2);
        Assert.Equal(1, Tween.Kill(_t)); // the sequence; its steps are nested
        // The kill comes 2 frames into the pulse, so a step that survived it would change this
        // scale during the next 10 frames.
        var frozen = _t.LocalScale;
        Step(10);
        Assert.Equal(frozen, _t.LocalScale);
    }

    /// <summary>
    /// The length is steps minus a half: a quarter step out, half steps from side to side, then a
    /// quarter step home. For 2 steps that is 0.25 + 0.5 + 0.5 + 0.25 = 1.5 in 4 moves.
    /// </summary>
    public static TheoryData<float, int, float> ShakeCases => new()
    {
        // steps, moves, total length in step durations
        { 1f, 2, 0.5f },
        { 2f, 4, 1.5f },
        { 3f, 6, 2.5f },
    };

    [Theory]
    [MemberData(nameof(ShakeCases))]
    public void Position_shake_moves_and_length(float steps, int moves, float length)
    {
        var seq = _t.DOShakeLocalPositionX(0.5f, 0.2f, steps, id: "shake");
        Assert.Equal(moves, seq.Count);
        Assert.Equal(length * 0.2f, seq.Duration, 5);
        Assert.Equal("shake", seq.Id);
    }

    [Fact]
    public void Position_shake_goes_out_first_and_ends_home()
    {
        _t.LocalPosition = new Vector3(2f, 0f, 0f);
        // Linear easing spreads the motion evenly over the whole sequence, so the quarter-step
        // boundaries fall on the frames counted below.
        var seq = _t.DOShakeLocalPositionX(0.5f, 0.2f, 2f).SetEase(Ease.Linear);
        Step(2); // end of the first quarter step
        Assert.Equal(1.5f, _t.LocalPosition.X, 4);
        Step(4); // end of the half step out to the other side
        Assert.Equal(2.5f, _t.LocalPosition.X, 4);
        Step(20);
        Assert.Equal(2f, _t.LocalPosition.X, 4);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Rotation_shake_is_neither_linked_nor_tagged_but_its_steps_are()
    {
        var seq = _t.DOShakeLocalRotationZ(10f, 0.2f, 1f, id: "rot");
        Assert.Null(seq.Id);
        Assert.True(seq.ContainsId("rot"));
        Assert.Equal(0, Tween.Kill("rot")); // steps are nested
        Step(2);
        // Turning 10 degrees the negative way from 0 reads back as 350, since the angle is
        // reported without a sign.
        Assert.Equal(350f, _t.LocalEulerAngles.Z, 2);
        Step(2);
        // The remainder lets a full turn of 360 count as home.
        Assert.Equal(0f, _t.LocalEulerAngles.Z % 360f, 2);
    }

    [Fact]
    public void Swings_aim_at_absolute_damped_angles()
    {
        var seen = new List<float>();
        // Five swings share the 1 s, so each takes 0.2 s, or 8 frames, which is the step used in
        // the loop.
        var seq = _t.DOSwingsZ(1f);
        Assert.Equal(5, seq.Count);
        // Read each swing's end angle (signed) as it completes.
        seq.OnUpdate(() => { });
        // The first swing is the full 15 degrees. The next three alternate in sign with size 15 -
        // 0.75 / i for i = 1 to 3, giving 14.25, 14.625 and 14.75, and the last one goes to 0.
        float[] expected = [15f, -14.25f, 14.625f, -14.75f, 0f];
        for (int i = 0; i < 5; i++)
        {
            Step(8);
            float z = _t.LocalEulerAngles.Z;
            // Angles above 180 stand for negative ones: 345.75 becomes -14.25.
            seen.Add(z > 180f ? z - 360f : z);
        }
        for (int i = 0; i < 5; i++) Assert.Equal(expected[i], seen[i], 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void One_swing_or_fewer_is_just_the_swing_home(int swings)
    {
        // Starting at 30 degrees gives the single remaining swing something to undo.
        _t.LocalEulerAngles = new Vector3(0, 0, 30);
        var seq = _t.DOSwingsZ(0.5f, swings: swings);
        Assert.Equal(1, seq.Count);
        Assert.Equal(0.5f, seq.Duration);
        Step(20);
        Assert.Equal(0f, _t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Raise_and_drop_returns_to_the_y_of_the_call()
    {
        _t.LocalPosition = new Vector3(0, 1, 0);
        var seq = _t.DORaiseAndDrop(2f, withScaleUp: false);
        Assert.Equal(2, seq.Count);
        Assert.Equal(0.8f, seq.Duration, 5);
        // The raise adds 2 to the height it finds when it begins, 5, and so ends at 7. The drop
        // aims at the height stored when the tween was created, so it still lands on 1.
        _t.LocalPosition = new Vector3(0, 5, 0); // moved meanwhile
        Step(12); // end of the raise: relative to where it was when the raise began
        Assert.Equal(7f, _t.LocalPosition.Y, 4);
        Step(20);
        Assert.Equal(1f, _t.LocalPosition.Y, 4);
    }

    [Fact]
    public void Raise_and_drop_scales_up_alongside_the_raise()
    {
        _t.LocalScale = Vector3.Zero;
        var seq = _t.DORaiseAndDrop(1f, endScale: 2f);
        // Raise, drop and scale make three tweens, yet the scale is done after 12 frames, 0.3 s,
        // because it runs beside the raise instead of after it.
        Assert.Equal(3, seq.Count);
        Step(12);
        Assert.Equal(new Vector3(2f), _t.LocalScale);
    }

    [Fact]
    public void Parabola_hop_passes_over_the_apex_and_lands()
    {
        _t.LocalPosition = Vector3.Zero;
        var end = new Vector3(4, 2, 0);
        float top = 0f;
        // The callback keeps the greatest height seen on any frame, since the final position says
        // nothing about the way there.
        _t.DOParabolaYLocalMove(end, 1f, yFactor: 1f).SetEase(Ease.Linear).OnUpdate(() => top = MathF.Max(top, _t.LocalPosition.Y));
        Step(41); // 40 steps of 0.025 fall a hair short of 1 s in float
        Assert.Equal(end, _t.LocalPosition);
        // Apex: midpoint (2, 1) raised by |0 − 2| + 1.
        Assert.Equal(new Vector3(2, 4, 0), DOPathMoveAnimations.Apex(Vector3.Zero, end, 1f));
        // Frames sample the path at separate moments and may miss the exact apex of 4, hence the
        // small allowance.
        Assert.True(top >= 3.99f, $"{top}");
        Assert.Equal(Quaternion.Identity, _t.LocalRotation);
    }

    [Fact]
    public void World_parabola_is_catmull_rom_and_uses_world_space()
    {
        var parent = new GameObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        // Passing false keeps the local position, so the child moves along with its parent to
        // world x = 10. A path run in local space would end at world x = 22 instead of 12.
        _t.SetParent(parent, false);
        var p = _t.DOParabolaYMove(new Vector3(12, 0, 0), 0.5f);
        Assert.Equal(PathType.CatmullRom, p.PathType);
        Step(20);
        Assert.Equal(new Vector3(12, 0, 0), _t.Position);
    }

    [Fact]
    public void Volume_fade_is_linked_to_the_source()
    {
        var go = new GameObject("Audio");
        var source = go.AddComponent<AudioSource>();
        source.Volume = 1f;
        source.DOVolume(0f, 0.5f).SetEase(Ease.Linear);
        // Ten frames are 0.25 s, half of the fade, and linear easing makes that exactly half the
        // volume.
        Step(10);
        Assert.Equal(0.5f, source.Volume, 4);
        EngineObject.Destroy(go);
        Step(20);
        Assert.False(Tween.IsTweeningTarget(source));
    }

    [Fact]
    public void Cooldown_pulse_kicks_and_sinks_in_real_time()
    {
        var pulse = new GameObject("Pulse").AddComponent<CooldownPulseAnimation>();
        Time.TimeScale = 0f; // real time drives it
        pulse.PlaySimple();
        Assert.Equal(1.5f, pulse._scale);
        Step(1);
        // After one frame the transform stands halfway between its resting scale of 1 and the kick
        // of 1.5.
        Assert.Equal(1.25f, pulse.Transform.LocalScale.X);
        Step(20);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 4);
        Assert.Equal(1f, pulse._scale, 4);

        // Each call adds the ratio to the scale and then halves the ratio, so repeated kicks get
        // weaker: 1 + 0.5 + 0.25 = 1.75, while the ratio goes 0.5, 0.25, 0.125.
        pulse._scale = 1f;
        pulse._scaleRatio = 0.5f;
        pulse.PlayAdvanced();
        pulse.PlayAdvanced();
        Assert.Equal(1.75f, pulse._scale);
        Assert.Equal(0.125f, pulse._scaleRatio);
        Assert.Same(pulse.Transform, pulse.target);
    }

    /// <summary>
    /// Rises 1 unit in 0.25 s from wherever it starts. Being relative, two of them in a chain add
    /// up to 2.
    /// </summary>
    private sealed class MoveUp : TweenAnimation
    {
        public override TweenBase CreateTween() => Transform.TweenLocalMoveY(1f, 0.25f).SetRelative().SetEase(Ease.Linear);
    }

    [Fact]
    public void Animation_sequence_chains_prepared_tweens_and_loops()
    {
        var go = new GameObject("Chain");
        var a = go.AddComponent<MoveUp>();
        var b = go.AddComponent<MoveUp>();
        var chain = go.AddComponent<TweenAnimationSequence>();
        chain._animations.AddRange([a, b]);
        chain._loops = 2;
        Step(1); // Start builds it; its first step runs the same frame
        Assert.NotNull(chain.Sequence);
        Assert.Equal(0.5f, chain.Sequence!.Duration);
        Assert.Null(chain.Sequence.Id);
        Step(18); // 0.475 s: near the end of the first loop
        // The first move has given 1 and the second is 0.225 / 0.25 = 0.9 of the way through.
        Assert.Equal(1.9f, go.Transform.LocalPosition.Y, 4);
        Step(20); // restarted from the start values, near the end again
        // Loops that built on each other would read 3.9 here; restarting gives 1.9 again.
        Assert.Equal(1.9f, go.Transform.LocalPosition.Y, 4);
        Step(2);
        Assert.Equal(2f, go.Transform.LocalPosition.Y, 4);
        Assert.False(chain.Sequence.IsActive);
        Assert.Equal(-1, new GameObject("D").AddComponent<TweenAnimationSequence>()._loops);
    }
}
