using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.AppMetrics;
using QueltCore.Game.Controllers.AppMetrics.Playtime;
using QueltCore.Game.Models;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Installers.ProjectContext;

/// <summary>
/// Fills the pre-project context: application metrics, run dates and play time (with their cheat-panel display), the last-run version record (whose check may wipe old
/// saves), the export of saves and logs and the bonus-levels model, all visible to the project and every scene.
/// </summary>
public class QueltCorePreProjectInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindDefault<AppMetricsSaveData>();
        Container.BindDefault<AppRunDateTimeController>();
        Container.BindDefault<AppPlaytimeController>();
        Container.BindDefault<LastRunAppVersionSaveProperty>();
        Container.BindDefault<LastRunAppVersionController>();
        Container.BindDefault<AppDataCheatPanelDisplayController>();
        Container.BindDefault<ExportUserDataController>();
        BindModels();
    }

    protected virtual void BindModels() => Container.BindInterfacesAndSelfTo<BonusLevelsModel>().AsSingle();

    /// <summary>Offered to derived installers; the base never binds the adapter here.</summary>
    protected void BindRemoteConfigs() => Container.BindDefault<RemoteConfigsAdaptController>();
}
