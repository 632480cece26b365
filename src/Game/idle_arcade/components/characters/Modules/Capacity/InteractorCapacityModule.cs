using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;
using QueltCore.Game.ValueProviders;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Capacity;

/// <summary>
/// How many products the character can carry: the carry upgrade's integer value, at most <see cref="maxClamp"/>
/// (−1: no bound). At injection every provider in <see cref="_valueProviders"/> is given this module's getter, so
/// a carrier reading its capacity always sees the current value; overrides take effect at the next read and
/// raise nothing. A custom level shows the upgrade's value at that level unclamped.
/// </summary>
public class InteractorCapacityModule : InteractorCharacterModule
{
    public UpgradePropertyDataConfig? _carryUpgradeConfig;
    public List<SetIntValueProvider> _valueProviders = new();

    [Inject] public UpgradesControllerOvsolete upgradesControllerOvsolete { get; set; } = null!;

    private UpgradePropertyModel? _capacityUpgradeModel;
    private int _customCapacity = -1;
    private int _customUpgradeLevel = -1;

    public int maxClamp { get; set; } = -1;

    /// <summary>The capacity a carrier reads now.</summary>
    public int capacity => CapacityGetter();

    public override void Construct()
    {
        base.Construct();
        SetConfig(_carryUpgradeConfig ?? throw new InvalidOperationException($"Set the carry upgrade config of {Name}."));
        foreach (var provider in _valueProviders)
            if (provider) provider.SetValueGetter(CapacityGetter);
    }

    public void SetConfig(UpgradePropertyDataConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _carryUpgradeConfig = config;
        _capacityUpgradeModel = upgradesControllerOvsolete.GetModel(config, null);
    }

    public void SetCustomCapacity(int value) => _customCapacity = value;

    public void ResetCustomCapacity() => _customCapacity = -1;

    public void SetCustomUpgradeLevel(int level) => _customUpgradeLevel = level;

    public void SetCustomUpgradeLevelToMax() => _customUpgradeLevel = Model.maxLevel;

    public void ResetCustomUpgradeLevel() => _customUpgradeLevel = -1;

    private UpgradePropertyModel Model =>
        _capacityUpgradeModel ?? throw new InvalidOperationException($"Set the carry upgrade config of {Name}.");

    private int CapacityGetter()
    {
        if (_customCapacity >= 0) return _customCapacity;
        if (_customUpgradeLevel > 0) return Model.GetValueInt(_customUpgradeLevel);
        int value = Model.valueInt;
        return maxClamp != -1 ? Math.Min(value, maxClamp) : value;
    }
}
