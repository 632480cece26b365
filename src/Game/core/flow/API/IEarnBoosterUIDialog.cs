using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.API;

/// <summary>
/// The booster offer dialog as the boosters controller drives it: filled from one booster, shown, hidden, and an
/// offer block whose paid-out video grants the booster. The window component under the "BoosterEarn" id implements it.
/// </summary>
public interface IEarnBoosterUIDialog
{
    IRVOffer rvOfferPanel { get; }
    void SetDataConfig(BoosterDataConfig dataConfig);
    void Show();
    void Hide();
}
