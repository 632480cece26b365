/*
 * Sets up the host, controller and animated object that the animator tests share. The states' Pose
 * callbacks append to Poses, so a test can see what the animator posed, at what time and with what
 * weight. A test changes parameters on Animator, steps Host and then reads Current, Poses or
 * Warnings. A new fixture starts with Idle current on the base layer and the Carry layer at weight
 * zero.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Animation;

/// <summary>A host with one animated object: Idle ⇄ Walk by "Speed", Jump by trigger, a "Carry" layer.</summary>
public sealed class AnimatorFixture : IDisposable
{
    private readonly LogFixture _log = new();

    public AnimatorFixture()
    {
        Host = new HeadlessHost(dataPath: _log.DataPath);
        Controller = new AnimatorController("Hero");
        Controller.AddFloat("Speed");
        Controller.AddInt("Mode");
        Controller.AddBool("Grounded", true);
        Controller.AddTrigger("Jump");
        var baseLayer = Controller.AddLayer("Base");
        Idle = baseLayer.AddState("Idle", 1f);
        Walk = baseLayer.AddState("Walk", 0.5f);
        Jump = baseLayer.AddState("Jump", 0.4f, loop: false);
        Idle.AddTransition(Walk).AddCondition(AnimatorConditionMode.Greater, "Speed", 0.1f);
        Walk.AddTransition(Idle).AddCondition(AnimatorConditionMode.Less, "Speed", 0.1f);
        baseLayer.AddAnyStateTransition(Jump).AddCondition(AnimatorConditionMode.If, "Jump");
        // Jump does not loop, so exit time 1 is reached once, 0.4 s after it starts, and brings
        // the object back to Idle without a condition.
        Jump.AddTransition(Idle).WithExitTime(1f);
        // At weight 0 the Hold state is not posed until a test raises the layer's weight.
        var carry = Controller.AddLayer("Carry", 0f);
        Carry = carry.AddState("Hold", 1f);
        foreach (var s in new[] { Idle, Walk, Jump, Carry })
        {
            var state = s;
            // Each callback captures its own state, so the recorded name is that of the state
            // being posed.
            state.Pose = (_, t, w) => Poses.Add((state.Name, t, w));
        }
        Object = new GameObject("Hero");
        Animator = Object.AddComponent<Animator>();
        Animator.Controller = Controller;
    }

    public HeadlessHost Host { get; }
    public AnimatorController Controller { get; }
    public AnimatorState Idle { get; }
    public AnimatorState Walk { get; }
    public AnimatorState Jump { get; }
    public AnimatorState Carry { get; }
    public GameObject Object { get; }
    public Animator Animator { get; }

    /// <summary>Every pose call: state, normalised time, weight.</summary>
    public List<(string State, float Time, float Weight)> Poses { get; } = new();

    /// <summary>
    /// Matches by name hash through IsName and throws if no state of the layer is the current one.
    /// </summary>
    public string Current(int layer = 0) =>
        Controller.Layers[layer].States.First(s => Animator.GetCurrentAnimatorStateInfo(layer).IsName(s.Name)).Name;

    /// <summary>Pose calls of the last frame only.</summary>
    public List<(string State, float Time, float Weight)> StepAndPose(int frames = 1, float delta = HeadlessHost.DefaultDelta)
    {
        // Runs all but the last frame, drops what they recorded, then runs the last one. With 40
        // frames, 39 are discarded and one is kept. The result is a copy, so a later call that
        // clears Poses does not empty it.
        Host.Step(frames - 1, delta);
        Poses.Clear();
        Host.Step(1, delta);
        return Poses.ToList();
    }

    /// <summary>
    /// The collector is asked again at each read, so a test sees what was logged up to that moment.
    /// </summary>
    public IEnumerable<string> Warnings => Log.Collector.GetEntries().Where(e => e.Type == LogType.Warning).Select(e => e.Message);

    public void Dispose()
    {
        Host.Dispose();
        _log.Dispose();
    }
}
