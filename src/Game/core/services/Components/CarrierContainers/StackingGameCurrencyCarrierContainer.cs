using System.Numerics;
using Engine.Tweening;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Tiny.Arrange.Children;

namespace QueltCore.Game.Components.GameCurrencies.CarrierContainers;

/// <summary>A carrier whose pieces are children of a children arranger, which lays them out in its slots.</summary>
public class StackingGameCurrencyCarrierContainer : GameCurrencyCarrierContainer
{
    public const float ArrangeDurationPerChild = 0.05f;

    public ChildrenArranger? _childrenArranger;

    public override void Arrange(bool animate)
    {
        if (!_childrenArranger) return;
        if (animate) _childrenArranger!.ValidateWithAnimation(ArrangeDurationPerChild, Ease.OutQuad);
        else _childrenArranger!.Validate(false);
    }

    /// <summary>The top slot (the arranger's last child position); the container's origin without an arranger.</summary>
    public override Vector3 GetPositionForNew(GameCurrency3DView item)
    {
        if (!_childrenArranger) return Vector3.Zero;
        var positions = _childrenArranger!.GetChildrenPositions();
        return positions.Count > 0 ? positions[^1] : Vector3.Zero;
    }

    protected override void AddInternal(GameCurrency3DView item) =>
        item.Transform.SetParent(_childrenArranger ? _childrenArranger!.container : Transform);

    protected override void GetOutInternal(GameCurrency3DView item) => item.Transform.SetParent(null);
}
