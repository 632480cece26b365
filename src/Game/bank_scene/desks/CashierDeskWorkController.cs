using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Storage;
using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.CharacterModules;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.UI.PopUps;
using QueltCore.Game.Controllers;
using QueltCore.Plugins.Tools.QueltTools.Enums;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;

namespace GameCore.GameScene.Controllers.ObjectContext.CashierDesk;

/// <summary>
/// Serves the visitor standing at one cashier desk. While the desk is worked (the main character in its work spot,
/// or, once hired, the cashier for good) a progress circle fills in <see cref="time"/> seconds (0.35 for the player,
/// 3 for a cashier); when full the desk takes the visitor's products one by one onto its stack, and the moment the
/// visitor's hands are empty the visitor pays, once, the payment formula at the number of products it brought, into
/// the desks' shared money storage. The payment is fixed when the visitor is first seen, so a take-out cut short by a
/// full stack resumes and still pays once. The visitor served last is never served again straight after.
/// Money: the credit is made as the last product leaves the hands, inside the save batch that moves that product onto
/// the desk's saved stack, so the disk holds the payment and the products it paid for together or neither: a kill
/// loses at most the visitor being served and never makes money. A visitor with empty hands pays nothing.
/// Decide: a visitor removed while at the desk (its object destroyed) frees the desk on the next frame: its take-out
/// stops, it pays nothing more, and the next visitor is served.
/// Started at order 10000 of the ordered initialisation; ticked every frame by the desk's context.
/// </summary>
public class CashierDeskWorkController : ControllerInternal, ITickable
{
    public const int InitializeOrder = 10000;
    public const float PlayerTime = 0.35f;
    public const float CashierTime = 3f;
    private const float PopUpOffsetUp = 1.25f;

    [Inject] public CashierDeskUnitView view = null!;
    [Inject] public CashierDeskCollectController collectController = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;
    [Inject(Optional = true)] public CashierDeskHireCashierController? hireCashierController;
    [Inject(Optional = true)] public CashierDeskUnits? desks;
    [Inject(Optional = true)] public PopUpsController? popUpsController;
    [Inject(Optional = true)] public PopUpSpawnerController? popUpSpawnerController;

    private CashierDeskWorkProgressPopUpView? _workPopUp;
    private float _time = PlayerTime;
    private float _progress;
    private bool _isPlayerWorking;
    private bool _isCashierWorking;
    private bool _isCollecting;
    private bool _isCheckedHasSpace;
    private bool _hasSpace = true;
    private bool _started;
    private VisitorCharacterModel? _visitorModel;
    private VisitorCharacterModel? _prevVisitorModel;
    private ProductsCarrier? _visitorProductsCarrier;
    private readonly Dictionary<VisitorCharacterModel, int> _paymentAmount = [];
    private readonly Dictionary<ProductsCarrier, Action> _visitorProductsCarrierChangeActions = [];

    public float time => _time;

    /// <summary>The progress circle's fill, 0 to 1.</summary>
    public float progress => _progress;

    public bool isPlayerWorking => _isPlayerWorking;

    public bool isCashierWorking => _isCashierWorking;

    public bool isCollecting => _isCollecting;

    public bool hasSpace => _hasSpace;

    public CashierDeskWorkProgressPopUpView? workPopUp => _workPopUp;

    /// <summary>The visitor served last, who is not served again until another one was.</summary>
    public VisitorCharacterModel? prevVisitorModel => _prevVisitorModel;

    public override void Construct()
    {
        base.Construct();
        initializeInOrderController.Add(Start, InitializeOrder, true);
    }

    private void Start()
    {
        _started = true;
        SpawnPopUp();
        _time = PlayerTime;
        view.productsCarrier.onChange.On(CheckHasSpace);
        collectController.onReachedMax.On(OnReachedMax);
        collectController.onDoneTakingOut.On(OnDoneTakingOut);
        if (hireCashierController is null || hireCashierController.rate == 0)
        {
            var item = view.interactItem;
            if (item)
            {
                item!.onInteract.On(OnInteract);
                item.onStopInteraction.On(OnStopInteraction);
            }
            hireCashierController?.onUpgrade.Once(RunCashier);
        }
        else RunCashier();
    }

    private void SpawnPopUp()
    {
        _workPopUp = popUpsController?.SpawnUnderMenu<CashierDeskWorkProgressPopUpView>();
        if (_workPopUp is null) return;
        var converter = _workPopUp.worldSpaceConverter;
        converter.offsetWorld = Vector3.UnitY * PopUpOffsetUp;
        converter.updateMethod = UpdateMethod.Update;
        converter.followWorldObject = view.Transform;
        SetProgress(0f);
        _workPopUp.GameObject.SetActive(view.isActive);
        var popUp = _workPopUp;
        view.onActivateComplete.Once(() =>
        {
            if (popUp) popUp.GameObject.SetActive(true);
        });
    }

    public void OnInteract(InteractorCharacterModel interactor, CashierDeskUnitView desk)
    {
        if (_isCashierWorking) return;
        _isPlayerWorking = true;
        _isCheckedHasSpace = false;
    }

    public void OnStopInteraction(InteractorCharacterModel interactor, CashierDeskUnitView desk)
    {
        if (_isCashierWorking) return;
        _isPlayerWorking = false;
    }

