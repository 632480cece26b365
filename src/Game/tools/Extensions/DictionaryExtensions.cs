namespace QueltCore.Plugins.Tools.QueltTools.Extensions;

/// <summary>Dictionaries of lists, setting, removal by value and the empty pair test.</summary>
public static class DictionaryExtensions
{
    /// <summary>The list stored under <paramref name="key"/> (not a copy), made and stored when missing.</summary>
    public static List<TValue> GetList<TKey, TValue>(this IDictionary<TKey, List<TValue>> dict, TKey key)
    {
        if (!dict.TryGetValue(key, out var list))
        {
            list = [];
            dict.Add(key, list);
        }
        return list;
    }

    public static void AddToList<TKey, TValue>(this IDictionary<TKey, List<TValue>> dict, TKey key, TValue value) =>
        dict.GetList(key).Add(value);

    public static void Set<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) => dict[key] = value;

    /// <summary>Removes every entry whose value equals <paramref name="value"/>; keys are collected first.</summary>
    public static void RemoveAllByValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TValue value)
    {
        var keys = dictionary.Where(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, value)).Select(pair => pair.Key).ToArray();
        foreach (var key in keys)
            dictionary.Remove(key);
    }

    /// <summary>True for the empty pair a search over a dictionary gives when it finds nothing.</summary>
    public static bool IsNull<TKey, TValue>(this KeyValuePair<TKey, TValue> pair) =>
        EqualityComparer<TKey>.Default.Equals(pair.Key, default) && EqualityComparer<TValue>.Default.Equals(pair.Value, default);
}
