/*
 * Runs the energy, save, inventory and experience controllers in a headless world over a temporary
 * data folder. xUnit makes a new instance for each test case, so each starts with its own folder
 * and a first ProgressionWorld. Tests act on a controller, step game time, then check both its
 * live value and what was stored. NextRun replaces the world but keeps the folder, which is how
 * persistence is tested: controllers must be created again from the new world afterwards.
 */
using Engine.Storage;
using GameCore.GameScene.Progression;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using TestSupport;

namespace Game.Tests.GameScene;

public sealed class ProgressionTests : IDisposable
{
    /// <summary>
    /// Field initializers run in text order, so the folder is there before the first world is
    /// constructed.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private ProgressionWorld _w = new();

    public void Dispose()
    {
        // The world ends first, because it works over the folder and leaves removing it to this
        // class.
        _w.Dispose();
        _folder.Dispose();
    }

    private sealed class Product : ProductDataConfig;

    private static Product Config(string id) => new() { id = id };

    /// <summary>
    /// The old world is disposed before the new one is built, since both use the same folder and
    /// shared static state. With null energy the world falls back to a maximum of 100, a cost of 10
    /// and a refill of 5 every 3 seconds. Building it also clears the log.
    /// </summary>
    private void NextRun(EnergyData? energy = null)
    {
        _w.Dispose();
        _w = new ProgressionWorld(energy);
    }

    [Fact]
    public void A_first_start_has_full_energy_and_no_refill()
    {
        var energy = _w.NewEnergy();
        Assert.Equal(100, energy.EnergyAmount);
        Assert.False(energy.IsRefillProcess);
        Assert.Equal((0, 1, 0), (_w.Saves.Money.value, _w.Saves.StageLvl.value, _w.Saves.Experience.value));
    }

    [Fact]
    public void Starting_levels_runs_one_refill_routine_that_adds_every_refill_time()
    {
        // Two starts cost 10 each, at 0 s and 1.5 s, giving 80. Time then reaches 3.5 s, just past
        // the first refill at 3 s.
        var energy = _w.NewEnergy();
        energy.StartBattle();
        Assert.True(energy.IsRefillProcess);
        Assert.Equal(3, energy.TimeUntilRefill);
        _w.Seconds(1.5f);
        energy.StartBattle();
        Assert.Equal(80, energy.EnergyAmount);
        _w.Seconds(2f);
        // One routine: one refill of 5 after 3 s, not one per started level.
        Assert.Equal(85, energy.EnergyAmount);
        Assert.Equal(85, _w.Saves.Energy.value);
        // Time reaches 6.5 s, past the second refill at 6 s. A second routine begun at 1.5 s would
        // also have paid at 4.5 s and shown 95 here.
        _w.Seconds(3f);
        Assert.Equal(90, energy.EnergyAmount);
    }

    // max energy, energy, refill value, energy after one refill
    [Theory]
    [InlineData(100, 98, 5, 100)]
    [InlineData(150, 98, 5, 103)]
    [InlineData(150, 148, 5, 150)]
    [InlineData(100, -7, 5, 0)]
    [InlineData(100, -3, 5, 2)]
    public void A_refill_stays_between_zero_and_the_cap(int max, int start, int refill, int expected)
    {
        // The cost is chosen so that one battle takes a full store down to the wanted start. With
        // a maximum of 100 and a start of -7 it is 107, so the energy really goes below zero.
        var data = new EnergyData { _maxEnergy = max, _battleCost = max - start, _refillValue = refill, _refillTime = 3 };
        NextRun(data);
        var energy = _w.NewEnergy();
        energy.StartBattle();
        Assert.Equal(start, energy.EnergyAmount);
        // Called directly, so no game time is needed. The limits apply after adding: -7 + 5 = -2
        // becomes 0, while -3 + 5 = 2 stays, and 148 + 5 = 153 becomes 150.
        energy.AddEnergy();
        Assert.Equal(expected, energy.EnergyAmount);
        Assert.Equal(expected, _w.Saves.Energy.value);
    }

    [Fact]
    public void Above_a_hundred_the_refill_fills_to_the_cap_and_ends()
    {
        // 120 - 30 leaves 90. The refill after 1 s gives 115, and the one after 2 s would give 140
        // but stops at 120 and ends the process.
        NextRun(new EnergyData { _maxEnergy = 120, _battleCost = 30, _refillTime = 1, _refillValue = 25 });
        var energy = _w.NewEnergy();
        energy.StartBattle();
        _w.Seconds(2.5f);
        Assert.Equal(120, energy.EnergyAmount);
        Assert.False(energy.IsRefillProcess);
        _w.Seconds(2f);
        Assert.Equal(120, energy.EnergyAmount);
    }

