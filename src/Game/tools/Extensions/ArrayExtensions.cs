using Engine.Mathematics;

namespace QueltCore.Tools.Extensions;

/// <summary>List, array and sequence helpers: random picks, shuffles, searches, neighbours and filtered removal.</summary>
public static class ArrayExtensions
{
    private const float LargestFloat = 3.4028235e38f;

    public static T? Random<T>(this IList<T> self) => self.Count == 0 ? default : self[Rand.Range(0, self.Count)];

    public static T? Random<T>(this IList<T> self, Func<T, bool> filter)
    {
        if (self.Count == 0)
            return default;
        var passed = new List<T>();
        foreach (var item in self)
        {
            if (filter(item))
                passed.Add(item);
        }
        return passed.Random();
    }

    public static T? Random<T>(this T[] self) => self.Length == 0 ? default : self[Rand.Range(0, self.Length)];

    /// <summary>A random index in [0, count); 0 for an empty list.</summary>
    public static int RandomIndex<T>(this IList<T> self) => self.Count == 0 ? 0 : Rand.Range(0, self.Count);

    /// <summary>
    /// <paramref name="amount"/> distinct items in random order, collected into <paramref name="cache"/> (kept items count).
    /// Absent for an empty list.
    /// </summary>
    /// <exception cref="InvalidOperationException">The list holds fewer items, or fewer distinct values, than asked.</exception>
    public static List<T>? RandomUniqueItems<T>(this IList<T> self, int amount, List<T>? cache = null)
    {
        if (self.Count == 0)
            return null;
        if (self.Count < amount)
            throw new InvalidOperationException(NotEnoughItems);
        cache ??= [];
        if (amount == self.Count)
        {
            self.ToList(cache);
            cache.Shuffle();
            return cache;
        }
        if (cache.Count >= amount)
            return cache;
        // Picking until enough distinct items arrive never ends when the list has too few distinct values.
        var candidates = new List<T>();
        foreach (var item in self)
        {
            if (!cache.Contains(item) && !candidates.Contains(item))
                candidates.Add(item);
        }
        if (cache.Count + candidates.Count < amount)
            throw new InvalidOperationException(NotEnoughItems);
        while (cache.Count < amount)
        {
            var item = self.Random()!;
            if (!cache.Contains(item))
                cache.Add(item);
        }
        return cache;
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = Rand.Range(0, n);
            n--;
            list.Swap(k, n);
        }
    }

    public static void Swap<T>(this IList<T> list, int left, int right)
    {
        var first = list[right];
        var second = list[left];
        list[left] = first;
        list[right] = second;
    }

    public static T PopFirst<T>(this IList<T> list)
    {
        var item = list[0];
        list.RemoveAt(0);
        return item;
    }

    public static T PopLast<T>(this IList<T> list)
    {
        var item = list[list.Count - 1];
        list.RemoveAt(list.Count - 1);
        return item;
    }

    /// <summary>The item at count × 0.5 rounded half to even (so of three items, the last).</summary>
    public static T? Middle<T>(this IList<T> self) =>
        self.Count == 0 ? default : self[(int)MathF.Round(self.Count * 0.5f, MidpointRounding.ToEven)];

    public static int IndexOf<T>(this IEnumerable<T> self, T item)
    {
        var index = 0;
        foreach (var element in self)
        {
            if (EqualityComparer<T>.Default.Equals(element, item))
                return index;
            index++;
        }
        return -1;
    }

    public static int IndexOf<T>(this IList<T> self, Func<T, bool> predicate)
    {
        for (var i = 0; i < self.Count; i++)
        {
            if (predicate(self[i]))
                return i;
        }
        return -1;
    }

    public static T? MinItem<T>(this IEnumerable<T> self, Func<T, float> selector, Func<T, bool>? isValid = null) =>
        Best(self, selector, isValid, smallest: true).item;

    public static T? MaxItem<T>(this IEnumerable<T> self, Func<T, float> selector, Func<T, bool>? isValid = null) =>
        Best(self, selector, isValid, smallest: false).item;

    /// <summary>1-based position of <see cref="MinItem{T}"/>; 0 when nothing was taken.</summary>
    public static int MinItemIndex<T>(this IEnumerable<T> self, Func<T, float> selector, Func<T, bool>? isValid = null) =>
        Best(self, selector, isValid, smallest: true).position;

    /// <summary>1-based position of <see cref="MaxItem{T}"/>; 0 when nothing was taken.</summary>
    public static int MaxItemIndex<T>(this IEnumerable<T> self, Func<T, float> selector, Func<T, bool>? isValid = null) =>
        Best(self, selector, isValid, smallest: false).position;

    public static T? Prev<T>(this IEnumerable<T> self, T curr)
    {
        T? previous = default;
        foreach (var element in self)
        {
            if (Matches(curr, element))
                return previous;
            previous = element;
        }
        return default;
    }

    public static T? Next<T>(this IEnumerable<T> self, T curr)
    {
        var found = false;
        foreach (var element in self)
        {
            if (found)
                return element;
            found = Matches(curr, element);
        }
        return default;
    }

    /// <summary>Removes, walking from the end, the first equal item of every item that satisfies <paramref name="condition"/>.</summary>
    public static void RemoveBy<T>(this IList<T> self, Func<T, bool> condition)
    {
        for (var i = self.Count - 1; i >= 0; i--)
        {
            if (i < self.Count && condition(self[i]))
                self.Remove(self[i]);
        }
    }

    public static void ForEach<T>(this T[] self, Action<T> action)
    {
        foreach (var item in self)
            action(item);
    }

    /// <summary>Forward, the count is read again before every step; reverse, it is read once.</summary>
    public static void ForEach<T>(this IList<T> self, Action<T, int> action, bool reverse = false)
    {
        if (reverse)
        {
            for (var i = self.Count - 1; i >= 0; i--)
                action(self[i], i);
            return;
        }
        for (var i = 0; i < self.Count; i++)
            action(self[i], i);
    }

    public static List<T> ReverseNew<T>(this IList<T> self)
    {
        var result = new List<T>(self.Count);
        for (var i = self.Count - 1; i >= 0; i--)
            result.Add(self[i]);
        return result;
    }

    /// <summary>Fills <paramref name="target"/> (emptied first) with <paramref name="source"/> and returns it.</summary>
    public static List<T> ToList<T>(this IEnumerable<T> source, List<T> target)
    {
        target.Clear();
        target.AddRange(source);
        return target;
    }

    public static void Add<T>(this List<T> self, T[] source) => self.AddRange(source);

    public static void Add<T>(this List<T> self, List<T> source) => self.AddRange(source);

    /// <summary>Replaces the item at <paramref name="index"/>, or inserts there when the index is the count.</summary>
    public static void Set<T>(this IList<T> self, int index, T value)
    {
        if (index < self.Count)
            self[index] = value;
        else
            self.Insert(index, value);
    }

    public static bool IsNullOrEmpty<T>(this IEnumerable<T>? self)
    {
        if (self is null)
            return true;
        if (self is ICollection<T> collection)
            return collection.Count == 0;
        using var enumerator = self.GetEnumerator();
        return !enumerator.MoveNext();
    }

    internal const string NotEnoughItems = "Items in list less then requested amount of items.";

    private static bool Matches<T>(T curr, T element) =>
        curr is null ? element is null : EqualityComparer<T>.Default.Equals(curr, element);

    private static (T? item, int position) Best<T>(IEnumerable<T> self, Func<T, float> selector, Func<T, bool>? isValid, bool smallest)
    {
        var bestScore = smallest ? LargestFloat : -LargestFloat;
        T? best = default;
        var bestPosition = 0;
        var position = 0;
        foreach (var element in self)
        {
            position++;
            if (isValid is not null && !isValid(element))
                continue;
            var score = selector(element);
            if (smallest ? score < bestScore : score > bestScore)
            {
                best = element;
                bestPosition = position;
                bestScore = score;
            }
        }
        return (best, bestPosition);
    }
}
