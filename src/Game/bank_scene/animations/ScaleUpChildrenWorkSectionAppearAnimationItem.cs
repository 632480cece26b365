using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Controllers.SceneContext;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;
using QueltSDK.Modules.IdleArcade.Settings;

namespace GameCore.GameScene.Components.WorkSectionAnimations;

/// <summary>
/// A work section that appears piece by piece: confetti over the unit, the main character moved out of the pay
/// section, the camera swung to the section, then each child of <see cref="_container"/> pops up from nothing a
/// quarter second after the one before; the camera returns half a second after the last.
/// </summary>
public class ScaleUpChildrenWorkSectionAppearAnimationItem : WorkSectionAppearAnimationItem
{
    public const float ConfettiHeight = 1.25f;
    public const float AttentionDistance = 12f;
    public const float ChildGap = 0.25f;
    public const float ChildGrow = 0.5f;

    public Transform? _container;

    [Inject(Optional = true)] public ActionAttentionAnimationController? attentionAnimationController;
    [Inject(Optional = true)] public VfxStack? vfxStack;

    private readonly List<Transform> _children = new();

    protected override void PlayInternal(Sequence seq)
    {
        SpawnConfetti();
        AppendMoveOutMainCharacter(seq);
        if (!_container) return;
        Animations.ChildTweens.DirectChildren(_container!, _children);
        foreach (var child in _children) child.GameObject.SetActive(false);
        if (attentionAnimationController is null) GrowChildren();
        else attentionAnimationController.Animate(Transform, AttentionDistance, GrowChildren, startDelay: 100);
    }

    protected override void CompleteInternal()
    {
        if (!_container) return;
        Animations.ChildTweens.DirectChildren(_container!, _children);
        foreach (var child in _children)
        {
            child.LocalScale = Vector3.One;
            child.GameObject.SetActive(true);
        }
    }

    private void GrowChildren()
    {
        var grow = Tween.Sequence().SetLink(GameObject);
        var t = 0f;
        foreach (var child in _children)
        {
            child.LocalScale = Vector3.Zero;
            var target = child;
            grow.InsertCallback(t, () => target.GameObject.SetActive(true));
            grow.Insert(t, child.TweenScale(1f, ChildGrow).From(Vector3.Zero).SetEase(Ease.OutBack).SetLink(GameObject));
            t += ChildGap;
        }
        grow.AppendInterval(0.5f);
        grow.AppendCallback(() => attentionAnimationController?.OnAnimationComplete());
    }

    private void SpawnConfetti()
    {
        var id = IdleArcadeSettings.def?.confettiVfx?.GameObject.Name;
        var unit = workSection?.unitView;
        var at = unit ? unit!.Transform.Position : Transform.Position;
        if (id is not null && vfxStack is not null) vfxStack.Spawn(id, at + Vector3.UnitY * ConfettiHeight);
    }
}