    [Fact]
    public void A_new_run_keeps_the_energy_and_counts_a_full_refill_time_again()
    {
        var energy = _w.NewEnergy();
        energy.StartBattle();
        // Two of the three seconds pass before the run ends. If they were carried over, the next
        // run would refill after 1 s; instead it still shows 90 after 2 s and 95 after 3.5 s.
        _w.Seconds(2f);
        NextRun();
        energy = _w.NewEnergy();
        Assert.Equal(90, energy.EnergyAmount);
        Assert.True(energy.IsRefillProcess);
        _w.Seconds(2f);
        Assert.Equal(90, energy.EnergyAmount);
        _w.Seconds(1.5f);
        Assert.Equal(95, energy.EnergyAmount);
    }

    [Fact]
    public void An_unknown_upgrade_starts_at_zero_and_the_first_registered_record_is_saved_as_json()
    {
        var saves = _w.Saves;
        var hp = saves.InitUpgradeSave("PlayerHp");
        Assert.Equal((0f, 0), (hp.value, hp.lvl));
        Assert.Same(hp, saves.GetUpgrade("PlayerHp"));
        Assert.Null(saves.GetUpgrade("PlayerRunSpeed"));

        saves.UpdUpgradeSave("PlayerHp", 20f, 3);
        Assert.Equal("{\"value\":20,\"lvl\":3}", Preferences.GetString("PlayerHp"));
        // Registering the same key again must keep the existing record, so references already
        // handed out go on seeing updates.
        saves.InitUpgradeSave("PlayerHp");
        Assert.Same(hp, saves.GetUpgrade("PlayerHp"));

        // A new run has no record in memory, so these values can only come from the stored text.
        NextRun();
        var read = _w.Saves.InitUpgradeSave("PlayerHp");
        Assert.Equal((20f, 3), (read.value, read.lvl));
    }

    [Fact]
    public void Unregistered_upgrades_and_products_are_logged_and_change_nothing()
    {
        _w.Saves.UpdUpgradeSave("PlayerRunSpeed", 3f, 1);
        Assert.False(Preferences.HasKey("PlayerRunSpeed"));
        var inventory = _w.NewInventory();
        inventory.GetOut(Config("gem"), 2);
        Assert.Equal(0, inventory.GetAmount("gem"));
        Assert.Equal("", StoredInventory());
        // The two errors cover both refusals: the update of an upgrade that was not registered and
        // the removal of a product the inventory does not hold.
        Assert.Equal(2, Engine.Diagnostics.Log.Collector.ErrorCount);
        Engine.Diagnostics.Log.Collector.Clear();
    }

    // stored upgrade record
    [Theory]
    [InlineData("{\"value\":")]
    [InlineData("{\"value\":1e400,\"lvl\":2}")]
    [InlineData("{\"value\":-1e39,\"lvl\":2}")]
    [InlineData("null")]
    public void A_damaged_upgrade_record_is_logged_starts_new_and_saves_again(string stored)
    {
        // The four texts fail in different ways: one is cut short, 1e400 and -1e39 lie outside the
        // range of a float, and null is valid JSON that holds no record.
        Preferences.SetString("PlayerMiningSpeed", stored);
        var record = _w.Saves.InitUpgradeSave("PlayerMiningSpeed");
        Assert.Equal((0f, 0), (record.value, record.lvl));
        Assert.Contains(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Error), e => e.Message.Contains("Upgrade record \"PlayerMiningSpeed\" is damaged"));
        Engine.Diagnostics.Log.Collector.Clear();

