/*
 * Asks the fetcher for a float; subclasses supply key and fallback.
 */
namespace QueltCore.Game.RemoteConfigs;

public abstract class FloatValueRC : RemoteConfigValue<float>
{
    protected override float GetValue() => remoteConfigFetcher.GetFloat(remoteKey, defaultValue);
}
