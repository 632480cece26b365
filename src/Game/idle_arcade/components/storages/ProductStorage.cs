using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages.Animations;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>
/// Hands products of one kind to characters and takes them back. A taker reserves with <see cref="PreGetOut"/>
/// and then gets the reserved product out; every storage keeps a set of reservations, so <see cref="Has"/> is true
/// only while an unreserved product can be taken, two takers never get one product, and <see cref="PreGetOut"/>
/// gives none when nothing is free. A product returned to its storage loses its reservation.
/// Get-out requests are counted: the get-out animation prepares on the first taker and finishes after the last.
/// Registers with its room's collection when injected. Main thread only.
/// </summary>
public abstract class ProductStorage : CoreView
{
    public ProductDataConfig? _dataConfig;
    public bool _enableGettingOutAnimation = true;
    public bool _dynamicGettingOutDelay;
    public float _gettingOutDelay = 0.1f;
    public UpgradePropertyDataConfig? _gettingOutDelayUpgrade;
    public ProductGetOutAnimation? _getOutAnimation;

    [Inject] public ProductStoragesCollection storagesCollection = null!;
    [Inject(Optional = true)] public UpgradesControllerOvsolete? upgradesControllerOvsolete;

    protected readonly HashSet<ProductView> _reserved = [];

    private UpgradePropertyModel? _gettingOutDelayUpgradeModel;
    private ProductStorageInteractItem? _interactItemCached;

    public TheSignal onGetOutStart { get; } = new();
    public TheSignal onGetOutComplete { get; } = new();
    public TheSignal onChange { get; } = new();

    public int getOutRequestsAmount { get; private set; }

    public ProductDataConfig dataConfig => _dataConfig!;

    public string id => _dataConfig ? _dataConfig!.id : "";

    public float gettingOutDelay => _dynamicGettingOutDelay && _gettingOutDelayUpgradeModel is not null
        ? (float)_gettingOutDelayUpgradeModel.value
        : _gettingOutDelay;

    public ProductStorageInteractItem? interactItem =>
        _interactItemCached ? _interactItemCached : _interactItemCached = GetComponent<ProductStorageInteractItem>();

    public bool IsEnableGettingOutAnimation() => _enableGettingOutAnimation;
    public bool IsDynamicGettingOutDelay() => _dynamicGettingOutDelay;
    public bool IsNotDynamicGettingOutDelay() => !_dynamicGettingOutDelay;

    /// <summary>Whether <paramref name="product"/> is reserved by a taker of this storage.</summary>
    public bool IsReserved(ProductView product) => _reserved.Contains(product);

    public override void Construct()
    {
        storagesCollection.AddStorage(this);
        if (_dynamicGettingOutDelay && upgradesControllerOvsolete is not null && _gettingOutDelayUpgrade)
            _gettingOutDelayUpgradeModel = upgradesControllerOvsolete.GetModel(_gettingOutDelayUpgrade!, null);
    }

    public abstract int count { get; }

    /// <summary>Whether an unreserved product can be taken now.</summary>
    public abstract bool Has();

    public abstract bool IsOwnerOf(ProductView product);

    /// <summary>Reserves and returns the next free product; none when every product is reserved or none is left.</summary>
    public abstract ProductView? PreGetOut();

    public void PrepareToGetOut(Action? onComplete)
    {
        getOutRequestsAmount++;
        if (_getOutAnimation && getOutRequestsAmount == 1) _getOutAnimation!.Prepare(onComplete);
        else onComplete?.Invoke();
        onGetOutStart.Dispatch();
    }

    public void GetOut(ProductView product, Action<ProductView> onGet)
    {
        GetOutInternal(product);
        _reserved.Remove(product);
        HandOver(product, onGet);
    }

    public void GetOutLast(Action<ProductView> onGet)
    {
        var product = GetOutLastInternal();
        if (product is null) return;
        HandOver(product, onGet);
    }

    public void FinishGetOut(Action? onComplete)
    {
        getOutRequestsAmount--;
        if (_getOutAnimation && getOutRequestsAmount == 0) _getOutAnimation!.Finish(onComplete);
        else onComplete?.Invoke();
        onGetOutComplete.Dispatch();
    }

    /// <summary>Takes back the products this storage owns, in order; the list itself is not kept.</summary>
    public void Return(List<ProductView> products, bool animate)
    {
        var own = new List<ProductView>(products.Count);
        foreach (var product in products)
        {
            if (!IsOwnerOf(product)) continue;
            own.Add(product);
            _reserved.Remove(product);
        }
        ReturnInternal(own, animate);
    }

    public void Return(ProductView product, bool animate)
    {
        if (!IsOwnerOf(product)) return;
        _reserved.Remove(product);
        ReturnInternal(product, animate);
    }

    protected abstract void ReturnInternal(List<ProductView> products, bool animate);

    protected abstract void ReturnInternal(ProductView product, bool animate);

    /// <summary>Takes a reserved product out; misuse (a product it does not hold) raises.</summary>
    protected abstract void GetOutInternal(ProductView product);

    /// <summary>Takes the next free product out without a reservation; none when nothing is free.</summary>
    protected abstract ProductView? GetOutLastInternal();

    /// <summary>Reserves the product and returns it.</summary>
    protected ProductView Reserve(ProductView product)
    {
        _reserved.Add(product);
        return product;
    }

    protected bool IsFree(ProductView product) => !_reserved.Contains(product);

    /// <summary>The newest (from back) or oldest free product of the list that passes <paramref name="extra"/>.</summary>
    protected ProductView? FirstFree(List<ProductView> list, bool fromBack, bool activeOnly)
    {
        for (var k = 0; k < list.Count; k++)
        {
            var product = list[fromBack ? list.Count - 1 - k : k];
            if (_reserved.Contains(product)) continue;
            if (activeOnly && !product.GameObject.ActiveSelf) continue;
            return product;
        }
        return null;
    }

    protected static InvalidOperationException NotInList(ProductView product) =>
        new($"Product is not list {product.GameObject.Name} {product.id}");

    private void HandOver(ProductView product, Action<ProductView> onGet)
    {
        if (_getOutAnimation) _getOutAnimation!.Play(product, () => onGet(product));
        else onGet(product);
    }
}
