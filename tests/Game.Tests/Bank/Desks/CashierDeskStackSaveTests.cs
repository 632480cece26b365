/*
 * Checks that the products stacked on a cashier desk outlive the world that served them, through
 * the integer saved under "Desk0Filling". A test fills the stack by serving a visitor or has
 * Restart plant a saved value, and then reads the rebuilt desk's carrier. Restart replaces the
 * shared _w, so a desk, stack or visitor fetched before it belongs to the disposed world and has
 * to be fetched again. The last test stays in one world and checks which save domain a floor's
 * values go to.
 */
using Engine.Tweening;
using QueltCore.Game.SaveProperties.Api;
using TestSupport;

namespace Game.Tests.Bank.Desks;

public sealed class CashierDeskStackSaveTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the temporary folder exists before the first
    /// world is constructed.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private BankWorld _w = new();

    public void Dispose()
    {
        // The world goes first because tearing down a live desk stores its count, which still
        // needs the folder.
        _w.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// With savedStack null the new world finds what the old one stored on teardown; a number
    /// overwrites that before the new desk is built.
    /// </summary>
    private BankWorld Restart(int capacity, int? savedStack = null)
    {
        _w.Dispose();
        if (savedStack is { } saved)
        {
            // Written with no desk alive: a live desk would store its real count when it is torn down.
            TempDataFolder.Restart();
            new TheSaveProperty<int>("Desk0Filling").value = saved;
        }
        _w = new BankWorld();
        _w.BuildDesks(1, capacity);
        _w.Open(1);
        return _w;
    }

    [Fact]
    public void A_served_stack_comes_back_after_a_restart_under_the_desk_name_and_Filling()
    {
        _w.BuildDesks(1, 10);
        _w.Open(1);
        _w.Work(0).RunCashier();
        var visitor = _w.Visitor(3);
        _w.Desk(0).visitorModel = visitor;
        Assert.True(_w.StepUntil(() => _w.Desk(0).productsCarrier.count == 3, 6f), "three products reached the stack");
        Assert.Equal("Desk0Filling", _w.Collect(0).productsAmountSaveProperty.key);

        // No value is planted here, so the 3 can only come from what the first run saved.
        Restart(10);
        Assert.Equal(3, _w.Desk(0).productsCarrier.count);
    }

    // saved, capacity, restored and saved back
    [Theory]
    [InlineData(9, 4, 4)]
    [InlineData(3, 4, 3)]
    [InlineData(-2, 4, 0)]
    public void A_saved_stack_is_cut_to_the_capacity_and_rebuilt_without_animations(int saved, int capacity, int restored)
    {
        _w.BuildDesks(1, capacity);

        Restart(capacity, saved);
        var stack = _w.Desk(0).productsCarrier;
        Assert.Equal(restored, stack.count);
        // The cut value is written back too: a saved 9 with capacity 4 becomes 4 on disk, and -2
        // becomes 0, which the second restart then reads.
        Assert.Equal(restored, _w.Collect(0).productsAmountSaveProperty.value);
        Assert.All(stack.products, p => Assert.False(Tween.IsTweeningTarget(p.Transform), "a restored product is placed at once"));
        Restart(capacity);
        Assert.Equal(restored, _w.Desk(0).productsCarrier.count);
    }

    [Fact]
    public void A_full_restored_stack_stops_the_desk_until_a_product_is_carried_off()
    {
        _w.BuildDesks(1, 2);
        Restart(2, 2);
        _w.Work(0).RunCashier();
        var visitor = _w.Visitor(1);
        _w.Desk(0).visitorModel = visitor;
        _w.Advance(4f);
        // Two restored products fill the capacity of 2, so after 4 seconds the visitor still holds
        // its product and no work has begun.
        Assert.Equal((1, 0f), (BankWorld.Hands(visitor).count, _w.Work(0).progress));

        var stack = _w.Desk(0).productsCarrier;
        // Taking the last product leaves 1 of 2, room for exactly the one the visitor holds;
        // serving it brings the saved amount back to 2.
        stack.GetOut(stack.products[^1]);
        Assert.True(_w.StepUntil(() => BankWorld.Hands(visitor).count == 0, 4f), "served once there was room");
        // Counted as it leaves the hands, still flying: the visitor's payment is written with it.
        Assert.Equal((2, 10), (_w.Collect(0).productsAmountSaveProperty.value, _w.PileAmount));
    }

    [Fact]
    public void On_a_floor_the_stack_and_the_desk_upgrades_are_saved_in_that_floors_domain()
    {
        _w.OnFloor("Bank1");
        _w.BuildDesks(1, 10);
        _w.Open(1);
        _w.Collect(0).productsAmountSaveProperty.value = 2;
        _w.Desk(0).upgradeController!.SetRateManually(1, true);

        Assert.Equal("Bank1", _w.Collect(0).productsAmountSaveProperty.domain);
        Assert.Equal(("Bank1", "Bank1", "Bank1"), (_w.Desk(0).upgradeController!.saveDomain, _w.Desk(0).hireCashierController!.saveDomain, _w.Opening.saveDomain));
        Assert.True(File.Exists(_folder.File("Saves/Bank1.data")), "the floor's save file was written");
    }
}
