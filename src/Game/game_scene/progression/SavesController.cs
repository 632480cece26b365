using System.Text.Json;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Storage;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties.Api;

namespace GameCore.GameScene.Progression;

/// <summary>
/// The player's persisted counters (soft currency, energy, account experience, stage level) in the default save
/// domain, and the upgrade records, kept as JSON text {"value","lvl"} in stored preferences under each upgrade key.
/// Upgrade records are registered once per key; the first registered record is the one saved. A stored record that
/// cannot be read is logged and replaced by a new one, so a damaged entry never stops the game. Main thread only.
/// </summary>
public class SavesController : CoreController
{
    // A null where a record's field is not nullable (the inventory's lists), or a number beyond its type ("1e400" would
    // read as an infinity that no later save can write), fails the read: the record is damaged.
    internal static readonly JsonSerializerOptions RecordJson = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Converters = { new FiniteNumberConverter<float>(), new FiniteNumberConverter<double>() },
    };

    [Inject] private EnergyData _energyData = null!;

    private readonly Dictionary<string, UpgradeSaveData> _upgradesData = new(StringComparer.Ordinal);

    public TheSaveProperty<int> Money { get; private set; } = null!;

    public TheSaveProperty<int> Energy { get; private set; } = null!;

    public TheSaveProperty<int> Experience { get; private set; } = null!;

    public TheSaveProperty<int> StageLvl { get; private set; } = null!;

    public override void Construct()
    {
        Money = new TheSaveProperty<int>("SoftCurrency", 0);
        Energy = new TheSaveProperty<int>("Energy", _energyData.MaxEnergy);
        Experience = new TheSaveProperty<int>("Experience", 0);
        StageLvl = new TheSaveProperty<int>("StageLevel", 1);
        base.Construct();
    }

    /// <summary>Reads the record stored under <paramref name="key"/> (a new one when none), registers it unless the key is registered, and returns it.</summary>
    public UpgradeSaveData InitUpgradeSave(string key)
    {
        var text = Preferences.GetString(key, "");
        var record = string.IsNullOrEmpty(text) ? new UpgradeSaveData() : Parse(key, text);
        _upgradesData.TryAdd(key, record);
        return record;
    }

    /// <summary>Sets the registered record of <paramref name="key"/> and saves every record; an unregistered key logs an error and changes nothing.</summary>
    public void UpdUpgradeSave(string key, float value, int lvl)
    {
        if (!_upgradesData.TryGetValue(key, out var record))
        {
            Log.Error($"[SavesController] Upgrade \"{key}\" is not registered; nothing is saved. Call InitUpgradeSave first.");
            return;
        }
        record.value = value;
        record.lvl = lvl;
        SaveUpgrades();
    }

    public void SaveUpgrades()
    {
        foreach (var (key, record) in _upgradesData)
            Preferences.SetString(key, JsonSerializer.Serialize(record, RecordJson));
    }

    public UpgradeSaveData? GetUpgrade(string key) => _upgradesData.GetValueOrDefault(key);

    public override void Dispose()
    {
        base.Dispose();
        Money?.Dispose();
        Energy?.Dispose();
        Experience?.Dispose();
        StageLvl?.Dispose();
    }

    private static UpgradeSaveData Parse(string key, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<UpgradeSaveData>(text, RecordJson) ?? throw new JsonException("the record is null");
        }
        catch (JsonException e)
        {
            Log.Error($"[SavesController] Upgrade record \"{key}\" is damaged, starting from a new one: {e.Message}");
            return new UpgradeSaveData();
        }
    }
}
