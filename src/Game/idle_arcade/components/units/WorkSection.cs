using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;

namespace QueltSDK.Modules.IdleArcade.Components.Units;

/// <summary>The part of a unit that works once it is paid; its appear animation and unit are looked up on first use.</summary>
public class WorkSection : Behaviour
{
    private WorkSectionAppearAnimationItem? _appearAnimationItemCached;
    private UnitView? _unitViewCached;

    /// <summary>The appear animation beside it; none when the section simply appears.</summary>
    public WorkSectionAppearAnimationItem? appearAnimationItem =>
        _appearAnimationItemCached ? _appearAnimationItemCached : _appearAnimationItemCached = GetComponent<WorkSectionAppearAnimationItem>();

    public UnitView? unitView => _unitViewCached ? _unitViewCached : _unitViewCached = GameObject.GetComponentInParent<UnitView>(true);
}
