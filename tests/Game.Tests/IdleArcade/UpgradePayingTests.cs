/*
 * Checks an upgrade that is bought by standing on a pay section, from payment through to what
 * survives a restart. Upgrade() builds the section object, publishes it through the static
 * TestUpgrade.section and lets the current PayWorld open the controller, after which the tests
 * enter and leave the section and advance time. Restart() swaps the world but keeps the temp
 * folder, so Upgrade() has to run again before the section or controller is used in the new run.
 */
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;
using TestSupport;

namespace Game.Tests.IdleArcade;

public sealed class TestUpgrade : SinglePaySectionUpgradePayingController
{
    /// <summary>
    /// Static because the world creates the controller itself, so the section has to be reachable
    /// without a constructor argument. Upgrade() overwrites it, and after a restart it refers to
    /// the old run's section until Upgrade() is called.
    /// </summary>
    public static UpgradePaySection? section;

    public override int maxLevel => 3;

    public override string saveKey => "Speed";

    public override UpgradePaySection upgradePaySection => section!;

    /// <summary>
    /// Rate 0 costs 50 and rate 1 costs 100; the expected prices and balances below rest on these
    /// numbers.
    /// </summary>
    public override int GetPrice() => 50 * (rate + 1);
}

public sealed class UpgradePayingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the folder exists before the first world is
    /// built; Dispose goes the other way round.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private PayWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    private TestUpgrade Upgrade()
    {
        var go = new GameObject("UpgradeSpeed");
        TestUpgrade.section = go.AddComponent<UpgradePaySection>();
        TestUpgrade.section._id = "Speed";
        go.AddComponent<PaySectionInteractItem>();
        PaySpots.Add(go.Transform);
        _world.Container.InjectGameObject(go);
        return _world.Opening<TestUpgrade>();
    }

    private PayWorld Restart()
    {
        _world.Dispose();
        return _world = new PayWorld();
    }

    [Fact]
    public void A_bought_level_raises_the_rate_starts_the_next_from_zero_and_survives_a_restart()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        var upgrade = Upgrade();
        var upgrades = 0;
        upgrade.onUpgrade.On(() => upgrades++);
        _world.Enter(TestUpgrade.section!);
        Assert.True(_world.Host.StepUntil(() => upgrade.rate == 1, 300, PayWorld.Dt), "level bought");
        _world.Advance(1f);

        // The first level took 50 of the 1000 coins, leaving 950, and the next one is priced at 50
        // * 2 = 100 with nothing paid into it.
        Assert.Equal((1, 0, 0, 100, 1), (upgrade.rate, upgrade.GetSavePayed(), TestUpgrade.section!.payed, TestUpgrade.section.price, upgrades));
        Assert.Equal(950, _world.balance);

        Restart();
        var again = Upgrade();
        Assert.Equal((1, 100, 950), (again.rate, TestUpgrade.section!.price, _world.balance));
    }

    [Fact]
    public void Leaving_half_way_keeps_the_partial_payment_for_the_next_run()
    {
        var paid = PayPartWayThenRestart();
        Assert.Equal((paid, 1000 - paid), (TestUpgrade.section!.payed, _world.balance));
    }

    [Fact]
    public void Stepping_on_the_offer_before_it_is_priced_keeps_what_an_earlier_run_paid_into_it()
    {
        // At load the character may stand on a section before the controllers' ordered start prices it.
        var paid = PayPartWayThenRestart();
        // Upgrade() has already priced the section, so the price is put back to 0 to recreate the
        // moment before pricing. The second restart then shows that the visit did not overwrite
        // the saved amount either.
        TestUpgrade.section!.SetPrice(0);
        _world.Enter(TestUpgrade.section);
        _world.Advance(1f);
        _world.Leave(TestUpgrade.section);
        _world.Advance(1f);
        Assert.Equal(paid, TestUpgrade.section.payed);

        Restart();
        Upgrade();
        Assert.Equal((paid, 1000 - paid), (TestUpgrade.section!.payed, _world.balance));
    }

    [Fact]
    public void Setting_a_rate_past_the_maximum_stops_at_it_and_hides_the_offer()
    {
        var upgrade = Upgrade();
        var order = new List<string>();
        upgrade.onUpgrade.On(() => order.Add("upgrade"));
        upgrade.onReachedMax.On(() => order.Add("max"));
        // 6 is beyond maxLevel 3, so the rate stops at 3 and both signals fire once, the upgrade
        // before the maximum.
        upgrade.SetRateManually(6, false);

        Assert.Equal(3, upgrade.rate);
        Assert.Equal(["upgrade", "max"], order);
        Assert.False(TestUpgrade.section!.GameObject.ActiveSelf);

        // The hidden section is now paid in full by hand, 10 of 10, to show that a completed
        // payment at the maximum logs an error instead of raising the rate.
        TestUpgrade.section.SetPayed(0);
        TestUpgrade.section.SetPrice(10);
        TestUpgrade.section.Pay(10);
        Assert.Contains("Reached max level.", _world.Errors());
        Assert.Equal(3, upgrade.rate);
    }

    /// <summary>With 1000 coins, pays part of the first upgrade, steps off and starts a new run with the upgrade in place; returns what was paid.</summary>
    private int PayPartWayThenRestart()
    {
        _world.Soft.Earn(1000, "Test", "Test", true);
        Upgrade();
        _world.Enter(TestUpgrade.section!);
        _world.Advance(0.15f);
        _world.Leave(TestUpgrade.section!);
        // Gives payments already under way time to finish before the amount is read.
        _world.Advance(1f);
        var paid = TestUpgrade.section!.payed;
        // The price is 50, so 0 or 50 would mean that nothing or a whole level was bought, and the
        // callers would no longer test a partial payment.
        Assert.InRange(paid, 1, 49);
        Restart();
        Upgrade();
        return paid;
    }
}
