namespace QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners;

/// <summary>The grid graph dummy among the object's parents (inactive ones included), found once.</summary>
public class ParentGridGraphDummyReference : GridGraphDummyReference
{
    private GridGraphDummy? _cached;

    public override GridGraphDummy? gridGraphDummy => _cached ? _cached : _cached = GameObject.GetComponentInParent<GridGraphDummy>(true);
}
