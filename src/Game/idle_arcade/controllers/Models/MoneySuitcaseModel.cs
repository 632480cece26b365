using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;

namespace QueltSDK.Modules.IdleArcade.Models;

/// <summary>What the money suitcase installer hands its controller: how often it appears and what it gives.</summary>
public class MoneySuitcaseModel : CoreModel
{
    public int appearRate;
    public UpgradePropertyDataConfig? rewardAmountUpgradeConfig;
    public int rewardAmountLevel;
}
