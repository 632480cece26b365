using Engine.Injection;

namespace GameCore.GameScene.UI;

/// <summary>
/// Binds what the level's screens need beyond the level's controllers: the player and waves as the screens see them
/// and the way back to the menu. The scene must also bind <c>Player</c>, <c>EnemiesWavesController</c>, an
/// <c>ExtractionController</c>, <c>ExtractorData</c>, <c>EnemyWavesDatabase</c>, <c>LevelRewardData</c>, the
/// experience, reward and stats controllers, <c>SavesController</c>, <c>GlobalInventoryController</c> and the
/// ordered initialisation; the screens resolve the player when they are injected, so inject them after it exists.
/// </summary>
public class LevelUiInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ILevelUiPlayer>().To<PlayerUiSource>().AsSingle();
        Container.Bind<ILevelUiWaves>().To<WavesUiSource>().AsSingle();
        Container.Bind<MenuSceneExit>().AsSingle();
    }
}