    /// <summary>The hired cashier works the desk from now on; the work spot no longer matters.</summary>
    public void RunCashier()
    {
        var item = view.interactItem;
        if (item)
        {
            item!.onInteract.Off(OnInteract);
            item.onStopInteraction.Off(OnStopInteraction);
        }
        _isPlayerWorking = false;
        _isCashierWorking = true;
        _time = CashierTime;
    }

    public void Tick()
    {
        if (_visitorModel is not null && !_visitorModel.view) ForgetGoneVisitor(_visitorModel);
        if (!_started || !view.isActive || _isCollecting) return;
        var visitor = view.visitorModel;
        if (visitor is null || ReferenceEquals(visitor, _prevVisitorModel)) return;
        if (!ReferenceEquals(visitor, _visitorModel)) ValidateVisitorData(visitor);
        if (!(_isPlayerWorking || _isCashierWorking)) return;
        var hands = _visitorProductsCarrier;
        if (hands is null || hands.count <= 0) return;
        if (!_isCheckedHasSpace)
        {
            CheckHasSpace();
            _isCheckedHasSpace = true;
        }
        if (!_hasSpace) return;
        SetProgress(Math.Min(1f, _progress + Time.DeltaTime / _time));
        if (_workPopUp) _workPopUp!.PlayPulsing(-1);
        if (_progress < 1f) return;
        _isCollecting = true;
        collectController.CollectFrom(hands);
    }

    /// <summary>Adopts the visitor now at the desk: its hands carrier, the payment hook on it, and what it will pay.</summary>
    public void ValidateVisitorData(VisitorCharacterModel visitor)
    {
        _visitorModel = visitor;
        var holder = visitor.view ? visitor.view.GetModule<CharacterProductHolderModule>(false) : null;
        var hands = holder ? holder!.productsCarrier : null;
        _visitorProductsCarrier = hands;
        // Empty hands are never served, so they get no payment hook (a despawn's change would otherwise pay them).
        if (hands is null || hands.count <= 0) return;
        if (!_visitorProductsCarrierChangeActions.ContainsKey(hands))
        {
            var taken = false;
            Action? onChange = null;
            onChange = () =>
            {
                if (taken || hands.count > 0) return;
                taken = true;
                hands.onChange.Off(onChange!);
                TakePaymentFromVisitor(visitor);
            };
            _visitorProductsCarrierChangeActions[hands] = onChange;
            hands.onChange.On(onChange);
        }
        if (!_paymentAmount.ContainsKey(visitor)) _paymentAmount[visitor] = view.GetPaymentAmountFor(hands.count);
    }

    public void CheckHasSpace()
    {
        _hasSpace = true;
        var kinds = view.productsCarrier.acceptableDataConfigs;
        if (kinds.Count == 0) return;
        var kind = kinds[0];
        if (collectController.HasSpaceFor(kind)) return;
        collectController.DispatchMaxFor(kind);
        _hasSpace = false;
    }

    /// <summary>The visitor's hands just became empty: its recorded payment goes into the desks' money storage.</summary>
    public void TakePaymentFromVisitor(VisitorCharacterModel visitor)
    {
        if (!_paymentAmount.Remove(visitor, out var amount) || amount <= 0) return;
        var paying = visitor.view ? visitor.view.GetModule<VisitorPayingAnimationModule>(false) : null;
        var payPoint = paying ? paying!.payPoint : null;
        var position = payPoint ? payPoint!.Position : visitor.view ? visitor.view.Transform.Position : view.visitorProcessPoint.Position;
        var module = desks ? desks!.moneyStorageModule : null;
        var storage = module ? module!.moneyStorage : null;
        if (!storage)
        {
            Log.Error($"[CashierDeskWorkController] {view.GameObject.Name} has no money storage to pay {amount} into; put a MoneyStorageModule under the desks list.");
            return;
        }
        // Everything the payment writes lands in one write, so a kill keeps all of it or none.
        using (SaveFile.BeginBatch()) storage!.AddWithAnimation(position, amount, 2, 0f, 2f, 0.5f);
        popUpSpawnerController?.SpawnEarnAmount(position, amount, 1f, null);
    }

    private void OnReachedMax()
    {
        _isCollecting = false;
        _hasSpace = false;
        if (_workPopUp) _workPopUp!.StopPulsing();
    }

    private void OnDoneTakingOut()
    {
        CheckHasSpace();
        _isCollecting = false;
        var hands = _visitorProductsCarrier;
        if (hands is not null && hands.count <= 0)
        {
            _prevVisitorModel = _visitorModel;
            _visitorModel = null;
            if (_visitorProductsCarrierChangeActions.Remove(hands, out var onChange)) hands.onChange.Off(onChange);
            _visitorProductsCarrier = null;
        }
        SetProgress(0f);
        if (_workPopUp) _workPopUp!.StopPulsing();
    }

    private void ForgetGoneVisitor(VisitorCharacterModel visitor)
    {
        if (ReferenceEquals(view.visitorModel, visitor)) view.visitorModel = null;
        var hands = _visitorProductsCarrier;
        _visitorModel = null;
        _visitorProductsCarrier = null;
        _paymentAmount.Remove(visitor);
        if (hands is not null)
        {
            if (_visitorProductsCarrierChangeActions.Remove(hands, out var onChange)) hands.onChange.Off(onChange);
            if (_isCollecting) collectController.StopCollectFrom(hands);
        }
        _isCollecting = false;
        SetProgress(0f);
        if (_workPopUp) _workPopUp!.StopPulsing();
    }

    private void SetProgress(float value)
    {
        _progress = value;
        if (_workPopUp) _workPopUp!.progress = value;
    }
}
