/*
 * Takes its int from the fetcher again after each completed fetch.
 */
namespace QueltCore.Game.RemoteConfigs;

public abstract class IntValueRC : RemoteConfigValue<int>
{
    protected override int GetValue() => remoteConfigFetcher.GetInt(remoteKey, defaultValue);
}
