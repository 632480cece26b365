/*
 * Holds the booster module's switch, off by default, and its list of booster configs, empty until
 * content fills it.
 */
using QueltCore.Game.Configs;
using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.Settings.Modules;

public class BoostersGCSModule : GameCoreSettingsModule
{
    public BoolPlatformDecoupledConfig enable = new(false);
    public List<BoosterDataConfig> dataConfigs = [];

    public override string label => "Boosters";

    public override string description => "Boosters settings";
}
