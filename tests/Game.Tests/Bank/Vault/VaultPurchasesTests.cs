/*
 * Exercises the vault's three purchases end to end: a test builds a VaultWorld, pays a section
 * through Buy, lets simulated time pass and compares prices, levels and visible objects. Restart
 * swaps in a new world on the same data folder, so whatever is asserted after it was rebuilt from
 * saved data. Sections, models and controllers held from before a restart belong to the disposed
 * world and must be fetched again through _world.
 */
using QueltSDK.Modules.IdleArcade.Misc;
using TestSupport;

namespace Game.Tests.Bank.Vault;

/// <summary>The vault's three purchases: its upgrade (next dome), hiring the manager and upgrading the manager.</summary>
public sealed class VaultPurchasesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the temporary data folder exists before the
    /// VaultWorld constructor restarts it. Keep this field above _world.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private VaultWorld _world = new();

    /// <summary>
    /// The world goes before the folder its saves live in. The error count covers the latest world
    /// only, because the VaultWorld constructor clears the collector.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    /// <summary>
    /// The old world is disposed before the new one is constructed, so the two are never alive
    /// together on the same save files.
    /// </summary>
    private VaultWorld Restart()
    {
        _world.Dispose();
        _world = new VaultWorld();
        _world.Build();
        return _world;
    }

    [Fact]
    public void The_vault_upgrade_stays_hidden_until_revealed_and_each_level_opens_the_next_dome_at_its_price()
    {
        _world.Build();
        var section = _world.Vault.upgradePaySection;
        Assert.False(section.GameObject.ActiveSelf);
        // Opening the vault does not reveal the upgrade; the section stays hidden until Reveal is
        // called.
        _world.Vault.ActivateStart();
        _world.Vault.ActivateComplete();
        Assert.False(section.GameObject.ActiveSelf);

        // columns of each step: price shown when revealed, dome variant after buying
        var steps = new List<(int, int)>();
        for (var level = 0; level < 2; level++)
        {
            _world.Upgrade.Reveal();
            Assert.True(section.GameObject.ActiveSelf);
            // Read before buying, because the payment raises the level and the section then moves
            // on to its next price.
            var price = section.price;
            _world.Buy(section);
            Assert.False(section.GameObject.ActiveSelf);
            _world.Advance(2f);
            steps.Add((price, _world.Vault.domeVariant));
        }
        // The world's price list is [100, 250]: level 0 costs 100 and leads to dome 1, level 1
        // costs 250 and leads to dome 2, the last of three.
        Assert.Equal([(100, 1), (250, 2)], steps);
        Assert.True(_world.Upgrade.IsMax());
        // At the maximum level Reveal must leave the section hidden, since there is no next dome
        // to sell.
        _world.Upgrade.Reveal();
        Assert.False(section.GameObject.ActiveSelf);

        Restart();
        // Rate 2 selects the third dome. Its capacity is the third entry, 60, and not the sum of
        // 10, 30 and 60.
        Assert.Equal((2, 2, 60), (_world.Upgrade.rate, _world.Vault.domeVariant, _world.Fillment.capacity));
        Assert.False(_world.Vault.upgradePaySection.GameObject.ActiveSelf);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Hiring_the_manager_is_one_level_that_shows_it_working_and_never_offers_the_hire_again()
    {
        _world.Build();
        var hire = _world.Manager.hirePaySection;
        Assert.False(_world.ManagerView.GameObject.ActiveSelf);
        Assert.True(hire.GameObject.ActiveSelf);
        Assert.Equal((50, PaySectionState.Unlocked), (hire.price, hire.state));

        _world.Buy(hire);

        Assert.Equal(1, _world.HireController.rate);
        Assert.False(hire.GameObject.ActiveSelf);
        Assert.True(_world.ManagerView.GameObject.ActiveSelf);
        // The manager appears by growing: its scale is 0 in the step it is bought and 1 after 0.6
        // s, which is 60 steps of 0.01 s.
        Assert.Equal(0f, _world.ManagerView.Transform.LocalScale.X);
        _world.Advance(0.6f);
        Assert.Equal(1f, _world.ManagerView.Transform.LocalScale.X, 3);
        Assert.NotNull(_world.Work.managerWorkData);
        Assert.False(_world.ManagerView.collectingFromStorages!.allowDispatchMax);

        Restart();
        Assert.True(_world.ManagerView.GameObject.ActiveSelf);
        // No time has been advanced since the restart, so a scale of exactly 1 shows that a
        // manager hired earlier appears at once, without growing again.
        Assert.Equal(1f, _world.ManagerView.Transform.LocalScale.X);
        Assert.False(_world.Manager.hirePaySection.GameObject.ActiveSelf);
        // A repeated validation recomputes whether the section is offered, and must not bring back
        // a hire that is already bought.
        _world.HireController.Validate(false);
        Assert.False(_world.Manager.hirePaySection.GameObject.ActiveSelf);
        Assert.NotNull(_world.Work.managerWorkData);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void Upgrading_the_manager_raises_its_capacity_model_and_what_its_hands_hold_up_to_one_below_the_models_maximum()
    {
        _world.Build();
        var section = _world.Manager.upgradePaySection;
        var model = _world.ManagerUpgrade.capacityModel;
        // The model counts levels from 1 and the controller counts purchases from 0, so three
        // model levels leave two upgrades to buy.
        Assert.Equal((2, 1, 2), (_world.ManagerUpgrade.maxLevel, model.level, _world.ManagerHands.capacity));
        _world.Buy(_world.Manager.hirePaySection);
        Assert.Equal((PaySectionState.Unlocked, true), (section.state, section.GameObject.ActiveSelf));

        // columns of each step: price shown, model level after buying, hands' capacity after buying
        var steps = new List<(int, int, int)>();
        for (var level = 0; level < 2; level++)
        {
            var price = section.price;
            _world.Buy(section);
            steps.Add((price, model.level, _world.ManagerHands.capacity));
        }
        // Paying 30 takes the model from level 1 to 2 and the hands from 2 to 4; paying 60 takes
        // them to level 3 and 6.
        Assert.Equal([(30, 2, 4), (60, 3, 6)], steps);
        Assert.True(_world.ManagerUpgrade.IsMax());
        Assert.False(section.GameObject.ActiveSelf);
        _world.ManagerUpgrade.Validate(false);
        Assert.False(section.GameObject.ActiveSelf);

        Restart();
        Assert.Equal((3, 6), (_world.ManagerUpgrade.capacityModel.level, _world.ManagerHands.capacity));
    }

    [Fact]
    public void A_manager_capacity_model_left_behind_its_saved_level_by_a_kill_follows_the_level_at_start()
    {
        _world.Build();
        _world.Buy(_world.Manager.hirePaySection);
        _world.Buy(_world.Manager.upgradePaySection);
        // As if the game died between the level's write and the model's.
        _world.ManagerUpgrade.capacityModel.SetLevel(1);

        Restart();

        // The saved rate of 1 wins over the model's saved level of 1: the start puts the model at
        // rate + 1 = 2, and the hands follow with capacity 4.
        Assert.Equal((1, 2, 4), (_world.ManagerUpgrade.rate, _world.ManagerUpgrade.capacityModel.level, _world.ManagerHands.capacity));
    }

    [Fact]
    public void The_manager_upgrade_is_offered_only_once_the_manager_is_hired_and_stays_so_after_a_restart()
    {
        _world.Build();
        var section = _world.Manager.upgradePaySection;
        Assert.False(section.GameObject.ActiveSelf, "offered before the manager is hired");
        _world.ManagerUpgrade.ValidatePaySection();
        Assert.False(section.GameObject.ActiveSelf, "a second validation offered it before the hire");

        _world.Buy(_world.Manager.hirePaySection);
        Assert.True(section.GameObject.ActiveSelf, "not offered right after the hire");

        Restart();
        Assert.True(_world.Manager.upgradePaySection.GameObject.ActiveSelf, "not offered after a restart with the manager hired");
        // Hiring uses up no upgrade level, so the first capacity price still stands.
        Assert.Equal(30, _world.Manager.upgradePaySection.price);
    }
}
