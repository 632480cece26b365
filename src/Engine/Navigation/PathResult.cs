using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A found path, reusable across searches. <see cref="Points"/> runs from the start position through the node
/// positions to the end position (or to the last node when the end lies off the reachable area).
/// </summary>
public sealed class PathResult
{
    public bool Found { get; internal set; }

    public List<PathNode> Nodes { get; } = new();

    public List<Vector3> Points { get; } = new();

    /// <summary>Summed step costs and penalties, in thousandths of a world unit.</summary>
    public long Cost { get; internal set; }

    /// <summary>Length of <see cref="Points"/> in world units.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < Points.Count; i++) sum += Vector3.Distance(Points[i - 1], Points[i]);
            return sum;
        }
    }

    public void Clear()
    {
        Found = false;
        Nodes.Clear();
        Points.Clear();
        Cost = 0;
    }
}
