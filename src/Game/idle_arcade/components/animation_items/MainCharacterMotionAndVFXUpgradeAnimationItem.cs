using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>
/// Walks the main character onto the upgrade point (0.3 s, turning to the point's forward), plays its upgrade motion
/// through the applier, then spawns the effect at the point and holds 0.5 s. Without a main character set it only
/// spawns the effect.
/// </summary>
public class MainCharacterMotionAndVFXUpgradeAnimationItem : MainCharacterUpgradeAnimationItem
{
    public AnimatorParameterApplier? _motionApplier;
    public string _vfxId = "";

    [Inject(Optional = true)] public VfxStack? vfxStack;

    protected override void PlayInternal(Sequence seq)
    {
        var character = _mainCharacter;
        if (character)
        {
            var trs = character!.Transform;
            seq.Append(trs.TweenMove(_upgradePoint.Position, 0.3f));
            seq.Join(trs.TweenRotateQuaternion(Quat.LookRotation(_upgradePoint.Forward), 0.3f));
            seq.AppendCallback(() =>
            {
                var animator = character.animator;
                if (!_motionApplier || !animator) return;
                _motionApplier!.SetAnimator(animator!);
                _motionApplier.Apply();
            });
            seq.AppendInterval(0.15f);
        }
        seq.AppendCallback(() => vfxStack?.Spawn(_vfxId, _upgradePoint.Position));
        seq.AppendInterval(0.5f);
    }
}
