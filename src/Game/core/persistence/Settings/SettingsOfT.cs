using Engine.Assets;

namespace QueltCore.Game.Settings;

/// <summary>
/// A settings class with exactly one asset, found at "Settings/" + the simple class name and cached per class for the
/// rest of the process. A missing asset gives none, silently, and is looked up again on the next access; a
/// destroyed asset is loaded again. Main thread only.
/// </summary>
/// <typeparam name="T">The settings class itself.</typeparam>
public abstract class Settings<T> : SettingsSO
    where T : Settings<T>
{
    private static T? _cachedDefault;

    /// <summary>The resources path of this class's asset.</summary>
    public static string resourcePath { get; } = "Settings/" + typeof(T).Name;

    /// <summary>The asset of <typeparamref name="T"/>, or none when the game ships none.</summary>
    public static T? def
    {
        get
        {
            if (_cachedDefault)
                return _cachedDefault;
            // Exists first: a settings class without an asset is a normal case here, not an error worth a log line.
            _cachedDefault = Resources.Exists(resourcePath) ? Resources.Load<T>(resourcePath) : null;
            return _cachedDefault;
        }
    }
}
