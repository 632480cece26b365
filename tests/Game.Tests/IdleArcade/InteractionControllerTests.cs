/*
 * Tests how InteractionController chooses and uses items around a character that walks, stops and
 * stands. The constructor builds a hero with a trigger sphere and a moving module, then resolves
 * the controller from the hero's own container. A test typically places items with Put, advances
 * the world so that the sensor notices them, and drives the hero through _moving. Items write
 * their calls to the shared _log, which is then compared with the expected uses and stops.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Containers;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules;
using QueltSDK.Modules.IdleArcade.Components.Interaction;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Interaction;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;
using QueltSignals;

namespace Game.Tests.IdleArcade;

public sealed class InteractionControllerTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly PopUpsController _popUps;
    private readonly List<string> _log = [];
    private readonly CharacterMovingModule _moving;
    private readonly InteractionController _controller;

    public InteractionControllerTests()
    {
        _popUps = _w.BindPopUps(IdleArcadeWorld.PopUpTemplate<InteractPopUp>());

        var hero = new GameObject("Hero");
        hero.SetActive(false);
        var view = hero.AddComponent<MainCharacterView>();
        // A stop must lie more than this distance from where the move began; WalkAndStop covers 1
        // unit, well past it.
        view._minMoveOffsetToAllowInteraction = 0.25f;
        _moving = hero.AddComponent<CharacterMovingModule>();
        var sensor = hero.AddComponent<SphereCollider>();
        // An item at (0.5, 0, 0) stays in range after one WalkAndStop, at about 1.12 from the
        // hero, while (10, 0, 0) is well outside.
        sensor.Radius = 2f;
        sensor.IsTrigger = true;
        hero.AddComponent<Rigidbody>().IsKinematic = true;
        hero.AddComponent<SurroundInteractorCharacterSensorModule>()._sensor = sensor;
        hero.SetActive(true);
        var sub = _w.Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        sub.Bind<InteractorCharacterModel>().To<MainCharacterModel>().AsSingle();
        sub.Bind<InteractionController>().AsSingle();
        _controller = sub.Resolve<InteractionController>();
        // Past the window in which items entering after the (initial) stop are used at once.
        _w.Advance(0.5f);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// With the default timeout of -1, a waiting item is still unused 0.5 s after the stop and used
    /// by 1.1 s, as the moving-off test shows.
    /// </summary>
    private Item Put(string name, int priority = 1, bool instant = false, float timeout = -1f, Vector3? at = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = at ?? new Vector3(0.5f, 0f, 0f);
        go.AddComponent<BoxCollider>().IsTrigger = true;
        var item = go.AddComponent<Item>();
        item.log = _log;
        item.itemPriority = priority;
        item._instant = instant;
        // Continued: used when the character stops on it, not when it walks in.
        item._continued = true;
        item._interactTimeout = timeout;
        return item;
    }

    /// <summary>Walks one unit away from the start and stops.</summary>
    private void WalkAndStop()
    {
        _moving.StartMoving();
        _moving.Transform.Position += new Vector3(0f, 0f, 1f);
        // Five steps let the sensor catch up with the new position before the stop picks the
        // items.
        _w.Advance(0.05f);
        _moving.StopMoving();
    }

    [Fact]
    public void Only_the_highest_priority_items_around_are_used()
    {
        Put("low1", instant: true);
        Put("low2", instant: true);
        Put("high", priority: 2, instant: true);
        _w.Advance(0.05f);
        WalkAndStop();
        Assert.Equal(["high.Interact"], _log);
    }

    [Fact]
    public void An_instant_item_of_the_top_priority_is_used_alone_at_once_without_a_pop_up()
    {
        Put("slow1");
        Put("fast", instant: true);
        Put("slow2");
        _w.Advance(0.05f);
        WalkAndStop();
        Assert.Equal(["fast.Interact"], _log);
        Assert.Empty(_popUps.active);
    }

    [Fact]
    public void Waiting_items_share_the_longest_timeout_and_are_used_in_order_when_the_pop_ups_fill()
    {
        Put("a", timeout: 0.5f);
        Put("b", timeout: 1.5f);
        _w.Advance(0.05f);
        Assert.Empty(_popUps.active);
        WalkAndStop();
        Assert.Equal(2, _popUps.active.Count);
        // The longest timeout is 1.5 s, so after 1.3 s the fill is 1.3 / 1.5, about 0.87, and even
        // item a, whose own timeout is 0.5 s, is still waiting.
        _w.Advance(1.3f);
        Assert.Empty(_log);
        Assert.InRange(((InteractPopUp)_popUps.active[0]).fillAmount, 0.8f, 0.9f);
        _w.Advance(0.3f);
        Assert.Equal(2, _log.Count);
        Assert.Contains("a.Interact", _log);
        Assert.Contains("b.Interact", _log);
    }

    [Fact]
    public void Moving_off_while_filling_uses_nothing_and_moving_off_after_use_stops_each_used_item()
    {
        Put("slow");
        _w.Advance(0.05f);
        WalkAndStop();
        _w.Advance(0.5f);
        _moving.StartMoving();
        // Longer than the wait that was left, so a fill that had not been cancelled would show up
        // in the log.
        _w.Advance(1f);
        Assert.Empty(_log);

        _moving.Transform.Position += new Vector3(0f, 0f, 1f);
        _moving.StopMoving();
        _w.Advance(1.1f);
        _moving.StartMoving();
        Assert.Equal(["slow.Interact", "slow.Stop"], _log);
    }

    [Fact]
    public void An_instant_item_that_is_not_continued_is_used_on_entry_while_walking_and_stopped_on_the_next_move()
    {
        _moving.StartMoving();
        var item = Put("door", instant: true);
        item._continued = false;
        _w.Advance(0.05f);
        Assert.Equal(["door.Interact"], _log);
        // The hero has not moved, so this stop uses nothing again; the start that follows is what
        // ends the use.
        _moving.StopMoving();
        _moving.StartMoving();
        Assert.Equal(["door.Interact", "door.Stop"], _log);
    }

    [Fact]
    public void An_instant_item_entering_just_after_a_stop_is_used_once_and_again_when_it_comes_back()
    {
        WalkAndStop();
        // Placed beside the hero, who now stands at z = 1, so it enters within 0.05 s of the stop.
        var hatch = Put("hatch", instant: true, at: new Vector3(0.5f, 0f, 1f));
        hatch._continued = false;
        _w.Advance(0.05f);
        Assert.Equal(["hatch.Interact"], _log);

        // Past the late-entry window, still standing: each new entry is a new use.
        _w.Advance(0.5f);
        hatch.Transform.Position = new Vector3(10f, 0f, 0f);
        // The sensor needs these steps to see the hatch leave; without them the move away and back
        // would pass unnoticed and no second entry would occur.
        _w.Advance(0.05f);
        hatch.Transform.Position = new Vector3(0.5f, 0f, 1f);
        _w.Advance(0.05f);
        Assert.Equal(["hatch.Interact", "hatch.Interact"], _log);
    }

    [Fact]
    public void An_item_used_on_a_stop_is_used_again_when_it_enters_anew_while_the_character_stands()
    {
        var hatch = Put("hatch", instant: true);
        hatch._continued = false;
        _w.Advance(0.05f);
        WalkAndStop();
        // Entry while standing gives the first use, setting off gives the stop, and the halt after
        // 1 unit gives the second use, as the hatch is still in range.
        Assert.Equal(["hatch.Interact", "hatch.Stop", "hatch.Interact"], _log);

        _w.Advance(0.5f);
        hatch.Transform.Position = new Vector3(10f, 0f, 0f);
        _w.Advance(0.05f);
        hatch.Transform.Position = new Vector3(0.5f, 0f, 1f);
        _w.Advance(0.05f);
        Assert.Equal(["hatch.Interact", "hatch.Stop", "hatch.Interact", "hatch.Interact"], _log);
    }

    [Fact]
    public void A_stop_no_farther_than_the_offset_from_the_start_triggers_nothing()
    {
        Put("fast", instant: true);
        _w.Advance(0.05f);
        _moving.StartMoving();
        // Exactly the offset, which shows that reaching the limit is not enough. The item is in
        // range, so the distance walked alone decides.
        _moving.Transform.Position += new Vector3(0f, 0f, 0.25f);
        _moving.StopMoving();
        Assert.Empty(_log);
    }

    [Fact]
    public void Ignored_colliders_and_non_spot_colliders_of_a_spot_item_reach_nothing()
    {
        var parent = Put("parent");
        var child = new GameObject("Child", parent.Transform).AddComponent<BoxCollider>();
        // An item is found through a collider on its child, until InteractionIgnore on that child
        // blocks it.
        Assert.Same(parent, InteractionController.GetItemFromCollider(child));
        child.GameObject.AddComponent<InteractionIgnore>();
        Assert.Null(InteractionController.GetItemFromCollider(child));

        var spotted = Put("spotted");
        spotted._useSpots = true;
        // With spots in use, the item's own collider no longer leads to it, while the collider of
        // a listed spot does.
        Assert.Null(InteractionController.GetItemFromCollider(spotted.GetComponent<BoxCollider>()!));
        var spot = new GameObject("Spot", spotted.Transform).AddComponent<AttractInteractSpot>();
        spot.collider = spot.GameObject.AddComponent<BoxCollider>();
        spotted._spots.Add(spot);
        Assert.Same(spotted, InteractionController.GetItemFromCollider(spot.collider));
        Assert.NotNull(_controller);
    }

    /// <summary>
    /// A recording item: it logs its name and the call made, so the list shows the order as well as
    /// the number of uses. Put sets log before the first use, as it starts out null.
    /// </summary>
    private sealed class Item : InteractItem
    {
        public List<string> log = null!;
        public int itemPriority = 1;

        public override int priority => itemPriority;

        public override void Interact(InteractorCharacterModel interactorModel) => log.Add(GameObject.Name + ".Interact");

        public override void StopInteraction(InteractorCharacterModel interactorModel) => log.Add(GameObject.Name + ".Stop");
    }

}