        // The fallback record must be registered like a normal one, otherwise this update would be
        // refused and the damaged text would stay.
        _w.Saves.UpdUpgradeSave("PlayerMiningSpeed", 1.5f, 1);
        Assert.Equal("{\"value\":1.5,\"lvl\":1}", Preferences.GetString("PlayerMiningSpeed"));
    }

    [Fact]
    public void The_inventory_counts_in_first_seen_order_and_saves_parallel_lists()
    {
        var inventory = _w.NewInventory();
        var seen = new List<string>();
        // A new id raises the add signal and then its amount; a known id raises only the new
        // total, so the second ore gives 5 and no add.
        inventory.OnAddElement.On(id => seen.Add("add " + id));
        inventory.OnUpdElementAmount.On((id, n) => seen.Add($"{id}={n}"));
        inventory.AddElement("ore", 3);
        inventory.AddElement("crystal", 1);
        inventory.AddElement("ore", 2);
        Assert.Equal(["add ore", "ore=3", "add crystal", "crystal=1", "ore=5"], seen);

        // Neither AddElement nor taking out zero has stored anything yet. Taking 4 of the 5 ore
        // does store, and the crystal is written with it.
        inventory.GetOut(Config("ore"), 0);
        Assert.Equal("", StoredInventory());
        inventory.GetOut(Config("ore"), 4);
        Assert.Equal("{\"products\":[\"ore\",\"crystal\"],\"amount\":[1,1]}", StoredInventory());
        Assert.True(inventory.Has(Config("ore"), 1));
        Assert.False(inventory.Has(Config("ore"), 2));
        // Asking for zero of a product never seen is still false: Has needs an entry, not just a
        // large enough amount.
        Assert.False(inventory.Has(Config("gem"), 0));
        Assert.Equal(0, inventory.GetAmount("gem"));
    }

    [Fact]
    public void A_new_run_reads_the_inventory_back_with_its_signals_before_inited()
    {
        var inventory = _w.NewInventory();
        inventory.AddElement("ore", 7);
        inventory.AddElement("crystal", 2);
        // Adding elements does not store them, so the run has to save before it ends.
        inventory.Save();
        NextRun();
        var next = _w.Container.Instantiate<RecordingInventory>();
        Assert.Equal(["add ore", "ore=7", "add crystal", "crystal=2", "inited"], next.Seen);
        Assert.True(next.isInited);
        Assert.Equal(2, next.GetAmount("crystal"));
    }

    // stored text, ore amount read
    [Theory]
    [InlineData("{\"products\":[\"ore\"", 0)]
    [InlineData("{\"products\":[\"ore\",\"gem\"],\"amount\":[4]}", 4)]
    [InlineData("null", 0)]
    public void A_damaged_or_uneven_inventory_keeps_what_pairs_up(string stored, int ore)
    {
        // The running world is ended before the file is written, and the new one reads it at its
        // start.
        _w.Dispose();
        // The inventory is JSON kept as a string inside the JSON save file, so it is serialized
        // once more to escape its quotes.
        string value = System.Text.Json.JsonSerializer.Serialize(stored);
        _folder.WriteSaveFile("Saves/0.data", "{\"InventorySaveProducts\":{\"type\":\"string\",\"value\":" + value + "}}");
        _w = new ProgressionWorld();
        var inventory = _w.NewInventory();
        // Products and amounts are paired by index. With two products and one amount, ore gets 4
        // and gem, having no partner, counts as zero.
        Assert.Equal(ore, inventory.GetAmount("ore"));
        Assert.Equal(0, inventory.GetAmount("gem"));
        Engine.Diagnostics.Log.Collector.Clear();
    }

    // points per level, experience, level, fill of the level
    [Theory]
    [InlineData(10, 25, 2, 0.5f)]
    [InlineData(10, 0, 0, 0f)]
    [InlineData(10, 9, 0, 0.9f)]
    [InlineData(10, 30, 3, 0f)]
    [InlineData(0, 3, 3, 0f)]
    public void The_account_level_is_whole_levels_of_experience(int perLevel, int experience, int level, float fill)
    {
        // 25 points at 10 per level are 2 whole levels with 5 left, a fill of 0.5. Zero per level
        // acts like one point per level: 3 points give level 3 and a fill of 0.
        _w.Experience._expForOneLevel = perLevel;
        _w.Saves.Experience.value = experience;
        var controller = _w.NewExperience();
        Assert.Equal(level, controller.GetCurLvl());
        Assert.Equal(fill, controller.GetCurLvlExpPercent(), 5);
    }

    [Fact]
    public void A_killed_enemy_adds_one_saved_experience_point()
    {
        var controller = _w.NewExperience();
        controller.KillEnemy();
        controller.KillEnemy();
        // No save call is made here: the points must already be stored when the run ends.
        NextRun();
        Assert.Equal(2, _w.Saves.Experience.value);
    }

    /// <summary>An inventory that records its start-up signals, subscribed before they are raised.</summary>
    private sealed class RecordingInventory : GlobalInventoryController
    {
        public readonly List<string> Seen = new();

        public override void Construct()
        {
            OnAddElement.On(id => Seen.Add("add " + id));
            OnUpdElementAmount.On((id, n) => Seen.Add($"{id}={n}"));
            OnInited.On(() => Seen.Add("inited"));
            // The base call comes last because it reads the stored entries and raises their
            // signals at once; handlers added after it would miss them.
            base.Construct();
        }
    }

    /// <summary>The stored inventory text, as a fresh run would read it.</summary>
    private static string StoredInventory()
    {
        // Without clearing the cache the property could be answered from memory, and the test
        // would not show what reached the file.
        SaveFile.ClearCache();
        using var property = new QueltCore.Game.SaveProperties.Api.TheSaveProperty<string>("InventorySaveProducts", "", "0");
        return property.value;
    }
}
