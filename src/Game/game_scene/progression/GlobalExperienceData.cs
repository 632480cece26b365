using QueltCore.Game.Settings;

namespace GameCore.GameScene.Progression;

/// <summary>Account experience tuning. <see cref="ExpForOneLevel"/> is at least 1, so the level arithmetic never divides by zero.</summary>
public class GlobalExperienceData : SettingsSO
{
    public int _expForOneLevel = 10;

    /// <summary>Experience points per player level.</summary>
    public int ExpForOneLevel => Math.Max(1, _expForOneLevel);
}
