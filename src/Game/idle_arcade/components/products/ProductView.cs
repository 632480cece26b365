/*
 * Identifies a product by its config and relays its passage through storages and carriers to
 * listeners. During an add, ProductsCarrier calls the notifiers in the order pre-add, start,
 * complete, each before the carrier's own matching signal; an add without a promise skips the
 * first. Stack membership and locks are kept by the carrier, not here.
 */
using Engine.Core;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>
/// A product object; its kind is its data config, and two products are of one kind when their ids are equal.
/// Its signals are made on first access, so a notifier with no listener allocates nothing.
/// </summary>
public class ProductView : Behaviour
{
    public ProductDataConfig? _dataConfig;

    private BoundsMB? _boundsCached;
    private TheSignal<ProductStorage>? _onGetOutFromStorage;
    private TheSignal<ProductStorage>? _onReturnToStorage;
    private TheSignal<ProductsCarrier>? _onPreAddToCarrier;
    private TheSignal<ProductsCarrier, object?>? _onAddToCarrierStart;
    private TheSignal<ProductsCarrier, object?>? _onAddToCarrierComplete;

    public ProductDataConfig config => _dataConfig!;

    /// <summary>
    /// Carriers compare products through this, and it yields a non-null string even when no config
    /// is set, whereas config would return null.
    /// </summary>
    public string id => _dataConfig ? _dataConfig!.id : "";

    /// <summary>
    /// The lookup is repeated on access until a component has been found.
    /// </summary>
    public BoundsMB? bounds => _boundsCached ? _boundsCached : _boundsCached = GetComponent<BoundsMB>();

    public TheSignal<ProductStorage> onGetOutFromStorage => _onGetOutFromStorage ??= new();
    public TheSignal<ProductStorage> onReturnToStorage => _onReturnToStorage ??= new();
    public TheSignal<ProductsCarrier> onPreAddToCarrier => _onPreAddToCarrier ??= new();
    public TheSignal<ProductsCarrier, object?> onAddToCarrierStart => _onAddToCarrierStart ??= new();
    public TheSignal<ProductsCarrier, object?> onAddToCarrierComplete => _onAddToCarrierComplete ??= new();

    /// <summary>
    /// These notifiers read the backing fields, since going through the properties would create the
    /// signals. An event raised before its property is first accessed is lost.
    /// </summary>
    public void OnGetOutFromStorage(ProductStorage storage) => _onGetOutFromStorage?.Dispatch(storage);
    public void OnReturnToStorage(ProductStorage storage) => _onReturnToStorage?.Dispatch(storage);
    public void OnPreAddToCarrier(ProductsCarrier carrier) => _onPreAddToCarrier?.Dispatch(carrier);
    public void OnAddToCarrierStart(ProductsCarrier carrier, object? adder) => _onAddToCarrierStart?.Dispatch(carrier, adder);
    public void OnAddToCarrierComplete(ProductsCarrier carrier, object? adder) => _onAddToCarrierComplete?.Dispatch(carrier, adder);
}
