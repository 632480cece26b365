/*
 * Checks the base classes that controllers and components build on: switching by state, queues of
 * steps with and without saved progress, and the lifetime the container and the engine give them.
 * Small private subclasses expose protected members and record each hook in a counter or a list,
 * so the tests can compare both the number and the order of calls. Switching and steps run on
 * plain objects. The container and destroy tests need the host's frames, because destruction
 * completes there.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Game.Tests.Persistence;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Tools.Extensions;
using QueltSignals;

namespace Game.Tests.Flow;

public sealed class ControllerBasesTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The hooks keep their own counts beside the base class's activateCount and deactivateCount,
    /// so a test can tell that a refused call skips both.
    /// </summary>
    private sealed class Switchable : ControllerSwitchableByState
    {
        public int Activations, Deactivations;
        protected override void ActivateInternal() => Activations++;
        protected override void DeactivateInternal() => Deactivations++;
    }

    /// <summary>
    /// A new controller is inactive, so with denyMultipleCall a first D already counts as a repeat
    /// and is dropped. Without it, repeats run the hook and raise the count again, as DD does with
    /// 0 and 2.
    /// </summary>
    [Theory]
    // calls: A = Activate, D = Deactivate; deny = denyMultipleCall
    [InlineData(true, "AA", 1, 0, true)]
    [InlineData(true, "D", 0, 0, false)]
    [InlineData(true, "ADD", 1, 1, false)]
    [InlineData(false, "AA", 2, 0, true)]
    [InlineData(false, "DD", 0, 2, false)]
    public void Switching_counts_and_hooks(bool deny, string calls, int activations, int deactivations, bool active)
    {
        var s = new Switchable { denyMultipleCall = deny };
        foreach (var c in calls)
            if (c == 'A') s.Activate();
            else s.Deactivate();
        Assert.Equal((activations, deactivations, active), (s.activateCount, s.deactivateCount, s.isActive));
        Assert.Equal((activations, deactivations), (s.Activations, s.Deactivations));
    }

    /// <summary>
    /// Activation and deactivation names are separate lists: Play in the second one raises no
    /// warning, and the single warning comes from the repeated Play in the first. Names are
    /// compared with case, so "play" isn't found.
    /// </summary>
    [Fact]
    public void State_lists_warn_on_duplicates_and_keep_the_rest()
    {
        var s = new Switchable();
        Assert.False(s.HasActivationState("Play"));
        s.AddActivationStates(["Play", "Play", "End"]);
        s.AddDeactivationStates(["Play"]);
        Assert.True(s.HasActivationState("End"));
        Assert.True(s.HasDeactivationState("Play"));
        Assert.False(s.HasActivationState("play"));
        Assert.Equal(["Already has state Play"], _log.Of(LogType.Warning));
    }

    /// <summary>
    /// Next and Done open up the protected calls that a real controller makes itself. The id is the
    /// prefix of the log lines checked below.
    /// </summary>
    private sealed class Steps : StepControllerInternal
    {
        public readonly List<string> Events = new();
        public override string id => "[Steps]";
        public void Next() => NextStep();
        public void Done() => OnStepComplete();
        public Step? Current => _currStep;
        protected override void NextStepInternal() => Events.Add("next");
        protected override void OnStepCompleteInternal() => Events.Add("complete");
        protected override void OnComplete() => Events.Add("ALL");
    }

    /// <summary>
    /// A step's action runs before the "next" hook. Done runs the "complete" hook and then starts
    /// the following step by itself, which is why Next is called once for three steps. When the
    /// queue is empty, Done ends with "ALL" and leaves no current step. Progress is completed steps
    /// over the total, so it goes 0, 1/3, 2/3, 1.
    /// </summary>
    [Fact]
    public void Steps_advance_progress_and_complete_when_the_queue_is_empty()
    {
        var s = new Steps();
        foreach (var label in new[] { "a", "b", "c" }) s.AddStep(label, () => s.Events.Add(label));
        var progress = new List<float> { s.progress };
        s.Next();
        for (int i = 0; i < 3; i++)
        {
            s.Done();
            progress.Add(s.progress);
        }
        Assert.Equal([0f, 1f / 3, 2f / 3, 1f], progress);
        Assert.Null(s.Current);
        Assert.Equal(["a", "next", "complete", "b", "next", "complete", "c", "next", "complete", "ALL"], s.Events);
        s.Next();
        Assert.Equal("ALL", s.Events[^1]);
        Assert.Contains("[Steps] Step Run: a", _log.All);
        Assert.Contains("[Steps] Step Complete: c", _log.All);
    }

    /// <summary>
    /// The two step hooks are left empty so that Events holds just the labels of executed actions
    /// and "ALL".
    /// </summary>
    private sealed class SavedSteps : SaveStepControllerInternal
    {
        public readonly List<string> Events = new();
        private readonly GameObject _link = new("Link");
        public override string id => "[Saved]";
        public override GameObject linkToDisposeSaveData => _link;
        public override string saveKey => "Steps";
        public void SetSaved(int n) => _stepNum = n;
        public void Replay() => ExecutePrevSteps();
        public void Align() => AlignQueueWithStepNum();
        public void Next() => NextStep();
        protected override void NextStepInternal() { }
        protected override void OnStepCompleteInternal() { }
        protected override void OnComplete() => Events.Add("ALL");
    }

    /// <summary>
    /// Replay runs the actions of the saved steps again, and Align then drops them from the queue
    /// so Next goes on with the first unsaved one. With 2 saved, a and b are replayed and c is
    /// next. With 3 or more, replay reports completion, and going on reports it again instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(2, "a b", "c")]
    [InlineData(3, "a b c ALL", "ALL")]
    [InlineData(5, "a b c ALL", "ALL")] // more saved steps than exist: all done, no failure
    [InlineData(0, "", "a")]
    public void Saved_steps_replay_and_align(int saved, string replayed, string next)
    {
        var s = new SavedSteps();
        // Construct comes first so that nothing it does to the step number can overwrite the value
        // set on the next line.
        s.Construct();
        s.SetSaved(saved);
        foreach (var label in new[] { "a", "b", "c" }) s.AddStep(label, () => s.Events.Add(label));
        s.Replay();
        Assert.Equal(replayed, string.Join(" ", s.Events));
        // Clearing here separates what replay produced from what Align and Next produce.
        s.Events.Clear();
        s.Align();
        s.Next();
        Assert.Equal(next, s.Events.FirstOrDefault() ?? "");
    }

    public sealed class Ctrl : InSceneController
    {
        public bool HubSetAtConstruct;
        public int Constructs;
        public override void Construct()
        {
            HubSetAtConstruct = hub is not null;
            Constructs++;
        }
    }

    public sealed class SelfOnly : CoreController;

    /// <summary>
    /// Ctrl is disposed with its context, while SelfOnly, bound under its own type alone, is not:
    /// the container has no disposable interface binding for it. A controller that must be cleaned
    /// up therefore needs its interfaces bound as well.
    /// </summary>
    [Fact]
    public void The_container_sets_the_hub_before_construct_and_disposes_only_interface_bindings()
    {
        var go = new GameObject("Ctx");
        // The object stays inactive while the context is set up, so the component can't start
        // before AutoRun is off and the installer is added. Run is then called by hand.
        go.SetActive(false);
        var ctx = go.AddComponent<SceneContext>();
        ctx.AutoRun = false;
        ctx.Installers.Add(new ActionInstaller(c =>
        {
            c.Bind<SignalHub>().FromInstance(new SignalHub("Scene"));
            c.BindDefault<Ctrl>();
            c.Bind<SelfOnly>().AsSingle().NonLazy();
        }));
        go.SetActive(true);
        ctx.Run();
        var ctrl = ctx.Container.Resolve<Ctrl>();
        Assert.True(ctrl.HubSetAtConstruct);
        Assert.Equal(1, ctrl.Constructs);
        EngineObject.Destroy(go);
        // Destroy takes effect with the frame, so the disposed flags can be checked after this
        // step.
        _host.Step();
        Assert.True(ctrl.disposed);
        Assert.False(ctx.Container.Resolve<SelfOnly>().disposed);
    }

    private sealed class ActionInstaller(Action<DiContainer> install) : IInstaller
    {
        public void InstallBindings(DiContainer container) => install(container);
    }

    public sealed class Comp : InjCoreBehaviour;

    /// <summary>
    /// isDestroyed is true as soon as the delayed destroy is requested, while the object lives on
    /// until the 0.5 seconds pass. The second request is dropped, so the handler is heard once, and
    /// a handler added after the event isn't called for it.
    /// </summary>
    [Fact]
    public void On_destroy_fires_once_and_a_second_delayed_destroy_does_nothing()
    {
        var comp = new GameObject("C").AddComponent<Comp>();
        int heard = 0;
        comp.onDestroy.On(() => heard++);
        comp.Destroy(0.5f);
        comp.Destroy(0.5f);
        Assert.True(comp.isDestroyed);
        _host.StepSeconds(0.6f);
        Assert.False(comp.GameObject);
        Assert.Equal(1, heard);
        int late = 0;
        comp.onDestroy.On(() => late++);
        _host.Step();
        Assert.Equal(0, late);
    }
}
