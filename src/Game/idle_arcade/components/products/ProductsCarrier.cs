/*
 * Keeps the bookkeeping of a product stack and leaves parenting, layout and the fate of dropped
 * products to subclass hooks. PreAdd reserves a place, Add turns the promise into a stack entry
 * and starts the flight, and OnAddComplete removes the lock that kept the product from being
 * counted or handed out. GetOut and the drop methods undo this. The three lists must change
 * together: a promised product is in _preAddedProducts and _locked, a flying one in _products and
 * _locked, a placed one in _products alone unless it is reserved.
 */
using System.Collections;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Products.AddAnimations;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>
/// An ordered stack of products (oldest first, the last is the top). A product is promised (<see cref="PreAdd"/>:
/// pre-added and locked), flies (in the stack and locked) and is placed (in the stack, unlocked); only placed,
/// unreserved products count. Givers ask <see cref="HasSpace()"/> and <see cref="IsAccepting(string)"/> first: adding
/// checks neither. The carrier never moves products between carriers; misuse is logged and changes nothing.
/// Dropping releases the dropped products' locks, so a drop never leaves a product reserved. Main thread only.
/// </summary>
public abstract class ProductsCarrier : StackingCarrier
{
    private const float AddJumpPower = 1f;

    public bool _useProductsGroup;
    public List<ProductDataConfig> _acceptableDataConfigs = [];
    public ProductsGroupDataConfig? _acceptableGroupDataConfigs;
    public bool _rearrangeOnGetOut = true;
    /// <summary>
    /// Range in degrees of the random yaw added to the slot's angles; equal bounds give a fixed
    /// turn.
    /// </summary>
    public Vector2 _angleYMinMax;
    public bool _useAddAnimationModule;
    public AddAnimationModule? _addAnimationModule;

    protected readonly List<ProductView> _preAddedProducts = [];
    protected readonly List<ProductView> _products = [];
    /// <summary>
    /// Holds promised and flying products as well as those reserved through GetFirst or GetLast.
    /// </summary>
    protected readonly List<ProductView> _locked = [];
    protected readonly List<ProductView> _productsToDropCache = [];

    public TheSignal onChange { get; } = new();
    public TheSignal<ProductView> onPreAdd { get; } = new();
    public TheSignal<ProductView, bool, object?> onAddStart { get; } = new();
    public TheSignal<ProductView, bool, object?> onAddComplete { get; } = new();

    /// <summary>
    /// Subclasses raise this while a pose blends in; AddRoutine polls it each frame and starts no
    /// flight until it drops.
    /// </summary>
    public bool isWaitingSomeAnimationToComplete { get; protected set; }

    public List<ProductView> products => _products;

    public List<ProductDataConfig> acceptableDataConfigs =>
        _useProductsGroup && _acceptableGroupDataConfigs ? _acceptableGroupDataConfigs!.items : _acceptableDataConfigs;

    /// <summary>
    /// Two placed, one flying and one promised product give 3 + 1 - 2 = 2.
    /// </summary>
    public int count => Math.Max(0, _products.Count + _preAddedProducts.Count - _locked.Count);

    protected static InteractSettings? settings => InteractSettings.def;

    public abstract Engine.Core.Transform container { get; }

    public bool UseProductsGroup() => _useProductsGroup;

    public bool UseAddAnimationModule() => _useAddAnimationModule;

    public override bool HasSpace() => HasSpace(true);

    /// <summary>
    /// A capacity of -1 means unlimited. With capacity 5, four products on the stack and one
    /// promised, the answer is false when promises are checked and true when they are not.
    /// </summary>
    public bool HasSpace(bool checkPreAdded)
    {
        var cap = capacity;
        if (cap == -1) return true;
        return (checkPreAdded ? _products.Count + _preAddedProducts.Count : _products.Count) < cap;
    }

