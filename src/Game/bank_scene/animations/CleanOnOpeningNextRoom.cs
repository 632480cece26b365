using Engine.Core;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.AnimationItems;

namespace GameCore.GameScene.Components.Animations;

/// <summary>
/// Clears a room's clutter when the next room opens: every animation item below it (inactive included, found once)
/// plays after <see cref="_startDelay"/> s, or completes at once without animation. While any of them still plays a
/// new <see cref="Apply"/> is ignored.
/// </summary>
public class CleanOnOpeningNextRoom : Behaviour
{
    public float _startDelay;

    private List<AnimationItem>? _items;
    private int _isApplying;

    public bool isApplying => _isApplying > 0;

    private List<AnimationItem> items
    {
        get
        {
            if (_items is not null) return _items;
            _items = new List<AnimationItem>();
            GameObject.GetComponentsInChildren(true, _items);
            return _items;
        }
    }

    public void Apply(bool animate)
    {
        if (_isApplying > 0) return;
        if (!animate)
        {
            foreach (var item in items) item.Complete();
            return;
        }
        foreach (var item in items)
        {
            _isApplying++;
            // Linked: a room destroyed mid clean-up takes its clean-up with it.
            var seq = Tween.Sequence().SetDelay(_startDelay).SetId(this).SetLink(GameObject);
            // The item takes the sequence's completion for itself: the count goes down on a step appended after its own.
            if (item.Play(seq) is null)
            {
                seq.Kill();
                Done();
            }
            else seq.AppendCallback(Done);
        }
    }

    private void Done() => _isApplying--;
}
