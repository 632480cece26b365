using Engine.Core;
using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Controllers.Astar;

namespace QueltSDK.Modules.IdleArcade.Components.AstarGraphTuners;

/// <summary>
/// Declares an extra grid graph of the scene: once injected it asks the graphs controller for a graph named after
/// its object, centred at it, turned by its rotation, of <see cref="width"/> × <see cref="depth"/> nodes.
/// </summary>
public class GridGraphDummy : Behaviour
{
    public int _width = 10;
    public int _depth = 10;
    public float _nodeSize = 1f;
    public uint _initialPenalty;

    [Inject] public AstarGridGraphsController gridGraphsController { get; private set; } = null!;

    public int width => _width;
    public int depth => _depth;
    public float nodeSize => _nodeSize;
    public uint initialPenalty => _initialPenalty;

    [Inject]
    public void Construct() => gridGraphsController.CreateGridGraph(this, false);
}
