/*
 * Answers the storage interact and stop signals by running one hand-over coroutine per storage.
 * OnInteract decides whether a routine may start and how many products it may take, then records a
 * Run; RunGettingOut reserves a product, announces it to the carrier and asks the storage to
 * release it, over and over. OnStopInteraction halts the routine and drops the record. That record
 * in _gettingOutCoroutines is the shared state: it blocks a second start and tells a late
 * hand-over callback that its run is over.
 */
using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Characters;

/// <summary>
/// Moves products from a continued storage onto its own character's stack, one per interval, never while the
/// stack animates. It hears every character's storage signals and acts only for its own interactor. A storage
/// counts as served from the start of its routine until the interaction stops; a product handed over after the
/// stop is not added. A storage whose kind the character cannot carry is logged and left alone.
/// </summary>
public class CollectingProductsFromStoragesController : CoreController
{
    private const int Unlimited = int.MaxValue;

    [Inject] public InteractorCharacterModel interactor = null!;
    [Inject] public CoroutineRunner coroutineRunner = null!;
    [Inject] public InteractorCharacterProductCarriersController productCarriersController = null!;
    [Inject] public SignalHub hub = null!;

    private readonly ActionPermissionAuditor _allowCollectingPermissionAuditor = new();
    /// <summary>
    /// OnInteract adds an entry and OnStopInteraction alone removes it, so a routine that ended by
    /// itself, full or satisfied, keeps its entry until the character leaves.
    /// </summary>
    private readonly Dictionary<ProductStorage, Run> _gettingOutCoroutines = [];

    /// <summary>When false, the max and enough signals are not raised.</summary>
    public bool allowDispatchMax = true;

    /// <summary>
    /// Read only when an interaction begins; adding a blocker later does not halt a routine already
    /// running.
    /// </summary>
    public bool isAllowToCollecting => !_allowCollectingPermissionAuditor.hasBlockers;

    public override void Construct()
    {
        hub.Get<IASgnl.ProductStorageSignals.Interact>().On(OnInteract);
        hub.Get<IASgnl.ProductStorageSignals.StopInteraction>().On(OnStopInteraction);
    }

    public override void Dispose()
    {
        hub.Get<IASgnl.ProductStorageSignals.Interact>().Off(OnInteract);
        hub.Get<IASgnl.ProductStorageSignals.StopInteraction>().Off(OnStopInteraction);
        base.Dispose();
    }

    public void DisableCollecting(object id) => _allowCollectingPermissionAuditor.Add(id);

    public void EnableCollecting(object id) => _allowCollectingPermissionAuditor.Remove(id);

    /// <summary>
    /// The max and enough checks come before the test for a continued storage, so those signals are
    /// raised for storages that start no routine as well.
    /// </summary>
    private void OnInteract(InteractorCharacterModel model, ProductStorage storage)
    {
        if (!isAllowToCollecting || !ReferenceEquals(model, interactor)) return;
        var carrier = productCarriersController.GetCarrier(storage.id);
        if (carrier is null) return;
        if (!carrier.HasSpace())
        {
            DispatchMax(carrier);
            return;
        }
        var left = Unlimited;
        var enough = interactor.view.GetComponentInChildren<QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Capacity.InteractorEnoughProductsModule>(true);
        var amount = enough?.GetEnoughAmountFor(storage.id) ?? -1;
        if (amount != -1)
        {
            // What is already carried counts towards the limit: with an enough amount of 5 and 3
            // carried, left is 2, so two products move and the third pass raises the enough
            // signal. An amount of -1 keeps left at Unlimited.
            left = amount - carrier.Count(storage.id, false);
            if (left <= 0)
            {
                DispatchEnough(carrier);
                return;
            }
        }
        var item = storage.interactItem;
        if (!item || !item!.continued) return;
        if (_gettingOutCoroutines.ContainsKey(storage))
        {
            Log.Warning("Already running getting out for Product Storage " + storage.GameObject.Name);
            return;
        }
        var run = new Run();
        // Recorded before the routine starts, so IsRecorded holds for this run from its very first
        // step.
        _gettingOutCoroutines[storage] = run;
        run.handle = coroutineRunner.Run(this, RunGettingOut(storage, carrier, left, run));
    }

