/*
 * Moves products into a unit's carriers with one coroutine per source, kept in a dictionary under
 * the character model or the giving carrier. Interact and CollectFrom start TakingOut, which at
 * each step checks that the source still has something acceptable, picks products and hands them
 * through Offer to TryCollect. TryCollect finds the carrier, checks its space, makes the giver
 * release the product and adds it. StopInteraction and StopCollectFrom both end in StopTakingOut,
 * which drops the entry and stops the coroutine. The flag that holds back repeated max signals is
 * shared by all sources.
 */
using System.Collections;
using Engine.Coroutines;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Storage;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units;

/// <summary>
/// Base of the controllers that let a unit take products into its own stacks, from an interacting character or
/// from another carrier, one step per interval (optionally shortening to a minimum). One routine per source.
/// The max signal is raised once until a product is accepted again or a routine stops. A derived controller
/// calls <see cref="SetModule"/> and then <see cref="OnInitialize"/> before anything else.
/// </summary>
public abstract class CollectingModuleController : ControllerInternal
{
    [Inject] public RoutineHost uep = null!;
    [Inject(Optional = true)] public PopUpsController? popUpsController;
    [Inject(Optional = true)] public IHapticService? hapticService;
    [Inject(Optional = true)] public IProductsAvailabilityProvider? productsAvailabilityProvider;

    /// <summary>
    /// Keys are InteractorCharacterModel or ProductsCarrier instances; an entry blocks a second
    /// start for the same source until StopTakingOut removes it.
    /// </summary>
    private Dictionary<object, Coroutine> _takingOutCoroutines = [];
    private readonly List<ProductDataConfig> _carriedKinds = [];
    private bool _dispatchedMaxLately;

    public CollectingModule module { get; private set; } = null!;
    public bool allowToCollect = true;
    /// <summary>
    /// When false only the hub's Max signal is left out; onReachedMax is still dispatched.
    /// </summary>
    public bool dispatchMaxThroughHub = true;
    public readonly ActionPermissionAuditor takingOutBlock = new();

    public TheSignal onInteract { get; } = new();
    public TheSignal onStopInteract { get; } = new();
    public TheSignal onStartTakingOut { get; } = new();
    public TheSignal<ProductView, bool> onCollectProductStart { get; } = new();
    public TheSignal<ProductView, bool> onCollectProductComplete { get; } = new();
    public TheSignal onDoneTakingOut { get; } = new();
    public TheSignal onStopTakingOut { get; } = new();
    public TheSignal onReachedMax { get; } = new();

    public void SetModule(CollectingModule value) => module = value;

    public void OnInitialize()
    {
        // Must run before any routine starts, because StopTakingOut can only find handles held in
        // the current dictionary.
        _takingOutCoroutines = [];
        var spot = module.productsInteractSpot;
        if (spot) spot!.GameObject.SetActive(true);
    }

    /// <summary>Fills the unit's carriers at once with new products of random accepted (and available) kinds.</summary>
    public void SetStartProductsAmount(int amount)
    {
        var candidates = new List<ProductDataConfig>();
        if (productsAvailabilityProvider is null) candidates.AddRange(module.acceptableProducts);
        else
        {
            foreach (var kind in productsAvailabilityProvider.GetAvailableProducts())
            {
                // Kinds no carrier accepts are dropped and repeats skipped, so each remaining kind
                // has one entry in the draw.
                if (module.productsCarriers.IsAccepting(kind) && !candidates.Contains(kind)) candidates.Add(kind);
            }
        }
        if (candidates.Count == 0) return;
        for (var i = 0; i < amount; i++)
        {
            var kind = candidates[Rand.Range(0, candidates.Count)];
            var product = NewProduct(kind);
            // This goes past TryCollect: no space check is made here and no collect or max signal
            // is raised, so the caller has to keep the amount within capacity.
            module.productsCarriers.GetBy(kind, true)!.Add(product, false, null, this);
        }
    }

    /// <summary>
    /// Fills the carriers from a saved stock as <see cref="SetStartProductsAmount"/> does, and returns the amount
    /// filled. Play never saves more than the carriers hold together, nor less than none: such a stock is damaged
    /// data (one such stock would make start-up build a million products), so it is cut to fit with a warning.
    /// </summary>
    public int RestoreProductsAmount(int saved, string saveKey)
    {
        var capacity = module.productsCarriers.TotalCapacity();
        // A negative capacity means no upper limit here. With capacity 20, a saved 25 becomes 20
        // and -3 becomes 0; with capacity -1, 25 stays 25.
        var amount = Math.Max(0, capacity < 0 ? saved : Math.Min(saved, capacity));
        if (amount != saved)
            Log.Warning($"[{GetType().Name}] Saved stock \"{saveKey}\" of {saved} is outside what its carriers hold ({(capacity < 0 ? "0 or more" : $"0 to {capacity}")}); cut to {amount}.");
        SetStartProductsAmount(amount);
        return amount;
    }

