using QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;

namespace QueltCore.Game.DataConfigs;

/// <summary>
/// One kind of donate button of a currency. <see cref="popUpTypeRef"/> is the pop-up view class the button
/// spawns; it is chosen from code-authored data, never resolved from a type name.
/// </summary>
public class DonateButtonDataConfig : DataConfig
{
    public string id = "Default";
    public Type? popUpTypeRef;
    public bool enablePopUpId;
    public string? _popUpId;
    public GameCurrencyPopUpFlyAnimation? flyAnimation;
    public int maxFlyAmount = 10;

    /// <summary><see cref="_popUpId"/> while <see cref="enablePopUpId"/> is set, otherwise none.</summary>
    public string? popUpId => enablePopUpId ? _popUpId : null;

    public bool IsEnableDonateButtonPopUpId() => enablePopUpId;
}
