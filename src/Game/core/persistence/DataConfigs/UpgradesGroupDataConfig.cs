namespace QueltCore.Game.DataConfigs;

/// <summary>The upgrades shown together in one upgrades window.</summary>
public class UpgradesGroupDataConfig : GroupDataConfig<UpgradePropertyDataConfig>
{
    /// <summary>True when a live item of the group has <paramref name="id"/> (ordinal); missing references are skipped.</summary>
    public bool Has(string id)
    {
        foreach (var item in items)
            if (item && string.Equals(item.id, id, StringComparison.Ordinal))
                return true;
        return false;
    }
}