    private static ProductView NewProduct(ProductDataConfig kind) =>
        Engine.Core.EngineObject.Instantiate(kind.viewPrefab!.GameObject).GetComponent<ProductView>()!;

    /// <summary>
    /// A character without a carriers controller is refused here, which is what lets TopOf and
    /// PickFrom use that controller without a null check.
    /// </summary>
    public bool CanInteract(InteractorCharacterModel interactorModel) =>
        allowToCollect && interactorModel.productCarriersController is { } carriers && carriers.IsCarryingAnyProduct(module.acceptableProducts);

    public void Interact(InteractorCharacterModel interactorModel)
    {
        if (_takingOutCoroutines.ContainsKey(interactorModel))
        {
            Log.Error("Already running taking out for Interactor " + interactorModel.view.GameObject.Name);
            return;
        }
        var handle = uep.StartCoroutine(TakingOut(interactorModel, null));
        _takingOutCoroutines[interactorModel] = handle;
        onInteract.Dispatch();
        onStartTakingOut.Dispatch();
    }

    public void StopInteraction(InteractorCharacterModel interactorModel)
    {
        StopTakingOut(interactorModel);
        onStopInteract.Dispatch();
    }

    public bool CanCollectFrom(ProductsCarrier productsCarrier) => allowToCollect && productsCarrier.HasAny(module.acceptableProducts);

    public void CollectFrom(ProductsCarrier productsCarrier)
    {
        if (_takingOutCoroutines.ContainsKey(productsCarrier))
        {
            Log.Error("Already running taking out for " + productsCarrier.GameObject.Name);
            return;
        }
        _takingOutCoroutines[productsCarrier] = uep.StartCoroutine(TakingOut(null, productsCarrier));
        onStartTakingOut.Dispatch();
    }

    public void StopCollectFrom(ProductsCarrier productsCarrier)
    {
        // Done is reported only if the giver is completely empty, and before the stop signal; a
        // giver left with other kinds just stops.
        if (productsCarrier.count == 0) onDoneTakingOut.Dispatch();
        StopTakingOut(productsCarrier);
    }

    private IEnumerator TakingOut(InteractorCharacterModel? character, ProductsCarrier? source)
    {
        // A carrier's routine can end itself through StopCollectFrom, which needs the stored
        // handle; the one-frame wait lets CollectFrom store it first.
        if (source is not null) yield return null;
        var interval = module.takingOutDelay;
        while (true)
        {
            // Checked before every step, so clearing allowToCollect or running out of acceptable
            // products ends the routine at its next step.
            if (character is not null ? !CanInteract(character) : !CanCollectFrom(source!))
            {
                // For a character only the done signal is raised here; its entry stays until
                // StopInteraction, which has to come before the next Interact.
                if (character is not null) onDoneTakingOut.Dispatch();
                else StopCollectFrom(source!);
                yield break;
            }
            var accepted = module.acceptableProducts;
            // With as many carriers as accepted kinds, a step offers one product of every kind the
            // source has: 3 kinds and 3 carriers move up to 3. Otherwise, say 3 kinds sharing 1
            // carrier, a step offers a single product.
            if (accepted.Count == module.productsCarriers.Count)
            {
                foreach (var kind in accepted)
                {
                    var product = character is not null ? TopOf(character, kind) : source!.GetLast(kind);
                    if (product is not null) Offer(character, source, product);
                }
            }
            else
            {
                var product = character is not null ? PickFrom(character, accepted) : source!.GetAnyOf(accepted);
                if (product is not null) Offer(character, source, product);
            }
            yield return new WaitForSeconds(interval);
            // The interval is local, so each routine starts again from the full delay. With delay
            // 0.5, ratio 0.5 and minimum 0.2 the waits are 0.5, 0.25, 0.2, 0.2.
            if (module.progressiveTakingOutDelay)
                interval = Math.Max(interval * module.progressiveTakingOutDelayRatio, module.minTakingOutDelay);
        }
    }

    private void Offer(InteractorCharacterModel? character, ProductsCarrier? source, ProductView product)
    {
        // A character passes no max callback, so its routine keeps offering while the unit is full
        // and resumes filling once space appears; a giving carrier's routine is stopped at the
        // max.
        if (character is not null) TryCollect(character, product, true, null);
        else TryCollect(source!, product, true, () => StopCollectFrom(source!));
    }

