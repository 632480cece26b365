/*
 * Checks how CameraBrain picks the live virtual camera and moves the output camera to it, by a cut
 * or a blend. Tests build a brain and virtual cameras with CameraFixture, change priorities or
 * activity, step the host and read the output camera. The brain notices a change only when the
 * host steps. The step that notices it starts the blend at time zero, so half of a one-second
 * blend takes that step and ten more of Delta.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using static Engine.Tests.Cameras.CameraFixture;

namespace Engine.Tests.Cameras;

public sealed class CameraBrainTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private float CameraX(CameraBrain brain) => brain.OutputCamera.Transform.Position.X;

    [Fact]
    public void Highest_priority_is_live_and_ties_go_to_the_most_recently_activated()
    {
        var brain = Brain();
        var low = VCam("Low", Vector3.Zero, priority: 5);
        var a = VCam("A", Vector3.Zero, priority: 10);
        _host.Step();
        Assert.Same(a, brain.ActiveVirtualCamera);

        var b = VCam("B", Vector3.Zero, priority: 10);
        _host.Step();
        Assert.Same(b, brain.ActiveVirtualCamera);

        // Switching the object off and on counts as a new activation, so A now beats B at the same
        // priority.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        _host.Step();
        Assert.Same(a, brain.ActiveVirtualCamera);

        // A priority change is not an activation, but a higher priority wins outright.
        low.Priority = 10;
        _host.Step();
        Assert.Same(a, brain.ActiveVirtualCamera);
        low.Priority = 11;
        _host.Step();
        Assert.Same(low, brain.ActiveVirtualCamera);

        // Disabling the component and deactivating the game object both take a camera out of the
        // choice, which leaves B.
        low.Enabled = false;
        a.GameObject.SetActive(false);
        _host.Step();
        Assert.Same(b, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void First_camera_cuts_and_a_switch_blends_half_way_at_half_time()
    {
        var brain = Brain(blendSeconds: 1f);
        var a = VCam("A", Vector3.Zero, fov: 40f);
        _host.Step(1, Delta);
        Assert.Null(brain.ActiveBlend);
        Assert.Equal(0f, brain.ActiveBlendDuration);
        Assert.Equal(40f, brain.OutputCamera.FieldOfView);

        var b = VCam("B", new Vector3(10f, 0f, 0f), fov: 60f);
        _host.Step(1, Delta);
        Assert.Equal(1f, brain.ActiveBlendDuration);
        // The blend has begun but no time has passed in it, so the output still stands at A.
        Assert.Equal(0f, CameraX(brain), 3);

        // Ten steps of 0.05 s are half of the blend, so the position is halfway from 0 to 10 and
        // the field of view halfway from 40 to 60.
        _host.Step(10, Delta);
        Assert.Equal(0.5f, brain.ActiveBlend!.TimeInBlend, 3);
        Assert.Equal(5f, CameraX(brain), 2);
        Assert.Equal(50f, brain.OutputCamera.FieldOfView, 2);

        _host.Step(10, Delta);
        // A finished blend is dropped, and the duration goes back to 0 as it was before the
        // switch.
        Assert.Null(brain.ActiveBlend);
        Assert.Equal(0f, brain.ActiveBlendDuration);
        Assert.Equal(10f, CameraX(brain), 3);
        Assert.Equal(60f, brain.OutputCamera.FieldOfView);
    }

    [Fact]
    public void Blends_run_on_unscaled_time_and_finish_while_the_game_is_paused()
    {
        var brain = Brain(blendSeconds: 1f);
        VCam("A", Vector3.Zero);
        _host.Step(1, Delta);
        Time.TimeScale = 0f;
        VCam("B", new Vector3(10f, 0f, 0f));
        _host.Step(1, Delta);
        _host.Step(10, Delta);
        Assert.Equal(5f, CameraX(brain), 2);
        _host.Step(10, Delta);
        Assert.False(brain.IsBlending);
        Assert.Equal(10f, CameraX(brain), 3);
    }

    [Fact]
    public void The_ease_shapes_the_blend()
    {
        var brain = Brain(blendSeconds: 1f, ease: Ease.InQuad);
        VCam("A", Vector3.Zero);
        _host.Step(1, Delta);
        VCam("B", new Vector3(10f, 0f, 0f));
        _host.Step(11, Delta);
        // InQuad squares the progress: half time gives 0.25, and a quarter of the way to 10 is
        // 2.5.
        Assert.Equal(2.5f, CameraX(brain), 2);
    }

    [Fact]
    public void Pair_overrides_beat_the_default_and_a_zero_duration_cuts()
    {
        var brain = Brain(blendSeconds: 1f);
        var a = VCam("A", Vector3.Zero);
        var b = VCam("B", new Vector3(10f, 0f, 0f), active: false);
        var c = VCam("C", new Vector3(20f, 0f, 0f), active: false);
        brain.SetBlend(a, b, CameraBlendDefinition.Cut);
        // Null as the first camera matches any camera being left, so this applies from B to C. C
        // to A has no entry and falls back to the default of 1 s.
        brain.SetBlend(null, c, new CameraBlendDefinition(Ease.Linear, 3f));
        Assert.Equal(3f, brain.GetBlend(b, c).Duration);
        Assert.Equal(1f, brain.GetBlend(c, a).Duration);
        _host.Step(1, Delta);

        b.GameObject.SetActive(true);
        _host.Step(1, Delta);
        // The default would blend for 1 s, so reaching B within one step shows that the pair's cut
        // was used.
        Assert.False(brain.IsBlending);
        Assert.Equal(10f, CameraX(brain), 3);

        c.GameObject.SetActive(true);
        _host.Step(1, Delta);
        Assert.Equal(3f, brain.ActiveBlendDuration);
    }

    [Fact]
    public void A_switch_mid_blend_starts_from_the_pose_shown_at_that_moment()
    {
        var brain = Brain(blendSeconds: 1f);
        VCam("A", Vector3.Zero);
        _host.Step(1, Delta);
        var b = VCam("B", new Vector3(10f, 0f, 0f));
        _host.Step(11, Delta);
        Assert.Equal(5f, CameraX(brain), 2);
        // With B gone, A is live again in the middle of the blend.
        b.GameObject.SetActive(false);
        _host.Step(1, Delta);
        // The new blend starts from the pose on screen, 5, not from B's place at 10, so the
        // picture does not jump. Half a second later it is halfway from 5 to 0, at 2.5.
        Assert.Equal(5f, CameraX(brain), 2);
        _host.Step(10, Delta);
        Assert.Equal(2.5f, CameraX(brain), 2);
    }

    [Fact]
    public void Every_change_of_the_live_camera_is_announced_with_the_new_and_old_camera_and_the_blend_is_readable()
    {
        var brain = Brain(blendSeconds: 0.75f);
        var seen = new List<(string New, string? Old, float Blend)>();
        // The blend length is read inside the handler, so the brain must have set up the new blend
        // before it raises the event. The old camera is null for the first activation.
        brain.ActivatedCamera += (now, old) => seen.Add((now.Name, old != null ? old.Name : null, brain.ActiveBlendDuration));
        var a = VCam("A", Vector3.Zero);
        _host.Step(2);
        var b = VCam("B", Vector3.One);
        _host.Step(2);
        b.GameObject.SetActive(false);
        _host.Step(2);
        // Six steps give three entries, so the event is raised once per switch and not once per
        // frame.
        Assert.Equal(new (string, string?, float)[] { ("A", null, 0f), ("B", "A", 0.75f), ("A", "B", 0.75f) }, seen);
    }

    [Fact]
    public void Fixed_update_mode_moves_the_camera_only_in_fixed_steps()
    {
        var brain = Brain();
        brain.UpdateMethod = BrainUpdateMethod.FixedUpdate;
        VCam("A", new Vector3(3f, 0f, 0f));
        Time.TimeScale = 0f;
        _host.Step(3, Delta);
        // At time scale 0 no fixed steps run, so the brain has not even chosen a camera after
        // three frames.
        Assert.Null(brain.ActiveVirtualCamera);
        Time.TimeScale = 1f;
        _host.Step(1, Delta);
        Assert.Equal(3f, CameraX(brain), 3);
    }
}
