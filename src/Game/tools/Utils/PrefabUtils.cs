using Engine.Core;
using Engine.Diagnostics;

namespace QueltCore.Tools.Utils;

/// <summary>Instantiation whose copies carry exactly the template's name, without the engine's "(Clone)" suffix.</summary>
public static class PrefabUtils
{
    private const string MissingPrefab = "Instance is null";

    /// <summary>A copy of the prefab's object under <paramref name="parent"/> (the scene root when none); returns the copy's T.</summary>
    public static T Instantiate<T>(T prefab, Transform? parent = null) where T : Component
    {
        ReportMissing(prefab);
        var copy = EngineObject.Instantiate(prefab, parent);
        copy.Name = prefab.Name;
        return copy;
    }

    public static GameObject Instantiate(GameObject prefab, Transform? parent = null)
    {
        ReportMissing(prefab);
        var copy = EngineObject.Instantiate(prefab, parent);
        copy.Name = prefab.Name;
        return copy;
    }

    // Logged for the record; the engine's instantiation then refuses the missing prefab.
    private static void ReportMissing(EngineObject? prefab)
    {
        if (prefab == null)
            Log.Error(new NullReferenceException(MissingPrefab));
    }
}
