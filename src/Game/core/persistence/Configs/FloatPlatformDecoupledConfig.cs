/*
 * A float setting that reads as initValue until decoupled or overridden.
 */
namespace QueltCore.Game.Configs;

[Serializable]
public class FloatPlatformDecoupledConfig(float initValue) : PlatformDecoupledConfig<float>(initValue);
