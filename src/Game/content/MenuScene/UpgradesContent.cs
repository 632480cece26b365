using GameCore.GameScene.Progression;
using GameCore.Menu;
using QueltCore.Content.GameScene;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.MenuScene;

/// <summary>
/// The shipped upgrades price list: mining speed, health and run speed, each with a soft-currency price, a price in
/// gems (the crystals the level drops) and the gain per level the level reads from the upgrade records.
/// </summary>
public static class UpgradesContent
{
    public const int MiningCost = 50;
    public const int MiningCrystals = 2;
    public const float MiningGain = 0.1f;
    public const int HpCost = 60;
    public const int HpCrystals = 3;
    public const float HpGain = 25f;
    public const int RunCost = 40;
    public const int RunCrystals = 1;
    public const float RunGain = 0.25f;

    public static UpgradesDatabase Build(ProductDataConfig crystal) => new()
    {
        Name = nameof(UpgradesDatabase),
        _upgrades =
        [
            Entry(UpgradeType.PlayerMiningSpeed, "Mining speed", MiningGain, MiningCost, MiningCrystals, crystal, IconsContent.Badge("MenuUpgradeMining", new Engine.Mathematics.Color(0.95f, 0.6f, 0.2f, 1f), IconsContent.Glyph.Pick)),
            Entry(UpgradeType.PlayerHp, "Health", HpGain, HpCost, HpCrystals, crystal, IconsContent.Badge("MenuUpgradeHp", new Engine.Mathematics.Color(0.92f, 0.3f, 0.35f, 1f), IconsContent.Glyph.Heart)),
            Entry(UpgradeType.PlayerRunSpeed, "Run speed", RunGain, RunCost, RunCrystals, crystal, IconsContent.Badge("MenuUpgradeRun", new Engine.Mathematics.Color(0.3f, 0.75f, 0.95f, 1f), IconsContent.Glyph.Boots)),
        ],
    };

    private static UpgradesData Entry(UpgradeType type, string description, float gain, int cost, int crystals, ProductDataConfig crystal, Engine.Rendering.Sprite icon) => new()
    {
        Name = type.ToString(),
        _type = type,
        _description = description,
        _upgradeAmount = gain,
        _cost = cost,
        _crystalsCost = crystals,
        _crystalProduct = crystal,
        _ico = icon,
    };
}
