using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// A width × depth grid of square nodes, <see cref="NodeSize"/> apart, centred on <see cref="Center"/> and turned
/// by <see cref="Rotation"/> (Euler degrees). Node (x, z) has index z × width + x. Scanning stands each node on the
/// ground and marks it unwalkable on obstacles or slopes steeper than <see cref="MaxSlope"/> (see
/// <see cref="GraphCollision"/>); neighbours connect when both are walkable and their heights differ by at most
/// <see cref="MaxStepHeight"/>. A step costs its planar length (1000 per world unit) plus the penalty of the node
/// entered; every node starts with <see cref="InitialPenalty"/>. Changing the dimensions rebuilds the nodes (links
/// are lost); changing other settings takes effect at the next scan.
/// </summary>
public sealed class GridGraph : PathGraph
{
    private static readonly int[] Dx = [1, 0, -1, 0, 1, -1, -1, 1];
    private static readonly int[] Dz = [0, 1, 0, -1, 1, 1, -1, -1];

    private readonly Collider[] _overlap = new Collider[1];
    private PathNode[] _nodes = [];
    private byte[] _connections = [];
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _euler;

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public float NodeSize { get; private set; } = 1f;

    public Vector3 Center { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation
    {
        get => _euler;
        set
        {
            _euler = value;
            _rotation = Quat.Euler(value);
        }
    }

    public float MaxStepHeight { get; set; } = 0.4f;

    /// <summary>Steepest walkable ground in degrees.</summary>
    public float MaxSlope { get; set; } = 90f;

    public GraphCollision Collision { get; set; } = new();

    public NeighbourMode Neighbours { get; set; } = NeighbourMode.Eight;

    public uint InitialPenalty { get; set; }

    public override IReadOnlyList<PathNode> Nodes => _nodes;

    /// <summary>Sets the grid's size in nodes and the node size in world units, and drops the old nodes.</summary>
    public void SetDimensions(int width, int depth, float nodeSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        if (!(nodeSize > 0f)) throw new ArgumentOutOfRangeException(nameof(nodeSize));
        Width = width;
        Depth = depth;
        NodeSize = nodeSize;
        _nodes = new PathNode[width * depth];
        for (int i = 0; i < _nodes.Length; i++) _nodes[i] = new PathNode(this, i);
        _connections = new byte[width * depth];
        IsScanned = false;
    }

    public PathNode GetNode(int x, int z) => _nodes[z * Width + x];

    /// <summary>Where node (x, z) lies on the graph's plane, before the ground probe.</summary>
    public Vector3 PlanePosition(int x, int z) =>
        Center + Vector3.Transform(new Vector3((x + 0.5f - Width * 0.5f) * NodeSize, 0f, (z + 0.5f - Depth * 0.5f) * NodeSize), _rotation);

    public override void Scan()
    {
        if (_nodes.Length == 0) SetDimensions(10, 10, 1f);
        Engine.Physics.Physics.SyncTransforms();
        for (int i = 0; i < _nodes.Length; i++) Probe(i);
        for (int i = 0; i < _nodes.Length; i++) Connect(i);
        IsScanned = true;
    }

    public override void Rescan(Bounds bounds)
    {
        if (!IsScanned)
        {
            Scan();
            return;
        }
        Engine.Physics.Physics.SyncTransforms();
        bounds.Expand(new Vector3(NodeSize, 0f, NodeSize));
        int minX = Width, minZ = Depth, maxX = -1, maxZ = -1;
        for (int z = 0; z < Depth; z++)
        for (int x = 0; x < Width; x++)
        {
            // Tested on the plane: a bounds box over a unit must catch the nodes under it at any height.
            var p = PlanePosition(x, z);
            if (p.X < bounds.Min.X || p.X > bounds.Max.X || p.Z < bounds.Min.Z || p.Z > bounds.Max.Z) continue;
            Probe(z * Width + x);
            (minX, minZ, maxX, maxZ) = (Math.Min(minX, x), Math.Min(minZ, z), Math.Max(maxX, x), Math.Max(maxZ, z));
        }
        if (maxX < 0) return;
        for (int z = Math.Max(0, minZ - 1); z <= Math.Min(Depth - 1, maxZ + 1); z++)
        for (int x = Math.Max(0, minX - 1); x <= Math.Min(Width - 1, maxX + 1); x++)
            Connect(z * Width + x);
    }

    public override PathNode? GetNearest(Vector3 position, bool walkableOnly = false)
    {
        if (_nodes.Length == 0) return null;
        EnsureScanned();
        var local = Vector3.Transform(position - Center, Quaternion.Inverse(_rotation));
        int cx = Math.Clamp((int)MathF.Floor(local.X / NodeSize + Width * 0.5f), 0, Width - 1);
        int cz = Math.Clamp((int)MathF.Floor(local.Z / NodeSize + Depth * 0.5f), 0, Depth - 1);
        var centre = _nodes[cz * Width + cx];
        if (!walkableOnly || centre.Walkable) return centre;

        // Ring by ring outwards; a ring r cells out cannot hold anything nearer than (r - 1) node sizes.
        PathNode? best = null;
        float bestDistance = float.PositiveInfinity;
        int maxRing = Math.Max(Width, Depth);
        for (int r = 1; r <= maxRing; r++)
        {
            if (best is not null && (r - 1) * NodeSize > bestDistance) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if ((uint)z >= (uint)Depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : 2 * r)
                {
                    if ((uint)x >= (uint)Width) continue;
                    var node = _nodes[z * Width + x];
                    if (!node.Walkable) continue;
                    float d = Vector3.Distance(node.Position, position);
                    if (d < bestDistance) (best, bestDistance) = (node, d);
                }
            }
        }
        return best;
    }

