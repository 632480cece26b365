namespace QueltCore.Game.Configs;

/// <summary>Base of the settings values that may differ per platform.</summary>
[Serializable]
public abstract class PlatformDecoupledConfig;
