using QueltCore.Game.Configs;

namespace QueltCore.Game.Settings.Modules;

/// <summary>Common settings of one ad unit, with the unit's placement names.</summary>
public abstract class AdGCSModule<TPlacementNames> : GameCoreSettingsModule
    where TPlacementNames : new()
{
    public IntPlatformDecoupledConfig startsFromLevel = new(-1);
    public TPlacementNames placementNames = new();

    public override string description => "Ad Settings";
}
