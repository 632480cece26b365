using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Controllers.ObjectContext;
using GameCore.GameScene.Controllers.ObjectContext.HallLine;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// The hall lines list's object context, on the list object beside its <see cref="HallLineUnits"/>: records the list in
/// the scene registry (the visitors' life cycle and each line's desk pairing find it there), binds it, then the lines'
/// opening controller and the all-lines upgrade. Each line below it has its own <see cref="HallLineInstaller"/> context.
/// </summary>
public class HallLinesInstaller : UnitListInstaller<HallLineUnits>
{
    protected override void Register(SceneRefsRegistry registry, HallLineUnits units) => registry.hallLineUnits = units;

    protected override void InstallControllers()
    {
        Container.BindDefault<HallLinesOpeningController>();
        Container.BindDefault<HallLinesUpgradeController>();
    }
}
