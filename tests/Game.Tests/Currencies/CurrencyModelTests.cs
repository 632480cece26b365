/*
 * Pins down the arithmetic of the currency models: what is stored, what is shown, what is held
 * back, and which change codes and analytics events go out. Soft writes the settings and then
 * builds a new model, so calling it again after TempDataFolder.Restart acts as the next launch
 * reading the saved balance. An earning can be held, which stores it but keeps it out of the shown
 * figure until it is released. In split mode, collected money is kept apart until
 * AccumulateCollectedToEarn moves it over.
 */
using QueltCore.Game.Models.GameCurrencies;
using TestSupport;

namespace Game.Tests.Currencies;

public sealed class CurrencyModelTests : IDisposable
{
    private readonly CurrencyWorld _w = new();

    public void Dispose() => _w.Dispose();

    private PlayerSoftCurrencyCollectModel Soft(double start = 0, bool split = false)
    {
        // Has to be set before the model is built. The cast drops any fraction, so start balances
        // here are whole numbers.
        _w.Soft.startAmount.SetRuntimeValue((int)start);
        _w.Soft.splitEarnedAndCollected = split;
        var model = _w.Container.Instantiate<PlayerSoftCurrencyCollectModel>();
        return model;
    }

    private static List<uint> Codes(GameCurrencyCollectModel model)
    {
        var codes = new List<uint>();
        model.onChange.On(c => codes.Add(c));
        return codes;
    }

    [Fact]
    public void A_held_earning_is_stored_at_once_and_shown_release_by_release_never_holding_below_zero()
    {
        var model = Soft(5);
        var codes = Codes(model);

        model.Earn(10, "T", "I", false);
        // total leaves out the held 10 as well: it reads 5, and 5 + 10 = 15.
        Assert.Equal((5d, 15d), (model.earned, model.total + 10));
        Assert.Empty(codes);
        model.ReleaseEarned(4);
        Assert.Equal(9d, model.earned);
        // Only 6 of the 10 are still held, so releasing 10 adds 6 and the balance stops at 15
        // rather than 19.
        model.ReleaseEarned(10);
        Assert.Equal(15d, model.earned);
        model.Earn(1, "T", "I", true);
        Assert.Equal(16d, model.earned);
        // Two releases send code 0 and the immediate earning sends 1; the held earning sends
        // nothing.
        Assert.Equal([0u, 0u, 1u], codes);
    }

    // start balance, held part of a fresh earning, spending, stored after, shown after, onUse, shown after releasing the hold
    [Theory]
    [InlineData(5, 0, 20, 0, 0, 5, 0)]
    [InlineData(5, 10, 3, 12, 2, 3, 12)]
    [InlineData(10, 0, 10, 0, 0, 10, 0)]
    [InlineData(10, 0, 4, 6, 6, 4, 6)]
    public void Spending_lowers_the_stored_balance_to_no_less_than_zero_and_reports_the_actual_fall(
        double start, double held, double spend, double stored, double shown, double used, double released)
    {
        var model = Soft(start);
        // Held money counts as stored but not as shown. In the second row 5 + 10 - 3 = 12 is
        // stored, 12 - 10 = 2 is shown, and the reported use is the fall from 5 to 2.
        if (held > 0) model.Earn(held, "T", "I", false);
        var uses = new List<double>();
        model.onUse.On(uses.Add);
        var codes = Codes(model);

        model.Use(spend, "Shop", "Item", true);

        Assert.Equal(shown, model.earned);
        // Reports the real fall and not the request: spending 20 from a balance of 5 gives 5.
        Assert.Equal([used], uses);
        Assert.Equal([0u], codes);
        model.ReleaseEarned((int)held);
        Assert.Equal(released, model.earned);
        TempDataFolder.Restart();
        // A new model with a start amount of 0, so what it shows comes from storage.
        Assert.Equal(stored, Soft().earned);
    }

    [Fact]
    public void An_immediate_earning_of_zero_keeps_the_last_operation_and_still_dispatches_and_reports()
    {
        var model = Soft(5);
        model.Use(2, "Shop", "Item", true);
        // Called directly to show that it too leaves the last operation at Decrease.
        model.RecordLastOperation(1, 0);
        Assert.Equal(LastOperation.Decrease, model.lastOperation);
        var codes = Codes(model);

        model.Earn(0, QueltCore.Game.Misc.QCStr.Res_Free, "Gift", true);

        Assert.Equal(LastOperation.Decrease, model.lastOperation);
        Assert.Equal([GameCurrencyCollectModel.EarnedCode], codes);
        Assert.Equal(["Spend:Coins:2:Shop:Item", "Earn:Coins:0:Free:Gift"], _w.Analytics.events);
    }

