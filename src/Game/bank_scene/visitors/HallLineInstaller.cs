using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext.HallLine;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// One hall line's object context, on the line object beside its <see cref="HallLineUnitView"/>: binds the view, then
/// its upgrade. The context must sit under the hall lines list's context and under the visitors' context (the line's
/// own wait line comes from there).
/// </summary>
public class HallLineInstaller : ComponentInstaller
{
    private HallLineUnitView? _unitCached;

    public HallLineUnitView unit => _unitCached ? _unitCached! : _unitCached = GetComponent<HallLineUnitView>()
        ?? throw new InvalidOperationException($"Put a HallLineUnitView on {GameObject.Name} beside its installer.");

    public override void InstallBindings()
    {
        Container.BindInstance(unit);
        Container.BindDefault<HallLineUpgradeController>();
    }
}
