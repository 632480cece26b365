using Engine.Injection;
using GameCore.GameScene.Controllers.ObjectContext.Vault;

namespace GameCore.GameScene.Components.Units.Modules.Helpers;

/// <summary>
/// The vault manager's settings, placed among the vault's descendants (in the vault's context, which injects its
/// controllers). The manager's character carries products with the capacity of <c>capacityUpgradeConfig</c>: the
/// scene gives its carrier an <c>InteractorCapacityModule</c> on that config (the manager upgrade raises its level).
/// <see cref="_walkSpeed"/> is how fast the manager crosses the hall between desks and vault, in a straight line
/// (units per second; 0 or less: every move takes the bare 0.2 s).
/// </summary>
public class VaultManagerModule : HireHelperModule
{
    public float _walkSpeed = 4f;

    public float walkSpeed => _walkSpeed;

    [Inject] public VaultManagerWorkController workController = null!;
    [Inject] public VaultManagerHireController hireController = null!;
    [Inject] public VaultManagerUpgradeController upgradeController = null!;
}
