using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.UI.Dialogs;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Paying;

/// <summary>
/// Base of the controllers that take soft currency into pay sections. A subscribed section starts the scene's
/// gradual payment when the main character steps on it (not while it carries products, unless the settings allow;
/// the section then shows why), stops it when the character leaves an unlocked section, and stores the paid part
/// on no-money and after each credited bill. A rewarded section opens one offer dialog (window "RvGet") at a time instead; a watched video
/// pays the section and the dialog is forgotten as it closes. Subclasses say what is saved, what a
/// full payment means and how sections follow the save (validation, run in the context's ordered initialisation).
/// </summary>
public abstract class PayingController : ControllerInternal
{
    public const string RvPlacement = "RvGet";

    [Inject] public GraduallyPayingController graduallyPayingController = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;
    [Inject(Optional = true)] public UIWindowFactory? windowFactory;

    private RvGetDialog? _rvDialog;
    private bool _rvDialogOpening;

    /// <summary>The offer dialog now shown; none once it was taken, refused or left, or when it was destroyed.</summary>
    public RvGetDialog? rvDialog => _rvDialog ? _rvDialog : null;

    public TheSignal onValidate { get; } = new();

    public virtual bool validateOnInitialize => true;

    public virtual int initializeOrder => 0;

    public override void Construct()
    {
        base.Construct();
        initializeInOrderController.Add(Initialize, initializeOrder, true);
    }

    public virtual void Initialize()
    {
        if (validateOnInitialize) Validate(false);
    }

    public void Validate(bool animateRequest)
    {
        ValidateInternal(animateRequest);
        onValidate.Dispatch();
    }

    protected abstract void ValidateInternal(bool animateRequest);

    protected abstract void SavePayedAmountInternal(PaySection paySection);

    protected abstract void OnPayed(PaySection paySection);

    public void Subscribe(PaySection paySection)
    {
        var item = paySection.interactItem;
        if (item)
        {
            item!.onInteract.On(OnInteract);
            item.onStopInteraction.On(OnStopInteraction);
        }
        paySection.onPayed.On(OnPayed);
        paySection.onNoMoney.On(SavePayedAmountInternal);
    }

    public void OnInteract(InteractorCharacterModel interactor, PaySection paySection)
    {
        if (paySection.isRv)
        {
            RunRvGetDialog(paySection);
            return;
        }
        var allow = IdleArcadeSettings.def?.mainCharacter.allowToPayWhenHoldingProducts ?? false;
        if (allow || (interactor.productCarriersController?.CountAll() ?? 0) <= 0) StartPaying(paySection);
        // Refused: the section says why, or the player sees a spot that silently takes nothing.
        else paySection.CarryingProducts();
    }

    public void StartPaying(PaySection paySection) =>
        graduallyPayingController.Run(paySection, () => SavePayedAmountInternal(paySection), paySection.id);

    public void StopPaying(PaySection paySection) => graduallyPayingController.Stop();

    public void OnStopInteraction(InteractorCharacterModel interactor, PaySection paySection)
    {
        if (paySection.state == PaySectionState.Unlocked) StopPaying(paySection);
        _rvDialogOpening = false;
        var dialog = rvDialog;
        _rvDialog = null;
        if (dialog) dialog!.Hide(0f);
    }

    public void RunRvGetDialog(PaySection paySection)
    {
        // A dialog still loading counts as the one dialog, so a quick second step-on opens no second one.
        if (rvDialog is not null || _rvDialogOpening || windowFactory is null) return;
        _rvDialogOpening = true;
        windowFactory.Create<RvGetDialog>(RvGetDialog.WindowId, dialog => OnRvDialogCreated(dialog, paySection), false);
    }

    private void OnRvDialogCreated(RvGetDialog dialog, PaySection paySection)
    {
        if (!_rvDialogOpening)
        {
            // The character stepped off while the dialog was loading.
            dialog.Hide(0f);
            return;
        }
        _rvDialogOpening = false;
        _rvDialog = dialog;
        dialog.rvPlacementName = RvPlacement;
        dialog.onSuccess.Once(() =>
        {
            // The dialog hides itself and is destroyed after hiding; keeping it would leave a dead reference.
            _rvDialog = null;
            OnPayed(paySection);
        });
        dialog.onCancel.Once(() =>
        {
            _rvDialog = null;
            dialog.Hide(0f);
        });
        dialog.Show(0f);
    }
}
