namespace QueltCore.Game.Settings.Modules;

/// <summary>Lookup of the first entry whose id equals a given one, ordinal, two absent ids matching.</summary>
internal static class ById
{
    public static T? First<T>(List<T> items, string? id, Func<T, string?> idOf)
        where T : class
    {
        foreach (var item in items)
        {
            // A list entry whose asset is missing or destroyed is none: passed over rather than failing the lookup.
            if (item is null || item is Engine.Core.EngineObject { IsAlive: false })
                continue;
            if (string.Equals(idOf(item), id, StringComparison.Ordinal))
                return item;
        }
        return null;
    }
}
