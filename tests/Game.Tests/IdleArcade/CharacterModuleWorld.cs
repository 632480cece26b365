using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltSignals;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace Game.Tests.IdleArcade;

/// <summary>
/// A host on a data folder of its own and a container with the scene hub and the upgrades controller; a main
/// character "Hero" whose modules sit on child objects and are injected when added.
/// </summary>
internal sealed class CharacterModuleWorld : IDisposable
{
    private readonly TempDataFolder _data = new();
    public readonly HeadlessHost Host;
    public readonly DiContainer Container = new();
    public readonly MainCharacterView View;

    public CharacterModuleWorld()
    {
        Host = new HeadlessHost(320, 240, _data.Path);
        Container.BindInstance(new SignalHub("Scene"));
        Container.Bind<UpgradesControllerOvsolete>().AsSingle();
        View = new GameObject("Hero").AddComponent<MainCharacterView>();
    }

    public UpgradesControllerOvsolete Upgrades => Container.Resolve<UpgradesControllerOvsolete>();

    /// <summary>An upgrade whose value is 0.25 per level (0.5 at level 2, 1 at level 4, the maximum).</summary>
    public static UpgradePropertyDataConfig RatioUpgrade(string id, double start = 0.25, double step = 0.25, int maxLevel = 4) => new()
    {
        id = id,
        maxLevel = maxLevel,
        priceConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus, start = 100, step = 100 },
        valueConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus, start = start, step = step },
    };

    /// <summary>Adds a module of kind T on a new child of the character; configured, then injected.</summary>
    public T Module<T>(Action<T>? configure = null, bool inject = true) where T : CharacterModule
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(View.Transform, false);
        var module = go.AddComponent<T>();
        configure?.Invoke(module);
        if (inject) Container.Inject(module);
        return module;
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}
