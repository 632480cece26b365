using System.Globalization;
using Engine.Core;
using Engine.UI;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.Menu;

/// <summary>One product of the menu's inventory display and how many the player owns of it.</summary>
public class InventoryCell : Behaviour
{
    public ProductDataConfig _targetProduct = null!;
    public Text _amountText = null!;

    public ProductDataConfig TargetProduct => _targetProduct;

    public void UpdAmount(int amount) => _amountText.Value = amount.ToString(CultureInfo.InvariantCulture);
}
