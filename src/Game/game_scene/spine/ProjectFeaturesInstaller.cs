using Engine.Injection;
using Engine.Services.Analytics;
using Engine.Services.Publisher;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Sound;
using QueltCore.Game.Controllers;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The game's project-wide services shared by the level and menu scenes: the saves controller (ahead of every
/// other service), account experience, energy, the global inventory and the level's pooled sounds. Its data assets come from the project's
/// <see cref="SOInstaller"/>, which must install first.
/// Decide: the saved floor progress (<see cref="GameSaveData"/>), the analytics sink, the publisher SDK and a project routine runner are bound
/// here too when no earlier context bound them, so the level scene runs in a project without a pre-project
/// installer of its own; an earlier binding always wins.
/// </summary>
public class ProjectFeaturesInstaller : ComponentInstaller
{
    public const int SavesExecutionOrder = -1000;

    public SoundData? _soundData;

    public override void InstallBindings()
    {
        if (!Container.HasBinding<GameSaveData>()) Container.BindDefault<GameSaveData>();
        if (!Container.HasBinding<AnalyticsSink>()) Container.Bind<AnalyticsSink>().FromMethod(_ => new AnalyticsSink()).AsSingle();
        // The energy refill runs for the whole run, not for one scene: it needs a routine runner of the project.
        if (!Container.HasLocalBinding(typeof(CoroutineRunner))) Container.Bind<CoroutineRunner>().AsSingle();
        if (!Container.HasBinding<PublisherSdk>()) Container.Bind<PublisherSdk>().FromMethod(c => new PublisherSdk(c.Resolve<AnalyticsSink>())).AsSingle();
        Container.BindDefault<SavesController>();
        Container.BindExecutionOrder<SavesController>(SavesExecutionOrder);
        Container.BindDefault<GlobalExperienceController>();
        Container.BindDefault<EnergyController>();
        Container.BindDefault<GlobalInventoryController>();
        SoundService.Install(Container, _soundData ?? throw new InvalidOperationException("The project features installer has no sound data; set it in the project context."));
    }
}
