/*
 * An int setting whose initValue fills only the common value.
 */
namespace QueltCore.Game.Configs;

[Serializable]
public class IntPlatformDecoupledConfig(int initValue) : PlatformDecoupledConfig<int>(initValue);
