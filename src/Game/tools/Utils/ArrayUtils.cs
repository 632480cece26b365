namespace QueltCore.Tools.Utils;

/// <summary>Joining arrays and resizing lists in place.</summary>
public static class ArrayUtils
{
    /// <summary>A new array with the items of <paramref name="x"/>, then those of <paramref name="y"/>.</summary>
    public static T[] Concat<T>(T[] x, params T[] y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        var result = new T[x.Length + y.Length];
        x.CopyTo(result, 0);
        y.CopyTo(result, x.Length);
        return result;
    }

    /// <summary>Cuts from the end or pads with default values; a count below 1 clears the list.</summary>
    public static List<T> Resize<T>(List<T> list, int newCount)
    {
        if (newCount == list.Count)
            return list;
        if (newCount < 1)
        {
            list.Clear();
            return list;
        }
        while (list.Count > newCount)
            list.RemoveAt(list.Count - 1);
        while (list.Count < newCount)
            list.Add(default!);
        return list;
    }
}
