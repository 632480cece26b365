using System.Text.Json;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace GameCore.GameScene.Progression;

/// <summary>
/// Amounts of collected products by product id, in the order the ids were first seen, saved as JSON text under
/// "InventorySaveProducts" in save domain "0". Adding does not save; <see cref="GetOut"/> and <see cref="Save"/> do.
/// A stored text that cannot be read, or that lacks a list (null), is damaged: it is kept aside (logged once) and the
/// inventory starts empty; entries without a partner in the other list, or without an id, are skipped. Main thread only.
/// </summary>
public class GlobalInventoryController : CoreController
{
    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI;

    private readonly OrderedDictionary<string, int> _elements = new(StringComparer.Ordinal);
    private TheSaveProperty<string> _taskIndexSaveProperty = null!;
    private bool _isInited;

    /// <summary>A product id seen for the first time.</summary>
    public TheSignal<string> OnAddElement { get; } = new();

    /// <summary>A product's new amount.</summary>
    public TheSignal<string, int> OnUpdElementAmount { get; } = new();

    public TheSignal OnInited { get; } = new();

    public bool isInited => _isInited;

    public override void Construct()
    {
        _taskIndexSaveProperty = new TheSaveProperty<string>("InventorySaveProducts", "", "0");
        var record = Parse(_taskIndexSaveProperty.value, out var problem);
        if (problem is not null)
            _taskIndexSaveProperty.KeepAside($"the saved inventory {problem}");
        else if (record is not null)
        {
            int count = Math.Min(record.products.Count, record.amount.Count);
            for (int i = 0; i < count; i++)
                if (!string.IsNullOrEmpty(record.products[i]))
                    AddElement(record.products[i], record.amount[i]);
        }
        OnInited.Dispatch();
        _isInited = true;
        base.Construct();
    }

    public void AddElement(string element, int amount)
    {
        if (!_elements.ContainsKey(element))
        {
            _elements.Add(element, 0);
            OnAddElement.Dispatch(element);
        }
        int now = SavedCount.Add(_elements[element], amount, "Inventory", element);
        _elements[element] = now;
        OnUpdElementAmount.Dispatch(element, now);
    }

    /// <summary>Takes <paramref name="amount"/> of a product that has an entry, and saves; 0, or a product never added, does nothing (the latter logs an error).</summary>
    public void GetOut(ProductDataConfig element, int amount)
    {
        if (amount == 0) return;
        if (!_elements.TryGetValue(element.id, out int had))
        {
            Log.Error($"[GlobalInventoryController] Product \"{element.id}\" has no inventory entry; nothing is taken out.");
            return;
        }
        int now = SavedCount.Subtract(had, amount, "Inventory", element.id);
        _elements[element.id] = now;
        OnUpdElementAmount.Dispatch(element.id, now);
        Save();
    }

    public bool Has(ProductDataConfig element, int amount) => _elements.TryGetValue(element.id, out int have) && have >= amount;

    public int GetAmount(string key) => _elements.GetValueOrDefault(key);

    public void Save()
    {
        var record = new InventorySaveData();
        foreach (var (id, amount) in _elements)
        {
            record.products.Add(id);
            record.amount.Add(amount);
        }
        _taskIndexSaveProperty.value = JsonSerializer.Serialize(record, SavesController.RecordJson);
    }

    public override void Dispose()
    {
        base.Dispose();
        _taskIndexSaveProperty?.Dispose();
    }

    /// <returns>The stored record, null when none was stored; with <paramref name="problem"/> set when the text is damaged.</returns>
    private static InventorySaveData? Parse(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var record = JsonSerializer.Deserialize<InventorySaveData>(text, SavesController.RecordJson);
            if (record is null) problem = "is null";
            return record;
        }
        catch (JsonException e)
        {
            problem = $"can't be read: {e.Message}";
            return null;
        }
    }
}
