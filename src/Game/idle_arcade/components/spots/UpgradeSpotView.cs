using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>
/// An upgrade spot in the world: its upgrade pay section on the same object (looked up on first use and kept;
/// a spot needs one) and, optionally, the animation played when a level is bought.
/// </summary>
public class UpgradeSpotView : Behaviour
{
    public UpgradeSpotAnimationItem? _upgradeAnimation;

    private UpgradePaySection? _paySectionCached;

    public UpgradeSpotAnimationItem? upgradeAnimation => _upgradeAnimation ? _upgradeAnimation : null;

    public UpgradePaySection paySection =>
        _paySectionCached ? _paySectionCached! : _paySectionCached = GetComponent<UpgradePaySection>()
            ?? throw new InvalidOperationException($"Add an UpgradePaySection beside the upgrade spot view on {GameObject.Name}.");
}
