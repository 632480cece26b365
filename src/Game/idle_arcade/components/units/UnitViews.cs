using Engine.Core;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Units;

/// <summary>
/// The units of one kind under a parent object, with the kind's opening settings: hiding while locked, the units
/// opened by a rewarded video, and the price configuration. <see cref="SetLocked"/> acts only with a lock overlay.
/// </summary>
public class UnitViews<TUnit> : CachedChildrenList<TUnit> where TUnit : UnitView
{
    public bool _hideWhenLocked;
    public bool _enableRvBuying;
    public List<int> _unitNumsPayingViaRv = [];
    public bool _lastUnitPayedViaRv;
    public GameObject? _lockOverlay;
    public UpgradePropertyDataConfig? _priceConfig;

    public List<int> unitNumsPayingViaRv => _unitNumsPayingViaRv;
    public bool lastUnitPayedViaRv => _lastUnitPayedViaRv;
    public UpgradePropertyDataConfig? priceConfig => _priceConfig;

    public bool IsHideWhenLocked() => _hideWhenLocked;

    public bool IsEnabledRvBuying() => _enableRvBuying;

    public void SetLocked(bool value)
    {
        if (!_lockOverlay) return;
        _lockOverlay!.SetActive(value);
        GameObject.SetActive(!value);
    }

    public int CountActive()
    {
        var count = 0;
        foreach (var unit in list)
            if (unit.isActive) count++;
        return count;
    }
}
