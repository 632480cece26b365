using Engine.Injection;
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
/// The floor progress, the analytics sink and the publisher SDK come from the game's pre-project installer, the
/// project routine runner from the game's project installer.
/// </summary>
public class ProjectFeaturesInstaller : ComponentInstaller
{
    public const int SavesExecutionOrder = -1000;

    public SoundData? _soundData;

    public override void InstallBindings()
    {
        Container.BindDefault<SavesController>();
        Container.BindExecutionOrder<SavesController>(SavesExecutionOrder);
        Container.BindDefault<GlobalExperienceController>();
        Container.BindDefault<EnergyController>();
        Container.BindDefault<GlobalInventoryController>();
        SoundService.Install(Container, _soundData ?? throw new InvalidOperationException("The project features installer has no sound data; set it in the project context."));
    }
}