    private IEnumerator RunGettingOut(ProductStorage storage, ProductsCarrier carrier, int left, Run run)
    {
        // Putting the first step off by a frame keeps PrepareToGetOut out of the signal dispatch
        // and lets OnInteract store the handle first.
        yield return null;
        var ready = false;
        // The flag works whether the storage calls back at once or some frames later.
        storage.PrepareToGetOut(() => ready = true);
        while (!ready) yield return null;
        // Read once per run: a delay changed during the interaction takes effect at the next one.
        var interval = storage.gettingOutDelay;
        var wait = new WaitForSeconds(interval);
        while (true)
        {
            if (left <= 0)
            {
                DispatchEnough(carrier);
                yield break;
            }
            // Counted before the product is obtained, so the waits below cannot let the run exceed
            // its limit.
            left--;
            if (!carrier.HasSpace())
            {
                DispatchMax(carrier);
                yield break;
            }
            ProductView? product;
            // Two takers at one storage: a product reserved by the other is not offered, so wait until one is free.
            while (!storage.Has() || (product = storage.PreGetOut()) is null) yield return wait;
            // The carrier learns of the product before the storage releases it, and its animations
            // must settle both before the release and before the next pass.
            carrier.PreAdd(product);
            while (carrier.isWaitingSomeAnimationToComplete) yield return null;
            storage.GetOut(product, got =>
            {
                // The callback may come after a stop, or even after a new interaction with the
                // same storage; comparing the run, not just the storage, rejects both cases.
                if (!IsRecorded(storage, run)) return;
                // This addition bypasses the carriers controller's own methods, so its onChange is
                // handed over as the callback to keep listeners informed.
                carrier.Add(got, true, productCarriersController.onChange.Dispatch, interactor);
            });
            while (carrier.isWaitingSomeAnimationToComplete) yield return null;
            yield return wait;
        }
    }

    /// <summary>
    /// Does nothing for a storage without an entry, such as one whose interaction was turned down.
    /// The entry goes last: callbacks made while FinishGetOut runs still pass IsRecorded, later
    /// ones do not.
    /// </summary>
    private void OnStopInteraction(InteractorCharacterModel model, ProductStorage storage)
    {
        if (!ReferenceEquals(model, interactor) || !_gettingOutCoroutines.TryGetValue(storage, out var run)) return;
        productCarriersController.GetCarrier(storage.id)?.OnAddingStopped(storage);
        if (run.handle is not null) coroutineRunner.StopBy(run.handle);
        storage.FinishGetOut(null);
        _gettingOutCoroutines.Remove(storage);
    }

    private bool IsRecorded(ProductStorage storage, Run run) =>
        _gettingOutCoroutines.TryGetValue(storage, out var recorded) && ReferenceEquals(recorded, run);

    private void DispatchMax(ProductsCarrier carrier)
    {
        if (allowDispatchMax) hub.Get<IASgnl.Misc.Max>().Dispatch(FootOf(carrier));
    }

    private void DispatchEnough(ProductsCarrier carrier)
    {
        if (allowDispatchMax) hub.Get<IASgnl.Misc.Enough>().Dispatch(FootOf(carrier));
    }

    /// <summary>
    /// Takes the carrier's local height off its world height, so the signal is placed at the base
    /// the stack is mounted on: world Y 1.5 with local Y 1.2 gives 0.3.
    /// </summary>
    private static Vector3 FootOf(ProductsCarrier carrier)
    {
        var position = carrier.Transform.Position;
        return new Vector3(position.X, position.Y - carrier.Transform.LocalPosition.Y, position.Z);
    }

    /// <summary>
    /// A class rather than a bare handle, because its reference identifies one interaction and
    /// exists before the runner has returned the coroutine.
    /// </summary>
    private sealed class Run
    {
        public Coroutine? handle;
    }
}
