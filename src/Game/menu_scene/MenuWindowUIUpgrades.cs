using Engine.Core;

namespace GameCore.Menu;

/// <summary>The upgrades window: makes one copy of the cell template under <see cref="_holder"/> per upgrade kind.</summary>
public class MenuWindowUIUpgrades : MenuWindowUIBase
{
    public UpgradeCell _cellTemplate = null!;
    public Transform _holder = null!;

    /// <summary>A new cell under the holder, active and named after the kind; <paramref name="data"/> is not given to it (the controller fills it).</summary>
    public UpgradeCell CreateUpgrade(UpgradesData data)
    {
        var cell = EngineObject.Instantiate(_cellTemplate.GameObject, _holder).GetComponent<UpgradeCell>()!;
        cell.GameObject.Name = data.Type.ToString();
        cell.GameObject.SetActive(true);
        return cell;
    }
}
