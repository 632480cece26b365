namespace Engine.Navigation;

/// <summary>
/// A binary min-heap of (priority, node) pairs for the open set. Stale entries are left in and skipped by the
/// search, which is cheaper than a decrease-key; the array grows once and is reused.
/// </summary>
internal sealed class NodeHeap
{
    private long[] _keys = new long[64];
    private int[] _nodes = new int[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(long key, int node)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _nodes, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_keys[parent] <= key) break;
            _keys[i] = _keys[parent];
            _nodes[i] = _nodes[parent];
            i = parent;
        }
        _keys[i] = key;
        _nodes[i] = node;
    }

    public int Pop(out long key)
    {
        key = _keys[0];
        int top = _nodes[0];
        int n = --Count;
        if (n == 0) return top;
        long lastKey = _keys[n];
        int lastNode = _nodes[n];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= lastKey) break;
            _keys[i] = _keys[child];
            _nodes[i] = _nodes[child];
            i = child;
        }
        _keys[i] = lastKey;
        _nodes[i] = lastNode;
        return top;
    }
}
