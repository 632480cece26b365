using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using GameCore.GameScene.Progression;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSignals;
using TestSupport;

namespace Game.Tests.GameScene;

/// <summary>
/// One run of the project services of progression over a data folder: a host, a container with a routine runner,
/// the energy and experience assets and the four controllers, created in binding order. Dispose ends the run only;
/// the folder (a later run reads it) belongs to the caller.
/// </summary>
internal sealed class ProgressionWorld : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly DiContainer Container = new();
    public readonly EnergyData Energy;
    public readonly GlobalExperienceData Experience;

    public ProgressionWorld(EnergyData? energy = null, GlobalExperienceData? experience = null)
    {
        TempDataFolder.Restart();
        Log.Collector.Clear();
        Energy = energy ?? new EnergyData { _maxEnergy = 100, _battleCost = 10, _refillTime = 3, _refillValue = 5 };
        Experience = experience ?? new GlobalExperienceData { _expForOneLevel = 10 };
        Container.BindInstance(new SignalHub("Project"));
        Container.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        Container.BindInstance(Container.Instantiate<CoroutineRunner>());
        Container.BindInstance(Energy);
        Container.BindInstance(Experience);
        Container.BindInstance(Container.Instantiate<SavesController>());
    }

    public SavesController Saves => Container.Resolve<SavesController>();

    public EnergyController NewEnergy() => Container.Instantiate<EnergyController>();

    public GlobalInventoryController NewInventory() => Container.Instantiate<GlobalInventoryController>();

    public GlobalExperienceController NewExperience() => Container.Instantiate<GlobalExperienceController>();

    /// <summary>Game time in quarter-second frames.</summary>
    public void Seconds(float seconds) => Host.StepSeconds(seconds, 0.25f);

    public void Dispose()
    {
        Saves.Dispose();
        Host.Dispose();
    }
}
