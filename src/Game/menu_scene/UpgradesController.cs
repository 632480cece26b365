using Engine.Diagnostics;
using Engine.Injection;
using Engine.Storage;
using GameCore.GameScene.Progression;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace GameCore.Menu;

/// <summary>
/// Sells the permanent character upgrades of the menu: at the ordered start (order <see cref="InitOrder"/>) it builds
/// one cell per <see cref="UpgradeType"/>, in declaration order, from its stored record and its price list entry; a
/// purchase raises the kind's level by one and its stored value by the entry's gain, saves the record, takes both
/// prices, dispatches <see cref="OnUpgrade"/> and refreshes every cell with its own prices.
/// Decide: a purchase that can't be paid (by a call while the button's state is stale) is refused with a warning and
/// changes nothing, so neither balance goes below zero. A kind without a price list entry stops the start there.
/// </summary>
public class UpgradesController : CoreController
{
    public const int InitOrder = 1000;

    public static readonly UpgradeType[] enumValues = Enum.GetValues<UpgradeType>();

    [Inject] private MenuWindowUIUpgrades _window = null!;
    [Inject] private SavesController _savesController = null!;
    [Inject] private UpgradesDatabase _data = null!;
    [Inject] private InitializeInOrderController _initializeInOrderController = null!;
    [Inject] private GlobalInventoryController _inventory = null!;

    private readonly Dictionary<UpgradeType, UpgradeCell> _cells = new();
    private readonly Dictionary<UpgradeType, UpgradeSaveData> _saveDatas = new();

    public TheSignal OnUpgrade { get; } = new();

    public IReadOnlyDictionary<UpgradeType, UpgradeCell> cells => _cells;

    public override void Construct()
    {
        _initializeInOrderController.Add(Init, InitOrder, true);
        base.Construct();
    }

    public void Init()
    {
        foreach (var type in enumValues)
        {
            Trace("1");
            var save = _savesController.InitUpgradeSave(type.ToString());
            Trace("2 False"); // the saves controller is injected: never missing here
            Trace($"2 {save is null}");
            _saveDatas[type] = save!;
            Trace("3");
            var data = _data.Get(type);
            Trace($"4 {data is null}");
            if (data is null) throw new InvalidOperationException($"The upgrades database has no entry for {type}; add one to the menu's price list.");
            Trace("5");
            var cell = _window.CreateUpgrade(data);
            Trace("6");
            var kind = type;
            cell.OnBtnClicked.On(() => Upgrade(kind));
            Trace("7");
            cell.UpdStats(data.Cost, data.CrystalsCost, save!.lvl, Money >= data.Cost, Crystals(data) >= data.CrystalsCost, data.Description, data.Ico);
            Trace("8");
            _cells[type] = cell;
            Trace("9");
            Trace("10");
        }
    }

    public void Upgrade(UpgradeType type)
    {
        if (!_saveDatas.TryGetValue(type, out var save) || _data.Get(type) is not { } data)
        {
            Log.Error($"[UpgradesController] Upgrade {type} is not built; nothing is bought.");
            return;
        }
        if (!new UpgradePrice(data.Cost, data.CrystalsCost).CanPay(Money, Crystals(data)))
        {
            Log.Warning($"[UpgradesController] Not enough to buy {type}: it costs {data.Cost} and {data.CrystalsCost} crystals, there are {Money} and {Crystals(data)}. Nothing is bought.");
            return;
        }
        // The price first and in one write: a kill between it and the level's record costs the level, never the price twice or not at all.
        using (SaveFile.BeginBatch())
        {
            _savesController.Money.value -= data.Cost;
            if (data.CrystalProduct is { } crystal) _inventory.GetOut(crystal, data.CrystalsCost);
        }
        save.lvl += 1;
        save.value += data.UpgradeAmount;
        _savesController.UpdUpgradeSave(type.ToString(), save.value, save.lvl);
        OnUpgrade.Dispatch();
        foreach (var kind in enumValues)
        {
            if (!_cells.TryGetValue(kind, out var cell) || _data.Get(kind) is not { } price) continue;
            cell.UpdStats(price.Cost, price.CrystalsCost, _saveDatas[kind].lvl, Money >= price.Cost, Crystals(price) >= price.CrystalsCost, null, null);
        }
    }

    private int Money => _savesController.Money.value;

    private int Crystals(UpgradesData data) => data.CrystalProduct is { } crystal ? _inventory.GetAmount(crystal.id) : 0;

    private static void Trace(string line) => Log.Info(line);
}
