/*
 * Tests one cashier desk from a visitor's arrival to its payment in the pile. OpenDesk builds and
 * opens the desk with either the player or a hired cashier at work; a test then assigns a visitor
 * to visitorModel and steps time. A full circle starts the take-out, products move from the hands
 * to the stack, and the pile receives the payment after the last one. Assertions follow that path
 * through hand count, progress, stack and pile.
 */
using TestSupport;

namespace Game.Tests.Bank.Desks;

public sealed class CashierDeskServingTests : IDisposable
{
    /// <summary>
    /// Initialisers run top to bottom, so the folder is there before the world is created, and
    /// Dispose ends them in reverse order.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private readonly BankWorld _w = new();

    public void Dispose()
    {
        _w.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Open comes after BuildDesks because it needs the opening controller. Player and cashier are
    /// alternatives here, as they fill the circle at different speeds.
    /// </summary>
    private void OpenDesk(int capacity = 10, bool hired = false)
    {
        _w.BuildDesks(1, capacity);
        _w.Open(1);
        if (hired) _w.Work(0).RunCashier();
        else _w.WorkAsPlayer(0);
    }

    // products brought, payment (the formula at that number, not that number times the formula at 1)
    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 26)]
    [InlineData(5, 42)]
    public void A_visitor_pays_the_payment_formula_at_the_number_of_products_it_brought(int products, int paid)
    {
        OpenDesk();
        var visitor = _w.Visitor(products);
        _w.Desk(0).visitorModel = visitor;

        Assert.True(_w.StepUntil(() => BankWorld.Hands(visitor).count == 0, 5f), "the desk took every product");
        Assert.Equal(paid, _w.PileAmount);
        Assert.Equal(products, _w.Desk(0).productsCarrier.products.Count);
        // Two more seconds would expose a second payment for the same visitor.
        _w.Advance(2f);
        Assert.Equal(paid, _w.PileAmount);
        Assert.Empty(_w.Errors());
    }

    // hired cashier, seconds of work to fill the circle once
    [Theory]
    [InlineData(false, 0.35f)]
    [InlineData(true, 3f)]
    public void The_circle_fills_in_a_third_of_a_second_for_the_player_and_in_three_seconds_for_a_cashier(bool hired, float seconds)
    {
        OpenDesk(hired: hired);
        var visitor = _w.Visitor(1);
        _w.Desk(0).visitorModel = visitor;

        // Stops 0.05 s short: 0.30 / 0.35 is a progress of 0.86 for the player, and 2.95 / 3 is
        // 0.98 for the cashier. The next 0.1 s passes the full mark.
        _w.Advance(seconds - 0.05f);
        Assert.Equal(1, BankWorld.Hands(visitor).count);
        Assert.InRange(_w.Work(0).progress, 0.8f, 0.999f);
        _w.Advance(0.1f);
        Assert.Equal(0, BankWorld.Hands(visitor).count);
        Assert.Equal(seconds, _w.Work(0).time);
    }

    [Fact]
    public void Without_a_cashier_the_circle_fills_only_while_the_player_stands_in_the_work_spot()
    {
        OpenDesk();
        var visitor = _w.Visitor(1);
        _w.Desk(0).visitorModel = visitor;
        _w.Advance(0.2f);
        _w.StopWorking(0);
        var frozen = _w.Work(0).progress;
        _w.Advance(1f);

        Assert.Equal(frozen, _w.Work(0).progress);
        Assert.Equal(1, BankWorld.Hands(visitor).count);
        _w.WorkAsPlayer(0);
        // Progress stood at about 0.2 / 0.35 = 0.57, leaving 0.15 s of work. The 0.3 s limit is
        // below a full 0.35 s, so a circle restarted from zero would fail.
        Assert.True(_w.StepUntil(() => BankWorld.Hands(visitor).count == 0, 0.3f), "returning to the spot finished the fill");
    }

    [Fact]
    public void A_visitor_with_three_products_pays_once_after_the_third_even_when_a_full_stack_stopped_the_take_out()
    {
        OpenDesk(capacity: 2);
        var visitor = _w.Visitor(3);
        _w.Desk(0).visitorModel = visitor;
        var stack = _w.Desk(0).productsCarrier;

        _w.Advance(2f);
        // Two products fill the stack, and nothing is paid while the third is still in the hands.
        Assert.Equal((2, 1, 0), (stack.products.Count, BankWorld.Hands(visitor).count, _w.PileAmount));
        Assert.False(_w.Work(0).hasSpace);

        stack.GetOut(stack.products[^1]);
        Assert.True(_w.StepUntil(() => BankWorld.Hands(visitor).count == 0, 1f), "the take-out resumed once a product was carried off");
        _w.Advance(2f);
        // One payment for three products, not 18 for the first two followed by 10 for the last.
        Assert.Equal(26, _w.PileAmount);
    }

    [Fact]
    public void The_visitor_served_last_is_not_served_again_until_another_one_was()
    {
        OpenDesk();
        var visitor = _w.Visitor(1);
        _w.Desk(0).visitorModel = visitor;
        Assert.True(_w.StepUntil(() => _w.Work(0).prevVisitorModel == visitor, 2f), "the visitor was served");
        // Refills the same visitor's hands, so that empty hands cannot be the reason it is not
        // served again.
        BankWorld.Hands(visitor).Add(_w.Pool.Spawn(_w.Coin, null), false, null, null);
        _w.Advance(2f);
        Assert.Equal(1, BankWorld.Hands(visitor).count);
        Assert.Equal(10, _w.PileAmount);

        var next = _w.Visitor(1, "Next");
        _w.Desk(0).visitorModel = next;
        Assert.True(_w.StepUntil(() => BankWorld.Hands(next).count == 0, 2f), "the next visitor was served");
        Assert.Equal(20, _w.PileAmount);
    }

    [Fact]
    public void A_visitor_with_empty_hands_is_not_served_and_pays_nothing_even_when_it_is_removed()
    {
        OpenDesk();
        var visitor = _w.Visitor(0);
        _w.Desk(0).visitorModel = visitor;
        _w.Advance(1f);
        // Removal is covered too, because a visitor leaving with empty hands must not pass for a
        // finished take-out.
        Engine.Core.GameObject.Destroy(visitor.view.GameObject);
        _w.Advance(0.1f);

        Assert.Equal((0f, 0), (_w.Work(0).progress, _w.PileAmount));
        Assert.Empty(_w.Errors());
    }

    [Fact]
    public void A_visitor_removed_in_the_middle_of_its_take_out_frees_the_desk_without_paying()
    {
        // The cashier needs 3 s for the circle, so the 4 s limit leaves time for the first
        // product. Stopping at two left in the hands puts the removal in the middle of the
        // take-out.
        OpenDesk(hired: true);
        var gone = _w.Visitor(3, "Gone");
        _w.Desk(0).visitorModel = gone;
        Assert.True(_w.StepUntil(() => BankWorld.Hands(gone).count == 2, 4f), "the take-out started");
        Engine.Core.GameObject.Destroy(gone.view.GameObject);
        _w.Advance(0.1f);
        Assert.Null(_w.Desk(0).visitorModel);
        Assert.Equal((false, 0f, 0), (_w.Work(0).isCollecting, _w.Work(0).progress, _w.PileAmount));

        var next = _w.Visitor(1, "Next");
        _w.Desk(0).visitorModel = next;
        Assert.True(_w.StepUntil(() => BankWorld.Hands(next).count == 0, 4f), "the next visitor was served");
        // The payment for one product: the coin taken from the removed visitor is not counted in.
        Assert.Equal(10, _w.PileAmount);
    }

    [Fact]
    public void A_closed_desk_serves_nobody()
    {
        _w.BuildDesks(1, 10);
        // The player is at work and 1 s exceeds the 0.35 s fill, so the closed desk is what keeps
        // the visitor from being served.
        _w.WorkAsPlayer(0);
        var visitor = _w.Visitor(1);
        _w.Desk(0).visitorModel = visitor;
        _w.Advance(1f);

        Assert.Equal((1, 0), (BankWorld.Hands(visitor).count, _w.PileAmount));
    }
}
