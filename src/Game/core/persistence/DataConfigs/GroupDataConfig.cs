using System.Collections;

namespace QueltCore.Game.DataConfigs;

/// <summary>A data config that is a list of its <see cref="items"/>: every list operation goes to them.</summary>
public abstract class GroupDataConfig<T> : DataConfig, IList<T>
{
    public List<T> items = new();

    public T this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    public int IndexOf(T item) => items.IndexOf(item);

    public void Insert(int index, T item) => items.Insert(index, item);

    public void RemoveAt(int index) => items.RemoveAt(index);

    public int Count => items.Count;

    public bool IsReadOnly => false;

    public void Add(T item) => items.Add(item);

    public void Clear() => items.Clear();

    public bool Contains(T item) => items.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);

    public bool Remove(T item) => items.Remove(item);

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    /// <summary>Runs <paramref name="action"/> on each item in order.</summary>
    public void ForEach(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in items)
            action(item);
    }
}
