using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>Spawns its effect at the upgrade point, then holds 0.5 s. A missing effect id spawns nothing.</summary>
public class VfxUpgradeSpotAnimationItem : UpgradeSpotAnimationItem
{
    public string _vfxId = "";

    [Inject(Optional = true)] public VfxStack? vfxStack;

    protected override void PlayInternal(Sequence seq)
    {
        seq.AppendCallback(() => vfxStack?.Spawn(_vfxId, _upgradePoint.Position));
        seq.AppendInterval(0.5f);
    }
}
