/*
 * Fixes the platform-dependent value to bool, with initValue as its common value.
 */
namespace QueltCore.Game.Configs;

[Serializable]
public class BoolPlatformDecoupledConfig(bool initValue) : PlatformDecoupledConfig<bool>(initValue);
