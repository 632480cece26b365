using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Rendering;

namespace GameCore.GameScene.Tools;

/// <summary>
/// Joins a node of a path graph laid over a sphere to the nodes around it: it samples <see cref="Samples"/>
/// directions in the tangent plane at <see cref="_node1"/>, takes the graph node nearest to each point
/// <see cref="distance"/> away (each node once) and links it with the node nearest to <see cref="_node1"/> both ways
/// at <see cref="LinkCost"/>, a cost high enough that paths take such links only when nothing else leads there.
/// The tangent axes are drawn for <see cref="DebugSeconds"/> s (u red, w green). A node is never linked to itself.
/// </summary>
public class PointsConnector : Behaviour
{
    public const int Samples = 100;
    public const float SampleStep = 0.06283185f;
    public const uint LinkCost = 100000000;
    public const float DebugSeconds = 4f;

    public Transform? _node1;
    public float distance = 1f;

    private readonly List<PathNode> _found = new();

    /// <summary>The nodes linked by the last <see cref="ConnectNearest"/>.</summary>
    public IReadOnlyList<PathNode> found => _found;

    public void ConnectNearest()
    {
        _found.Clear();
        if (!_node1) return;
        var p = _node1!.Position;
        var u = NormalizedOrZero(Vector3.Cross(Vector3.UnitY, p));
        var w = NormalizedOrZero(Vector3.Cross(u, p));
        DebugDraw.Ray(p, u * distance, Color.Red, DebugSeconds);
        DebugDraw.Ray(p, w * distance, Color.Green, DebugSeconds);
        for (int i = 0; i < Samples; i++)
        {
            float a = i * SampleStep;
            var direction = NormalizedOrZero(u * MathF.Sin(a) + w * MathF.Cos(a));
            var node = PathGraphs.GetNearest(p + direction * distance);
            if (node is not null && !_found.Contains(node)) _found.Add(node);
        }
        var center = PathGraphs.GetNearest(p);
        if (center is null) return;
        _found.Remove(center);
        foreach (var node in _found) center.Graph.Connect(center, node, LinkCost, bothWays: true);
    }

    private static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        return length <= 0.00001f ? Vector3.Zero : v / length;
    }
}
