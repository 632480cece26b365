/*
 * Checks the bank's visitors from spawning to removal: how many may come, which line they take,
 * what they carry, and how they are served and sent out. Hall builds the desks and lines in a
 * BankWorld and starts it, which also prefills the queues. Tests that need one known visitor then
 * call ClearHall and spawn it themselves, while the others look at the prefill or the limits. The
 * controllers come from the world's container, and the world is stepped until the expected state
 * is reached.
 */
using Engine.Core;
using Engine.Mathematics;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Products;
using GameCore.GameScene.Controllers.ObjectContext.Visitors;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using TestSupport;

namespace Game.Tests.Bank.Visitors;

public sealed class VisitorLifeCycleTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly BankWorld _w = new();
    /// <summary>
    /// Set by Hall, which must therefore run before ClearHall or Hold.
    /// </summary>
    private HallLineUnits _lines = null!;

    public void Dispose()
    {
        _w.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Resolved on use and not at construction, because Hall binds the visitor types only once a
    /// test is running.
    /// </summary>
    private RegularVisitorLifeCycleController LifeCycle => _w.Container.Resolve<RegularVisitorLifeCycleController>();

    private VisitorsCollection Visitors => _w.Container.Resolve<VisitorsCollection>();

    private VisitorsSpawnController Spawner => _w.Container.Resolve<VisitorsSpawnController>();

    /// <summary>Desks and lines, <paramref name="open"/> of each open from the save, then the ordered start.</summary>
    private void Hall(int count, int points, int open)
    {
        _w.BuildDesks(count, 10, start: false);
        BankHall.BindVisitors(_w);
        _lines = BankHall.BuildLines(_w, count, points);
        _w.Open(open);
        BankHall.OpenLines(_lines, open);
        // The start comes last because the prefill and the spawn cap depend on which lines are
        // already open.
        _w.Start();
    }

    /// <summary>Takes the prefilled visitors away with their claims on the lines and desks, and stops the periodic spawning.</summary>
    private void ClearHall()
    {
        // The disabler stops only the periodic spawning. Tests can still bring in a visitor with
        // SpawnAndDispatch afterwards.
        Spawner.AddSpawnDisabler(this);
        // Loops over a copy, so the removals cannot disturb the enumeration.
        foreach (var v in Visitors.models.ToArray()) Visitors.Remove(v);
        foreach (var line in _lines.list)
        {
            var wait = line.waitLineController!;
            foreach (var point in wait.waitPoints) point.visitorModel = null;
            wait.ResetActionPoint(null, true);
            line.cashierDesk!.visitorModel = null;
        }
    }

    /// <summary>
    /// Occupies the first wait points of a line, from index 0 up, with placeholder visitors. The
    /// count must not exceed the line's wait points.
    /// </summary>
    private void Hold(int line, int busy)
    {
        var wait = _lines.list[line].waitLineController!;
        for (var k = 0; k < busy; k++) wait.waitPoints[k].visitorModel = new VisitorCharacterModel(_w.Visitor(0).view, null);
    }

    // busy wait points of line 0 and line 1 (-1: line closed), line chosen (-1: none)
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(3, -1, 0)]
    public void A_new_visitor_takes_the_least_busy_open_line_and_the_first_on_ties(int busy0, int busy1, int chosen)
    {
        Rand.Seed(1);
        Hall(2, 5, busy1 < 0 ? 1 : 2);
        _w.Advance(0.05f);
        ClearHall();
        Hold(0, busy0);
        if (busy1 > 0) Hold(1, busy1);

        Assert.Same(_lines.list[chosen], LifeCycle.ChooseLine());
    }

    // open lines (of two, five wait points each), waiting visitors allowed
    [Theory]
    [InlineData(2, 12)]
    [InlineData(1, 6)]
    [InlineData(0, 0)]
    public void The_spawn_cap_is_each_open_lines_wait_points_plus_one(int open, int cap)
    {
        // Each open line adds 5 + 1 to the cap, so two lines give 12, one gives 6 and none gives
        // 0. The spawner must hold the same number as the life cycle controller.
        Hall(2, 5, open);
        Assert.Equal(cap, LifeCycle.GetVisitorsSpawnMaxAmount());
        Assert.Equal(cap, Spawner.maxAmount);
    }

    [Fact]
    public void The_prefill_of_two_lines_of_five_is_seven_or_eight_visitors()
    {
        var counts = new HashSet<int>();
        // The count is random, so twenty seeds are tried. The set must hold both 7 and 8 and
        // nothing else, which fails on a value out of range as well as on a count that never
        // varies.
        for (var seed = 1; seed <= 20; seed++)
        {
            Rand.Seed(seed);
            counts.Add(RegularVisitorLifeCycleController.PrefillCount(2, 5));
        }
        Assert.Equal([7, 8], counts.Order());
    }

    [Fact]
    public void At_start_the_queues_are_filled_at_once_and_every_prefilled_visitor_stands_in_a_line()
    {
        Rand.Seed(7);
        Hall(2, 5, 2);
        // Spawning is disabled before the first step, so the visitors counted below come from the
        // prefill alone.
        Spawner.AddSpawnDisabler(this);
        _w.Advance(0.1f);
        Assert.InRange(Visitors.models.Count, 7, 8);

        _w.Advance(0.5f);
        // A prefilled visitor may stand at a desk instead of a wait point, so both are summed. A
        // visitor without a place would make the sum smaller than the number of visitors.
        var queued = _lines.list.Sum(l => l.waitLineController!.CountBusy()) + _lines.list.Count(l => l.cashierDesk!.visitorModel is not null);
        Assert.Equal(Visitors.models.Count, queued);
        Assert.All(_lines.list, l => Assert.InRange(l.waitLineController!.CountBusy(), 2, 4));
        Assert.All(Visitors.models, v => Assert.Equal(1, BankHall.HandsOf(v.view)!.count));
    }

    [Fact]
    public void With_no_line_open_nobody_comes_until_a_lines_opening_animation_completes()
    {
        Hall(1, 3, 0);
        _w.Advance(8f);
        Assert.Empty(Visitors.models);
        Assert.False(Spawner.spawnEnable);

        _lines.openingController!.Activate(_lines.list[0], false, false);
        // The completion signal is dispatched by hand, so the test does not wait for an animation.
        // Spawning must be enabled right after it, without another step.
        _lines.openingController.onPayAnimationComplete.Dispatch(_lines.list[0]);
        Assert.True(Spawner.spawnEnable);
    }

    // line upgrade level, products each visitor of the line brings
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_visitor_brings_one_product_more_than_its_lines_level(int level, int products)
    {
        Hall(1, 3, 1);
        _w.Advance(0.1f);
        ClearHall();
        // The level is set before the visitor is spawned. Level 0 must give 1 product and level 2
        // must give 3.
        _lines.list[0].upgradeController!.SetRateManually(level, true);

        var visitor = Spawner.SpawnAndDispatch();
        _w.Advance(0.05f);
        Assert.Equal(products, BankHall.HandsOf(visitor.view)!.count);
    }

    [Fact]
    public void A_visitor_walks_its_line_to_the_desk_is_served_pays_and_leaves()
    {
        Hall(1, 3, 1);
        _w.Advance(0.1f);
        ClearHall();
        _w.Work(0).RunCashier();

        var visitor = Spawner.SpawnAndDispatch();
        Assert.True(_w.StepUntil(() => ReferenceEquals(_w.Desk(0).visitorModel, visitor), 20f), "the visitor reached the desk");
        // The visitor's height is set to 0 before measuring, so only its place on the floor
        // counts, with a tolerance of 0.2.
        Assert.True(System.Numerics.Vector3.Distance(visitor.view.Transform.Position with { Y = 0f }, BankWorld.DeskPoint(0)) < 0.2f,
            $"it stands on the desk's visitor point (at {visitor.view.Transform.Position})");
        Assert.True(_w.StepUntil(() => !Visitors.Has(visitor), 6f), "the served visitor left");
        Assert.Equal(10, _w.PileAmount);
        Assert.Null(_w.Desk(0).visitorModel);
        Assert.Empty(_w.Errors());
    }

    [Fact]
    public void A_visitor_reaching_a_taken_desk_logs_it_and_takes_the_desk_over()
    {
        Hall(1, 3, 1);
        _w.Advance(0.1f);
        ClearHall();
        // Placed after ClearHall, which would otherwise empty the desk again. This model is not in
        // the visitors collection, so nothing in the test serves it or leads it away.
        var stale = new VisitorCharacterModel(_w.Visitor(0).view, null);
        _w.Desk(0).visitorModel = stale;

        var visitor = Spawner.SpawnAndDispatch();
        Assert.True(_w.StepUntil(() => ReferenceEquals(_w.Desk(0).visitorModel, visitor), 20f), "the visitor took the desk over");
        // The taken desk must be reported exactly once, and the error does not stop the new
        // visitor from claiming it.
        Assert.Equal(["CashierDesk's visitorModel is not null"], _w.Errors());
    }

    /// <summary>A package kind whose pooled view carries a box look and a clothing container.</summary>
    private static ProductDataConfig PackageKind()
    {
        var template = GameObject.CreateTemplate("Product_package", true);
        var package = template.AddComponent<PackageProduct>();
        package.visual = new GameObject("Box", template.Transform);
        package.clothingItemContainer = new GameObject("Clothes", template.Transform).Transform;
        var config = new ProductDataConfig { id = "package" };
        package._dataConfig = config;
        // The kind and its view refer to each other: the pool spawns the view from the kind, and
        // the package knows its kind through _dataConfig.
        config.viewPrefab = package;
        return config;
    }

    [Fact]
    public void A_visitor_sent_out_returns_its_package_emptied_and_shown_to_the_pool_and_is_removed()
    {
        Hall(1, 3, 1);
        _w.Advance(0.1f);
        ClearHall();
        var visitor = Spawner.SpawnAndDispatch();
        _w.Advance(0.1f);
        var hands = BankHall.HandsOf(visitor.view)!;
        Assert.True(hands.count > 0, "the visitor holds coins");
        var kind = PackageKind();
        // Last under the hands, so the coins come first among the visitor's products.
        var package = (PackageProduct)_w.Pool.Spawn(kind, hands.container);
        // The package is given a piece of clothing here and its box is hidden next, so that the
        // final assertions can tell a reset package from an untouched one.
        new GameObject("Hat", package.clothingItemContainer!);
        package.visual!.SetActive(false);
        // Taken before the exit to compare with later. The visitor holds coins, yet this number
        // must not change, so only the package goes back to the pool.
        var coins = _w.Pool.PooledCount(_w.Coin.id);

        _w.Container.Resolve<VisitorExitController>().Exit(visitor);
        Assert.True(_w.StepUntil(() => !Visitors.Has(visitor), 1f), "the visitor was removed");
        _w.Advance(0.02f);

        Assert.Equal((1, coins), (_w.Pool.PooledCount(kind.id), _w.Pool.PooledCount(_w.Coin.id)));
        // Spawning takes the package out of the pool again, so it comes after the pool counts.
        // Getting the same instance back shows that it was reused, and its box and clothing are
        // checked in the state a next user would find.
        Assert.Same(package, _w.Pool.Spawn(kind, null));
        Assert.Equal((true, 0), (package.visual.ActiveSelf, package.clothingItemContainer!.ChildCount));
    }
}