    private static ProductView? TopOf(InteractorCharacterModel character, ProductDataConfig kind)
    {
        var carriers = character.productCarriersController!;
        return carriers.IsCarryingProduct(kind) ? carriers.Get(kind) : null;
    }

    // Only kinds the character carries are asked for, so a kind it has no carrier for is not reported as missing.
    private ProductView? PickFrom(InteractorCharacterModel character, List<ProductDataConfig> accepted)
    {
        var carriers = character.productCarriersController!;
        _carriedKinds.Clear();
        foreach (var kind in accepted)
        {
            if (carriers.IsCarryingProduct(kind)) _carriedKinds.Add(kind);
        }
        return _carriedKinds.Count == 0 ? null : carriers.GetAnyOf(_carriedKinds);
    }

    /// <summary>
    /// Removal from the character is passed as a callback, so the product stays with its giver
    /// unless a carrier with space is found.
    /// </summary>
    public bool TryCollect(InteractorCharacterModel interactorModel, ProductView product, bool animate, Action? maxCallback) =>
        TryCollect(product, animate, () => interactorModel.productCarriersController!.GetOut(product), maxCallback, interactorModel);

    public bool TryCollect(ProductsCarrier productsCarrier, ProductView product, bool animate, Action? maxCallback) =>
        TryCollect(product, animate, () => productsCarrier.GetOut(product), maxCallback, productsCarrier);

    /// <summary>
    /// Returns whether the product was taken, not whether space is left. With one free place the
    /// call takes the product, raises the max and returns true; the next call returns false. A kind
    /// without a carrier returns false with no signal.
    /// </summary>
    public bool TryCollect(ProductView product, bool animate, Action? preAddCallback, Action? maxCallback, object? adder)
    {
        var carrier = GetProductsCarrier(product.config);
        if (carrier is null) return false;
        var accepted = false;
        if (carrier.HasSpace())
        {
            _dispatchedMaxLately = false;
            // The product leaves its giver and joins the unit in one write, with whatever either side saves for it.
            using (SaveFile.BeginBatch())
            {
                // The giver lets go before the carrier adds, so the product is not held by both;
                // the start signal falls between the two, and completion waits for the carrier's
                // callback.
                preAddCallback?.Invoke();
                onCollectProductStart.Dispatch(product, animate);
                carrier.Add(product, animate, () => onCollectProductComplete.Dispatch(product, animate), adder);
            }
            accepted = true;
            // Space is checked again because this product may have filled the carrier, in which
            // case the max is raised now rather than at the next refusal.
            if (carrier.HasSpace()) return true;
        }
        if (!_dispatchedMaxLately)
        {
            DispatchMaxFor(product.config);
            // Set before the callback, because a carrier's callback reaches StopTakingOut, which
            // clears the flag again; the other order would leave it set after the stop.
            _dispatchedMaxLately = true;
            maxCallback?.Invoke();
        }
        return accepted;
    }

    public ProductsCarrier? GetProductsCarrier(ProductDataConfig productConfig) => module.productsCarriers.GetBy(productConfig, false);

    public bool HasSpaceFor(ProductDataConfig productConfig)
    {
        var carrier = GetProductsCarrier(productConfig);
        // A missing carrier is logged as an error here, unlike in TryCollect, which treats it as a
        // plain refusal.
        if (carrier is null)
        {
            Log.Error("No ProductCarrier for " + productConfig.id);
            return false;
        }
        return carrier.HasSpace();
    }

    public void DispatchMaxFor(ProductDataConfig productConfig)
    {
        var carrier = GetProductsCarrier(productConfig);
        if (carrier is null)
        {
            Log.Error("No ProductCarrier for " + productConfig.id);
            return;
        }
        if (dispatchMaxThroughHub) hub.Get<IASgnl.Misc.Max>().Dispatch(carrier.container.Position);
        onReachedMax.Dispatch();
    }

    private void StopTakingOut(object source)
    {
        // Removing the entry first makes a repeated stop, or one for a source without a routine,
        // do nothing, so onStopTakingOut is raised once per routine.
        if (!_takingOutCoroutines.Remove(source, out var handle)) return;
        // If the host no longer exists there is nothing to stop the coroutine on, but the flag is
        // still cleared and the signal still raised.
        if (uep) uep.StopCoroutine(handle);
        _dispatchedMaxLately = false;
        onStopTakingOut.Dispatch();
    }
}
