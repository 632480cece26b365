using Engine.Injection;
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
public class HallLinesInstaller : ComponentInstaller
{
    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;

    private HallLineUnits? _unitsCached;

    public HallLineUnits units => _unitsCached ? _unitsCached! : _unitsCached = GetComponent<HallLineUnits>()
        ?? throw new InvalidOperationException($"Put a HallLineUnits on {GameObject.Name} beside its installer.");

    public override void InstallBindings()
    {
        sceneRefsRegistry.hallLineUnits = units;
        Container.BindInstance(units);
        Container.BindDefault<HallLinesOpeningController>();
        Container.BindDefault<HallLinesUpgradeController>();
    }
}
