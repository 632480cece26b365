using GameCore.GameScene.Configs;
using GameCore.GameScene.Progression;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.GameScene;

/// <summary>
/// Between-level values: energy (a full bar of 50 pays for five levels; 10 more every three minutes), the account
/// level (one per 25 kills), the reroll of a reward offer (two gems) and the soft-currency asset the extraction is
/// given.
/// </summary>
public static class ProgressionContent
{
    public static EnergyData Energy() => new()
    {
        Name = nameof(EnergyData),
        _maxEnergy = 50,
        _battleCost = 10,
        _refillTime = 180,
        _refillValue = 10,
    };

    public static GlobalExperienceData GlobalExperience() => new() { Name = nameof(GlobalExperienceData), _expForOneLevel = 25 };

    public static SoftCurrencyData SoftCurrency() => new() { Name = nameof(SoftCurrencyData) };

    public static LevelRewardData LevelReward(ProductDataConfig rerollProduct) => new()
    {
        Name = nameof(LevelRewardData),
        _rerollProduct = rerollProduct,
        _rerollCost = 2,
    };
}
