using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>
/// A work section that pops up: confetti at the unit, the main character moved out, then the section grows from
/// nothing (0.1 s pause, 0.5 s out-back). Its interact items stay off until it has grown, so nobody uses a section
/// still appearing.
/// </summary>
public class ConfettiAndScaleUpWorkSectionAppearAnimationItem : WorkSectionAppearAnimationItem
{
    [Inject(Optional = true)] public VfxStack? vfxStack;

    private readonly List<InteractItem> _found = [];
    private readonly List<InteractItem> _disabled = [];

    protected override void PlayInternal(Sequence seq)
    {
        GameObject.SetActive(false);
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        _found.Clear();
        _disabled.Clear();
        GameObject.GetComponentsInChildren(true, _found);
        foreach (var item in _found)
        {
            if (!item.Enabled) continue;
            item.Enabled = false;
            _disabled.Add(item);
        }
        seq.AppendCallback(SpawnConfetti);
        AppendMoveOutMainCharacter(seq);
        seq.AppendCallback(() => GameObject.SetActive(true));
        seq.AppendInterval(0.1f);
        seq.Append(Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetLink(GameObject));
        seq.AppendCallback(EnableItems);
    }

    protected override void CompleteInternal()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        EnableItems();
    }

    private void SpawnConfetti()
    {
        var id = IdleArcadeSettings.def?.confettiVfx?.GameObject.Name;
        var unit = workSection?.unitView;
        if (id is not null && vfxStack is not null) vfxStack.Spawn(id, unit ? unit!.Transform.Position : Transform.Position);
    }

    private void EnableItems()
    {
        foreach (var item in _disabled)
            if (item) item.Enabled = true;
        _disabled.Clear();
    }
}
