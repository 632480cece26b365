/*
 * Checks what can be bought around the cashier desks: opening them in order, hiring a cashier,
 * upgrading one desk and upgrading all of them. Some tests set levels directly through
 * SetRateManually, while others pay through a section and advance time until the purchase lands.
 * Restart builds a new world over the same data folder, so levels and balance seen after it come
 * from the save. Desks are opened again after each restart, before their state is read.
 */
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;
using QueltSDK.Modules.IdleArcade.Misc;
using TestSupport;

namespace Game.Tests.Bank.Desks;

public sealed class DeskUpgradesAndHireTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private BankWorld _w = new();

    public void Dispose()
    {
        // The world is disposed while its data folder still exists.
        _w.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Always rebuilds three desks of capacity 2, so a test that restarts should have built the
    /// same set, and must call Open again itself.
    /// </summary>
    private BankWorld Restart()
    {
        _w.Dispose();
        _w = new BankWorld();
        _w.BuildDesks(3, 2);
        return _w;
    }

    /// <summary>
    /// Reads desk 1, so at least two desks must be built; any name other than "hire" gives the
    /// desk's upgrade.
    /// </summary>
    private SinglePaySectionUpgradePayingController Controller(string which) => which switch
    {
        "hire" => _w.Desk(1).hireCashierController!,
        _ => _w.Desk(1).upgradeController!,
    };

    // controller (of desk 1 of three), save key, levels, price of the first level, of the second (-1: none)
    [Theory]
    [InlineData("hire", "Desk1CashierDeskCashier", 1, 400, -1)]
    [InlineData("desk", "CashierDeskUpgrade1", 2, 150, 300)]
    public void A_desks_own_upgrades_have_their_keys_levels_and_prices(string which, string key, int levels, int first, int second)
    {
        _w.BuildDesks(3, 2);
        _w.Open(3);
        var controller = Controller(which);
        Assert.Equal((key, levels, first), (controller.saveKey, controller.maxLevel, controller.upgradePaySection.price));
        controller.SetRateManually(1, true);
        // The "desk" row moves from 150 to 300 after its first level, while "hire" has one level
        // and so nothing left to sell.
        if (second < 0) Assert.False(controller.upgradePaySection.GameObject.ActiveSelf, "a single level hides its section once bought");
        else Assert.Equal(second, controller.upgradePaySection.price);
    }

    [Fact]
    public void Desks_open_in_order_at_the_list_prices_and_the_next_section_waits_to_be_unlocked()
    {
        _w.BuildDesks(3, 2);
        Assert.Equal("CashierDesksOpening", _w.Opening.saveKey);
        // Building the desks unlocks nothing; each UnlockNext call below unlocks one section, desk
        // 0 at 100 and then desk 1 at 200.
        Assert.All(_w.Desks.list, d => Assert.NotEqual(PaySectionState.Unlocked, d.paySection!.state));
        _w.Opening.UnlockNext(false);
        Assert.Equal((PaySectionState.Unlocked, 100), (_w.Desk(0).paySection!.state, _w.Desk(0).paySection!.price));

        _w.Open(1);
        Assert.True(_w.Desk(0).isActive);
        // Opening desk 0 does not unlock desk 1 by itself; that takes another UnlockNext call.
        Assert.NotEqual(PaySectionState.Unlocked, _w.Desk(1).paySection!.state);
        _w.Opening.UnlockNext(false);
        Assert.Equal((PaySectionState.Unlocked, 200), (_w.Desk(1).paySection!.state, _w.Desk(1).paySection!.price));
    }

    [Fact]
    public void With_three_desks_the_all_desks_upgrade_has_two_levels_offered_once_every_desk_is_open_and_shown()
    {
        _w.BuildDesks(3, 2);
        var upgrade = _w.AllDesksUpgrade;
        Assert.Equal(("CashierDesksUpgrade", 2, 500), (upgrade.saveKey, upgrade.maxLevel, upgrade.upgradePaySection.price));
        _w.Open(2);
        // Two of three desks are open, so validating must keep the section hidden.
        upgrade.ValidatePaySection();
        Assert.False(upgrade.upgradePaySection.GameObject.ActiveSelf, "offered with a desk still closed");

        // The third desk bought: active only once its opening animation completes.
        _w.Opening.Activate(_w.Desk(2), true, false);
        upgrade.ValidatePaySection();
        Assert.False(upgrade.upgradePaySection.GameObject.ActiveSelf, "offered while the third desk's opening still plays");
        // The end of the opening is played by hand: the desk is completed first, then the signal
        // is dispatched. No ValidatePaySection call follows, so the signal itself must bring the
        // section up.
        _w.Desk(2).ActivateComplete();
        _w.Opening.onPayAnimationComplete.Dispatch(_w.Desk(2));
        Assert.True(upgrade.upgradePaySection.GameObject.ActiveSelf, "offered once every desk is open");

        upgrade.SetRateManually(1, true);
        Assert.Equal(900, upgrade.upgradePaySection.price);
        // Level 1 swaps the look on all three desks, showing variant 1 and hiding variant 0.
        Assert.All(_w.Desks.list, d => Assert.True(d.variants[1].GameObject.ActiveSelf && !d.variants[0].GameObject.ActiveSelf));
        upgrade.SetRateManually(2, true);
        Assert.True(upgrade.IsMax());
        Assert.False(upgrade.upgradePaySection.GameObject.ActiveSelf, "no third level");
    }

    [Fact]
    public void Hiring_a_cashier_is_paid_once_then_the_cashier_works_the_desk_for_good_across_restarts()
    {
        _w.BuildDesks(3, 2);
        _w.Open(1);
        _w.Pay.Soft.Earn(1000, "Test", "Test", true);
        var hire = _w.Desk(0).hireCashierController!;
        _w.Pay.Enter(hire.upgradePaySection);
        Assert.True(_w.StepUntil(() => hire.rate == 1, 5f), "the cashier was hired");
        _w.Advance(1f);

        // Desk 0's cashier costs 250 of the 1000 earned, unlike desk 1's, which costs 400.
        Assert.Equal(750, _w.Pay.balance);
        Assert.True(_w.Work(0).isCashierWorking);
        Assert.True(_w.Desk(0).cashierAnimator!.GameObject.ActiveSelf);
        // With the cashier at work, the spot where the player would work the desk is switched off.
        Assert.False(_w.Desk(0).workInteractSpot!.GameObject.ActiveSelf);
        Assert.False(hire.upgradePaySection.GameObject.ActiveSelf);

        Restart();
        _w.Open(1);
        // The same 750 shows that the hire was restored from the save and not charged a second
        // time.
        Assert.Equal((750, 1), (_w.Pay.balance, _w.Desk(0).hireCashierController!.rate));
        Assert.True(_w.Work(0).isCashierWorking);
        Assert.Equal(3f, _w.Work(0).time);
        Assert.False(_w.Desk(0).hireCashierController!.upgradePaySection.GameObject.ActiveSelf, "never offered again");
    }

    [Fact]
    public void Buying_a_desk_upgrade_raises_its_capacity_at_once_and_a_blocked_desk_serves_again()
    {
        _w.BuildDesks(1, 2);
        _w.Open(1);
        _w.Work(0).RunCashier();
        var visitor = _w.Visitor(3);
        _w.Desk(0).visitorModel = visitor;
        _w.Advance(4f);
        // Capacity 2 takes two of the visitor's three products, and the third stays in its hands
        // with the desk blocked.
        Assert.Equal((2, 1), (_w.Desk(0).productsCarrier.products.Count, BankWorld.Hands(visitor).count));

        _w.Pay.Soft.Earn(1000, "Test", "Test", true);
        var upgrade = _w.Desk(0).upgradeController!;
        _w.Pay.Enter(upgrade.upgradePaySection);
        Assert.True(_w.StepUntil(() => upgrade.rate == 1, 5f), "the upgrade was bought");
        // Capacity goes from 2 to 4 as soon as the level is bought, so the waiting product is
        // taken without a new visitor or a restart.
        Assert.Equal(4, _w.Desk(0).productsCarrier.capacity);
        Assert.True(_w.StepUntil(() => BankWorld.Hands(visitor).count == 0, 1f), "the blocked desk took the last product");
        // The pile holds one payment of 26 for the whole visit of three products, despite the
        // block in the middle.
        Assert.Equal(26, _w.PileAmount);
        Assert.Equal(300, upgrade.upgradePaySection.price);
        // The new look is checked only after another second, whereas the capacity had to change at
        // once.
        _w.Advance(1f);
        Assert.Equal((false, true), (_w.Desk(0).variants[0].GameObject.ActiveSelf, _w.Desk(0).variants[1].GameObject.ActiveSelf));
    }

    [Fact]
    public void A_closed_desk_offers_neither_its_hire_nor_its_upgrade_until_it_opens()
    {
        _w.BuildDesks(2, 2);
        _w.Open(1);
        var closed = _w.Desk(1);
        Assert.False(closed.hireCashierController!.upgradePaySection.GameObject.ActiveSelf, "hire offered on a closed desk");
        Assert.False(closed.upgradeController!.upgradePaySection.GameObject.ActiveSelf, "upgrade offered on a closed desk");
        Assert.True(_w.Desk(0).hireCashierController!.upgradePaySection.GameObject.ActiveSelf, "hire offered on the open desk");

        // With false as the second argument both sections show straight away, without the
        // ActivateComplete call and dispatch that follow an opening made with true.
        _w.Opening.Activate(closed, false, false);
        Assert.True(closed.hireCashierController.upgradePaySection.GameObject.ActiveSelf, "hire offered once the desk opened");
        Assert.True(closed.upgradeController.upgradePaySection.GameObject.ActiveSelf, "upgrade offered once the desk opened");
    }

    // purchases in order ("own": desk 0's upgrade, "all": the all-desks upgrade); look shown by desk 0, by desk 1
    [Theory]
    [InlineData("own,own,all", 2, 1)]
    [InlineData("all,own", 1, 1)]
    [InlineData("all,own,own", 2, 1)]
    [InlineData("own,all,all", 2, 2)]
    [InlineData("all,all,own,own", 2, 2)]
    public void A_desk_shows_the_look_of_the_higher_of_its_own_and_the_all_desks_level_after_any_order_and_a_restart(string purchases, int desk0, int desk1)
    {
        _w.BuildDesks(3, 2);
        _w.Open(3);
        // Brings the all-desks section up to date now that three desks are open, so that an order
        // starting with "all" finds it on sale.
        _w.AllDesksUpgrade.ValidatePaySection();
        foreach (var which in purchases.Split(','))
        {
            var section = which == "own" ? _w.Desk(0).upgradeController!.upgradePaySection : _w.AllDesksUpgrade.upgradePaySection;
            Assert.True(section.GameObject.ActiveSelf, $"{which} is on sale");
            // Pays the whole remaining price in one go; the 2 seconds after it let the purchase
            // and the change of look finish before the next section is checked.
            section.Pay(section.leftToPay);
            _w.Advance(2f);
        }
        // The higher level counts, not the sum or the latest purchase: "all,own" gives desk 0 the
        // larger of 1 and 1, so look 1, and "own,own,all" keeps it at 2 while desk 1, with no
        // upgrade of its own, shows 1.
        Assert.Equal((desk0, desk1), (Look(0), Look(1)));

        Restart();
        _w.Open(3);
        Assert.Equal((desk0, desk1), (Look(0), Look(1)));
    }

    /// <summary>The one look a desk shows at full size (-1 when none or several are).</summary>
    private int Look(int desk)
    {
        // A variant still scaling in or out is below 0.99 and is not counted, so a look caught in
        // mid-change gives -1 and fails the comparison.
        var shown = _w.Desk(desk).variants.Select((v, i) => (v, i)).Where(p => p.v.GameObject.ActiveSelf && p.v.LocalScale.X > 0.99f).ToList();
        return shown.Count == 1 ? shown[0].i : -1;
    }
}
