/*
 * Drives the tiny components through a headless host and checks when they update, how they rename
 * children, and when their events fire. A test builds objects in code, sets public fields,
 * advances frames with _host.Step and then reads what was recorded. Probe and Ordinary are
 * recorders: they write into lists that the test inspects, and they can share one list to reveal
 * ordering. xUnit makes a new instance of the class for each case, so the host starts afresh and
 * Dispose ends it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using QueltCore.Game.Tiny;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace Game.Tests.Scene;

public sealed class TinyBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class Probe : TinyBehaviourUpdate
    {
        public readonly List<float> Steps = new();
        /// <summary>
        /// Null unless a test needs call order; Steps is filled either way.
        /// </summary>
        public List<string>? Log;

        protected override void UpdateSelf(float dt)
        {
            Steps.Add(dt);
            Log?.Add("tiny");
        }
    }

    public sealed class Ordinary : Behaviour
    {
        public List<string> Log = new();

        protected override void Update() => Log.Add("update");
    }

    /// <summary>
    /// Adds a Probe and sets its phase and time source before any frame has run, so the first Step
    /// already uses them.
    /// </summary>
    private Probe Make(UpdateMethod method, bool unscaled = false)
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe._updateMethod = method;
        probe._unscaledUpdate = unscaled;
        return probe;
    }

    /// <summary>
    /// Three frames of 0.04 s are measured. At scale 1 the physics phase runs 0.12 / 0.02 = 6
    /// times; at scale 0.5 only 0.06 s of game time passes, so 3 times. An unscaled physics step
    /// reports 0.02 / 0.5 = 0.04. At scale 0 the frame phases still run, with a step of 0 unless
    /// unscaled.
    /// </summary>
    [Theory]
    [InlineData(UpdateMethod.None, 1f, false, 0, 0f)]
    [InlineData(UpdateMethod.Update, 1f, false, 3, 0.04f)]
    [InlineData(UpdateMethod.LateUpdate, 1f, false, 3, 0.04f)]
    [InlineData(UpdateMethod.FixedUpdate, 1f, false, 6, 0.02f)]
    [InlineData(UpdateMethod.Update, 0f, false, 3, 0f)]
    [InlineData(UpdateMethod.Update, 0f, true, 3, 0.04f)]
    [InlineData(UpdateMethod.LateUpdate, 0f, true, 3, 0.04f)]
    [InlineData(UpdateMethod.FixedUpdate, 0.5f, false, 3, 0.02f)]
    [InlineData(UpdateMethod.FixedUpdate, 0.5f, true, 3, 0.04f)]
    public void Updates_come_in_the_chosen_phase_with_the_chosen_step(UpdateMethod method, float timeScale, bool unscaled, int expectedCalls, float expectedStep)
    {
        var probe = Make(method, unscaled);
        _host.Step(1, 0.04f);
        // Drops the calls of the warm-up frame, which ran at the initial time scale, so that only
        // the three measured frames count.
        probe.Steps.Clear();
        Time.TimeScale = timeScale;

        _host.Step(3, 0.04f);

        Assert.Equal(expectedCalls, probe.Steps.Count);
        Assert.All(probe.Steps, s => Assert.Equal(expectedStep, s, 4));
    }

    [Fact]
    public void The_late_phase_runs_after_every_ordinary_update()
    {
        var log = new List<string>();
        var probe = Make(UpdateMethod.LateUpdate);
        probe.Log = log;
        // Created after the probe, so creation order alone would put "tiny" first; only the later
        // phase explains the expected order.
        new GameObject("other").AddComponent<Ordinary>().Log = log;
        _host.Step();
        log.Clear();

        _host.Step();

        Assert.Equal(["update", "tiny"], log);
    }

    /// <summary>
    /// The pad is a minimum digit count, not a fixed width: 98 with pad 2 gives 98, 99 and then 100
    /// uncut. Numbers follow child order, counting up from the start number.
    /// </summary>
    [Theory]
    [InlineData(9, 1, "", "", new[] { "9", "10", "11" })]
    [InlineData(1, 2, "Slot_", "", new[] { "Slot_01", "Slot_02", "Slot_03" })]
    [InlineData(0, 3, "p", "s", new[] { "p000s", "p001s", "p002s" })]
    [InlineData(98, 2, "", "_x", new[] { "98_x", "99_x", "100_x" })]
    public void Children_are_numbered_zero_filled_without_cutting_digits(int start, int pad, string prefix, string suffix, string[] expected)
    {
        var rename = new GameObject("root").AddComponent<ChildrenRename>();
        for (int i = 0; i < 3; i++) new GameObject("child", rename.Transform);
        // One level deeper, to show that renaming stops at direct children.
        new GameObject("grandchild", rename.Transform.GetChild(0));
        rename._startNum = start;
        rename._zeroPad = pad;
        rename._prefix = prefix;
        rename._suffix = suffix;

        rename.Rename();

        Assert.Equal(expected, rename.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal("grandchild", rename.Transform.GetChild(0).GetChild(0).GameObject.Name);
    }

    [Fact]
    public void A_key_listener_fires_once_per_release_not_while_held()
    {
        var listener = new GameObject("keys").AddComponent<KeyPressListener>();
        listener._key = KeyCode.Space;
        var log = new List<int>();
        listener._event.Add(() => log.Add(1));
        listener._event.Add(() => log.Add(2));
        _host.Step();

        // Five held frames must log nothing. The release then fires the handlers once, in the
        // order they were added, even though five more frames follow.
        _host.KeyDown(KeyCode.Space);
        _host.Step(5);
        Assert.Empty(log);
        _host.KeyUp(KeyCode.Space);
        _host.Step(5);
        Assert.Equal([1, 2], log);

        _host.PressKey(KeyCode.Return);
        Assert.Equal([1, 2], log);
    }

    /// <summary>
    /// Closes the generic base over concrete types so that it can be added as a component.
    /// </summary>
    public sealed class Emitter : TinyBehaviourEvent<int, string>;

    [Fact]
    public void Emit_signals_are_created_once_and_kept()
    {
        var message = new GameObject("m").AddComponent<BecameInvisibleMessage>();
        var emitter = message.GameObject.AddComponent<Emitter>();
        // Both reads must give the same object, otherwise a handler added through one read would
        // miss a dispatch made through another.
        Assert.Same(message.onEmit, message.onEmit);
        Assert.Same(emitter.onEmit, emitter.onEmit);
        (int, string)? got = null;
        emitter.onEmit.On((a, b) => got = (a, b));
        emitter.onEmit.Dispatch(3, "x");
        Assert.Equal((3, "x"), got);
    }

    [Fact]
    public void Becoming_unseen_by_every_camera_emits_once_per_change()
    {
        // Two cameras 100 units apart along X, so the cube can leave one view and still be in the
        // other.
        var cameraA = new GameObject("camA").AddComponent<Camera>();
        cameraA.Transform.Position = new Vector3(0, 0, -10);
        var cameraB = new GameObject("camB").AddComponent<Camera>();
        cameraB.Transform.Position = new Vector3(100, 0, -10);
        var cube = Primitives.Create(PrimitiveType.Cube, "cube");
        var message = cube.AddComponent<BecameInvisibleMessage>();
        int emitted = 0;
        message.onEmit.On(() => emitted++);
        _host.Step();
        Assert.True(message.isVisible);

        // Camera A loses the cube but camera B sees it, so nothing is emitted.
        cube.Transform.Position = new Vector3(100, 0, 0);
        _host.Step(3);
        Assert.Equal(0, emitted);

        // At z -20 the cube is behind both cameras, which sit at z -10. Three frames unseen still
        // give a single emission.
        cube.Transform.Position = new Vector3(0, 0, -20);
        _host.Step(3);
        Assert.Equal(1, emitted);
        Assert.False(message.isVisible);

        // Coming back into view adds no emission; disabling the renderer then counts as becoming
        // unseen, which brings the total to 2.
        cube.Transform.Position = Vector3.Zero;
        _host.Step();
        cube.GetComponent<MeshRenderer>()!.Enabled = false;
        _host.Step();
        Assert.Equal(2, emitted);
    }
}
