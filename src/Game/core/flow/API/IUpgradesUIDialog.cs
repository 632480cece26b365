using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;
using QueltCore.Game.Models.GameCurrencies;

namespace QueltCore.Game.API;

/// <summary>
/// The upgrades list as its rows and the upgrades window controller see it: the balance the rows price against, the
/// optional rewarded-video runner and analytics they offer videos through, and the building of one row per upgrade of
/// a group. The window component the upgrades window id names implements it.
/// </summary>
public interface IUpgradesUIDialog
{
    PlayerSoftCurrencyCollectModel playerSoftCurrencyCollectModel { get; }
    IAdsRVRunner? adsRvRunner { get; }
    IRvAnalytics? rvAnalytics { get; }
    void CreateUpgradeViews(UpgradesGroupDataConfig upgradesGroup);
}
