/*
 * Read-only, covariant view pairing a value with where it came from.
 */
namespace QueltCore.Game.RemoteConfigs;

public interface IRemoteConfigValue<out T>
{
    T value { get; }

    RemoteConfigOrigin origin { get; }
}
