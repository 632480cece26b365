/*
 * Drives the menu by clicks, drags and a few direct calls, then compares what the window shows
 * with what the save holds. A test opens its world through Open, usually handing over an action
 * that seeds energy, money, gems or floor progress; the expected values hold only if that action
 * runs before the menu reads its save. Time moves only when a test steps the world, so animations,
 * refills and scene changes need a step or a wait before they are checked. xUnit builds a new
 * instance for each case, so the world and the tuning last for one case and are undone in Dispose.
 */
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;
using GameCore.Menu;
using QueltCore.Content.LoadScene;
using QueltCore.Content.MenuScene;
using QueltCoreModules.QueltCore.Module.Haptic;

namespace Game.Tests.Menu;

/// <summary>The shipped menu scene, reached through the first scene: the main window, tabs, play, upgrades and carousel.</summary>
public sealed class MenuSceneTests : IDisposable
{
    /// <summary>
    /// Tune at most once per test: it remembers the values found at its latest call, and Dispose
    /// puts those back.
    /// </summary>
    private readonly MenuSave _save = new();
    /// <summary>
    /// Stays null until Open has finished, which is why Dispose has to allow for a test that failed
    /// earlier.
    /// </summary>
    private MenuWorld? _world;

    public void Dispose()
    {
        // The world goes first, so the energy asset does not change back under a menu that is
        // still running.
        _world?.Dispose();
        // The energy asset is reached through a static default and outlives the test; without
        // this, later tests would see the tuned numbers. It does nothing when Tune was not called.
        _save.Dispose();
    }

    /// <summary>
    /// Keeps the world in the field as well as returning it, so that Dispose can reach it. Call it
    /// once per test, as a second world would replace the first without disposing it.
    /// </summary>
    private MenuWorld Open(Action? before = null, int width = 540, int height = 960) => _world = new MenuWorld(before, width, height);