    [Fact]
    public void Split_mode_collects_apart_and_moves_the_level_amount_with_its_multiplier_into_the_balance()
    {
        var model = Soft(100, split: true);
        model.Collect(7, "PickUp", "Player", true, false);
        model.Collect(2, "PickUp", "Player", true, true);
        // The 100 is untouched, collected and the level amount are both 7 + 2 = 9, and total adds
        // the two parts up to 109.
        Assert.Equal((100d, 9d, 109d, 9d), (model.earned, model.collected, model.total, model.collectedDuringLevel));

        model.Collect(3, "PickUp", "Player", false, false);
        // The held 3 already counts for the level but not yet for collected.
        Assert.Equal((9d, 12d), (model.collected, model.collectedDuringLevel));
        model.ReleaseCollected(3);
        model.Use(3, "PickUp", "Player", true);
        // A negative amount takes money back out: after the release collected is 12, and this
        // returns both it and the level amount to 9.
        model.Collect(-3, "PickUp", "Player", true, false);
        model.SetMultiplier(1.5f);

        // 9 * 1.5 = 13.5, which rounds to the even 14. With 3 spent from the 100, the move below
        // gives 97 + 14 = 111.
        Assert.Equal(14d, model.collectedDuringLevelWithMultiplier);
        model.AccumulateCollectedToEarn();
        Assert.Equal((111d, 0d), (model.earned, model.collected));
        TempDataFolder.Restart();
        var next = Soft(split: true);
        Assert.Equal((111d, 0d), (next.earned, next.collected));
    }

    // earned, multiplier, level amount with multiplier (an exact half goes to the even neighbour)
    [Theory]
    [InlineData(2.5, 1f, 2)]
    [InlineData(3.5, 1f, 4)]
    [InlineData(9, 1.5f, 14)]
    [InlineData(7, 1.5f, 10)]
    [InlineData(12, 3f, 36)]
    public void The_level_amount_with_multiplier_rounds_halves_to_even(double earned, float multiplier, double expected)
    {
        var model = Soft(0);
        model.Earn(earned, "T", "I", true);
        // Set on the property directly. In plain mode the level amount is the balance itself, so
        // earning is enough to set up a row: 7 * 1.5 = 10.5 goes to 10, while 9 * 1.5 = 13.5 goes
        // to 14.
        model.multiplier = multiplier;
        Assert.Equal(expected, model.collectedDuringLevelWithMultiplier);
    }

    [Fact]
    public void Plain_mode_collects_as_it_earns_and_every_figure_is_the_balance()
    {
        var model = Soft(4);
        model.Collect(6, "PickUp", "Player", false, true);
        Assert.Equal((4d, 4d, 4d, 4d), (model.earned, model.collected, model.total, model.collectedDuringLevel));
        model.ReleaseCollected(6);
        Assert.Equal((10d, 10d, 10d, 10d), (model.earned, model.collected, model.total, model.collectedDuringLevel));
        // There is no separate collected amount to move in plain mode, so the balance must not be
        // doubled.
        model.AccumulateCollectedToEarn();
        Assert.Equal(10d, model.earned);
    }

    [Fact]
    public void A_multiplier_below_one_is_refused_and_logged()
    {
        var model = Soft();
        model.SetMultiplier(2f);
        model.SetMultiplier(0.5f);
        // A refused value leaves the earlier multiplier in force instead of raising it to 1.
        Assert.Equal(2f, model.multiplier);
        Assert.Equal(["Multiplier can't be less 1."], _w.Errors());
    }

    [Fact]
    public void The_start_amount_applies_only_while_nothing_is_stored_and_a_blocked_save_waits()
    {
        var first = Soft(50);
        Assert.Equal(50d, first.earned);
        first.allowToSave = false;
        first.Earn(5, "T", "I", true);
        TempDataFolder.Restart();
        // The blocked earning of 5 never reached storage, so the next launch sees 50 and not 55.
        Assert.Equal(50d, Soft(50).earned);
        // Allowing saves again is enough to write the waiting 55; no further change to the balance
        // is needed.
        first.allowToSave = true;
        TempDataFolder.Restart();
        // The start amount of 0 is ignored because a balance is stored by now.
        Assert.Equal(55d, Soft(0).earned);
    }

    [Fact]
    public void Tickets_spent_at_a_placement_report_a_spend_and_a_design_event()
    {
        var tickets = _w.Container.Instantiate<PlayerTicketCurrencyCollectModel>();
        tickets.Earn(3, "T", "I", true);
        // The overload that takes only a placement sends two events, a spend and a design event,
        // whereas Suggested sends just a design event and leaves the balance at 3 - 1 = 2.
        tickets.Use(1, "revive");
        tickets.Suggested("booster");
        Assert.Equal(2d, tickets.earned);
        Assert.Equal(["Earn:Ticket:3:T:I", "Spend:Ticket:1:Ticket:revive", "Design:Ticket:Use:revive", "Design:Ticket:Suggested:booster"], _w.Analytics.events);
    }
}
