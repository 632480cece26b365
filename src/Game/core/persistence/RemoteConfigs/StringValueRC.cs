/*
 * Reads text that can be null even when the fallback is not.
 */
namespace QueltCore.Game.RemoteConfigs;

public abstract class StringValueRC : RemoteConfigValue<string?>
{
    protected override string? GetValue() => remoteConfigFetcher.GetString(remoteKey, defaultValue);
}
