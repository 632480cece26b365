using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Carriers;

/// <summary>A carrier of visitors; the stacking controller appends and removes them.</summary>
public abstract class VisitorsStackingCarrier : StackingCarrier
{
    public List<VisitorCharacterModel> visitors { get; set; } = [];

    public override bool HasSpace() => capacity == -1 || visitors.Count < capacity;

    public override bool IsEmpty() => visitors.Count == 0;
}
