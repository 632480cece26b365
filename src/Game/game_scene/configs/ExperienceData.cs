using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.Configs;

/// <summary>
/// In-level experience: entry i of <see cref="RequiredExperienceByLevel"/> is what passes level i + 1 (its length is
/// the level cap); the pickup product, the drop chance (0 to 1) and the points per pickup of each colour.
/// </summary>
public class ExperienceData : SettingsSO
{
    public List<int> _requiredExperienceByLevel = new();
    public Dictionary<ExpType, ProductDataConfig> _experienceProducts = new();
    public Dictionary<ExpType, float> _experienceDropChance = new();
    public Dictionary<ExpType, int> _experienceCost = new();

    public List<int> RequiredExperienceByLevel => _requiredExperienceByLevel;
    public Dictionary<ExpType, ProductDataConfig> ExperienceProducts => _experienceProducts;
    public Dictionary<ExpType, float> ExperienceDropChance => _experienceDropChance;
    public Dictionary<ExpType, int> ExperienceCost => _experienceCost;

    /// <summary>Editor operation: multiplies every required amount by <paramref name="multiplyCoef"/>, truncating toward zero.</summary>
    public void ChangeExperienceList(float multiplyCoef)
    {
        for (int i = 0; i < _requiredExperienceByLevel.Count; i++)
            _requiredExperienceByLevel[i] = (int)(_requiredExperienceByLevel[i] * multiplyCoef);
    }
}
