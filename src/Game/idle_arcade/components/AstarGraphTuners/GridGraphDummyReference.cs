using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners;

/// <summary>Points at the grid graph dummy an object's graph work belongs to.</summary>
public abstract class GridGraphDummyReference : Behaviour
{
    public abstract GridGraphDummy? gridGraphDummy { get; }
}
