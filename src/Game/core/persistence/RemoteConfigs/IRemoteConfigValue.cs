/*
 * Lets callers request a fetch without knowing the value's type.
 */
namespace QueltCore.Game.RemoteConfigs;

public interface IRemoteConfigValue
{
    void Fetch();
}
