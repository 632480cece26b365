/*
 * Checks how the drop-all controller, its button and a hero's carriers act together in a small
 * arcade world. Button() builds the view; each test binds it in the world's container before the
 * controller is instantiated, and Initialize comes after any flag is set. Picking up from the
 * shelf and fading take time, so the tests call Advance between an action and its assertion.
 */
using Engine.Core;
using Engine.UI;
using QueltSDK.Modules.IdleArcade.Controllers.Misc;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSDK.Modules.IdleArcade.UI;

namespace Game.Tests.IdleArcade;

public sealed class DropAllButtonTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();

    public void Dispose() => _world.Dispose();

    private ButtonDropAll Button()
    {
        var go = new GameObject("DropAll");
        // Kept inactive until _btn and _group are assigned, so activation finds both references
        // filled; injection follows on the finished object.
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var view = go.AddComponent<ButtonDropAll>();
        view._btn = go.AddComponent<Button>();
        view._group = go.AddComponent<CanvasGroup>();
        go.SetActive(true);
        _world.Container.InjectGameObject(go);
        return view;
    }

    [Fact]
    public void The_button_shows_while_something_is_carried_and_pressing_it_drops_all_once_and_hides_it()
    {
        var gold = IdleArcadeWorld.Kind("gold");
        var shelf = _world.Shelf(gold, "Shelf", 2);
        var hero = _world.Character("Hero", 5, gold);
        var button = Button();
        _world.Container.BindInstance(button);
        var controller = _world.Container.Instantiate<DropAllController>();
        controller.Initialize();
        var drops = 0;
        _world.Hub.Get<IASgnl.Misc.DropAll>().On(() => drops++);
        Assert.Equal(0f, button._group.Alpha);

        _world.Interact(hero, shelf);
        _world.Advance(1f);
        // Ends the pick-up, so the count asserted after the press depends on the drop alone.
        _world.StopInteraction(hero, shelf);
        Assert.True(hero.Carriers.CountAll() > 0);
        Assert.Equal((1f, true, true), (button._group.Alpha, button.GameObject.ActiveSelf, button.interactable));

        button.onClick.Dispatch();
        _world.Advance(0.5f);
        Assert.Equal((0, 1), (hero.Carriers.CountAll(), drops));
        Assert.Equal((0f, false), (button._group.Alpha, button.GameObject.ActiveSelf));
    }

    [Fact]
    public void While_showing_is_not_allowed_the_button_stays_hidden()
    {
        var gold = IdleArcadeWorld.Kind("gold");
        var shelf = _world.Shelf(gold, "Shelf", 2);
        var hero = _world.Character("Hero", 5, gold);
        var button = Button();
        _world.Container.BindInstance(button);
        var controller = _world.Container.Instantiate<DropAllController>();
        // Set ahead of Initialize, so the ban already holds when the controller starts.
        controller.allowedToShowButton = false;
        controller.Initialize();
        _world.Interact(hero, shelf);
        _world.Advance(0.5f);
        // Shows that the hero does carry something, so the hidden button comes from the flag and
        // not from empty hands.
        Assert.True(hero.Carriers.CountAll() > 0);
        Assert.False(button.GameObject.ActiveSelf);
    }
}
