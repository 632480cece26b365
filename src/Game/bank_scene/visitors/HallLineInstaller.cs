using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext.HallLine;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// One hall line's object context, on the line object beside its <see cref="HallLineUnitView"/>: binds the view, then
/// its upgrade. The context must sit under the hall lines list's context and under the visitors' context (the line's
/// own wait line comes from there).
/// </summary>
public class HallLineInstaller : UnitInstaller<HallLineUnitView>
{
    protected override void InstallControllers() => Container.BindDefault<HallLineUpgradeController>();
}
