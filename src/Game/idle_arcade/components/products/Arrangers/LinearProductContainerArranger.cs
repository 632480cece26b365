/*
 * Places products along a straight line by index alone and keeps no record of them, so the caller
 * must pass how many were there before.
 */
using System.Numerics;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Arrangers;

/// <summary>Item i sits at start + gap × i; new items grow in from just past the last one, 0.1 s apart.</summary>
public class LinearProductContainerArranger : ProductContainerArranger
{
    public Vector3 _start;
    public Vector3 _gap;
    public Vector3 _animateGapFromLast;

    public override Vector3 GetPositionForItem(int index) => _start + _gap * index;

    public override void ArrangeNew(List<ProductView> views, int totalOld, bool animate)
    {
        if (!animate)
        {
            for (var i = 0; i < views.Count; i++) views[i].Transform.LocalPosition = GetPositionForItem(totalOld + i);
            return;
        }
        var seq = Tween.Sequence().SetLink(GameObject);
        for (var i = 0; i < views.Count; i++)
        {
            var t = views[i].Transform;
            // With totalOld 3 and i 2, the product starts at start + gap × 5 plus the extra
            // offset, grows from 0.2 to 0.4 s and slides into slot 5 from 0.35 to 0.55 s, so the
            // two tweens overlap by 0.05 s.
            t.LocalPosition = _start + _gap * totalOld + _animateGapFromLast + _gap * i;
            t.LocalScale = Vector3.Zero;
            seq.Insert(0.1f * i, t.TweenScale(1f, 0.2f));
            seq.Insert(0.1f * i + 0.15f, t.TweenLocalMove(GetPositionForItem(totalOld + i), 0.2f));
        }
    }

    /// <summary>Not provided by the linear arranger.</summary>
    public override void ArrangeAll(bool animate) => throw new NotImplementedException("Need to implement in inherit classes.");
}
