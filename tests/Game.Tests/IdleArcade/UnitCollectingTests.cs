/*
 * Exercises how a unit takes products from a character or from another carrier, step by step, into
 * its own stacks. Unit builds a desk with one stack per list of accepted kinds, and Carrying gives
 * a hero a pile in a chosen order. Interact runs the first step inside the call; later steps need
 * _w.Advance. Assertions made before any Advance therefore see exactly one step.
 */
using Engine.Core;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Controllers.Units;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Signals;

namespace Game.Tests.IdleArcade;

public sealed class UnitCollectingTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly ProductDataConfig _a = IdleArcadeWorld.Kind("a");
    private readonly ProductDataConfig _b = IdleArcadeWorld.Kind("b");

    /// <summary>
    /// The routine host has to be in the container before Unit instantiates a Desk, so it is bound
    /// here and not in the helper.
    /// </summary>
    public UnitCollectingTests() => _w.Container.BindInstance(new GameObject("Routines").AddComponent<RoutineHost>());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The module gets its carriers before it is set on the desk, and OnInitialize comes last, when
    /// the module is complete. Tests that must not hit a limit pass a capacity of -1.
    /// </summary>
    private (Desk desk, ArrangeChildrenProductsCarrier[] stacks) Unit(int capacity, params ProductDataConfig[][] carriers)
    {
        var go = new GameObject("Desk");
        var module = go.AddComponent<CollectingModule>();
        var stacks = carriers.Select((kinds, i) => _w.Carrier("DeskStack" + i, capacity, kinds)).ToArray();
        module._productsCarriers = [.. stacks];
        var desk = _w.Container.Instantiate<Desk>();
        desk.SetModule(module);
        desk.OnInitialize();
        return (desk, stacks);
    }

    /// <summary>
    /// Products are added in argument order, so the last one named lies on top of the pile.
    /// </summary>
    private IdleArcadeWorld.Taker Carrying(params ProductDataConfig[] products)
    {
        var hero = _w.Character("Hero", -1, _a, _b);
        foreach (var kind in products) hero.Carrier.Add(_w.Product(kind), false, null, null);
        return hero;
    }

    [Fact]
    public void A_unit_with_one_carrier_per_kind_takes_one_of_each_kind_per_step()
    {
        var (desk, stacks) = Unit(-1, [_a], [_b]);
        var hero = Carrying(_a, _b, _a, _b);
        desk.Interact(hero.Model);
        Assert.Equal((1, 1), (stacks[0].products.Count, stacks[1].products.Count));
        // The hero holds two of each kind: one pair moved within Interact, and this wait is long
        // enough for the second step, which empties the pile.
        _w.Advance(0.16f);
        Assert.Equal((2, 2), (stacks[0].products.Count, stacks[1].products.Count));
        Assert.Equal(0, hero.Carriers.countAllCarryingProducts);
    }

    [Fact]
    public void A_unit_whose_carrier_takes_two_kinds_takes_the_one_stacked_highest()
    {
        var (desk, stacks) = Unit(-1, [_a, _b]);
        var hero = Carrying(_a, _b);
        desk.Interact(hero.Model);
        // The pile was built a, then b, so b is on top. The single stack accepts both kinds yet
        // takes one product per step, and only the first step has run.
        Assert.Equal("b", Assert.Single(stacks[0].products).id);
    }

    [Fact]
    public void Progressive_waits_shrink_by_the_ratio_down_to_the_minimum()
    {
        var (desk, stacks) = Unit(-1, [_a]);
        desk.module._progressiveTakingOutDelay = true;
        desk.module._takingOutDelay = 0.1f;
        desk.module._progressiveTakingOutDelayRatio = 0.5f;
        desk.module._minTakingOutDelay = 0.04f;
        var hero = Carrying(_a, _a, _a, _a, _a);
        var times = new List<float>();
        desk.onCollectProductStart.On((_, _) => times.Add(Time.ScaledTime));
        desk.Interact(hero.Model);
        _w.Advance(0.5f);
        var waits = times.Zip(times.Skip(1), (x, y) => MathF.Round(y - x, 2)).ToArray();
        // The first step runs inside the call, between frames, so its wait may end up to a frame later.
        Assert.InRange(waits[0], 0.1f, 0.11f);
        // Each wait is the last one times 0.5, held at 0.04 or more: 0.1, 0.05, then 0.025 raised
        // to 0.04, then 0.04 again. Five products give five start times and so four waits.
        Assert.Equal([0.05f, 0.04f, 0.04f], waits.Skip(1));
        Assert.Equal(5, stacks[0].products.Count);
    }

    [Fact]
    public void A_unit_filling_up_raises_max_once_until_a_product_is_accepted_or_the_interaction_stops()
    {
        var (desk, _) = Unit(2, [_a]);
        var hero = Carrying(_a, _a, _a, _a);
        var maxes = 0;
        _w.Hub.Get<IASgnl.Misc.Max>().On(_ => maxes++);
        // The hub signal counts 1 and the desk's own event counts 10, so 11 means each was raised
        // once and 22 means each twice; one raised twice in place of the other would show as 2 or
        // 20.
        desk.onReachedMax.On(() => maxes += 10);
        desk.Interact(hero.Model);
        _w.Advance(1f);
        Assert.Equal(11, maxes);
        Assert.Equal(2, hero.Carriers.countAllCarryingProducts);

        // Stopping resets the notice. The unit is still full, so the next Interact reports the
        // maximum again inside the call, without any time passing.
        desk.StopInteraction(hero.Model);
        desk.Interact(hero.Model);
        Assert.Equal(22, maxes);
    }

    [Fact]
    public void A_second_start_for_one_character_is_logged_and_runs_nothing_more()
    {
        var (desk, _) = Unit(-1, [_a]);
        var hero = Carrying(_a);
        desk.Interact(hero.Model);
        desk.Interact(hero.Model);
        Assert.Equal(["Already running taking out for Interactor Hero"], _w.Errors());
    }

    [Fact]
    public void A_carrier_source_that_fills_the_unit_stops_at_the_first_max()
    {
        // The desk has room for one and the pile holds two, so one product moves, one stays, and
        // the stop event must come once although half a second passes.
        var (desk, stacks) = Unit(1, [_a]);
        var pile = _w.Carrier("Pile", -1, _a);
        pile.Add(_w.Product(_a), false, null, null);
        pile.Add(_w.Product(_a), false, null, null);
        var stops = 0;
        desk.onStopTakingOut.On(() => stops++);
        desk.CollectFrom(pile);
        _w.Advance(0.5f);
        Assert.Single(stacks[0].products);
        Assert.Single(pile.products);
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// Adds nothing to its base, so what the tests see is the behaviour of
    /// CollectingModuleController.
    /// </summary>
    private sealed class Desk : CollectingModuleController;
}
