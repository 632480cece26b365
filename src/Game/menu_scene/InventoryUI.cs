using Engine.Injection;
using GameCore.GameScene.Progression;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;

namespace GameCore.Menu;

/// <summary>The main window's inventory display: each cell's amount from the global inventory, at the ordered start (order <see cref="InitOrder"/>) and after every upgrade purchase (which spends crystals).</summary>
public class InventoryUI : InjCoreBehaviour
{
    public const int InitOrder = 10000;

    public List<InventoryCell> _cells = new();

    [Inject] private GlobalInventoryController _inventory = null!;
    [Inject] private InitializeInOrderController _initializeInOrder = null!;
    [Inject] private UpgradesController _upgradesController = null!;

    public override void Construct()
    {
        _initializeInOrder.Add(UpdAmount, InitOrder, true);
        _upgradesController.OnUpgrade.On(UpdAmount);
    }

    public void UpdAmount()
    {
        foreach (var cell in _cells) cell.UpdAmount(_inventory.GetAmount(cell.TargetProduct.id));
    }
}
