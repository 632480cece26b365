using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Paying;

/// <summary>
/// Base of the controllers that take soft currency into pay sections. A subscribed section starts the scene's
/// gradual payment when the main character steps on it (not while it carries products, unless the settings allow),
/// stops it when the character leaves an unlocked section, and stores the paid part on no-money and after each
/// credited bill. A rewarded section opens one offer dialog at a time instead. Subclasses say what is saved, what a
/// full payment means and how sections follow the save (validation, run in the context's ordered initialisation).
/// </summary>
public abstract class PayingController : ControllerInternal
{
    public const string RvPlacement = "RvGet";

    [Inject] public GraduallyPayingController graduallyPayingController = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;
    [Inject(Optional = true)] public IRvGetDialogFactory? windowFactory;

    private IRvGetDialog? _rvDialog;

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
    }

    public void StartPaying(PaySection paySection) =>
        graduallyPayingController.Run(paySection, () => SavePayedAmountInternal(paySection), paySection.id);

    public void StopPaying(PaySection paySection) => graduallyPayingController.Stop();

    public void OnStopInteraction(InteractorCharacterModel interactor, PaySection paySection)
    {
        if (paySection.state == PaySectionState.Unlocked) StopPaying(paySection);
        if (_rvDialog is null) return;
        _rvDialog.Hide(0f);
        _rvDialog = null;
    }

    public void RunRvGetDialog(PaySection paySection)
    {
        if (_rvDialog is not null || windowFactory is null) return;
        windowFactory.Create(dialog =>
        {
            _rvDialog = dialog;
            dialog.placementName = RvPlacement;
            dialog.onSuccess.Once(() =>
            {
                dialog.Hide(0.1f);
                OnPayed(paySection);
            });
            dialog.onCancel.Once(() =>
            {
                dialog.Hide(0f);
                _rvDialog = null;
            });
            dialog.Show();
        });
    }
}
