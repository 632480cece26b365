using QueltCore.Game.DataConfigs;
using QueltSignals;

namespace QueltCore.Game.API;

/// <summary>
/// What a booster does when the player uses one. <see cref="onActivityChange"/> tells when <see cref="IsAvailable"/>
/// may have changed; <see cref="Run"/> is called only after one booster of the count was spent.
/// </summary>
public interface IBoosterRunner
{
    string id { get; }
    TheSignal<bool> onActivityChange { get; }
    bool IsAvailable();
    void Run(BoosterDataConfig dataConfig);
}
