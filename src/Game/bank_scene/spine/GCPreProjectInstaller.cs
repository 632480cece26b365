using Engine.Injection;
using Engine.Services.Analytics;
using Engine.Services.Publisher;
using GameCore.GameScene.Spine;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// The game's own part of the pre-project context, after the framework's: the floor progress record
/// (<see cref="GameSaveData"/>), which the menu, the game scene and the bank all read, so every kind of floor starts
/// from the same record. Decide: the analytics sink and the publisher SDK over it are bound here too: they are the
/// run's platform services, there before the project and every scene, and the runner reports a level start to them
/// whichever floor starts.
/// </summary>
public class GCPreProjectInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindDefault<GameSaveData>();
        Container.Bind<AnalyticsSink>().FromMethod(_ => new AnalyticsSink()).AsSingle();
        Container.Bind<PublisherSdk>().FromMethod(c => new PublisherSdk(c.Resolve<AnalyticsSink>())).AsSingle();
    }
}
