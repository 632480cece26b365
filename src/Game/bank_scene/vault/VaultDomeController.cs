using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Controllers.ObjectContext.Vault;

/// <summary>The vault dome's controller: bound in the vault's context, it holds no state and does nothing yet.</summary>
public class VaultDomeController : ControllerInternal;
