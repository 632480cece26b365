using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Assets;

/// <summary>
/// Assets by path ("Settings/GameCoreSettings", "VFX/Hit"), registered by content code as builders or instances.
/// A built asset is cached per host; a destroyed asset is built again on its next load. A path that is absent
/// (or holds another type) loads as none and logs one error naming it.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Builders = new(StringComparer.Ordinal);
    private static readonly List<string> Order = new();
    private static readonly Dictionary<string, object> Cache = new(StringComparer.Ordinal);

    static Resources() => EngineRuntime.Started += Cache.Clear;

    /// <summary>Registers a builder for a path; the last registration of a path wins.</summary>
    public static void Register(string path, Func<object> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        path = Normalise(path);
        if (!Builders.ContainsKey(path)) Order.Add(path);
        Builders[path] = build;
        Cache.Remove(path);
    }

    public static void Register(string path, object instance) => Register(path, () => instance);

    public static bool Unregister(string path)
    {
        path = Normalise(path);
        Cache.Remove(path);
        Order.Remove(path);
        return Builders.Remove(path);
    }

    public static bool Exists(string path) => Builders.ContainsKey(Normalise(path));

    public static T? Load<T>(string path) where T : class
    {
        var found = TryLoad(Normalise(path), typeof(T));
        if (found is T t) return t;
        Log.Error($"[Resources] Asset not found: \"{path}\" ({typeof(T).Name}).");
        return null;
    }

    /// <summary>Every asset of the type whose path is <paramref name="folder"/> or lies below it, in registration order.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        folder = Normalise(folder);
        var prefix = folder.Length == 0 ? string.Empty : folder + "/";
        var result = new List<T>();
        foreach (var path in Order.ToArray())
        {
            if (path != folder && !path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (TryLoad(path, typeof(T)) is T t) result.Add(t);
        }
        return result.ToArray();
    }

    internal static object? TryLoad(string path, Type type)
    {
        if (!Builders.TryGetValue(path, out var build)) return null;
        if (!Cache.TryGetValue(path, out var asset) || asset is EngineObject { IsAlive: false })
        {
            try { asset = build(); }
            catch (Exception e)
            {
                Log.Exception(e);
                return null;
            }
            Cache[path] = asset;
        }
        if (type.IsInstanceOfType(asset)) return asset;
        if (asset is GameObject go && typeof(Component).IsAssignableFrom(type)) return go.GetComponent(type);
        return null;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
