using QueltCore.Game.Models;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Models;

/// <summary>What a visitor ordered and the pop-up that shows it.</summary>
public class ProductOrderModel : CoreModel
{
    public ProductDataConfig? dataConfig;
    public PopUpView? popUp;
}
