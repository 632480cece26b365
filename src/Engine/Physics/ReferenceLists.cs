namespace Engine.Physics;

/// <summary>
/// Membership by identity for the world's lists: engine objects compare equal to each other once destroyed, so the
/// list's own Remove and Contains could find another destroyed object in place of the one meant.
/// </summary>
internal static class ReferenceLists
{
    public static bool ContainsSame<T>(List<T> list, T item) where T : class => IndexOfSame(list, item) >= 0;

    public static void RemoveSame<T>(List<T> list, T item) where T : class
    {
        int i = IndexOfSame(list, item);
        if (i >= 0) list.RemoveAt(i);
    }

    private static int IndexOfSame<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }
}
