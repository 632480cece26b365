using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A uniform grid over the shapes of the colliders on one layer mask, for many small sphere overlaps a frame (a
/// crowd's neighbour search): a query probes the few cells round its sphere instead of walking the world's tree,
/// which holds every collider and grows deeper with the crowd. It answers exactly what the tree query does: the same
/// colliders, in creation order, only the first <c>cap</c> of them looked for, through the same exact test.
/// <para>Decide: the grid is rebuilt on the first query after the world changed (a step, a sync of moved
/// transforms, a collider or body added, removed, rebuilt or teleported, an object's layer changed), so in a frame
/// of a crowd it is built once. A cell is twice the largest radius asked of the grid, so a sphere's box spans at
/// most two cells an axis; a larger radius rebuilds it with larger cells. A shape sits in every cell its bounds
/// touch; one larger than a cell, or with bounds that are not finite, is kept aside and offered to every query.
/// Cells list their shapes in collider creation order, so a query merges its cells in order and stops at its cap
/// without sorting. Triggers are kept and filtered per query, like layers, which are read again at the query.</para>
/// <para>Owned by its <see cref="PhysicsWorld"/>, one per mask asked; single-threaded; its buffers only grow, so a
/// steady frame allocates nothing.</para>
/// </summary>
internal sealed class OverlapGrid(PhysicsWorld world, int mask)
{
    private const int CoordBits = 21;
    private const int CoordLimit = (1 << (CoordBits - 1)) - 1;
    // A cell a little wider than the sphere keeps a sphere's box to two cells an axis despite rounding.
    private const float CellSlack = 1.05f;

    // Members are the indexed shapes, sorted by their collider's creation order: a member's index is its rank.
    private Member[] _members = new Member[64];
    private int[] _memberOrders = new int[64];
    private int _memberCount;
    private readonly List<int> _oversized = new();
    // Open-addressed cells: key, then the start and length of the cell's run in _entries.
    private long[] _keys = new long[128];
    private int[] _starts = new int[128];
    private int[] _counts = new int[128];
    private bool[] _used = new bool[128];
    private int[] _entries = new int[256];
    // The slots in use, so a build clears and walks only those.
    private int[] _slots = new int[128];
    private int _slotCount;
    // The merge's cursors into the cells' runs, kept between queries.
    private int[] _at = new int[16];
    private int[] _end = new int[16];
    // Each member's cells, found once per build for both of its passes.
    private CellRange[] _ranges = new CellRange[64];
    private float _cell;
    private int _builtVersion = -1;
    private int _builtLayers;

    public int Mask => mask;

    /// <summary>The colliders the sphere overlaps, in creation order; only the first <paramref name="cap"/> are looked for.</summary>
    public void Query(Vector3 centre, float radius, bool triggers, int cap, List<Collider> found, int pass)
    {
        if (2f * radius > _cell)
        {
            _cell = 2f * radius * CellSlack;
            _builtVersion = -1;
        }
        if (world.Version != _builtVersion || Core.GameObject.LayerChanges != _builtLayers) Build();

        var half = new Vector3(radius);
        Cell(centre - half, out int x0, out int y0, out int z0);
        Cell(centre + half, out int x1, out int y1, out int z1);
        // Two cells an axis as a rule; rounding at a cell's edge can make it three.
        int most = (x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) + 1;
        if (_at.Length < most)
        {
            _at = new int[most];
            _end = new int[most];
        }
        var at = _at;
        var end = _end;
        int runs = 0;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    int slot = Find(Key(x, y, z));
                    if (slot < 0) continue;
                    at[runs] = _starts[slot];
                    end[runs] = _starts[slot] + _counts[slot];
                    runs++;
                }
        var oversized = CollectionsMarshal.AsSpan(_oversized);
        int big = 0;

        int last = -1;
        while (found.Count < cap)
        {
            int best = int.MaxValue, bestRun = -1;
            for (int r = 0; r < runs; r++)
                if (at[r] < end[r] && _entries[at[r]] < best) { best = _entries[at[r]]; bestRun = r; }
            if (big < oversized.Length && oversized[big] < best) { best = oversized[big]; bestRun = runs; }
            if (bestRun < 0) break;
            if (bestRun == runs) big++;
            else at[bestRun]++;
            // A shape in several cells comes once from each; they are adjacent in the merge.
            if (best == last) continue;
            last = best;
            ref readonly var m = ref _members[best];
            var c = m.Collider;
            if (c.TakenBy(pass) || (mask & (1 << (c.GameObject.Layer & 31))) == 0 || (!triggers && c.IsTrigger)) continue;
            if (!PhysicsQueries.SphereOverlaps(m.Shape, centre, radius)) continue;
            c.Take(pass);
            found.Add(c);
        }
    }

    /// <summary>Drops the members, so a world that is taken down keeps no collider alive.</summary>
    public void Clear()
    {
        Array.Clear(_members, 0, _memberCount);
        _memberCount = 0;
        _oversized.Clear();
        _builtVersion = -1;
    }

    private void Build()
    {
        _builtVersion = world.Version;
        _builtLayers = Core.GameObject.LayerChanges;
        Array.Clear(_members, 0, _memberCount);
        _memberCount = 0;
        _oversized.Clear();
        var colliders = world.CollidersInWorld;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((mask & (1 << (c.GameObject.Layer & 31))) == 0) continue;
            foreach (var shape in c.Shapes)
            {
                if (_memberCount == _members.Length)
                {
                    Array.Resize(ref _members, _memberCount * 2);
                    Array.Resize(ref _memberOrders, _memberCount * 2);
                }
                _memberOrders[_memberCount] = c.Order;
                _members[_memberCount++] = new Member(c, shape);
            }
        }
        // The world's list keeps its order from frame to frame, so this sort meets nearly sorted keys.
        _memberOrders.AsSpan(0, _memberCount).Sort(_members.AsSpan(0, _memberCount));

        for (int i = 0; i < _slotCount; i++) _used[_slots[i]] = false;
        _slotCount = 0;
        if (_ranges.Length < _memberCount) _ranges = new CellRange[_members.Length];
        int total = 0;
        for (int i = 0; i < _memberCount; i++)
        {
            var box = _members[i].Shape.WorldBoundingBox;
            if (!Fits(box))
            {
                _ranges[i] = default;
                _oversized.Add(i);
                continue;
            }
            Cell(box.Min, out int x0, out int y0, out int z0);
            Cell(box.Max, out int x1, out int y1, out int z1);
            _ranges[i] = new CellRange(x0, y0, z0, x1, y1, z1, true);
            total += (x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        }
        // At most one cell per entry: a table twice that stays at most half full.
        int capacity = _keys.Length;
        while (capacity < total * 2) capacity *= 2;
        if (capacity != _keys.Length)
        {
            _keys = new long[capacity];
            _starts = new int[capacity];
            _counts = new int[capacity];
            _used = new bool[capacity];
            _slots = new int[capacity];
        }
        if (_entries.Length < total) _entries = new int[Math.Max(total, _entries.Length * 2)];

        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _memberCount; i++)
            {
                var r = _ranges[i];
                if (!r.InCells) continue;
                for (int x = r.X0; x <= r.X1; x++)
                    for (int y = r.Y0; y <= r.Y1; y++)
                        for (int z = r.Z0; z <= r.Z1; z++)
                        {
                            int slot = FindOrAdd(Key(x, y, z));
                            if (pass == 0) _counts[slot]++;
                            else _entries[_starts[slot] + _counts[slot]++] = i;
                        }
            }
            if (pass == 1) break;
            // Runs laid end to end; the second pass counts again from zero as it fills them in member order.
            int start = 0;
            for (int k = 0; k < _slotCount; k++)
            {
                int s = _slots[k];
                _starts[s] = start;
                start += _counts[s];
                _counts[s] = 0;
            }
        }
    }

    private bool Fits(in JBoundingBox box)
    {
        Vector3 size = (Vector3)box.Max - box.Min;
        return float.IsFinite(size.X) && float.IsFinite(size.Y) && float.IsFinite(size.Z)
            && float.IsFinite(box.Min.X) && float.IsFinite(box.Min.Y) && float.IsFinite(box.Min.Z)
            && size.X <= _cell && size.Y <= _cell && size.Z <= _cell;
    }

    // Far coordinates are clamped: cells that share a key only hold more shapes, and the query clamps alike.
    private void Cell(Vector3 p, out int x, out int y, out int z)
    {
        x = Coord(p.X);
        y = Coord(p.Y);
        z = Coord(p.Z);
    }

    private int Coord(float v)
    {
        float c = MathF.Floor(v / _cell);
        return c >= CoordLimit ? CoordLimit : c <= -CoordLimit ? -CoordLimit : (int)c;
    }

    private static long Key(int x, int y, int z)
    {
        const long m = (1L << CoordBits) - 1;
        return ((x & m) << (2 * CoordBits)) | ((y & m) << CoordBits) | (z & m);
    }

    private static int Hash(long key, int length) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 40) & (length - 1);

    private int Find(long key)
    {
        int n = _keys.Length;
        for (int s = Hash(key, n); _used[s]; s = (s + 1) & (n - 1))
            if (_keys[s] == key) return s;
        return -1;
    }

    private int FindOrAdd(long key)
    {
        int n = _keys.Length;
        int s = Hash(key, n);
        for (; _used[s]; s = (s + 1) & (n - 1))
            if (_keys[s] == key) return s;
        _used[s] = true;
        _slots[_slotCount++] = s;
        _keys[s] = key;
        _starts[s] = 0;
        _counts[s] = 0;
        return s;
    }

    private readonly record struct CellRange(int X0, int Y0, int Z0, int X1, int Y1, int Z1, bool InCells);

    private readonly record struct Member(Collider Collider, RigidBodyShape Shape);
}
