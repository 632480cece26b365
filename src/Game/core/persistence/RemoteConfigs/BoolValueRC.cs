/*
 * Reads a switch by key from the fetcher, offering false as fallback.
 */
namespace QueltCore.Game.RemoteConfigs;

public abstract class BoolValueRC : RemoteConfigValue<bool>
{
    public override bool defaultValue => false;

    protected override bool GetValue() => remoteConfigFetcher.GetBool(remoteKey, defaultValue);
}
