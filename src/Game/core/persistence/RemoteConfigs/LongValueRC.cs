/*
 * Reads through GetLong, so numbers beyond the 32-bit range fit.
 */
namespace QueltCore.Game.RemoteConfigs;

public abstract class LongValueRC : RemoteConfigValue<long>
{
    protected override long GetValue() => remoteConfigFetcher.GetLong(remoteKey, defaultValue);
}
