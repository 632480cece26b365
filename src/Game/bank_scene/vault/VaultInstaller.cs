using Engine.Injection;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Saves;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// The vault's object context, on the vault's own object beside its <see cref="VaultUnitView"/>: the view; the vault
/// record in the floor's save domain (<see cref="LevelDriller.id"/>, from the parent context), disposed with this
/// object; then the vault's collect, upgrade and dome controllers and the manager's work, hire and upgrade
/// controllers. The parent context must bind the scene's <c>SceneRefsRegistry</c>, routine runner, ordered
/// initialisation, gradual paying, interactor characters and upgrade models.
/// </summary>
public class VaultInstaller : UnitInstaller<VaultUnitView>
{
    [Inject] public LevelDriller levelDriller = null!;

    protected override void InstallControllers()
    {
        Container.BindInstance(new VaultSaveData(levelDriller.id, GameObject));
        Container.BindDefault<VaultCollectController>();
        Container.BindDefault<VaultUpgradeController>();
        Container.BindDefault<VaultDomeController>();
        Container.BindDefault<VaultManagerWorkController>();
        Container.BindDefault<VaultManagerHireController>();
        Container.BindDefault<VaultManagerUpgradeController>();
    }
}
