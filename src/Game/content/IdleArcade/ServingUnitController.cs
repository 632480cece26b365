using System.Collections;
using Engine.Core;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Storage;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Bases;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// Serves the visitors of one counter: a visitor walks the counter's wait line to its action point, waits there
/// until the counter holds a product of its kind, takes it (the product flies to the visitor and goes back to the
/// pool) and pays the counter's price into its money pile, the stock and the pile saved in one write, and is
/// handed to the router to leave. A locked counter takes nobody until it opens; the router is told once it is
/// open. The pile's save slot is named after the unit.
/// </summary>
public class ServingUnitController : VisitingUnitController<ServingUnitView>, IInitializable
{
    [Inject] public ServingUnitView view = null!;
    [Inject] public HandInUnitController stock = null!;
    [Inject] public VisitorsRouter router = null!;
    [Inject] public ProductSpawnController productSpawnController = null!;

    private readonly WaitForSeconds _serveWait = new(ServeSeconds);

    /// <summary>Visitors served by this counter since the scene started.</summary>
    public int served { get; private set; }

    public void Initialize()
    {
        OnCreate(view);
        SetModule(view.visitingModule);
        SetPayment(view.moneyStorage, Price);
        OnInitialize();
        view.moneyStorage.SetSaveKey(view.GameObject.Name, null);
        view.moneyStorage.Restore();
        view.onActivateComplete.On(() => router.Open(this));
        if (view.lockedAtStart) return;
        view.ActivateStart();
        view.ActivateComplete();
    }

    /// <summary>Visitors in this counter's line or at its counter now.</summary>
    public int busy => _module.waitingVisitors;

    public int capacity => view.visitingModule.GetWaitPoints(false).Count + 1;

    protected override IEnumerator RunAction(VisitorCharacterModel visitorModel)
    {
        var product = Sell();
        while (product is null)
        {
            yield return null;
            product = Sell();
        }
        hub.Get<IASgnl.VisitorSignals.Operate>().Dispatch(visitorModel);
        var hands = visitorModel.view.Transform;
        product.Transform.SetParent(null, true);
        product.Transform.TweenJump(hands.Position + new System.Numerics.Vector3(0f, 1.2f, 0f), 1f, 1, ServeSeconds)
            .SetLink(product.GameObject)
            .OnComplete(() => productSpawnController.Despawn(product));
        yield return _serveWait;
    }

    protected override void OnVisitComplete(VisitorCharacterModel visitorModel)
    {
        served++;
        router.Leave(visitorModel);
    }

    /// <summary>
    /// Takes a product of the counter's kind out of its stock and puts its price on the pile in one write, so a
    /// kill or a quit at any moment keeps both or neither; the bills still fly once the product has been handed over.
    /// </summary>
    private ProductView? Sell()
    {
        using var batch = SaveFile.BeginBatch();
        var product = stock.TakeOut(view.product);
        if (product is not null) view.moneyStorage.AddWithAnimation(view.handOver.Position, view.price, BillsPerPayment, ServeSeconds, 1.5f, 0.4f);
        return product;
    }

    /// <summary>The visit's payment: already on the pile, written with the sale.</summary>
    private int Price() => view.price;
}
