using Engine.Core;
using Engine.Navigation;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The scene's main walkable grid ("Main"), centred on this object: added when the object wakes and removed when it
/// is destroyed, so a reloaded scene never finds the last load's graph. Cells under a collider of
/// <see cref="_obstacleMask"/> are blocked; cells need ground of <see cref="_groundMask"/> below them.
/// </summary>
public class SceneGridGraph : Behaviour
{
    public int _width = 48;
    public int _depth = 48;
    public float _nodeSize = IdleArcadeTestTuning.GraphNodeSize;
    public int _obstacleMask;
    public int _groundMask;
    public float _agentDiameter = 0.6f;

    public GridGraph? graph { get; private set; }

    protected override void Awake()
    {
        var existing = PathGraphs.Main;
        if (existing is not null) PathGraphs.Remove(existing);
        graph = PathGraphs.AddGridGraph(PathGraphs.MainName);
        graph.SetDimensions(_width, _depth, _nodeSize);
        graph.Center = Transform.Position;
        graph.Collision.Mask = _obstacleMask;
        graph.Collision.HeightMask = _groundMask;
        graph.Collision.Diameter = _agentDiameter;
    }

    protected override void OnDestroy()
    {
        if (graph is not null) PathGraphs.Remove(graph);
        graph = null;
    }
}
