/*
 * Stores one entry per pointer id in a list: writes and lookups go by id through a linear search,
 * while Input walks the entries by index with Count and At.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Pointers held down, kept ordered by id; a small list, so lookups and walks allocate nothing.</summary>
internal sealed class PointerTable
{
    private readonly List<(int Id, (Vector2 Position, bool Down) State)> _items = new(4);

    public int Count => _items.Count;

    public (int Id, (Vector2 Position, bool Down) State) At(int index) => _items[index];

    public (Vector2 Position, bool Down) this[int id]
    {
        set
        {
            int i = IndexOf(id);
            if (i >= 0) { _items[i] = (id, value); return; }
            // Stops at the first larger id, so adding 3 to ids 0, 2, 5 inserts at index 2; a
            // largest id goes last.
            int at = 0;
            while (at < _items.Count && _items[at].Id < id) at++;
            _items.Insert(at, (id, value));
        }
    }

    public bool ContainsKey(int id) => IndexOf(id) >= 0;

    public bool TryGet(int id, out (Vector2 Position, bool Down) state)
    {
        int i = IndexOf(id);
        state = i >= 0 ? _items[i].State : default;
        return i >= 0;
    }

    public bool Remove(int id)
    {
        int i = IndexOf(id);
        if (i < 0) return false;
        // Later entries shift down one index, so removing while walking forward by At would skip
        // one.
        _items.RemoveAt(i);
        return true;
    }

    public void Clear() => _items.Clear();

    private int IndexOf(int id)
    {
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].Id == id) return i;
        return -1;
    }
}
