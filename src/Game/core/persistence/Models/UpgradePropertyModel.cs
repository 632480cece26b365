using Engine.Diagnostics;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.SaveProperties.SaveData;

namespace QueltCore.Game.Models;

/// <summary>
/// Level, milestone, price and value of one upgradable property. Only the level and the milestone are saved
/// (per upgrade id and save domain); the reveal state, the milestone count and the price are rebuilt in memory.
/// With milestones, an upgrade first fills the milestones of its level at the level's price, then the next
/// step raises the level. Refused changes log an error and leave everything, notifications included, as it was.
/// </summary>
public class UpgradePropertyModel : CoreModel, IDisposable
{
    public const uint Upgrade = 1;
    public const uint LevelUp = 2;
    public const uint Locked = 3;
    public const uint Change = 4;

    public enum Reveal
    {
        Hidden = 0,
        Locked = 1,
        Showed = 2,
    }

    private readonly UpgradePropertySaveData _saveData;

    public UpgradePropertyModel(UpgradePropertyDataConfig dataConfig, string? saveDomain)
    {
        ArgumentNullException.ThrowIfNull(dataConfig);
        reveal = Reveal.Showed;
        maxMilestone = -1;
        this.dataConfig = dataConfig;
        _saveData = new UpgradePropertySaveData(dataConfig.id, saveDomain);
        Validate();
    }

    public UpgradePropertyDataConfig dataConfig { get; }

    public GameBalancePropertyConfig priceConfig => dataConfig.priceConfig;
    public GameBalancePropertyConfig valueConfig => dataConfig.valueConfig;
    public GameBalancePropertyConfig? milestoneConfig => dataConfig.milestoneConfig;

    public string id => dataConfig.id;
    public int level => _saveData.value.level;
    public int milestone => _saveData.value.milestone;
    public int maxLevel => dataConfig.maxLevel;

    public Reveal reveal { get; set; }
    public int maxMilestone { get; set; }
    public double price { get; set; }

    public double GetValue(int forLevel) => valueConfig.Calculate(forLevel);
    public double value => GetValue(level);
    public int valueInt => GameBalancePropertyConfig.ToInt(value);
    public int GetValueInt(int forLevel) => GameBalancePropertyConfig.ToInt(GetValue(forLevel));
    public double prevValue => valueConfig.Calculate(level - 1);
    public double prevValueDelta => value - prevValue;
    public double nextValue => valueConfig.Calculate(isMaxLevel ? level : level + 1);
    public double nextValueDelta => nextValue - value;
    public int priceInt => GameBalancePropertyConfig.ToInt(price);
    public string? valueMeasuringUnit => valueConfig.provideMeasuringUnits ? valueConfig.measuringUnit : null;

    /// <summary>Never true without a maximum (<see cref="maxLevel"/> below 1).</summary>
    public bool isMaxLevel => maxLevel >= 1 && level >= maxLevel;
    public bool isMaxMilestone => milestone >= maxMilestone;
    public bool hasMilestone => dataConfig.milestoneConfig is not null && dataConfig.enableMilestone;

    /// <summary>Recomputes the milestone count and the price for the current level; dispatches nothing.</summary>
    public void Validate()
    {
        if (hasMilestone)
            maxMilestone = milestoneConfig!.CalculateToInt(level);
        price = priceConfig.Calculate(level);
    }

    public void SetReveal(Reveal newValue)
    {
        if (newValue == reveal)
            return;
        reveal = newValue;
        DispatchChange(Locked);
    }

    public void SetLevel(int levelValue)
    {
        if (maxLevel >= 1 && levelValue > maxLevel)
        {
            Log.Error("Exceed of max level for " + id + ".");
            return;
        }
        _saveData.value.level = levelValue;
        Validate();
        DispatchChange(Change);
    }

    /// <summary>Stores the milestone; the price stays, as every milestone of a level costs the same.</summary>
    public void SetMilestone(int milestoneValue)
    {
        if (!hasMilestone)
        {
            Log.Error("This upgrade hasn't milestone " + id + ".");
            return;
        }
        if (milestoneValue > maxMilestone)
        {
            Log.Error("Exceed of max milestone for " + id + ".");
            return;
        }
        _saveData.value.milestone = milestoneValue;
        DispatchChange(Change);
    }

    /// <summary>One upgrade step; a step that raises the level dispatches Change, LevelUp, then Upgrade.</summary>
    public bool TryUpgrade()
    {
        if (isMaxLevel)
        {
            Log.Error("Reached max level for " + id + ".");
            return false;
        }
        UpgradeInternal();
        DispatchChange(Upgrade);
        return true;
    }

    /// <summary>Fills one milestone, or, with the milestones full, starts the next level at milestone 0.</summary>
    public void UpgradeInternal()
    {
        if (hasMilestone)
        {
            if (milestone < maxMilestone)
            {
                _saveData.value.milestone = milestone + 1;
                return;
            }
            maxMilestone = milestoneConfig!.CalculateToInt(level + 1);
            _saveData.value.milestone = 0;
        }
        SetLevel(level + 1);
        DispatchChange(LevelUp);
    }

    /// <summary>Back to the saved defaults (level 1, milestone 0) with the stored value removed; dispatches nothing.</summary>
    public void Reset()
    {
        _saveData.Delete(true);
        Validate();
    }

    public void Dispose() => _saveData.Dispose();
}
