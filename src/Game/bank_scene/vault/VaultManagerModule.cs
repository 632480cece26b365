using Engine.Injection;
using GameCore.GameScene.Controllers.ObjectContext.Vault;

namespace GameCore.GameScene.Components.Units.Modules.Helpers;

/// <summary>
/// The vault manager's settings, placed among the vault's descendants (in the vault's context, which injects its
/// controllers). The manager's character carries products with the capacity of <c>capacityUpgradeConfig</c>: the
/// scene gives its carrier an <c>InteractorCapacityModule</c> on that config (the manager upgrade raises its level).
/// </summary>
public class VaultManagerModule : HireHelperModule
{
    [Inject] public VaultManagerWorkController workController = null!;
    [Inject] public VaultManagerHireController hireController = null!;
    [Inject] public VaultManagerUpgradeController upgradeController = null!;
}
