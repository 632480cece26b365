using QueltCore.Content.Windows;
using QueltCore.Game.Misc;
using Engine.Injection;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Spine;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Game.Views.UI.Windows.Menus;

namespace QueltCore.Content.LevelScene;

/// <summary>
/// What the level scene's own objects need beside the scene installer: the touch surface and routine host, the
/// floating joystick drawn under the finger, the start window, the drops through the idle-arcade product pool, and the player as the scene's creature together
/// with its trampoline module, which the floor's trampolines and the light ask for from the scene.
/// </summary>
public class GameSceneLinksInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<EventCatcher>().FromComponentInHierarchy(true).AsSingle();
        Container.Bind<RoutineHost>().FromComponentInHierarchy(true).AsSingle();
        SceneCanvas.BindJoystick(Container, GameSceneBuilder.JoystickRadius);
        Container.Bind<ILevelStartWindow>().To<LevelStartUIMenuWindow>().FromComponentInHierarchy(true).AsSingle();
        Container.Bind<IProductSpawner>().To<LevelProductSpawner>().AsSingle();
        Container.Bind<CreatureBase>().To<Player>().FromComponentInHierarchy(true).AsSingle();
        Container.Bind<CharacterTrampolineModule>().FromComponentInHierarchy(true).AsSingle();
    }
}
