using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Units.Modules;

/// <summary>
/// A unit's settings for taking products from characters: its carriers (no two may share a kind; checked when the
/// list is first built), the hand-in spot, and the pace: the first wait, and optionally each next wait × ratio,
/// never below the minimum.
/// </summary>
public class CollectingModule : Behaviour
{
    public AttractInteractSpot? _productsInteractSpot;
    public List<ProductsCarrier> _productsCarriers = [];
    public float _takingOutDelay = 0.15f;
    public bool _progressiveTakingOutDelay;
    public float _progressiveTakingOutDelayRatio = 0.9f;
    public float _minTakingOutDelay = 0.025f;

    private ProductsCarrierList? _productsCarriersCached;
    private List<ProductDataConfig>? _acceptableProductsCached;

    public AttractInteractSpot? productsInteractSpot => _productsInteractSpot;
    public float takingOutDelay => _takingOutDelay;
    public bool progressiveTakingOutDelay => _progressiveTakingOutDelay;
    public float progressiveTakingOutDelayRatio => _progressiveTakingOutDelayRatio;
    public float minTakingOutDelay => _minTakingOutDelay;

    public bool IsProgressiveTakingOutDelay() => _progressiveTakingOutDelay;

    public ProductsCarrierList productsCarriers
    {
        get
        {
            if (_productsCarriersCached is not null) return _productsCarriersCached;
            var list = new ProductsCarrierList(_productsCarriers);
            list.CheckIsValid();
            return _productsCarriersCached = list;
        }
    }

    public List<ProductDataConfig> acceptableProducts
    {
        get
        {
            if (_acceptableProductsCached is not null) return _acceptableProductsCached;
            var kinds = new List<ProductDataConfig>();
            foreach (var carrier in productsCarriers) kinds.AddRange(carrier.acceptableDataConfigs);
            return _acceptableProductsCached = kinds;
        }
    }
}
