/*
 * Keeps an ordered product list alongside the children of an arranger's container, filled by
 * callers or from the spawn pool. Takers go through the base class, whose GetOut, GetOutLast and
 * Return reach the internal overrides here; leaving the shelf ends in TakeOff, coming back in
 * ReturnSingle. Reservations live in the base class set, so being on the shelf and being available
 * are separate questions.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltCore.Game.ValueProviders;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>
/// A shelf laid out by a children arranger; index 0 is the oldest product. A reserved product stays on the shelf
/// until it is got out or returned, and does not count as available. The shelf sets no hard limit: adding to a
/// full shelf logs "Storage is full." and adds anyway; <see cref="IsMaxGetter"/> may be replaced by other modules.
/// </summary>
public class LimitedProductStorage : SpawnableProductStorage
{
    public const float ArrangeDurationPerChild = 0.1f;
    public const float ReturnTurnDuration = 0.1f;

    public bool _gettingOutFromBack = true;
    public bool _despawnOnReturn;
    public ChildrenArranger? _childrenArranger;
    public bool _useMaxAmountProvider;
    /// <summary>
    /// -1 means no limit, while 0 makes the default check report full even on an empty shelf.
    /// </summary>
    public int _maxAmount = -1;
    public IntValueProvider? _maxAmountProvider;

    /// <summary>
    /// Products announced through PreAdd but not on the shelf yet; they raise count, but the
    /// default fullness check and the get-out methods look at _products alone.
    /// </summary>
    protected readonly List<ProductView> _preAddedProducts = [];
    protected readonly List<ProductView> _products = [];

    public Func<LimitedProductStorage, bool> IsMaxGetter = null!;

    public Func<LimitedProductStorage, bool> isMaxGetterDefault { get; private set; } = null!;

    public override int count => _products.Count + _preAddedProducts.Count;

    public int max => _useMaxAmountProvider && _maxAmountProvider ? _maxAmountProvider!.value : _maxAmount;

    public ChildrenArranger childrenArranger => _childrenArranger!;

    public IntValueProvider? maxAmountProvider => _maxAmountProvider;

    public IReadOnlyList<ProductView> products => _products;

    public bool UseMaxAmountProvider() => _useMaxAmountProvider;

    public override void Construct()
    {
        base.Construct();
        isMaxGetterDefault = static s => s.IsMaxDefault();
        ResetIsMaxGetterToDefault();
    }

    public void ResetIsMaxGetterToDefault() => IsMaxGetter = static s => s.isMaxGetterDefault(s);

    public bool IsMax() => (IsMaxGetter ?? isMaxGetterDefault ?? (static s => s.IsMaxDefault()))(this);

    /// <summary>
    /// Counts reserved products but not pre-added ones: with a limit of 5, four on the shelf and
    /// one pre-added, count is 5 and this is false. The -1 exemption covers the fixed amount only;
    /// a provider's value is compared as it is.
    /// </summary>
    private bool IsMaxDefault()
    {
        if (_useMaxAmountProvider && _maxAmountProvider) return _products.Count >= _maxAmountProvider!.value;
        return _maxAmount != -1 && _products.Count >= _maxAmount;
    }

    public override bool Has() => FirstFree(_products, _gettingOutFromBack, false) is not null;

    public void PreAdd(ProductView product)
    {
        if (!_preAddedProducts.Contains(product)) _preAddedProducts.Add(product);
    }

    public void Add(ProductView product, bool arrange, int index)
    {
        _preAddedProducts.Remove(product);
        if (IsMax()) Log.Warning("Storage is full.");
        AddInternal(product, index);
        if (arrange) _childrenArranger!.Validate();
        onChange.Dispatch();
    }

    /// <summary>
    /// Spawns and appends, with one layout pass and one onChange for the batch. Fullness is checked
    /// once beforehand, so adding 3 to a shelf holding 4 of 5 ends at 7 without a warning.
    /// </summary>
    public void Add(int amount)
    {
        if (IsMax()) Log.Warning("Storage is full.");
        for (var i = 0; i < amount; i++) AddInternal(Spawn(), -1);
        _childrenArranger!.Validate();
        onChange.Dispatch();
    }

    private void AddInternal(ProductView product, int index)
    {
        if (_products.Contains(product)) return;
        product.Transform.SetParent(_childrenArranger!.container);
        if (index >= 0)
        {
            product.Transform.SetSiblingIndex(index);
            // Clamped because Insert throws past the end: index 9 on a shelf of 3 goes in at 3.
            _products.Insert(Math.Min(index, _products.Count), product);
        }
        else _products.Add(product);
    }

    public override ProductView? PreGetOut()
    {
        var product = FirstFree(_products, _gettingOutFromBack, false);
        return product is null ? null : Reserve(product);
    }

    protected override void GetOutInternal(ProductView product)
    {
        if (!_products.Contains(product)) throw NotInList(product);
        TakeOff(product);
    }

    protected override ProductView? GetOutLastInternal()
    {
        var product = FirstFree(_products, _gettingOutFromBack, false);
        if (product is null) return null;
        TakeOff(product);
        return product;
    }

    /// <summary>
    /// Clears the reservation itself because DespawnAll gets here without passing through GetOut.
    /// The product leaves the list before the callback and onChange, so both see the reduced count.
    /// The remaining products are not laid out again here.
    /// </summary>
    private void TakeOff(ProductView product)
    {
        _reserved.Remove(product);
        product.Transform.SetParent(null);
        _products.Remove(product);
        product.OnGetOutFromStorage(this);
        onChange.Dispatch();
    }

    protected override void ReturnInternal(List<ProductView> products, bool animate)
    {
        // Return has already kept only owned products and cleared their reservations.
        if (products.Count == 0) return;
        foreach (var product in products) ReturnSingle(product);
        Arrange(animate);
        onChange.Dispatch();
    }

    protected override void ReturnInternal(ProductView product, bool animate)
    {
        ReturnSingle(product);
        Arrange(animate);
        onChange.Dispatch();
    }

    /// <summary>
    /// Fullness is read afresh for each product, so by default returning two to a shelf holding 4
    /// of 5 puts the first back and pools the second. Products put back are appended, so with
    /// _gettingOutFromBack set they are offered first.
    /// </summary>
    private void ReturnSingle(ProductView product)
    {
        if (_products.Contains(product))
        {
            // Reserved and never taken: the reservation is already cleared, the shelf keeps its order.
        }
        else if (_despawnOnReturn || IsMax())
        {
            product.Transform.LocalEulerAngles = Vector3.Zero;
            spawnController.Despawn(product);
        }
        else
        {
            product.Transform.TweenLocalRotate(Vector3.Zero, ReturnTurnDuration).SetLink(GameObject);
            AddInternal(product, -1);
        }
        product.OnReturnToStorage(this);
    }

    public void Arrange(bool animate)
    {
        if (animate) _childrenArranger!.ValidateWithAnimation(ArrangeDurationPerChild, Ease.OutQuad);
        else _childrenArranger!.Validate();
    }

    public void DespawnAll()
    {
        // Walks a copy because GetOutInternal removes from _products, which would break a foreach
        // over the list itself. Reserved products go too, and onChange fires once per product.
        foreach (var product in _products.ToArray())
        {
            GetOutInternal(product);
            spawnController.Despawn(product);
        }
    }

    public Vector3 GetPositionFor(ProductView product, int index) => GetPositionAndAnglesFor(product, index, false).position;

    public (Vector3 position, Vector3 angles) GetPositionAndAnglesFor(ProductView product, int index) =>
        GetPositionAndAnglesFor(product, index, true);

    /// <summary>The slot the product would take on the shelf, computed with it as one more child of the shelf.</summary>
    private (Vector3 position, Vector3 angles) GetPositionAndAnglesFor(ProductView product, int index, bool withAngles)
    {
        // The product sits under the container only while the arranger computes, so its old parent
        // and sibling index must be read before the first SetParent.
        var t = product.Transform;
        var oldParent = t.Parent;
        var oldIndex = t.GetSiblingIndex();
        t.SetParent(_childrenArranger!.container);
        if (index >= 0) t.SetSiblingIndex(index);
        List<Vector3> positions;
        List<Vector3>? angles = null;
        if (withAngles) (positions, angles) = _childrenArranger.GetChildrenPositionsAndAngles();
        else positions = _childrenArranger.GetChildrenPositions();
        // A negative index means the last slot and a large one is clamped: with 4 positions, -1
        // and 9 both give slot 3. No positions give -1 and a zero result.
        var slot = positions.Count == 0 ? -1 : index < 0 ? positions.Count - 1 : Math.Min(index, positions.Count - 1);
        var result = slot < 0 ? default : (positions[slot], angles is not null && slot < angles.Count ? angles[slot] : Vector3.Zero);
        t.SetParent(oldParent);
        if (oldParent is not null && oldParent) t.SetSiblingIndex(oldIndex);
        return result;
    }
}
