using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Levels;

/// <summary>Binds a level's controller and the level itself into the scene context that runs it.</summary>
public class LevelInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindDefault<LevelController>();
        Container.BindInterfacesAndSelfTo<Level>().FromInstance(GameObject.GetComponent<Level>()!).AsSingle();
        Container.BindExecutionOrder<Level>(10000);
    }
}
