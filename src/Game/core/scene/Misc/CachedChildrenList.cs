using System.Collections;
using Engine.Core;

namespace QueltCore.Game.Misc;

/// <summary>
/// The components of kind T on this object and below (hierarchy order, this object first), built on first use and
/// kept: later children are seen only after <see cref="Cache"/>. With a custom list, that very list is used.
/// </summary>
public class CachedChildrenList<T> : Behaviour, IList<T> where T : class
{
    internal bool _includeInactive = true;
    internal bool _useCustomList;
    internal List<T> _customList = new();
    private List<T>? _listCached;

    public List<T> list => _listCached ?? Cache();

    public List<T> Cache()
    {
        if (_useCustomList) _listCached = _customList;
        else
        {
            var found = new List<T>();
            GameObject.GetComponentsInChildren(_includeInactive, found);
            _listCached = found;
        }
        return _listCached;
    }

    public bool UseCustomList() => _useCustomList;

    public int Count => list.Count;
    public bool IsReadOnly => false;
    public T this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public void Add(T item) => list.Add(item);
    public void Clear() => list.Clear();
    public bool Contains(T item) => list.Contains(item);
    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);
    public bool Remove(T item) => list.Remove(item);
    public int IndexOf(T item) => list.IndexOf(item);
    public void Insert(int index, T item) => list.Insert(index, item);
    public void RemoveAt(int index) => list.RemoveAt(index);
    public void ForEach(Action<T> action) => list.ForEach(action);
    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
