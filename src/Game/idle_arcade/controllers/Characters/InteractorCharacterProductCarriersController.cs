/*
 * Finds the carrier that accepts a product kind and takes products off it, keeping the storages
 * controller and listeners in step. Lookups go through GetCarrier, which scans the cached carrier
 * list. Use, Pop, PopAnyOf and GetOut all end in Taken, which reports the product as used and then
 * raises onChange. Returns go through the storages controller instead and announce the change from
 * a coroutine, while drops are carried out by the carriers themselves.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Characters;

/// <summary>
/// The one entry point to the product stacks a character carries. The carrier list is gathered once, on first use,
/// from the enabled carriers under the character (no two may share a kind). <see cref="onChange"/> follows every
/// removal, return and drop made through this controller; after a return it comes one frame later.
/// </summary>
public class InteractorCharacterProductCarriersController : CoreController
{
    [Inject] public ProductStoragesController productStoragesController = null!;
    [Inject] public InteractorCharacterView view = null!;
    [Inject] public CoroutineRunner coroutineRunner = null!;

    private ProductsCarrierList? _productsCarrierList;

    public TheSignal onChange { get; } = new();

    /// <summary>
    /// The first read fixes the list, so the carriers must be in place and enabled by then; one
    /// added or enabled later is not seen.
    /// </summary>
    public ProductsCarrierList productsCarriers => _productsCarrierList ??= BuildList();

    public int countAllCarryingProducts => CountAll();

    public int CountAll()
    {
        var sum = 0;
        foreach (var carrier in productsCarriers) sum += carrier.products.Count;
        return sum;
    }

    /// <summary>
    /// Asks the carriers directly and logs nothing for a kind none of them accepts, unlike
    /// GetCarrier, so it suits a plain test.
    /// </summary>
    public bool IsCarryingProduct(ProductDataConfig dataConfig)
    {
        foreach (var carrier in productsCarriers)
        {
            if (carrier.Has(dataConfig)) return true;
        }
        return false;
    }

    /// <summary>
    /// Stops at the first kind found; an empty list gives false.
    /// </summary>
    public bool IsCarryingAnyProduct(List<ProductDataConfig> dataConfigs)
    {
        foreach (var config in dataConfigs)
        {
            if (IsCarryingProduct(config)) return true;
        }
        return false;
    }

    public ProductsCarrier? GetCarrier(ProductDataConfig dataConfig) => GetCarrier(dataConfig.id);

    /// <summary>
    /// The first accepting carrier is the answer, which is unambiguous because no two may share a
    /// kind. A kind without a carrier logs an error and gives null, which callers must handle.
    /// </summary>
    public ProductsCarrier? GetCarrier(string id)
    {
        foreach (var carrier in productsCarriers)
        {
            if (carrier.IsAccepting(id)) return carrier;
        }
        Log.Error("Can't find carrier for " + id);
        return null;
    }

    /// <summary>
    /// Only looks: the product stays on the stack and onChange is not raised.
    /// </summary>
    public ProductView? Get(ProductDataConfig dataConfig) => GetCarrier(dataConfig)?.GetLast(dataConfig);

    /// <summary>Of the kinds, the free product stacked highest (by its kind's last index); an earlier kind wins ties.</summary>
    public ProductView? GetAnyOf(List<ProductDataConfig> dataConfigs) => PickAnyOf(dataConfigs, out _);

    /// <summary>
    /// The carrier picks and removes the product in one call; null means nothing was taken, and
    /// then neither the storages controller nor the listeners are told.
    /// </summary>
    public ProductView? Use(ProductDataConfig dataConfig)
    {
        var carrier = GetCarrier(dataConfig);
        var product = carrier?.GetOutLast(dataConfig);
        if (product is null) return null;
        Taken(product);
        return product;
    }

    /// <summary>
    /// Looks first and removes second, so the product returned is exactly the one GetLast offered.
    /// </summary>
    public ProductView? Pop(ProductDataConfig dataConfig)
    {
        var carrier = GetCarrier(dataConfig);
        var product = carrier?.GetLast(dataConfig);
        if (product is null) return null;
        carrier!.GetOut(product);
        Taken(product);
        return product;
    }

    public ProductView? PopAnyOf(List<ProductDataConfig> dataConfigs)
    {
        var product = PickAnyOf(dataConfigs, out var carrier);
        if (product is null) return null;
        // The carrier cannot be null here, since PickAnyOf sets it together with the product.
        carrier!.GetOut(product);
        Taken(product);
        return product;
    }

    public ProductView GetOut(ProductView product)
    {
        GetCarrier(product.config)?.GetOut(product);
        Taken(product);
        return product;
    }

    /// <summary>Sends the carrier's products back to their storages; <see cref="onChange"/> follows one frame later.</summary>
    public void ReturnAll(ProductsCarrier carrier, bool animate) => Return(new List<ProductView>(carrier.products), animate);

    public void ReturnAllOf(ProductsCarrier carrier, ProductDataConfig productConfig, bool animate)
    {
        // Collected into a separate list first, so that returning products cannot alter
        // carrier.products while it is being enumerated.
        var list = new List<ProductView>();
        foreach (var product in carrier.products)
        {
            if (string.Equals(product.id, productConfig.id, StringComparison.Ordinal)) list.Add(product);
        }
        Return(list, animate);
    }

    /// <summary>Every carrier drops its products, then the change is announced so speed and drop-all views follow.</summary>
    public void DropAll(bool animate)
    {
        foreach (var carrier in productsCarriers) carrier.DropAll(animate);
        onChange.Dispatch();
    }

    /// <summary>
    /// Listeners hear one change after all carriers are done, not one per carrier, and they hear it
    /// even when nothing of the kind was carried.
    /// </summary>
    public void DropAllOf(ProductDataConfig productConfig, bool animate)
    {
        foreach (var carrier in productsCarriers) carrier.DropAllOf(productConfig, animate);
        onChange.Dispatch();
    }

    /// <summary>
    /// The announcement is scheduled even for an empty list.
    /// </summary>
    private void Return(List<ProductView> products, bool animate)
    {
        productStoragesController.Return(products, animate);
        coroutineRunner.Run(this, DispatchNextFrame());
    }

    private IEnumerator DispatchNextFrame()
    {
        yield return null;
        onChange.Dispatch();
    }

    /// <summary>
    /// Called once the product is off its stack, so listeners that count products no longer find
    /// it. The storages controller is told first, so its figures are up to date when onChange
    /// fires.
    /// </summary>
    private void Taken(ProductView product)
    {
        productStoragesController.Use(product.id, 1);
        onChange.Dispatch();
    }

    /// <summary>
    /// Compares last indices across carriers: for kinds with last indices 2, 5 and 5 the second
    /// wins, as the third is not higher. Kinds without a carrier or a free product are skipped;
    /// when none is left, both the result and the out carrier are null.
    /// </summary>
    private ProductView? PickAnyOf(List<ProductDataConfig> dataConfigs, out ProductsCarrier? from)
    {
        ProductView? best = null;
        from = null;
        var bestIndex = -1;
        foreach (var config in dataConfigs)
        {
            var carrier = GetCarrier(config);
            var product = carrier?.GetLast(config);
            if (product is null) continue;
            var index = carrier!.LastIndexOf(config);
            // The null test lets the first product found win whatever its index.
            if (best is not null && index <= bestIndex) continue;
            best = product;
            bestIndex = index;
            from = carrier;
        }
        return best;
    }

    private ProductsCarrierList BuildList()
    {
        var list = new ProductsCarrierList();
        foreach (var carrier in view.GetComponentsInChildren<ProductsCarrier>(true))
        {
            // The search also returns disabled carriers, so they are filtered out here, before the
            // check for shared kinds; a disabled carrier may therefore duplicate a kind.
            if (carrier.Enabled) list.Add(carrier);
        }
        list.CheckIsValid();
        return list;
    }
}
