/*
 * Checks the upgrade model: level, milestone and reveal state, the prices and values derived from
 * them, the change codes it sends and what it saves. A config supplies the formulas, and the
 * model's second argument names the save domain, with null as a domain of its own. TryUpgrade
 * fills milestones first and raises the level once they are full, while SetLevel and SetMilestone
 * write directly after a limit check. Refused changes leave the state alone, send no code and log
 * an error. Tests usually attach Record after their setup, so only the step under test is counted.
 */
using Engine.Diagnostics;
using Game.Tests.Flow;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Models;

namespace Game.Tests.Models;

public sealed class UpgradePropertyModelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with its own folder
    /// and no saved level from another.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private readonly LogLines _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Price 100 + 50 per level, value 10 + 5 per level, milestones 2 + 1 per level when enabled.</summary>
    private static UpgradePropertyDataConfig Config(int maxLevel = -1, bool milestones = false) => new()
    {
        id = "Speed",
        maxLevel = maxLevel,
        priceConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus, start = 100, step = 50 },
        valueConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus, start = 10, step = 5 },
        enableMilestone = milestones,
        milestoneConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus, start = 2, step = 1 },
    };

    /// <summary>
    /// The returned list is live: it keeps growing as the model dispatches, and codes sent before
    /// this call are missing from it.
    /// </summary>
    private static List<uint> Record(CoreModel model)
    {
        var codes = new List<uint>();
        model.onChange.On(codes.Add);
        return codes;
    }

    [Fact]
    public void A_new_upgrade_starts_at_level_one_and_prices_itself()
    {
        var model = new UpgradePropertyModel(Config(), null);
        Assert.Equal((1, 0, UpgradePropertyModel.Reveal.Showed, -1), (model.level, model.milestone, model.reveal, model.maxMilestone));
        Assert.Equal((100d, 100), (model.price, model.priceInt));
        // At level 1 the value is 10 and the next is 10 + 5 = 15, hence the delta of 5.
        Assert.Equal((10d, 10, 15d, 5d), (model.value, model.valueInt, model.nextValue, model.nextValueDelta));
        Assert.Equal((0d, 10d), (model.prevValue, model.prevValueDelta)); // level 0 gives 0
        Assert.Equal(("Speed", -1, false), (model.id, model.maxLevel, model.hasMilestone));
        // Asking for another level computes 10 + 2 * 5 = 20 without moving the model from level 1.
        Assert.Equal((20d, 20), (model.GetValue(3), model.GetValueInt(3)));
    }

    [Fact]
    public void At_the_maximum_level_an_upgrade_is_refused()
    {
        var model = new UpgradePropertyModel(Config(maxLevel: 3), null);
        // The maximum itself is a legal level; reaching it before Record keeps its announcement
        // out of the list.
        model.SetLevel(3);
        var codes = Record(model);
        Assert.False(model.TryUpgrade());
        Assert.Equal(3, model.level);
        Assert.Empty(codes);
        Assert.Equal(["Reached max level for Speed."], _log.Of(LogType.Error));
        Assert.True(model.isMaxLevel);
        // There is no level after the maximum, so the next value repeats the current one and the
        // delta is 0.
        Assert.Equal(0, model.nextValueDelta);
        Assert.Equal(model.value, model.nextValue);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void Without_a_maximum_every_upgrade_raises_the_level(int maxLevel)
    {
        // A maximum of 0 behaves like -1: both mean unlimited, not that the upgrade is already
        // full.
        var model = new UpgradePropertyModel(Config(maxLevel), null);
        var codes = Record(model);
        for (var i = 0; i < 5; i++)
            Assert.True(model.TryUpgrade());
        Assert.Equal(6, model.level);
        Assert.False(model.isMaxLevel);
        // Five upgrades from level 1 reach level 6, so the price is 100 + 5 * 50 = 350.
        Assert.Equal(350, model.price);
        Assert.Equal([4u, 2u, 1u], codes.Take(3));
        // Without milestones each upgrade sends 4, 2 and 1, and five upgrades make 15 codes.
        Assert.Equal(15, codes.Count);
    }

    [Fact]
    public void Milestones_fill_before_the_level_rises()
    {
        var model = new UpgradePropertyModel(Config(milestones: true), null);
        Assert.Equal((true, 2, 100d), (model.hasMilestone, model.maxMilestone, model.price));
        var codes = Record(model);

        Assert.True(model.TryUpgrade());
        // The second upgrade fills the milestone row of level 1; neither one moves the level or
        // the price, and each sends only code 1.
        Assert.True(model.TryUpgrade());
        Assert.Equal((1, 2, 100d), (model.level, model.milestone, model.price));
        Assert.True(model.isMaxMilestone);
        Assert.Equal([1u, 1u], codes);

        codes.Clear();
        // With the row full, this upgrade raises the level, empties the milestones and recomputes
        // the limit as 2 + 1 = 3 and the price as 150.
        Assert.True(model.TryUpgrade());
        Assert.Equal((2, 0, 3, 150d), (model.level, model.milestone, model.maxMilestone, model.price));
        Assert.Equal([4u, 2u, 1u], codes);
    }

    [Fact]
    public void Level_and_milestone_survive_a_restart()
    {
        var model = new UpgradePropertyModel(Config(milestones: true), "Upgrades");
        model.TryUpgrade();
        model.TryUpgrade();
        model.TryUpgrade();
        // Two upgrades fill level 1, the third reaches level 2, and this fourth one sets its first
        // milestone, which gives the saved pair 2 and 1.
        model.TryUpgrade();
        // The restart keeps the folder but drops what is in memory, so the next model can only
        // know its level from the saved data.
        TempDataFolder.Restart();
        var reloaded = new UpgradePropertyModel(Config(milestones: true), "Upgrades");
        Assert.Equal((2, 1, 3, 150d), (reloaded.level, reloaded.milestone, reloaded.maxMilestone, reloaded.price));
        Assert.Equal(1, new UpgradePropertyModel(Config(), null).level); // another domain
    }

    [Fact]
    public void SetLevel_stores_validates_and_announces()
    {
        var model = new UpgradePropertyModel(Config(maxLevel: 5), null);
        var codes = Record(model);
        // Setting a level directly sends only code 4, unlike TryUpgrade, which sends three codes.
        // The price follows at once: 100 + 4 * 50 = 300.
        model.SetLevel(5);
        Assert.Equal((5, 300d), (model.level, model.price));
        Assert.Equal([4u], codes);
    }

    [Fact]
    public void SetLevel_past_the_maximum_changes_nothing()
    {
        var model = new UpgradePropertyModel(Config(maxLevel: 5), null);
        var codes = Record(model);
        // A level above the maximum is rejected whole, not clamped to 5.
        model.SetLevel(6);
        Assert.Equal((1, 100d), (model.level, model.price));
        Assert.Empty(codes);
        Assert.Equal(["Exceed of max level for Speed."], _log.Of(LogType.Error));
    }

    /// <summary>
    /// At level 1 the milestone limit is 2, so 2 is accepted and 3 is refused; an upgrade without
    /// milestones refuses even 1, with its own message.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "This upgrade hasn't milestone Speed.", 0)]
    [InlineData(true, 3, "Exceed of max milestone for Speed.", 0)]
    [InlineData(true, 2, null, 2)]
    public void SetMilestone_checks_the_upgrade_has_room(bool milestones, int value, string? error, int expected)
    {
        var model = new UpgradePropertyModel(Config(milestones: milestones), null);
        var codes = Record(model);
        model.SetMilestone(value);
        Assert.Equal(expected, model.milestone);
        Assert.Equal(error is null ? [] : [error], _log.Of(LogType.Error));
        Assert.Equal(error is null ? [4u] : [], codes);
        Assert.Equal(100, model.price);
    }

    [Fact]
    public void A_missing_milestone_config_means_no_milestones()
    {
        var config = Config(milestones: true);
        // The enable flag is still true here; without a config the model must ignore it, and the
        // first upgrade goes straight to level 2.
        config.milestoneConfig = null;
        var model = new UpgradePropertyModel(config, null);
        Assert.False(model.hasMilestone);
        Assert.True(model.TryUpgrade());
        Assert.Equal(2, model.level);
    }

    /// <summary>
    /// A new model is already Showed, so setting that value again sends nothing, while the other
    /// two send code 3.
    /// </summary>
    [Theory]
    [InlineData(UpgradePropertyModel.Reveal.Showed, new uint[0])]
    [InlineData(UpgradePropertyModel.Reveal.Locked, new uint[] { 3 })]
    [InlineData(UpgradePropertyModel.Reveal.Hidden, new uint[] { 3 })]
    public void SetReveal_announces_only_a_change(UpgradePropertyModel.Reveal value, uint[] expected)
    {
        var model = new UpgradePropertyModel(Config(), null);
        var codes = Record(model);
        model.SetReveal(value);
        Assert.Equal(value, model.reveal);
        Assert.Equal(expected, codes);
    }

    [Fact]
    public void Reset_returns_to_the_saved_defaults_quietly()
    {
        var model = new UpgradePropertyModel(Config(milestones: true), null);
        model.SetLevel(4);
        // Three milestones fit only because level 4 was set first: its limit is 2 + 3 = 5, while
        // at level 1 the call would be refused.
        model.SetMilestone(3);
        var codes = Record(model);
        // Reset restores the derived limit and price along with the level, but listeners are not
        // told, so a view has to refresh itself.
        model.Reset();
        Assert.Equal((1, 0, 2, 100d), (model.level, model.milestone, model.maxMilestone, model.price));
        Assert.Empty(codes);
        TempDataFolder.Restart();
        Assert.Equal(1, new UpgradePropertyModel(Config(), null).level);
    }

    [Fact]
    public void Listeners_see_the_new_state()
    {
        var model = new UpgradePropertyModel(Config(), null);
        var seen = new List<(uint, int, double)>();
        // The handler reads the model during dispatch. Seeing level 2 and price 150 already with
        // the first code proves that the state is complete before anything is announced.
        model.onChange.On(code => seen.Add((code, model.level, model.price)));
        model.TryUpgrade();
        Assert.Equal([(4u, 2, 150d), (2u, 2, 150d), (1u, 2, 150d)], seen);
    }

    [Theory]
    [InlineData(true, "m/s", "m/s")]
    [InlineData(false, "m/s", null)]
    public void The_measuring_unit_shows_only_when_provided(bool provide, string unit, string? expected)
    {
        // The stored unit alone is not enough; with the flag off the model answers null.
        var config = Config();
        config.valueConfig.provideMeasuringUnits = provide;
        config.valueConfig.measuringUnit = unit;
        Assert.Equal(expected, new UpgradePropertyModel(config, null).valueMeasuringUnit);
    }
}
