using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.RemoteConfigs;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Reads remote values by the game's own keys: the remote module of the game-core settings pairs each game key
/// with its key at the service. A game key missing from the table logs an error and serves as the service key.
/// Without the remote module every key is missing.
/// </summary>
public class RemoteConfigsAdaptController : CoreController
{
    [Inject]
    public IRemoteConfigFetcher remoteConfigGetter { get; set; } = null!;

    /// <summary>The key table; by default the remote module's, read when first needed.</summary>
    public List<RemoteGCSModule.Config>? configs { get; set; }

    /// <summary>The first entry for <paramref name="gameKey"/> (ordinal), or none after an error line.</summary>
    public RemoteGCSModule.Config? GetConfigByGameKey(string gameKey)
    {
        foreach (var config in configs ??= ModuleConfigs())
        {
            if (string.Equals(config.gameKey, gameKey, StringComparison.Ordinal))
                return config;
        }
        Log.Error("Hasn't found key pair with gameKey " + gameKey + ".");
        return null;
    }

    public string ConvertGameKeyToServiceKey(string gameKey) => GetConfigByGameKey(gameKey) is { } config ? config.serviceKey ?? gameKey : gameKey;

    public int GetConfigValue(string gameKey, int defaultValue) => remoteConfigGetter.GetInt(ConvertGameKeyToServiceKey(gameKey), defaultValue);

    public bool GetConfigValue(string gameKey, bool defaultValue) => remoteConfigGetter.GetBool(ConvertGameKeyToServiceKey(gameKey), defaultValue);

    public float GetConfigValue(string gameKey, float defaultValue) => remoteConfigGetter.GetFloat(ConvertGameKeyToServiceKey(gameKey), defaultValue);

    public string? GetConfigValue(string gameKey, string? defaultValue) => remoteConfigGetter.GetString(ConvertGameKeyToServiceKey(gameKey), defaultValue);

    /// <summary>The typed form for int, float, string or bool, tested in that order.</summary>
    /// <exception cref="NotSupportedException">Any other type.</exception>
    public T GetConfigValue<T>(string gameKey, T defaultValue)
    {
        if (typeof(T) == typeof(int))
            return (T)(object)GetConfigValue(gameKey, (int)(object)defaultValue!);
        if (typeof(T) == typeof(float))
            return (T)(object)GetConfigValue(gameKey, (float)(object)defaultValue!);
        if (typeof(T) == typeof(string))
            return (T)(object)GetConfigValue(gameKey, (string?)(object?)defaultValue)!;
        if (typeof(T) == typeof(bool))
            return (T)(object)GetConfigValue(gameKey, (bool)(object)defaultValue!);
        throw new NotSupportedException(string.Format("Type {0} is not supported", typeof(T)));
    }

    private static List<RemoteGCSModule.Config> ModuleConfigs()
    {
        var settings = GameCoreNewSettings.def;
        return settings && settings!.IsRemoteModuleAdded() ? settings.remote!.configs : [];
    }
}
