using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Progression;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.UI;

/// <summary>
/// The strip of collected products: a cell per product id, made from <see cref="_cellTemplate"/> under
/// <see cref="inventoryHolder"/> the first time that product's amount changes, showing the first product of
/// <see cref="_products"/> with that id. It stops listening when destroyed.
/// </summary>
public class GameInventoryWindow : InjCoreBehaviour
{
    public Transform inventoryHolder = null!;
    public InventoryCell _cellTemplate = null!;
    public List<ProductDataConfig> _products = new();
    public readonly Dictionary<string, InventoryCell> buttons = new(StringComparer.Ordinal);

    [Inject] private GlobalInventoryController _inventory = null!;

    public override void Construct() => _inventory.OnUpdElementAmount.On(UpdateElementAmount);

    public void UpdateElementAmount(string element, int amount)
    {
        if (!buttons.TryGetValue(element, out var cell)) cell = AddElement(element);
        cell.UpdateAmount(amount);
    }

    public InventoryCell AddElement(string element)
    {
        var made = EngineObject.Instantiate(_cellTemplate.GameObject, inventoryHolder);
        made.Name = element;
        made.SetActive(true);
        var cell = made.GetComponent<InventoryCell>()!;
        buttons.Add(element, cell);
        cell.Init(_products.Find(p => p.id == element));
        return cell;
    }

    protected override void OnDestroy()
    {
        _inventory?.OnUpdElementAmount.Off(UpdateElementAmount);
        base.OnDestroy();
    }
}
