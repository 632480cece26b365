using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>Soft currency tuning of the level; bound for the extraction, no field is read.</summary>
public class SoftCurrencyData : SettingsSO;
