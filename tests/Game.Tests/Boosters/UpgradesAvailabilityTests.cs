/*
 * Checks when an upgrade counts as affordable and when the watch controller announces it. The test
 * and the watch share one upgrades controller, so models made here through GetModel are the ones
 * the watch evaluates. Balance changes on the soft currency model trigger the watch, and its two
 * hub signals are recorded as strings in order. Some tests ask the watch directly instead of going
 * through a balance change.
 */
using Game.Tests.Currencies;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;

namespace Game.Tests.Boosters;

public sealed class UpgradesAvailabilityTests : IDisposable
{
    private readonly CurrencyWorld _w = new();
    private readonly PlayerSoftCurrencyCollectModel _soft;
    private readonly UpgradesControllerOvsolete _upgrades = new();
    private readonly UpgradesAvailabilityWatchController _watch;
    private readonly List<string> _signals = new();

    public UpgradesAvailabilityTests()
    {
        _soft = _w.BindSoft().model;
        _w.Container.BindInstance(_upgrades);
        _w.Container.Bind<UpgradesAvailabilityWatchController>().AsSingle();
        _watch = _w.Container.Resolve<UpgradesAvailabilityWatchController>();
        // Listening starts after the watch is made, so anything it might send while being built is
        // not in the list.
        _w.Hub.Get<QCSgnl.UpgradesSignals.UpgradeIsAvailable>().On(() => _signals.Add("Available"));
        _w.Hub.Get<QCSgnl.UpgradesSignals.UpgradeIsNotAvailable>().On(() => _signals.Add("NotAvailable"));
    }

    public void Dispose()
    {
        // The watch goes first, while the world it was resolved from still exists.
        _watch.Dispose();
        _w.Dispose();
    }

    /// <summary>
    /// Builds an upgrade with a single preset price. With the default maximum of -1 an upgrade at
    /// its first level can still be bought, as the group check shows.
    /// </summary>
    private static UpgradePropertyDataConfig Config(string id, double price, int maxLevel = -1) =>
        new() { id = id, maxLevel = maxLevel, priceConfig = { formula = GameBalanceFormula.Preset, presetValues = [price] } };

    private void Earn(double amount) => _soft.Earn(amount, "Test", "Test", true);

    private void Spend(double amount) => _soft.Use(amount, "Test", "Test", true);

    [Theory]
    // balance, price, reveal, level of a two-level upgrade (it starts at 1), can be bought
    [InlineData(100, 100, UpgradePropertyModel.Reveal.Showed, 1, true)]
    [InlineData(99, 100, UpgradePropertyModel.Reveal.Showed, 1, false)]
    [InlineData(5000, 100, UpgradePropertyModel.Reveal.Locked, 1, false)]
    [InlineData(5000, 100, UpgradePropertyModel.Reveal.Hidden, 1, false)]
    [InlineData(5000, 100, UpgradePropertyModel.Reveal.Showed, 2, false)]
    public void An_upgrade_can_be_bought_when_the_balance_covers_its_price_it_is_shown_and_below_its_maximum(
        double balance, double price, UpgradePropertyModel.Reveal reveal, int level, bool expected)
    {
        var model = _upgrades.GetModel(Config("Speed", price, maxLevel: 2), null);
        model.reveal = reveal;
        if (level > 1) model.SetLevel(level);
        // Earning comes last, so the signal it triggers is judged with the reveal and level
        // already set.
        Earn(balance);

        Assert.Equal(expected, _watch.IsCanBeUpdated(model));
        Assert.Equal(expected ? "Available" : "NotAvailable", _signals[^1]);
    }

    [Fact]
    public void Group_checks_make_the_missing_models_and_stop_at_the_first_that_can_be_bought()
    {
        var group = new UpgradesGroupDataConfig { items = [Config("Hp", 500), Config("Speed", 50), Config("Power", 10)] };
        Earn(60);

        Assert.True(_watch.IsAnyItemCanBeUpdated(group));
        // With a balance of 60, Hp at 500 is too dear and Speed at 50 is enough. Power is not
        // reached, so it gets no model although it is cheaper.
        Assert.Equal(["Hp", "Speed"], _upgrades.models.Select(m => m.id));
        // Models are found by id: another price and another second argument still give the
        // existing one.
        Assert.Same(_upgrades.GetModel(Config("Speed", 999), "Other"), _upgrades.models[1]);
    }

    [Fact]
    public void A_balance_of_zero_says_not_available_without_looking_at_the_upgrades()
    {
        // Free, shown and not at its maximum: only the zero balance makes it "not available".
        _upgrades.GetModel(Config("Free", 0), null);
        // Announces a change without making one, so the watch runs with the balance still at zero.
        _soft.DispatchChange();

        Assert.Equal(["NotAvailable"], _signals);
    }

    [Fact]
    public void Rises_are_always_evaluated_and_falls_at_most_once_in_a_tenth_of_a_second()
    {
        _upgrades.GetModel(Config("Speed", 100), null);
        _w.Advance(0.5f);
        Earn(150);
        // The balance drops to 90, below the price, but this fall comes in the same instant as the
        // evaluated rise and is skipped, so Available remains the only signal.
        Spend(60);
        Assert.Equal(["Available"], _signals);

        _w.Advance(0.2f);
        // Enough time has passed, so this fall to 80 is evaluated and gives the first
        // NotAvailable.
        Spend(10);
        _w.Advance(0.05f);
        // Only 0.05 s after the last evaluation, so the fall to 70 is skipped.
        Spend(10);
        // A rise is not held back by the time limit: 75 is evaluated at once and gives the second
        // NotAvailable.
        Earn(5);
        Assert.Equal(["Available", "NotAvailable", "NotAvailable"], _signals);
    }
}
