using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>One line of wait spots: every <see cref="VisitorWaitSpot"/> under it, inactive ones included, in hierarchy order, gathered once.</summary>
public class VisitorWaitSpotLine : Behaviour
{
    private List<VisitorWaitSpot>? _spots;

    public IReadOnlyList<VisitorWaitSpot> spots => _spots ??= Gather(GameObject);

    internal static List<VisitorWaitSpot> Gather(GameObject owner)
    {
        var found = new List<VisitorWaitSpot>();
        owner.GetComponentsInChildren(true, found);
        return found;
    }
}
