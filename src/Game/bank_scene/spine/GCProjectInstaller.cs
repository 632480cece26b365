using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Installers.ProjectContext;

namespace GameCore.GameScene.Installers;

/// <summary>
/// The game's project installer: the framework's project services, and the project's routine runner, on which
/// work that outlives a scene runs (the energy refill, the menu's road to a floor). Derived installers call this
/// <see cref="InstallBindings"/> first. Its saves need nothing of their own: the floor progress is the pre-project's.
/// </summary>
public class GCProjectInstaller : QueltCoreProjectInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.Bind<CoroutineRunner>().AsSingle();
    }
}
