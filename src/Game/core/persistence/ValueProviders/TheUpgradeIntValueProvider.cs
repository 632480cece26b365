using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.ValueProviders;

/// <summary>An upgrade provider whose upgrade is chosen in the editor; it takes the model when injected.</summary>
public class TheUpgradeIntValueProvider : UpgradeIntValueProvider
{
    public UpgradePropertyDataConfig? _upgradeConfig;

    public override void Construct()
    {
        base.Construct();
        SetConfig(_upgradeConfig);
    }
}
