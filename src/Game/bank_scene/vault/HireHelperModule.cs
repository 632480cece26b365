using Engine.Core;
using GameCore.GameScene.Components.Characters;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace GameCore.GameScene.Components.Units.Modules.Helpers;

/// <summary>
/// The settings of a hired helper: the pay sections that hire it and upgrade it, the hire price (the value formula of
/// <see cref="hirePriceConfig"/> at 1), the upgrade property of its carrying capacity, and its character. The scene
/// sets all five; the character starts hidden until hired.
/// </summary>
public class HireHelperModule : Behaviour
{
    public UpgradePaySection hirePaySection = null!;
    public UpgradePaySection upgradePaySection = null!;
    public UpgradePropertyDataConfig hirePriceConfig = new();
    public UpgradePropertyDataConfig capacityUpgradeConfig = new();
    public HelperCharacterView characterView = null!;
}
