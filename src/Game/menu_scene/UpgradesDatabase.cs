using QueltCore.Game.Settings;

namespace GameCore.Menu;

/// <summary>The menu's price list: one <see cref="UpgradesData"/> per upgrade kind; the first entry of a kind is the one used.</summary>
public class UpgradesDatabase : SettingsSO
{
    public List<UpgradesData> _upgrades = new();

    public IReadOnlyList<UpgradesData> Upgrades => _upgrades;

    /// <summary>The first entry of <paramref name="type"/>, or none.</summary>
    public UpgradesData? Get(GameCore.GameScene.Progression.UpgradeType type)
    {
        foreach (var data in _upgrades)
            if (data.Type == type) return data;
        return null;
    }
}