    /// <summary>Whether the scan connected node <paramref name="index"/> towards direction <paramref name="direction"/> (0..7: +x, +z, -x, -z, then the diagonals).</summary>
    public bool IsConnected(int index, int direction) => (_connections[index] & (1 << direction)) != 0;

    internal override int GetNeighbours(int index, Span<int> nodes, Span<uint> costs)
    {
        byte mask = _connections[index];
        if (mask == 0) return 0;
        uint straight = StraightCost, diagonal = DiagonalCost;
        int count = 0, directions = Neighbours == NeighbourMode.Eight ? 8 : 4;
        for (int d = 0; d < directions; d++)
        {
            if ((mask & (1 << d)) == 0) continue;
            int other = index + Dz[d] * Width + Dx[d];
            if (!_nodes[other].Walkable) continue;
            nodes[count] = other;
            costs[count++] = d < 4 ? straight : diagonal;
        }
        return count;
    }

    /// <summary>Octile distance in node steps.</summary>
    internal override long Heuristic(int from, int to)
    {
        int dx = Math.Abs(from % Width - to % Width), dz = Math.Abs(from / Width - to / Width);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return Neighbours == NeighbourMode.Eight
            ? (long)(hi - lo) * StraightCost + (long)lo * DiagonalCost
            : (long)(dx + dz) * StraightCost;
    }

    private uint StraightCost => (uint)MathF.Round(NodeSize * 1000f);

    private uint DiagonalCost => (uint)MathF.Round(NodeSize * 1000f * MathF.Sqrt(2f));

    private void Probe(int index)
    {
        var node = _nodes[index];
        int x = index % Width, z = index / Width;
        var position = PlanePosition(x, z);
        var up = Vector3.Transform(Vector3.UnitY, _rotation);
        bool walkable = true;
        var c = Collision;
        if (c.HeightCheck)
        {
            if (Engine.Physics.Physics.Raycast(position + up * c.FromHeight, -up, out var hit, c.FromHeight * 2f, c.HeightMask, QueryTriggerInteraction.Ignore))
            {
                position = hit.Point;
                float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(hit.Normal), up), -1f, 1f);
                if (MathF.Acos(cos) * Mathf.Rad2Deg > MaxSlope + 1e-3f) walkable = false;
            }
            else if (c.UnwalkableWhenNoGround) walkable = false;
        }
        if (walkable && c.CollisionCheck)
        {
            // A hair inside the cell, so a wall that only touches the cell's edge does not close it.
            float half = MathF.Max(0f, c.Diameter * NodeSize * 0.5f - NodeSize * 0.01f);
            var centre = position + up * (c.CollisionOffset + c.Height * 0.5f);
            walkable = Engine.Physics.Physics.OverlapBoxNonAlloc(centre, new Vector3(half, c.Height * 0.5f, half), _overlap, _rotation,
                c.Mask, QueryTriggerInteraction.Ignore) == 0;
            _overlap[0] = null!;
        }
        node.Position = position;
        node.Walkable = walkable;
        node.Penalty = InitialPenalty;
    }

    private void Connect(int index)
    {
        byte mask = 0;
        var node = _nodes[index];
        if (node.Walkable)
        {
            var up = Vector3.Transform(Vector3.UnitY, _rotation);
            int x = index % Width, z = index / Width;
            for (int d = 0; d < 4; d++)
                if (CanStep(node, x + Dx[d], z + Dz[d], up)) mask |= (byte)(1 << d);
            if (Neighbours == NeighbourMode.Eight)
            {
                for (int d = 4; d < 8; d++)
                {
                    // The two straight directions beside diagonal d: (d - 4) and (d - 3) mod 4.
                    int a = d - 4, b = (d - 3) & 3;
                    if ((mask & (1 << a)) == 0 || (mask & (1 << b)) == 0) continue;
                    if (CanStep(node, x + Dx[d], z + Dz[d], up)) mask |= (byte)(1 << d);
                }
            }
        }
        _connections[index] = mask;
    }

    private bool CanStep(PathNode from, int x, int z, Vector3 up)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) return false;
        var to = _nodes[z * Width + x];
        return to.Walkable && MathF.Abs(Vector3.Dot(to.Position - from.Position, up)) <= MaxStepHeight + 1e-4f;
    }
}
