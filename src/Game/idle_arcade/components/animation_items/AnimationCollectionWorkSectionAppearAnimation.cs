using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>A work section that appears by playing its listed items one after another, after moving the main character out.</summary>
public class AnimationCollectionWorkSectionAppearAnimation : WorkSectionAppearAnimationItem
{
    public List<AnimationItem> _animationItems = [];

    protected override void PlayInternal(Sequence seq)
    {
        AppendMoveOutMainCharacter(seq);
        foreach (var item in _animationItems)
        {
            if (!item) continue;
            item.GameObject.SetActive(false);
            seq.AppendCallback(() => item.Play());
        }
    }

    protected override void CompleteInternal()
    {
        foreach (var item in _animationItems)
            if (item) item.Complete();
    }
}
