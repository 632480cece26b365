namespace QueltCore.Game.Settings.Modules;

/// <summary>Lookup of the first entry whose id equals a given one, ordinal, two absent ids matching.</summary>
internal static class ById
{
    public static T? First<T>(List<T> items, string? id, Func<T, string?> idOf)
        where T : class
    {
        foreach (var item in items)
        {
            // A deleted asset left in a list has no id to compare; skip it rather than fail.
            if (item is Engine.Core.EngineObject asset && !asset)
                continue;
            if (string.Equals(idOf(item), id, StringComparison.Ordinal))
                return item;
        }
        return null;
    }
}
