using Engine.Core;
using GameCore.GameScene.Components.Characters;
using GameCore.GameScene.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Controllers.ObjectContext.Vault;

/// <summary>
/// One working manager: its character, model, moving and stand-on-point modules, its carrier, the desks it visited
/// lately (for the rotation over desks) and whether it is scared. Scared, its interactions are blocked with this
/// record as holder and its work loop idles. Made by <see cref="VaultManagerWorkController"/>; main thread only.
/// </summary>
public class ManagerWorkData
{
    public ManagerWorkData(HelperCharacterView characterView, InteractorCharacterModel characterModel,
        CharacterMovingModule movingModule, MoveToStandOnPointCharacterModule standOnPointModule, ProductsCarrier productsCarrier)
    {
        this.characterView = characterView;
        this.characterModel = characterModel;
        this.movingModule = movingModule;
        this.standOnPointModule = standOnPointModule;
        this.productsCarrier = productsCarrier;
    }

    public HelperCharacterView characterView { get; }
    public InteractorCharacterModel characterModel { get; }
    public CharacterMovingModule movingModule { get; }
    public MoveToStandOnPointCharacterModule standOnPointModule { get; }
    public ProductsCarrier productsCarrier { get; }
    public List<CashierDeskUnitView> prevDesks { get; } = [];
    public bool scared { get; private set; }

    public void Idle() => characterView.SetIdle();

    /// <summary>Tells the character it walks (its interactions stop) on its way to <paramref name="target"/>.</summary>
    public void Move(Transform target) => movingModule.SetMoving(true);

    /// <summary>Tells the character it stands (it uses what is around it).</summary>
    public void StopMove() => movingModule.SetMoving(false);

    public void PlayScary()
    {
        if (scared) return;
        scared = true;
        characterModel.BlockInteractions(this, false);
        characterView.PlayScary();
    }

    public void StopScary()
    {
        if (!scared) return;
        scared = false;
        characterModel.UnblockInteractions(this, false);
        characterView.StopScary();
        movingModule.SetMoving(true);
    }
}
