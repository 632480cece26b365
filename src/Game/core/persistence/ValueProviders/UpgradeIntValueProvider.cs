using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;

namespace QueltCore.Game.ValueProviders;

/// <summary>
/// The value of an upgrade, recomputed from its model on every read, so it follows upgrades without a
/// notification of its own. A custom level of -1 reads the current level; any other value is a fixed level.
/// Reading without a model is misuse and throws.
/// </summary>
public class UpgradeIntValueProvider : IntValueProvider
{
    [Inject(Optional = true)]
    public UpgradesControllerOvsolete? upgradesControllerOvsolete;

    public UpgradePropertyModel? _model;
    public int _customUpgradeLevel = -1;

    public override int value
    {
        get
        {
            var model = UpgradeModelLookup.Require(_model, Name);
            return _customUpgradeLevel == -1 ? model.valueInt : model.GetValueInt(_customUpgradeLevel);
        }
    }

    public void SetModel(UpgradePropertyModel model) => _model = model;

    /// <summary>Takes the model the upgrades controller has for the config; keeps the old one (and logs) when none comes back.</summary>
    public void SetConfig(UpgradePropertyDataConfig? upgradeConfig) =>
        _model = UpgradeModelLookup.Find(upgradesControllerOvsolete, upgradeConfig, _model);

    public void SetCustomUpgradeLevel(int level) => _customUpgradeLevel = level;

    /// <summary>Fixes the level at the model's maximum; an upgrade without a maximum (below 1) keeps reading its current level.</summary>
    public void SetCustomUpgradeLevelToMax()
    {
        var maxLevel = UpgradeModelLookup.Require(_model, Name).maxLevel;
        _customUpgradeLevel = maxLevel >= 1 ? maxLevel : -1;
    }

    public void ResetCustomUpgradeLevel() => _customUpgradeLevel = -1;
}
