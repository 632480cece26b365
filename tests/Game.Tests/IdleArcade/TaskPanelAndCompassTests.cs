/*
 * Covers the task cards, from model through controller to view, and the compass pointers that mark
 * a target. Panel and Compass build the scene objects by hand, bind them in the container of the
 * shared IdleArcadeWorld and only then instantiate the controller that depends on them. Tests act
 * on a model or controller and read the views, calling Advance where an animation or a removal
 * needs time. Where a test reads a result without Advance, the change has to happen inside the
 * call itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Assets;
using Engine.UI;
using QueltCore.Game.Settings;
using QueltCore.Game.Tiny;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;
using QueltSDK.Modules.IdleArcade.Pointers;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace Game.Tests.IdleArcade;

public sealed class TaskPanelAndCompassTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    public TaskPanelAndCompassTests()
    {
        // The lookup is static and can outlive one test instance, so the settings are registered
        // only when the path is still free.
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
        // Setting amountDone to 1 of 4 gives 0.25 and the first change; the first Done lifts it to
        // 4 of 4 and gives the second. The repeated Done must add nothing, hence two changes and
        // not three.
        Assert.Equal((true, 4, 1f, 2), (model.isDone, model.amountDone, model.progress, changes));
    }

    /// <summary>
    /// The card serves as the sample for the views, and the container component must be injected
    /// and bound before the controller is instantiated, because the controller works on that
    /// container.
    /// </summary>
    private TaskPanelController Panel()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var holder = new GameObject("Tasks", canvas.Transform);
        holder.AddComponent<RectTransform>();
        var card = new GameObject("Card", holder.Transform);
        card.AddComponent<RectTransform>();
        var view = card.AddComponent<TaskPanelView>();
        view._sliderProgress = card.AddComponent<Slider>();
        var container = holder.AddComponent<TaskPanelContainer>();
        container._viewSample = view;
        _world.Container.InjectGameObject(holder);
        _world.Container.BindInstance(container);
        return _world.Container.Instantiate<TaskPanelController>();
    }

    private static TaskPanelModel Task(int total, bool animate = true) =>
        new() { amountTotalCallback = () => total, getProgressTextCallback = () => "", animateProgressOnUpdate = animate };

    [Fact]
    public void Only_the_three_newest_cards_stay_and_each_new_one_is_shown_and_announced()
    {
        var panel = Panel();
        var shown = new List<TaskPanelView>();
        panel.onNewTaskPanelShow.On(shown.Add);
        var models = Enumerable.Range(0, 5).Select(_ => Task(3)).ToArray();
        foreach (var m in models) panel.AddTask(m);
        // The frame lets the removal of surplus cards take effect before the views are tested for
        // being destroyed.
        _world.Advance(0.02f);

        // Five tasks with room for three leave indexes 2, 3 and 4, oldest first. The two dropped
        // views were announced too, and being destroyed they now convert to false, which is what
        // the count of 2 relies on.
        Assert.Equal(models[2..], panel.views.Select(v => v.model));
        Assert.Equal(5, shown.Count);
        Assert.Equal(2, shown.Count(v => !v));
        Assert.False(panel.container.viewSample.GameObject.ActiveSelf, "the template stays hidden");
    }

    [Fact]
    public void A_card_enters_once_and_follows_its_model_at_once_when_it_does_not_animate()
    {
        var panel = Panel();
        var model = Task(4, animate: false);
        panel.AddTask(model);
        var view = panel.lastView!;
        _world.Advance(1f);
        // The entrance has had a second to play by now; showing the card again must leave it at
        // full scale and not start over.
        view.Show();
        _world.Advance(2f);
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);

        // 2 of 4 is 0.5, and no time passes before the slider is read, so a model with animation
        // off must write the value directly.
        model.amountDone = 2;
        Assert.Equal(0.5f, view._sliderProgress.Value, 3);
    }

    [Fact]
    public void A_done_model_plays_the_done_sequence_once_and_the_card_ends_inactive()
    {
        var panel = Panel();
        var model = Task(2);
        // The model is done before it gets a card, so AddTask itself has to start the done
        // sequence; isDonePlayed is checked with no time advanced. Subscribing after AddTask still
        // catches the completion, which comes only as time passes.
        model.Done();
        var completes = 0;
        panel.AddTask(model);
        var view = panel.lastView!;
        view.onDoneComplete.On(() => completes++);
        Assert.True(view.isDonePlayed);
        _world.Advance(4f);
        Assert.Equal((1, true, false), (completes, view.isDoneComplete, view.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The follow and aim components go on before the pointer that uses them, and only a
    /// ForwardPointer gets an AimTarget. Positions are compared straight after a target is set,
    /// with no frame in between, and that goes with the speed of -1 given here.
    /// </summary>
    private static T Pointer<T>(GameObject go) where T : HintPointer
    {
        go.AddComponent<FollowTarget>().speed = -1f;
        if (typeof(T) == typeof(ForwardPointer)) go.AddComponent<AimTarget>();
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Both pointers are bound before the controller is instantiated, because it receives them from
    /// the container.
    /// </summary>
    private (CompassPointersController Compass, AbovePointer Above, ForwardPointer Forward) Compass()
    {
        var above = Pointer<AbovePointer>(new GameObject("Above"));
        var forward = Pointer<ForwardPointer>(new GameObject("Forward"));
        _world.Container.BindInstance(above);
        _world.Container.BindInstance(forward);
        return (_world.Container.Instantiate<CompassPointersController>(), above, forward);
    }

    private static bool Shown(HintPointer p) => p.GameObject.ActiveSelf;

    [Fact]
    public void Releasing_another_target_keeps_both_pointers_and_releasing_the_current_hides_them()
    {
        var (compass, above, forward) = Compass();
        var desk = new GameObject("Desk").Transform;
        desk.Position = new Vector3(4f, 0f, 1f);
        var hero = new GameObject("Hero").Transform;
        compass.SetHost(hero);
        compass.SetTarget(desk, 2f, true, true);
        Assert.Equal((true, true, desk, desk), (Shown(above), Shown(forward), above.follow!.target, forward.aim!.target));
        // The desk at (4, 0, 1) raised by the offset of 2 gives (4, 2, 1). The forward pointer
        // stays with the hero at the origin, half a unit up, and only aims at the desk.
        Assert.Equal(new Vector3(4f, 2f, 1f), above.Transform.Position);
        Assert.Equal((hero, new Vector3(0f, 0.5f, 0f)), (forward.follow!.target, forward.Transform.Position));

        compass.ReleaseTarget(new GameObject("Other").Transform);
        Assert.Equal((true, true), (Shown(above), Shown(forward)));

        compass.ReleaseTarget(desk);
        // Releasing hides the pointers but does not clear the target, so code reading
        // compass.target afterwards still gets the desk.
        Assert.Equal((false, false, desk), (Shown(above), Shown(forward), compass.target));
    }

    [Fact]
    public void Setting_a_target_with_the_forward_pointer_off_leaves_it_as_it_was()
    {
        var (compass, above, forward) = Compass();
        // The pointer is hidden beforehand so that a call that wrongly showed it would be noticed;
        // its aim must stay null as well.
        forward.Hide();
        var vault = new GameObject("Vault").Transform;
        compass.SetTarget(vault, 2f, false, true);
        Assert.Equal((true, false, null), (Shown(above), Shown(forward), forward.aim!.target));
    }

    [Fact]
    public void A_free_pointer_is_made_once_per_target_and_keeps_its_first_offset_until_released()
    {
        var (compass, _, _) = Compass();
        var settings = IdleArcadeSettings.def!;
        // The settings object is reached through a static member, so the shipped pointer is kept
        // here and put back in the finally block even if an assertion fails.
        var shipped = settings.abovePointer;
        try
        {
            var template = GameObject.CreateTemplate("FreePointer", true);
            Pointer<AbovePointer>(template);
            settings.abovePointer = template;
            var desk = new GameObject("Desk").Transform;

            var first = compass.SetFreeAbovePointerFor(desk, 2f);
            // The desk already has a pointer, so the offset of 5 is ignored and the height stays
            // at 2.
            var again = compass.SetFreeAbovePointerFor(desk, 5f);
            Assert.Same(first, again);
            Assert.Equal((true, desk, new Vector3(0f, 2f, 0f)), (Shown(first), first.follow!.target, first.Transform.Position));

            compass.ReleaseFreeAbovePointerFor(desk);
            // Destruction shows after a frame. From then on the old pointer's object converts to
            // false, and asking for the same desk must build a new pointer.
            _world.Advance(0.02f);
            Assert.False(first.GameObject);
            Assert.NotSame(first, compass.SetFreeAbovePointerFor(desk, 2f));
        }
        finally { settings.abovePointer = shipped; }
    }
}
