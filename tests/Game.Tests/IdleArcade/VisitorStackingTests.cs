/*
 * Checks how visitors are picked up into a shoulder stack, refused when it is full, dropped, and
 * filtered as candidates. The constructor keeps the hero, its carrier and its stacking services in
 * a sub-container, while the room that registers visitors comes from the world's container. Tests
 * send the Stack signal through the shared hub and read the outcome from the controller, the
 * collection, the carrier or the logged errors. The carrier has three places, and the full-stack
 * cases rely on that number. Placement takes world time, so a test must advance the clock before
 * it reads positions.
 */
using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Carriers;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace Game.Tests.IdleArcade;

public sealed class VisitorStackingTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();
    private readonly VisitorsCollection _room;
    private readonly InteractorCharacterModel _hero;
    private readonly LayOnShoulderVisitorsStackingCarrier _shoulder;
    private readonly LayOnShoulderVisitorsStackingController _stacking;
    private readonly VisitorsStackingsCollection _collection;

    public VisitorStackingTests()
    {
        _room = _w.Container.Instantiate<VisitorsCollection>();
        var go = new GameObject("Hero");
        var view = go.AddComponent<MainCharacterView>();
        _shoulder = new GameObject("Shoulder", go.Transform).AddComponent<LayOnShoulderVisitorsStackingCarrier>();
        // Set before the controller and collection are resolved, so both are built over a carrier
        // that already has its three places.
        _shoulder._capacity = 3;
        var sub = _w.Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        sub.Bind<InteractorCharacterModel>().To<MainCharacterModel>().AsSingle();
        sub.BindInstance(_shoulder);
        sub.Bind<VisitorsStackingController>().To<LayOnShoulderVisitorsStackingController>().AsSingle();
        sub.Bind<VisitorsStackingsCollection>().AsSingle();
        _hero = sub.Resolve<InteractorCharacterModel>();
        _stacking = (LayOnShoulderVisitorsStackingController)sub.Resolve<VisitorsStackingController>();
        _collection = sub.Resolve<VisitorsStackingsCollection>();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The interact item goes on before the room creates the model, so the view is complete when
    /// registered; the validator test later fetches that component from the view.
    /// </summary>
    private VisitorCharacterModel Visitor(string name, Vector3 at = default)
    {
        var view = _w.Container.InstantiateComponentOnNewGameObject<VisitorCharacterView>(name);
        view.Transform.Position = at;
        view.GameObject.AddComponent<VisitorInteractItem>();
        return _room.CreateModel(view);
    }

    /// <summary>
    /// Goes through the hub, not the controller, so the subscription is tested too. The handler
    /// runs within the dispatch: the duplicate test reads its result without stepping time.
    /// </summary>
    private void Stack(VisitorCharacterModel visitor) => _w.Hub.Get<IASgnl.VisitorSignals.Stack>().Dispatch(_hero, visitor);

    [Fact]
    public void Visitors_picked_up_together_drop_in_staggered_into_a_column()
    {
        var starts = new List<float>();
        _w.Hub.Get<IASgnl.VisitorStackingSignals.Complete>().On(_ => starts.Add(Time.ScaledTime));
        var picked = new[] { Visitor("v0"), Visitor("v1"), Visitor("v2") };
        var t0 = Time.ScaledTime;
        foreach (var v in picked) Stack(v);
        _w.Advance(1f);

        Assert.Equal(3, starts.Count);
        // The first completion comes almost at once and the others follow 0.1 s apart: if it falls
        // at t0 + 0.02, the next are due near t0 + 0.12 and t0 + 0.22.
        Assert.InRange(starts[0] - t0, 0.01f, 0.04f);
        Assert.InRange(starts[1] - starts[0], 0.09f, 0.11f);
        Assert.InRange(starts[2] - starts[0], 0.19f, 0.21f);
        // Each place is 0.2 above the one before, in pickup order, so the third sits at 2 × 0.2 =
        // 0.4. Rounding hides float error.
        Assert.Equal([0f, 0.2f, 0.4f], picked.Select(v => MathF.Round(v.view.Transform.LocalPosition.Y, 3)));
        Assert.All(picked, v => Assert.Equal(Vector3.One, v.view.Transform.LocalScale));
        Assert.Equal(3, _collection.visitorsCount);
    }

    [Fact]
    public void A_visitor_refused_for_lack_of_space_is_destroyed_and_not_carried()
    {
        // No time passes between these pickups, so a place counts as taken from the signal on, not
        // from the end of the move.
        for (var i = 0; i < 3; i++) Stack(Visitor("v" + i));
        var extra = Visitor("extra");
        Stack(extra);
        _w.Advance(0.05f);

        Assert.Contains("No space in carriers!", _w.Errors());
        Assert.Equal(3, _stacking.visitors.Count);
        Assert.DoesNotContain(extra, _stacking.visitors);
        Assert.Null(extra.stackingController);
        Assert.DoesNotContain(extra, _room.models);
        Assert.False(extra.view, "the visitor that did not fit is gone");
        // Subscribed after the refusal, so the list holds just what DropAll announces.
        var dropped = new List<VisitorCharacterModel>();
        _w.Hub.Get<IASgnl.VisitorSignals.Drop>().On(dropped.Add);
        _collection.DropAll();
        Assert.DoesNotContain(extra, dropped);
    }

    [Fact]
    public void Dropping_all_announces_the_change_once_the_list_is_empty()
    {
        Stack(Visitor("v0"));
        Stack(Visitor("v1"));
        var seen = new List<int>();
        // The handler reads the count at the moment of the signal. A single 0 for two visitors
        // means one announcement, made after the list was emptied; one per visitor would add a
        // second entry.
        _collection.onChange.On(() => seen.Add(_collection.visitorsCount));
        _collection.DropAll();
        Assert.Equal([0], seen);
        Assert.Empty(_shoulder.visitors);
    }

    [Fact]
    public void Picking_up_a_carried_visitor_again_is_logged_and_changes_nothing()
    {
        var v = Visitor("v");
        Stack(v);
        Stack(v);
        // Comparing the whole error list also proves that the first pickup logged nothing.
        Assert.Equal(["Already in list"], _w.Errors());
        Assert.Single(_stacking.visitors);
    }

    // carried, candidates, kept (nearest first), max raised
    [Theory]
    [InlineData(2, 3, 1, false)]
    [InlineData(3, 2, 0, true)]
    [InlineData(0, 3, 3, false)]
    public void The_validator_keeps_only_as_many_visitor_candidates_as_free_places_the_nearest(int carried, int candidates, int kept, bool max)
    {
        for (var i = 0; i < carried; i++) Stack(Visitor("c" + i));
        var maxes = 0;
        _w.Hub.Get<IASgnl.Misc.Max>().On(_ => maxes++);
        var other = new GameObject("Shelf").AddComponent<TheInteractItem>();
        var items = new List<InteractItem> { other };
        // Candidates are added farthest first (x = 3, 2, 1), so with two carried and one place
        // left, keeping near1 must come from distance and not from list order.
        for (var i = candidates; i > 0; i--) items.Add(Visitor("near" + i, new Vector3(i, 0f, 0f)).view.GetComponent<VisitorInteractItem>()!);

        _stacking.ValidateItems(items);

        Assert.Same(other, items[0]);
        var visitors = items.OfType<VisitorInteractItem>().ToList();
        Assert.Equal(kept, visitors.Count);
        if (kept == 1) Assert.Equal("near1", visitors[0].GameObject.Name);
        // Max is raised once when no place is left. Trimming three candidates to one free place
        // does not raise it.
        Assert.Equal(max ? 1 : 0, maxes);
    }

}
