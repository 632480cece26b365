/*
 * Checks when visitors are spawned, how many, and who owns them afterwards. The constructor
 * records each Spawn signal with its time and sets a steady rhythm of one visitor every half
 * second; the tests change settings or bind rules and then call Spawner() to start. Spawning is
 * held back by a full waiting list, by disablers or by an allower. The last two tests work without
 * the spawner and look at the factory's parent objects and at the removal of visitors from the
 * collection.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.Signals;

namespace Game.Tests.IdleArcade;

public sealed class VisitorSpawningTests : IDisposable
{
    private readonly VisitorsWorld _w = new();
    /// <summary>
    /// The scaled time is kept with each visitor so that batches can later be told apart by the
    /// gaps between them.
    /// </summary>
    private readonly List<(VisitorCharacterModel visitor, float at)> _spawned = [];
    private VisitorSettings S => VisitorsWorld.Settings;

    public VisitorSpawningTests()
    {
        Rand.Seed(7);
        _w.Hub.Get<IASgnl.VisitorSignals.Spawn>().On(v => _spawned.Add((v, Time.ScaledTime)));
        // Equal bounds make the wait exactly 0.5 s, and an amount from 1 up to but excluding 2 is
        // one visitor. The settings object is static, so these values are written again for every
        // test.
        S.spawnTimeMinMax = new Vector2(0.5f, 0.5f);
        S.spawnAmountAtOnceMinMax = new(1, 2);
        S.spawnAmountAtOnceDelayBetweenEachMinMax = new Vector2(0.04f, 0.04f);
    }

    public void Dispose() => _w.Dispose();

    private sealed class Allower : IVisitorSpawnAllower
    {
        public bool allowed;

        public bool IsVisitorsSpawnAllowed() => allowed;
    }

    /// <summary>
    /// Called after a test has made its bindings and settings, so that they are in place when the
    /// controller is built.
    /// </summary>
    private VisitorsSpawnController Spawner() => _w.Container.Instantiate<VisitorsSpawnController>();

    [Fact]
    public void A_full_waiting_list_stops_spawning_and_the_countdown_until_a_visitor_is_served()
    {
        S.maxAmountWaitVisitors = 2;
        Spawner();
        Assert.True(_w.StepUntil(() => _spawned.Count == 2, 2f));
        // Long enough for six more spawns at the normal rhythm, so a count of 2 shows that the
        // limit holds.
        _w.Advance(3f);
        Assert.Equal(2, _spawned.Count);

        // Being served takes the visitor off the waiting list but not out of the collection, so it
        // is the waiting list that the limit counts.
        _w.Hub.Get<IASgnl.VisitorSignals.Operate>().Dispatch(_spawned[0].visitor);
        Assert.DoesNotContain(_spawned[0].visitor, _w.Collection.waiting);
        Assert.Contains(_spawned[0].visitor, _w.Collection.models);
        // The countdown starts over when a place becomes free: nothing may come in the first 0.4
        // s, then one visitor at about 0.5 s. Had it run on while the list was full, the spawn
        // would have come at once.
        _w.Advance(0.4f);
        Assert.Equal(2, _spawned.Count);
        Assert.True(_w.StepUntil(() => _spawned.Count == 3, 0.3f));
    }

    [Fact]
    public void Spawning_resumes_only_after_every_disabler_is_removed()
    {
        var spawner = Spawner();
        object a = new(), b = new();
        spawner.AddSpawnDisabler(a);
        spawner.AddSpawnDisabler(b);
        // Anything spawned up to here is cleared away, so only spawns made while disabled would
        // fail the test.
        _w.Advance(0.1f);
        _spawned.Clear();
        _w.Advance(2f);
        spawner.RemoveSpawnDisabler(a);
        _w.Advance(2f);
        Assert.Empty(_spawned);
        // The second disabler still holds; each one is tracked by its own object, so removing one
        // does not release the other.
        Assert.False(spawner.spawnEnable);

        spawner.RemoveSpawnDisabler(b);
        Assert.True(_w.StepUntil(() => _spawned.Count > 0, 1f));
    }

    [Fact]
    public void Batches_are_drawn_from_the_lower_bound_up_to_but_not_including_the_upper()
    {
        S.spawnAmountAtOnceMinMax = new(1, 3);
        // High enough that the waiting limit cannot cut a batch short.
        S.maxAmountWaitVisitors = 1000;
        Spawner();
        _w.Advance(15f);

        var batches = new List<int>();
        var last = float.NegativeInfinity;
        foreach (var (_, at) in _spawned)
        {
            // Visitors within a batch come 0.04 s apart and batches about 0.5 s, so a gap over 0.2
            // s marks a new batch. Starting from negative infinity makes the first spawn open one,
            // so batches[^1] exists.
            if (at - last > 0.2f) batches.Add(0);
            batches[^1]++;
            last = at;
        }
        // 15 s at one batch per 0.5 s is about 30; the range leaves room for the start and the
        // delays inside batches.
        Assert.InRange(batches.Count, 28, 31);
        Assert.Equal([1, 2], batches.Distinct().Order());
    }

    [Fact]
    public void A_holding_allower_delays_the_first_batch_and_spawned_copies_are_numbered()
    {
        var allower = new Allower();
        _w.Container.Bind<IVisitorSpawnAllower>().FromInstance(allower);
        Spawner();
        // Twice the normal interval passes without a spawn because allowed starts as false.
        _w.Advance(1f);
        Assert.Empty(_spawned);

        allower.allowed = true;
        Assert.True(_w.StepUntil(() => _spawned.Count == 2, 1f));
        Assert.Equal(["Visitor1", "Visitor2"], _spawned.Select(s => s.visitor.view.GameObject.Name));
        Assert.All(_spawned, s => Assert.Equal("Visitors", s.visitor.view.Transform.Parent!.GameObject.Name));
    }

    [Fact]
    public void An_amount_provider_replaces_the_settings_maximum()
    {
        _w.Container.Bind<IVisitorSpawnAmountProvider>().FromInstance(new Cap());
        var spawner = Spawner();
        Assert.Equal(1, spawner.maxAmount);
        // Nobody is served, so the single visitor fills the limit of 1 for the whole 3 s.
        _w.Advance(3f);
        Assert.Single(_spawned);
    }

    private sealed class Cap : IVisitorSpawnAmountProvider
    {
        public int GetVisitorsSpawnMaxAmount() => 1;
    }

    [Fact]
    public void Each_visitors_context_has_its_own_factory_and_a_dropped_visitor_returns_under_it_where_it_is()
    {
        var mine = _w.Visitor(Vector3.Zero);
        // The sub-container gets its own hub and factory, so its visitor must end up under a
        // different parent, and a Drop on the first hub must put the visitor back under the first
        // one.
        var sub = _w.Container.CreateSubContainer();
        sub.BindInstance(new QueltSignals.SignalHub("Other"));
        sub.BindFactory<VisitorCharacterView, VisitorCharacterView, VisitorCharacterView.Factory>().FromFactory<VisitorsFactory>();
        var theirs = sub.Resolve<VisitorCharacterView.Factory>().Create(_w.Template);
        Assert.NotSame(mine.view.Transform.Parent, theirs.Transform.Parent);

        var hand = new GameObject("Hand").Transform;
        hand.Position = new Vector3(3f, 1f, 2f);
        // Passing false keeps the local values, so the visitor moves along to the hand's position.
        mine.view.Transform.SetParent(hand, false);
        _w.Hub.Get<IASgnl.VisitorSignals.Drop>().Dispatch(mine);
        Assert.Equal("Visitors", mine.view.Transform.Parent!.GameObject.Name);
        Assert.NotSame(theirs.Transform.Parent, mine.view.Transform.Parent);
        // The height of 1 is kept as well: no enter controller is created in this test, so nothing
        // brings the visitor down to the floor.
        Assert.Equal(new Vector3(3f, 1f, 2f), mine.view.Transform.Position);
    }

    [Fact]
    public void Removing_visitors_destroys_their_objects_and_frees_their_spots_and_disposal_removes_the_rest()
    {
        var (a, b, c) = (_w.Visitor(Vector3.Zero), _w.Visitor(Vector3.Zero), _w.Visitor(Vector3.Zero));
        var spot = new GameObject("Spot").AddComponent<QueltSDK.Modules.IdleArcade.Components.Spots.VisitorWaitSpot>();
        (spot.visitorModel, a.waitSpot) = (a, spot);
        Assert.Same(b, _w.Collection.GetModelBy(b.view));

        _w.Collection.Remove(a.view);
        // Destruction takes effect with the next frame, so one is run before the view is tested; a
        // destroyed view converts to false.
        _w.Host.Step(1, VisitorsWorld.Dt);
        Assert.False(a.view);
        Assert.Null(spot.visitorModel);
        Assert.False(_w.Collection.Has(a));
        Assert.DoesNotContain(a, _w.Collection.waiting);

        _w.Collection.Dispose();
        // The second call checks that disposing twice is harmless.
        _w.Collection.Dispose();
        _w.Host.Step(1, VisitorsWorld.Dt);
        Assert.Empty(_w.Collection.models);
        Assert.False(b.view);
        Assert.False(c.view);
    }
}
