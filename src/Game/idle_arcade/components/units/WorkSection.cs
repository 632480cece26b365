using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Units;

/// <summary>The part of a unit that works once it is paid; its appear animation and unit are looked up on first use.</summary>
public class WorkSection : Behaviour
{
    private IWorkSectionAppearAnimation? _appearAnimationItemCached;
    private UnitView? _unitViewCached;

    /// <summary>The appear animation beside it; none when the section simply appears.</summary>
    public IWorkSectionAppearAnimation? appearAnimationItem =>
        _appearAnimationItemCached ??= GetComponent<IWorkSectionAppearAnimation>();

    public UnitView? unitView => _unitViewCached ? _unitViewCached : _unitViewCached = GameObject.GetComponentInParent<UnitView>(true);
}
