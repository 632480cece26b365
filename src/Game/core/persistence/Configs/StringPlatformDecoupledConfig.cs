/*
 * A string setting; initValue is the common text, not the Android one.
 */
namespace QueltCore.Game.Configs;

[Serializable]
public class StringPlatformDecoupledConfig(string initValue) : PlatformDecoupledConfig<string>(initValue);