    /// <summary>
    /// A promise alone makes the carrier non-empty, even though count is still 0 then.
    /// </summary>
    public override bool IsEmpty() => _products.Count == 0 && _preAddedProducts.Count == 0;

    public bool IsAccepting(ProductDataConfig config) => IsAccepting(config.id);

    /// <summary>
    /// An empty list accepts nothing.
    /// </summary>
    public bool IsAccepting(string id)
    {
        var list = acceptableDataConfigs;
        for (var i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i].id, id, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public bool Has(ProductDataConfig config) => Has(config.id);

    /// <summary>
    /// Ignores locks, so this can be true while GetFirst and GetLast return null.
    /// </summary>
    public bool Has(string id)
    {
        for (var i = 0; i < _products.Count; i++)
        {
            if (IsOf(_products[i], id)) return true;
        }
        return false;
    }

    public bool HasAny(List<ProductDataConfig> configs)
    {
        for (var i = 0; i < configs.Count; i++)
        {
            if (Has(configs[i])) return true;
        }
        return false;
    }

    public int Count(ProductDataConfig config, bool checkPreAdded) => Count(config.id, checkPreAdded);

    public int Count(string id, bool checkPreAdded)
    {
        var n = CountIn(_products, id);
        return checkPreAdded ? n + CountIn(_preAddedProducts, id) : n;
    }

    public bool Contains(ProductView product) => _products.Contains(product) || _preAddedProducts.Contains(product);

    /// <summary>
    /// Flying and reserved products count towards the value, promised ones do not.
    /// </summary>
    public bool HasAnyLess(int value)
    {
        var list = acceptableDataConfigs;
        for (var i = 0; i < list.Count; i++)
        {
            if (CountIn(_products, list[i].id) < value) return true;
        }
        return false;
    }

    public int LastIndexOf(ProductDataConfig config)
    {
        for (var i = _products.Count - 1; i >= 0; i--)
        {
            if (IsOf(_products[i], config.id)) return i;
        }
        return -1;
    }

    public ProductView? GetFirst(ProductDataConfig config, bool lockIt)
    {
        for (var i = 0; i < _products.Count; i++)
        {
            if (IsFree(_products[i], config.id)) return Take(_products[i], lockIt);
        }
        return null;
    }

    /// <summary>
    /// Passing lockIt reserves the result, so the next call skips it and yields another free
    /// product or null. The caller then owns that reservation until the product is taken out or
    /// dropped.
    /// </summary>
    public ProductView? GetLast(ProductDataConfig config, bool lockIt = false)
    {
        for (var i = _products.Count - 1; i >= 0; i--)
        {
            if (IsFree(_products[i], config.id)) return Take(_products[i], lockIt);
        }
        return null;
    }

    /// <summary>Among the kinds, the free product of the kind stacked highest; an earlier kind wins ties.</summary>
    public ProductView? GetAnyOf(List<ProductDataConfig> configs)
    {
        ProductView? best = null;
        var bestIndex = -1;
        for (var i = 0; i < configs.Count; i++)
        {
            var product = GetLast(configs[i]);
            if (product is null) continue;
            // Kinds are ranked by their topmost product, locked or not. With A at 0, B at 1 and a
            // locked A at 2, kind A wins and the product at 0 is returned.
            var index = LastIndexOf(configs[i]);
            if (best is not null && index <= bestIndex) continue;
            best = product;
            bestIndex = index;
        }
        return best;
    }

    public void PreAdd(ProductView product)
    {
        if (_preAddedProducts.Contains(product)) return;
        // Both lists are filled before the hook runs, because a subclass recognises the first
        // promise by a pre-added count of 1.
        _preAddedProducts.Add(product);
        _locked.Add(product);
        PreAddInternal(product);
        product.OnPreAddToCarrier(this);
        onPreAdd.Dispatch(product);
    }

    /// <summary>Puts the product on the stack at once, then (after any carrier animation) moves it into place.</summary>
    public void Add(ProductView product, bool animate, Action? onComplete, object? adder) =>
        StartCoroutine(AddRoutine(product, animate, onComplete, adder));

    private IEnumerator AddRoutine(ProductView product, bool animate, Action? onComplete, object? adder)
    {
        if (_products.Contains(product))
        {
            // A repeated add stops here without calling onComplete: a locked product just loses
            // its lock, an unlocked one is logged.
            if (!_locked.Remove(product))
                Log.Error("Product Carrier " + GameObject.Name + " already contains " + product.GameObject.Name);
            yield break;
        }
        // The promise becomes a stack entry while the lock stays, so count does not move until
        // landing. A product added without a promise gets its lock here.
        _preAddedProducts.Remove(product);
        if (!_locked.Contains(product)) _locked.Add(product);
        _products.Add(product);
        // Must come before the slot lookup below, since subclasses parent the product here and the
        // last slot is worked out from the children.
        AddInternal(product, animate);
        product.OnAddToCarrierStart(this, adder);
        onAddStart.Dispatch(product, animate, adder);

        while (isWaitingSomeAnimationToComplete) yield return null;
        // The carrier may have been destroyed during the wait; the add then ends without a
        // completion.
        if (isDestroyed || !this) yield break;

        var yaw = Rand.Range(_angleYMinMax.X, _angleYMinMax.Y);
        var (position, angles) = GetPositionAndAnglesForLastAdded();
        var endAngles = new Vector3(angles.X, angles.Y + yaw, angles.Z);
        if (animate) PlayAddAnimation(product, position, endAngles, onComplete, adder);
        else
        {
            product.Transform.LocalEulerAngles = endAngles;
            product.Transform.LocalPosition = position;
            onComplete?.Invoke();
            OnAddComplete(product, false, adder);
        }
        // For a flight still under way this fires at its start, with the product not yet in count;
        // the landing is announced by onAddComplete.
        onChange.Dispatch();
    }

    private void PlayAddAnimation(ProductView product, Vector3 position, Vector3 angles, Action? onComplete, object? adder)
    {
        var done = false;
        void Complete()
        {
            // The jump reports both completion and kill here, and a module may call back too; the
            // flag lets the first call through. Handling a kill as completion keeps an interrupted
            // product from staying locked, and Arrange(false) snaps it into its slot.
            if (done) return;
            done = true;
            Arrange(false);
            onComplete?.Invoke();
            OnAddComplete(product, true, adder);
            if (adder is MainCharacterModel) hapticService?.Selection();
        }

        if (_useAddAnimationModule && _addAnimationModule)
        {
            _addAnimationModule!.Play(product, position, angles, Complete);
            return;
        }
        var duration = settings?.addingProductDuration ?? 0.3f;
        var t = product.Transform;
        t.TweenLocalRotate(angles, duration).SetId(product).SetLink(product.GameObject);
        t.TweenLocalJump(position, AddJumpPower, 1, duration).SetId(product).SetLink(product.GameObject)
            .OnComplete(Complete).OnKill(Complete);
    }

    private void OnAddComplete(ProductView product, bool animate, object? adder)
    {
        // Unlocks first, so listeners already see the product counted and free.
        _locked.Remove(product);
        product.OnAddToCarrierComplete(this, adder);
        onAddComplete.Dispatch(product, animate, adder);
    }

    /// <summary>The giver stopped early: every promised product is unlocked and returned to it without animation.</summary>
    public void OnAddingStopped(ProductStorage storage)
    {
        // Touches promises alone; products already flying carry on to their slots.
        for (var i = 0; i < _preAddedProducts.Count; i++)
        {
            _locked.Remove(_preAddedProducts[i]);
            storage.Return(_preAddedProducts[i], false);
        }
        _preAddedProducts.Clear();
        OnProductsListChange();
    }

    public void GetOut(ProductView product)
    {
        var index = _products.IndexOf(product);
        if (index < 0)
        {
            Log.Error("Doesn't contain this product: " + product.GameObject.Name);
            return;
        }
        // Read before the removal shifts the indices. Taking the top leaves no gap, so with four
        // products index 3 needs no rearranging while index 1 does.
        var wasTop = index == _products.Count - 1;
        _locked.Remove(product);
        _products.RemoveAt(index);
        // Runs after the removal, because a subclass checks for an empty _products to release its
        // carry pose.
        GetOutInternal(product);
        if (!wasTop && _rearrangeOnGetOut) Arrange(true);
        onChange.Dispatch();
    }

    public ProductView? GetOutLast(ProductDataConfig config)
    {
        if (!Has(config))
        {
            Log.Error("Can't find product with id " + config.id);
            return null;
        }
        var product = GetLast(config);
        // All products of the kind are locked, which returns null without a log, unlike a missing
        // kind.
        if (product is null) return null;
        GetOut(product);
        return product;
    }

    /// <summary>Drops every product through the variant's hook; their locks and promises are released.</summary>
    public void DropAll(bool animate)
    {
        // The copy keeps the dropped products known for unlocking whatever the hook does to the
        // stack. The hook runs before the lists are cleared, so it can still read what is being
        // dropped.
        _productsToDropCache.AddRange(_products);
        DropAllInternal(animate);
        ReleaseLocks(_productsToDropCache);
        ReleaseLocks(_preAddedProducts);
        _products.Clear();
        _preAddedProducts.Clear();
        OnProductsListChange();
        _productsToDropCache.Clear();
    }

    public void DropAllOf(ProductDataConfig config, bool animate)
    {
        // Matches are collected first, since removing them inside this loop would shift the
        // indices and skip neighbours.
        for (var i = 0; i < _products.Count; i++)
        {
            if (IsOf(_products[i], config.id)) _productsToDropCache.Add(_products[i]);
        }
        DropAllOfInternal(config, animate);
        for (var i = 0; i < _productsToDropCache.Count; i++)
        {
            var product = _productsToDropCache[i];
            _products.Remove(product);
            _preAddedProducts.Remove(product);
            _locked.Remove(product);
        }
        OnProductsListChange();
        _productsToDropCache.Clear();
    }

    /// <summary>
    /// Enabling and disabling count as changes, so listeners can re-read the carrier.
    /// </summary>
    protected override void OnEnable() => onChange.Dispatch();

    protected override void OnDisable() => onChange.Dispatch();

    protected virtual void PreAddInternal(ProductView product) { }

    protected abstract void AddInternal(ProductView product, bool animate);

    protected abstract void GetOutInternal(ProductView product);

    public abstract void Arrange(bool animate);

    protected abstract (Vector3 position, Vector3 angles) GetPositionAndAnglesForLastAdded();

    protected abstract void DropAllInternal(bool animate);

    protected abstract void DropAllOfInternal(ProductDataConfig config, bool animate);

    /// <summary>
    /// Called after a drop or a stopped adding, once the lists are up to date; ordinary adds and
    /// removals do not call it.
    /// </summary>
    protected abstract void OnProductsListChange();

    private void ReleaseLocks(List<ProductView> released)
    {
        for (var i = 0; i < released.Count; i++) _locked.Remove(released[i]);
    }

    private ProductView Take(ProductView product, bool lockIt)
    {
        if (lockIt) _locked.Add(product);
        return product;
    }

    /// <summary>
    /// Flying products are locked too, so they cannot be handed out before landing.
    /// </summary>
    private bool IsFree(ProductView product, string id) => IsOf(product, id) && !_locked.Contains(product);

    private static bool IsOf(ProductView product, string id) => string.Equals(product.id, id, StringComparison.Ordinal);

    private static int CountIn(List<ProductView> list, string id)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (IsOf(list[i], id)) n++;
        }
        return n;
    }
}
