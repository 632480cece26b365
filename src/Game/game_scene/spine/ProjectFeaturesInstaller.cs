using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Progression;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The game's project-wide services shared by the level and menu scenes: the saves controller (ahead of every
/// other service), account experience, energy and the global inventory. Its data assets come from the project's
/// <see cref="SOInstaller"/>, which must install first.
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
    }
}
