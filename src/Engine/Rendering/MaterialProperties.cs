namespace Engine.Rendering;

/// <summary>
/// Property names to small integer ids, so hot code can set material overrides without hashing strings. An id is
/// fixed for the life of the process; the same name always gives the same id.
/// </summary>
public static class MaterialProperties
{
    private static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static readonly List<string> s_names = new();
    private static readonly Lock s_lock = new();

    public static readonly int Color = ToId(Material.ColorProperty);
    public static readonly int EmissionColor = ToId(Material.EmissionColorProperty);

    public static int ToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (s_lock)
        {
            if (s_ids.TryGetValue(name, out int id)) return id;
            id = s_names.Count;
            s_names.Add(name);
            s_ids[name] = id;
            return id;
        }
    }

    /// <summary>The name behind <paramref name="id"/>; none for an id never handed out.</summary>
    public static string? NameOf(int id)
    {
        lock (s_lock) return (uint)id < (uint)s_names.Count ? s_names[id] : null;
    }
}
