/*
 * Covers paying for a section bill by bill, from the player's soft currency to the section's paid
 * amount. Run launches bills that are only reserved while they fly; as each lands, the balance
 * falls, the section is credited and the save callback runs. The tests stop, end or speed through
 * that flight and compare balance, paid amount and inFlight, which must agree at each point. The
 * temporary data folder is created before the world and disposed after it.
 */
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Misc;
using TestSupport;

namespace Game.Tests.IdleArcade;

public sealed class GradualPaymentTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly PayWorld _world;

    public GradualPaymentTests() => _world = new PayWorld();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    private UnitPaySection Section(int price)
    {
        // Takes the pay section of a one-unit set; the price is in place before the section is
        // unlocked for payment.
        var section = _world.Units(1).list[0].paySection!;
        section.SetPrice(price);
        section.SetState(PaySectionState.Unlocked);
        return section;
    }

    [Theory]
    // balance, price, bills as credited, balance left, paid, no-money cues
    [InlineData(1000, 100, "7,7,7,7,7,7,7,7,7,7,7,7,7,7,2", 900, 100, 0)]
    [InlineData(1000, 20, "5,5,5,5", 980, 20, 0)]
    [InlineData(1000, 3, "3", 997, 3, 0)]
    [InlineData(12, 100, "7,5", 0, 12, 1)]
    [InlineData(0, 100, "", 0, 0, 1)]
    public void Bills_are_credited_one_by_one_and_the_balance_falls_by_exactly_what_the_section_received(
        int balance, int price, string bills, int left, int paid, int noMoney)
    {
        // The last argument, true, puts the money on the shown balance at once; with false it
        // stays held back until ReleaseEarned or a payment.
        _world.Soft.Earn(balance, "Test", "Test", true);
        var section = Section(price);
        var credited = new List<int>();
        var last = 0;
        section.onPay.On(s =>
        {
            // s.payed is a running total, so the size of one bill is its difference from the
            // previous total. For a price of 100 that gives fourteen bills of 7 and a last one of
            // 2.
            credited.Add(s.payed - last);
            last = s.payed;
        });
        var saved = new List<int>();
        var payedSignals = 0;
        section.onPayed.On(_ => payedSignals++);

        _world.Paying.Run(section, () => saved.Add(section.payed), section.id);
        // Both conditions are needed: the payment can stop running while bills are still in the
        // air. The limit of 400 steps turns a payment that hangs into a failure.
        Assert.True(_world.Host.StepUntil(() => !_world.Paying.running && _world.Paying.inFlight == 0, 400, PayWorld.Dt), "payment end");

        Assert.Equal(bills, string.Join(",", credited));
        Assert.Equal((left, paid), (_world.balance, section.payed));
        Assert.Equal(noMoney, section.paySpot.NoMoneyCount());
        // With a balance of 12 against a price of 100, the section gets 7 and 5 and stays unpaid,
        // so onPayed must not fire.
        Assert.Equal(paid == price ? 1 : 0, payedSignals);
        // LastOrDefault gives 0 for the row with no money, where no bill lands and nothing is
        // saved.
        Assert.Equal(paid, saved.LastOrDefault());
    }

    [Fact]
    public void Bills_in_the_air_are_reserved_not_spent_and_land_after_a_stop()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var section = Section(100);
        var saved = 0;
        _world.Paying.Run(section, () => saved = section.payed, section.id);
        _world.Advance(0.25f);
        _world.Paying.Stop();
        var reserved = _world.Paying.inFlight;

        // Three bills of 7 are in the air after 0.25 s; neither balance nor section has changed
        // yet.
        Assert.Equal(21, reserved);
        Assert.Equal((1000, 0), (_world.balance, section.payed));
        _world.Advance(1f);
        // Stop launches no further bills but lets the three land: 1000 - 21 = 979.
        Assert.Equal((979, 21, 21, 0), (_world.balance, section.payed, saved, _world.Paying.inFlight));
    }

    [Fact]
    public void Bills_in_the_air_when_the_application_ends_land_at_once_and_are_saved_with_the_balance()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var section = Section(100);
        var saved = 0;
        _world.Paying.Run(section, () => saved = section.payed, section.id);
        _world.Advance(0.25f);
        Assert.Equal((21, 0), (_world.Paying.inFlight, section.payed));

        // The host ends as the App's does at a quit, a closed window or the last frame of a limited run.
        _world.Host.Dispose();

        // The same totals as after a normal landing, but reached without advancing time.
        Assert.Equal((979, 21, 21, 0), (_world.balance, section.payed, saved, _world.Paying.inFlight));
        TempDataFolder.Restart();
        // A fresh model reads the total from saved data, so this proves that the balance was
        // stored and not just changed in memory.
        Assert.Equal(979d, new QueltCore.Game.Models.GameCurrencies.PlayerSoftCurrencyCollectModel().total);
    }

    [Fact]
    public void Money_saved_but_still_flying_in_from_a_pile_pays_and_the_shown_balance_catches_up_with_the_saved_one()
    {
        // A pile's pick-up: saved at once, held back on the display until its bills land on the character.
        _world.Soft.Earn(30, "Test", "Pile", false);
        Assert.Equal(0, _world.balance);
        var section = Section(20);
        var changes = 0;
        _world.Soft.onChange.On(_ => changes++);

        _world.Paying.Run(section, () => { }, section.id);
        Assert.True(_world.Paying.running, "the payment saw the saved money");
        // Starting the payment brings the held-back 30 onto the shown balance before any bill is
        // spent.
        Assert.Equal(30, _world.balance);
        Assert.True(changes > 0, "the display heard of the caught-up balance");
        _world.Advance(1.5f);

        Assert.Equal((20, 10, 0), (section.payed, _world.balance, section.paySpot.NoMoneyCount()));
        // The pile's bills landing later add nothing more to the display.
        _world.Soft.ReleaseEarned(30);
        // The 30 was already shown when the payment began, so releasing it again must leave 10 and
        // not give 40.
        Assert.Equal(10, _world.balance);
    }

    [Fact]
    public void Real_bills_fly_to_the_pay_point_disc_and_go_back_to_their_pool_as_they_land()
    {
        var pool = _world.BindBills();
        _world.Settings.dropRadius = 0.5f;
        _world.Soft.Earn(1000, "Test", "Test", true);
        var section = Section(20);
        section.paySpot.Transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);
        _world.Paying.Run(section, () => { }, section.id);
        _world.Advance(0.35f);
        // A price of 20 goes out as four bills of 5, all still flying at this moment.
        Assert.Equal(4, pool.NumActive);

        _world.Advance(1f);
        // The four bills end up inactive in the pool, ready for reuse, rather than destroyed.
        Assert.Equal((0, 4, 20, 980), (pool.NumActive, pool.NumInactive, section.payed, _world.balance));
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_section_reports_its_purchase_once_when_the_rest_reaches_zero()
    {
        var section = Section(100);
        section.SetPayed(80);
        var (pays, payed) = (0, 0);
        section.onPay.On(_ => pays++);
        section.onPayed.On(_ => payed++);

        // Only 20 is left, so the total stops at 100 instead of reaching 80 + 30 + 10 = 120. onPay
        // still fires for each of the three calls, the zero one included, while onPayed fires
        // once.
        section.Pay(30);
        section.Pay(10);
        section.Pay(0);

        Assert.Equal((100, 3, 1), (section.payed, pays, payed));
        section.SetPayed(130);
        // Even with 130 recorded against a price of 100, the rest is 0 and not -30.
        Assert.Equal(0, section.leftToPay);
    }
}
