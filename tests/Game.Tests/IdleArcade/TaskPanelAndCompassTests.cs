using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Pointers;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace Game.Tests.IdleArcade;

public sealed class TaskPanelAndCompassTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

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

    private CompassPointersController Compass()
    {
        var compass = _world.Container.Instantiate<CompassPointersController>();
        compass.forwardPointer = new GameObject("Forward");
        compass.abovePointer = new GameObject("Above");
        return compass;
    }

    [Fact]
    public void Releasing_another_target_keeps_both_pointers_and_releasing_the_current_hides_them()
    {
        var compass = Compass();
        var desk = new GameObject("Desk").Transform;
        desk.Position = new Vector3(1f, 0f, 3f);
        compass.SetTarget(desk, 2f, true, true);
        Assert.Equal(new Vector3(1f, 2f, 3f), compass.abovePointer!.Transform.Position);

        compass.ReleaseTarget(new GameObject("Other").Transform);
        Assert.Equal((true, true, desk), (compass.forwardPointer!.ActiveSelf, compass.abovePointer.ActiveSelf, compass.target));

        compass.ReleaseTarget(desk);
        Assert.Equal((false, false, null, 2.25f), (compass.forwardPointer.ActiveSelf, compass.abovePointer.ActiveSelf, compass.target, compass.offsetY));
    }

    [Fact]
    public void Setting_a_target_with_the_forward_pointer_off_leaves_it_as_it_was()
    {
        var compass = Compass();
        compass.forwardPointer!.SetActive(false);
        compass.SetTarget(new GameObject("Vault").Transform, 2f, false, true);
        Assert.Equal((false, true), (compass.forwardPointer.ActiveSelf, compass.abovePointer!.ActiveSelf));
    }
}
