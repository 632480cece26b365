using Engine.Injection;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;

namespace QueltCore.Content.Bank;

/// <summary>
/// What puts the bank's purchases on sale while the floor has no scenario of its own: desks and lines come up in
/// turn (desk 1, line 1, desk 2, line 2, ...: the next line once its desk is bought, the next desk once the line
/// before it is), each on the completion of the last purchase's animation and once at start (after every unit has
/// been laid out, order <see cref="InitOrder"/>); the vault's next dome is offered once its milestone is full.
/// Sits on the floor's root; finds the lists and the vault through the scene registry. Does nothing in a scene with
/// the scenario's controller.
/// </summary>
public class BankPurchasesGuide : InjCoreBehaviour
{
    public const int InitOrder = 200000;

    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;
    [Inject(Optional = true)] public GameScenarioController? gameScenarioController;

    private bool _started;

    public override void Construct()
    {
        base.Construct();
        initializeInOrderController.Add(StartGuide, InitOrder, true);
    }

    private void StartGuide()
    {
        // A scene with a scenario puts its purchases on sale task by task.
        if (_started || gameScenarioController is not null) return;
        _started = true;
        var desks = sceneRefsRegistry.cashierDeskUnits?.openingController;
        var lines = sceneRefsRegistry.hallLineUnits?.openingController;
        desks?.onPayAnimationComplete.On(OnDeskOpened);
        lines?.onPayAnimationComplete.On(OnLineOpened);
        OfferNext(false);
        var vault = sceneRefsRegistry.vaultUnitView;
        if (vault)
        {
            vault!.fillmentModule.onChange.On(OfferVaultUpgrade);
            OfferVaultUpgrade();
        }
    }

    private void OnDeskOpened(CashierDeskUnitView desk) => OfferNext(true);

    private void OnLineOpened(HallLineUnitView line) => OfferNext(true);

    private void OfferNext(bool animate)
    {
        var desks = sceneRefsRegistry.cashierDeskUnits?.openingController;
        var lines = sceneRefsRegistry.hallLineUnits?.openingController;
        if (desks is null || lines is null) return;
        if (lines.saveData.value.payedCount < desks.saveData.value.payedCount) lines.UnlockNext(animate);
        else desks.UnlockNext(animate);
    }

    private void OfferVaultUpgrade()
    {
        var vault = sceneRefsRegistry.vaultUnitView;
        if (vault && vault!.fillmentModule.fillRatio >= 1f) vault.upgradeController.Reveal();
    }

    protected override void OnDestroy()
    {
        sceneRefsRegistry?.cashierDeskUnits?.openingController?.onPayAnimationComplete.Off(OnDeskOpened);
        sceneRefsRegistry?.hallLineUnits?.openingController?.onPayAnimationComplete.Off(OnLineOpened);
        var vault = sceneRefsRegistry?.vaultUnitView;
        if (vault) vault!.fillmentModule.onChange.Off(OfferVaultUpgrade);
    }
}
