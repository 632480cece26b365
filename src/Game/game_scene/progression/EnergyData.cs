using QueltCore.Game.Settings;

namespace GameCore.GameScene.Progression;

/// <summary>
/// Energy tuning: the cap, the cost of starting a level and the refill by time. The refill getters never go below
/// 1 second and 1 point, so a mis-set asset cannot turn the refill routine into a loop that never waits or never ends.
/// </summary>
public class EnergyData : SettingsSO
{
    public int _maxEnergy = 100;
    public int _battleCost = 5;
    public int _refillTime = 300;
    public int _refillValue = 1;

    public int MaxEnergy => _maxEnergy;

    /// <summary>Energy taken when a level starts.</summary>
    public int BattleCost => _battleCost;

    /// <summary>Seconds between two refills, at least 1.</summary>
    public int RefillTime => Math.Max(1, _refillTime);

    /// <summary>Energy added per refill, at least 1.</summary>
    public int RefillValue => Math.Max(1, _refillValue);
}
