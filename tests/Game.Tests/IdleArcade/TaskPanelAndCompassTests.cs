using System.Numerics;
using Engine.Core;
using Engine.Assets;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.Pointers;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace Game.Tests.IdleArcade;

public sealed class TaskPanelAndCompassTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    public TaskPanelAndCompassTests()
    {
        if (!Resources.Exists(Settings<IdleArcadeSettings>.resourcePath))
            Resources.Register(Settings<IdleArcadeSettings>.resourcePath, () => new IdleArcadeSettings());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_task_notifies_progress_and_is_done_once_at_its_total()
    {
        var model = new TaskPanelModel { amountTotalCallback = () => 4 };
        var changes = 0;
        model.onChange.On(_ => changes++);
        model.amountDone = 1;
        Assert.Equal(0.25f, model.progress);
        model.Done();
        model.Done();
        Assert.Equal((true, 4, 1f, 2), (model.isDone, model.amountDone, model.progress, changes));
    }

    /// <summary>Records what the compass asks of it.</summary>
    private sealed class FakePointer : Behaviour, IForwardHintPointer
    {
        public bool shown;
        public Transform? followed, aimed;
        public Vector3 offset;

        public GameObject gameObject => GameObject;
        public void Show() => shown = true;
        public void Hide() => shown = false;
        public void Follow(Transform? t, Vector3 o) => (followed, offset) = (t, o);
        public void Aim(Transform? t) => aimed = t;
    }

    private (CompassPointersController Compass, FakePointer Above, FakePointer Forward) Compass()
    {
        var above = new GameObject("Above").AddComponent<FakePointer>();
        var forward = new GameObject("Forward").AddComponent<FakePointer>();
        _world.Container.Bind<IHintPointer>().FromInstance(above);
        _world.Container.Bind<IForwardHintPointer>().FromInstance(forward);
        return (_world.Container.Instantiate<CompassPointersController>(), above, forward);
    }

    [Fact]
    public void Releasing_another_target_keeps_both_pointers_and_releasing_the_current_hides_them()
    {
        var (compass, above, forward) = Compass();
        var desk = new GameObject("Desk").Transform;
        compass.SetTarget(desk, 2f, true, true);
        Assert.Equal((true, true, desk, desk, new Vector3(0f, 2f, 0f)), (above.shown, forward.shown, above.followed, forward.aimed, above.offset));

        compass.ReleaseTarget(new GameObject("Other").Transform);
        Assert.Equal((true, true), (above.shown, forward.shown));

        compass.ReleaseTarget(desk);
        Assert.Equal((false, false, desk), (above.shown, forward.shown, compass.target));
    }

    [Fact]
    public void Setting_a_target_with_the_forward_pointer_off_leaves_it_as_it_was()
    {
        var (compass, above, forward) = Compass();
        var vault = new GameObject("Vault").Transform;
        compass.SetTarget(vault, 2f, false, true);
        Assert.Equal((true, false, null), (above.shown, forward.shown, forward.aimed));
    }

    [Fact]
    public void A_free_pointer_is_made_once_per_target_and_keeps_its_first_offset_until_released()
    {
        var (compass, _, _) = Compass();
        var settings = IdleArcadeSettings.def!;
        var shipped = settings.abovePointer;
        try
        {
            var template = GameObject.CreateTemplate("FreePointer", true);
            template.AddComponent<FakePointer>();
            settings.abovePointer = template;
            var desk = new GameObject("Desk").Transform;

            var first = (FakePointer)compass.SetFreeAbovePointerFor(desk, 2f);
            var again = compass.SetFreeAbovePointerFor(desk, 5f);
            Assert.Same(first, again);
            Assert.Equal((true, desk, new Vector3(0f, 2f, 0f)), (first.shown, first.followed, first.offset));

            compass.ReleaseFreeAbovePointerFor(desk);
            _world.Advance(0.02f);
            Assert.False(first.GameObject);
            Assert.NotSame(first, compass.SetFreeAbovePointerFor(desk, 2f));
        }
        finally { settings.abovePointer = shipped; }
    }
}
