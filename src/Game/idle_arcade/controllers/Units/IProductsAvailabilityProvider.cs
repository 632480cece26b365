using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units;

/// <summary>The product kinds currently available in the game, in order.</summary>
public interface IProductsAvailabilityProvider
{
    List<ProductDataConfig> GetAvailableProducts();
}
