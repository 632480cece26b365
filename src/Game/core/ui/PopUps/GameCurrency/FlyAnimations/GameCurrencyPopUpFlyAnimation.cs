using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;

/// <summary>How collected currency pop-ups fly to their display; looked up by <see cref="id"/>.</summary>
public abstract class GameCurrencyPopUpFlyAnimation : DataConfig
{
    public string _id = "";

    public string id => _id;
}
