using System.Numerics;
using QueltCore.Tools.Utils;

namespace QueltCore.Game.Tiny.Arrange.Children.BoundsMbs;

/// <summary>
/// Items end to end along <see cref="_axis"/> from the start, the gap added whole after every item; with the
/// default alignment each box is centred on the line across it.
/// </summary>
public class StraightBoundsMbChildrenArranger : BoundsMbChildrenArranger
{
    public Vector3 _alignCenter = Vector3.One;
    public Vector3 _axis;

    public Vector3 axis
    {
        get => _axis;
        set => _axis = value;
    }

    protected override void GetChildrenPositionsInternal() =>
        ArrangeUtils.StraightArrangeBoundsNonAlloc(bounds, resultPositions, _axis, _gap, _start, _alignCenter);
}
