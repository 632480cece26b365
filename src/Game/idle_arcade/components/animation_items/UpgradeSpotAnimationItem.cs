using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>Feedback of an upgrade spot at its upgrade point; a new play restarts it and it stops when its sequence ends.</summary>
public abstract class UpgradeSpotAnimationItem : AnimationItem
{
    public Transform _upgradePoint = null!;
    public MainCharacterView? _mainCharacter;

    protected override bool resetByPlay => true;
    protected override bool stopOnComplete => true;

    public void SetMainCharacter(MainCharacterView view) => _mainCharacter = view;
}