    /// <summary>
    /// The middle row is the boundary: energy 5 against a cost of 5 is enough, while 3 is not.
    /// </summary>
    [Theory]
    // energy, cap, battle cost, amount text, play interactable
    [InlineData(3, 10, 5, "3/10", false)]
    [InlineData(5, 10, 5, "5/10", true)]
    [InlineData(10, 10, 5, "10/10", true)]
    public void The_play_button_takes_a_press_only_with_the_battle_cost_in_energy_and_pulses_either_way(
        int energy, int max, int cost, string amountText, bool interactable)
    {
        // With 300 seconds between refills, none should land in the half second stepped below and
        // alter the amount.
        var w = Open(() => { _save.Tune(max, cost, 300); MenuSave.Energy(energy); });
        var main = w.Main;
        Assert.Equal(amountText, main._energyAmountText.Value);
        Assert.Equal(interactable, main._playBtn.Interactable);
        // Compared with the energy's own refill flag, so one line serves both the full row and the
        // rows below the cap.
        Assert.Equal(w.Energy.IsRefillProcess, main._energyRefilltimeText.GameObject.ActiveSelf);
        w.Host.StepSeconds(0.5f);
        // Only a lower bound, because the exact scale depends on where in the pulse the half
        // second ends.
        Assert.True(main._btnHolder.LocalScale.X > 1.01f, $"the play button pulses (scale {main._btnHolder.LocalScale.X})");
        Assert.Empty(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Exception));
    }

    [Fact]
    public void The_countdown_counts_down_once_a_second_and_the_amount_follows_the_refill()
    {
        // Tune sets the refill value to 1, so with a refill every 3 seconds the amount goes from 3
        // to 4.
        var w = Open(() => { _save.Tune(10, 5, 3); MenuSave.Energy(3); });
        var main = w.Main;
        Assert.Equal("3/10", main._energyAmountText.Value);
        string first = main._energyRefilltimeText.Value;
        // The display and the refill tick once a second each, in an order of their own: one second and a frame at most.
        Assert.True(w.StepUntil(() => main._energyRefilltimeText.Value != first, TimeSpan.FromSeconds(1.1)), $"the countdown moved on from {first}");
        Assert.True(w.StepUntil(() => main._energyAmountText.Value == "4/10", TimeSpan.FromSeconds(5)), $"the refill showed (text {main._energyAmountText.Value})");
        // The wait above ends as soon as 4/10 shows, so the countdown has just begun again from 3
        // seconds at most. The prefix leaves the last digit open because display and refill tick
        // separately.
        Assert.StartsWith("00:0", main._energyRefilltimeText.Value);
    }

    [Fact]
    public void Play_spends_energy_once_however_often_it_is_pressed_and_leaves_for_the_level()
    {
        // No energy is written, so the fresh save's amount applies: 5 left after one cost of 5
        // means it began at 10, and a second charge would leave 0.
        var w = Open(() => _save.Tune(10, 5, 300));
        var main = w.Main;
        int loads = 0;
        void Count(Engine.Core.Scene scene, LoadSceneMode _) { if (scene.Name == LoadSceneBuilder.Name) loads++; }
        SceneManager.SceneLoaded += Count;
        // Two direct calls get past the button's own state, and the click then tries the ordinary
        // way; the three together may cost only one battle.
        main.LoadGameScene();
        main.LoadGameScene();
        w.Click(main._playBtn);
        Assert.Equal(5, w.Energy.EnergyAmount);
        Assert.Equal(5, w.Saves.Energy.value);
        // The 5 left would still cover another battle, so the button is off because the menu is
        // leaving, not for lack of energy.
        Assert.False(main._playBtn.Interactable);
        Assert.True(w.StepUntil(() => SceneManager.GetSceneByName(MenuSceneBuilder.Name) is null && SceneManager.GetSceneByName("GameScene") is not null),
            "the menu left and the level came in");
        // Two more frames give a second loading scene the chance to turn up in the count.
        w.Step(2);
        // The event is static, so the counter has to be taken off or it would go on counting in
        // later tests.
        SceneManager.SceneLoaded -= Count;
        Assert.True(loads <= 1, $"one loading scene at most ({loads})");
        Assert.Equal("GameScene", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_tab_shows_its_window_and_selecting_the_current_tab_changes_nothing()
    {
        var w = Open();
        var tabs = w.Tabs;
        var upgradesTab = tabs._windowsButtons[MenuWindowType.Upgrades];
        // The plugin keeps a running total, so the checks below compare with this starting count,
        // not with zero.
        int haptics = HapticPlugin.Count(HapticType.LightImpact);

        w.Click(upgradesTab.Btn);
        w.Host.StepSeconds(0.3f);
        Assert.Equal(MenuWindowType.Upgrades, tabs.curWindow);
        Assert.True(tabs._windowsHolders[MenuWindowType.Upgrades].GameObject.ActiveSelf);
        Assert.False(tabs._windowsHolders[MenuWindowType.Main].GameObject.ActiveSelf);
        Assert.Equal(haptics + 1, HapticPlugin.Count(HapticType.LightImpact));
        float grown = upgradesTab._layoutElement.PreferredHeight;
        Assert.Equal(MenuLook.TabSelectedHeight, grown, 1);

        // The same tab again: window, height and haptic count must stay as the first click left
        // them.
        w.Click(upgradesTab.Btn);
        w.Host.StepSeconds(0.3f);
        Assert.Equal(MenuWindowType.Upgrades, tabs.curWindow);
        Assert.True(tabs._windowsHolders[MenuWindowType.Upgrades].GameObject.ActiveSelf);
        Assert.Equal(haptics + 1, HapticPlugin.Count(HapticType.LightImpact));
        Assert.Equal(grown, upgradesTab._layoutElement.PreferredHeight, 1);

        w.Click(tabs._windowsButtons[MenuWindowType.Main].Btn);
        w.Host.StepSeconds(0.3f);
        // Leaving the tab must also shrink it back to the ordinary height.
        Assert.Equal(MenuLook.TabHeight, upgradesTab._layoutElement.PreferredHeight, 1);
        Assert.True(tabs._windowsHolders[MenuWindowType.Main].GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_health_with_100_leaves_40_and_refreshes_every_cell_with_its_own_price()
    {
        var w = Open(() => { MenuSave.Money(100); MenuSave.Gems(10); });
        w.Click(w.Tabs._windowsButtons[MenuWindowType.Upgrades].Btn);
        var cells = w.Upgrades.cells;
        var hp = cells[UpgradeType.PlayerHp];
        // Kept from before the purchase, to show that the refresh of all cells does not overwrite
        // this one's text.
        string description = cells[UpgradeType.PlayerMiningSpeed]._description.Value;
        Assert.True(hp._btn.Interactable);

        w.Click(hp._btn);
        Assert.Equal(100 - UpgradesContent.HpCost, w.Saves.Money.value);
        Assert.Equal(10 - UpgradesContent.HpCrystals, w.Inventory.GetAmount("Gem"));
        Assert.Equal("Lv 1", hp._lvl.Value);
        Assert.Equal(0.1f, hp._fillImg.FillAmount, 4);
        var mining = cells[UpgradeType.PlayerMiningSpeed];
        // With 40 left, health's own price of 60 would turn both other cells off. Mining speed off
        // and run speed on together show that each cell is judged by its own price.
        Assert.False(mining._btn.Interactable);
        Assert.Equal(mining._blockedColor, mining._cost.Color);
        Assert.Equal(mining._inactiveBtnColor, mining._buyBtn.Color);
        Assert.True(cells[UpgradeType.PlayerRunSpeed]._btn.Interactable);
        Assert.Equal(description, mining._description.Value);
        Assert.Equal("40", w.Main._softCurrencyText.Value);
        Assert.Empty(MenuWorld.Problems());
    }

    [Fact]
    public void Three_health_purchases_raise_its_record_by_three_gains_and_survive_a_restart()
    {
        // Exactly three purchases' worth, which relies on the price staying the same at each
        // level; afterwards both balances are zero and the button is off.
        var w = Open(() => { MenuSave.Money(3 * UpgradesContent.HpCost); MenuSave.Gems(3 * UpgradesContent.HpCrystals); });
        w.Click(w.Tabs._windowsButtons[MenuWindowType.Upgrades].Btn);
        var hp = w.Upgrades.cells[UpgradeType.PlayerHp];
        for (int i = 0; i < 3; i++) w.Click(hp._btn);
        Assert.False(hp._btn.Interactable);

        // The hp cell belongs to the run that ends here, so everything below is looked up again
        // through the world.
        w.Restart();
        var record = w.Saves.InitUpgradeSave(nameof(UpgradeType.PlayerHp));
        // The record holds the gains added up, not the player's total health.
        Assert.Equal((3 * UpgradesContent.HpGain, 3), (record.value, record.lvl));
        Assert.Equal((0, 0), (w.Saves.Money.value, w.Inventory.GetAmount("Gem")));
        Assert.Equal("Lv 3", w.Upgrades.cells[UpgradeType.PlayerHp]._lvl.Value);
    }

    [Fact]
    public void A_purchase_that_cannot_be_paid_is_refused_with_a_warning_and_changes_nothing()
    {
        // Gems are plentiful and 30 is below the price of 60, so money alone causes the refusal.
        var w = Open(() => { MenuSave.Money(30); MenuSave.Gems(10); });
        // Called directly, because a click would stop at the switched-off button and never reach
        // the refusal.
        w.Upgrades.Upgrade(UpgradeType.PlayerHp);
        Assert.Equal((30, 10), (w.Saves.Money.value, w.Inventory.GetAmount("Gem")));
        Assert.Equal(0, w.Saves.GetUpgrade(nameof(UpgradeType.PlayerHp))!.lvl);
        Assert.Single(MenuWorld.Problems(), p => p.StartsWith("[UpgradesController] Not enough to buy PlayerHp"));
    }

    [Fact]
    public void The_buy_button_gets_its_colour_back_when_both_prices_become_payable()
    {
        var w = Open();
        var cell = w.Upgrades.cells[UpgradeType.PlayerRunSpeed];
        Assert.Equal(cell._inactiveBtnColor, cell._buyBtn.Color);
        // The two flags say whether each price is covered; the last call below clears just one,
        // which is enough to grey the button again.
        cell.UpdStats(1, 1, 0, true, true, null, null);
        Assert.Equal(QueltCore.Content.MenuScene.MenuLook.Buy, cell._buyBtn.Color);
        Assert.True(cell._btn.Interactable);
        cell.UpdStats(1, 1, 0, true, false, null, null);
        Assert.Equal(cell._inactiveBtnColor, cell._buyBtn.Color);
    }

    [Theory]
    // drag in pixels on a 1080 wide screen, planet after the drag
    [InlineData(-73f, 1)]
    [InlineData(-72f, 0)]
    [InlineData(73f, 0)]
    public void On_a_1080_pixel_screen_a_drag_longer_than_72_pixels_moves_the_carousel(float dx, int planet)
    {
        // At this width the threshold is 72: a drag of -73 moves on, -72 is not longer and stays,
        // and 73 asks for the planet before the first, so it stays too.
        var w = Open(null, 1080, 1920);
        Assert.Equal(72f, w.Carousel.dragThreshold, 3);
        w.Drag(w.Carousel, dx);
        Assert.Equal(planet, w.Carousel.curPlanet);
        Assert.Equal(planet, w.Progress.targetLvlIndex);
    }

    [Theory]
    // highest unlocked floor, lock shown on planet 1, play interactable there
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void Moving_onto_a_floor_not_yet_unlocked_shows_the_lock_dims_the_planet_and_turns_play_off(int maxFloor, bool locked, bool play)
    {
        var w = Open(() => ProjectContextFloor(maxFloor));
        var view = w.Carousel;
        w.Click(view._btnRight);
        // Waits out the move and a little more, so the planet's alpha is read at its final value.
        w.Host.StepSeconds(view._moveTime + 0.1f);
        Assert.Equal(1, view.curPlanet);
        Assert.Equal(locked, view._locked.ActiveSelf);
        Assert.Equal(locked ? PlanetsView.LockedPlanetAlpha : 1f, view._planets[1].Color.A, 2);
        Assert.Equal(play, w.Main._playBtn.Interactable);
        // A refresh of the energy display (a refill landing, say) keeps what the carousel decided.
        w.Main.ActualizeEnergyInfo();
        Assert.Equal(play, w.Main._playBtn.Interactable);
        // The progress record follows the carousel even onto a locked floor; index 1 goes with
        // Floor_02 and the text FLOOR 2.
        Assert.Equal(("Floor_02", 1, "FLOOR 2"), (w.Progress.lastPlayedFloor, w.Progress.targetLvlIndex, view._stageTxt.Value));
        Assert.True(view._btnRight.Interactable, "the bank lies beyond the last planet");

        // The first click returns to planet 0, the second meets the end of the carousel and must
        // change nothing.
        w.Click(view._btnLeft);
        w.Click(view._btnLeft);
        Assert.Equal(("Floor_01", 0, false), (w.Progress.lastPlayedFloor, w.Progress.targetLvlIndex, view._locked.ActiveSelf));
        Assert.True(w.Main._playBtn.Interactable);
    }

    [Fact]
    public void The_carousel_starts_on_the_first_floor_and_records_it_whole()
    {
        // The second floor is unlocked here, so the return to the first cannot be put down to a
        // lock. Name and index must both be reset, or the record would point at two floors.
        var w = Open(() => GameRecord(r => { r.lastPlayedFloor = "Floor_02"; r.targetLvlIndex = 1; r.maxPossiblePlayerFloor = 1; }));
        Assert.Equal(0, w.Carousel.curPlanet);
        Assert.Equal(("Floor_01", 0), (w.Progress.lastPlayedFloor, w.Progress.targetLvlIndex));
        Assert.Equal(("Verdant", "FLOOR 1"), (w.Carousel._nameTxt.Value, w.Carousel._stageTxt.Value));
    }

    private static void ProjectContextFloor(int maxFloor) => GameRecord(r => r.maxPossiblePlayerFloor = maxFloor);

    /// <summary>
    /// Edits the record in place, so fields the callback leaves alone keep their values, and
    /// disposes it before returning.
    /// </summary>
    private static void GameRecord(Action<GameSaveData.InternalSaveData> write)
    {
        using var data = new GameSaveData();
        write(data.value);
    }
}
