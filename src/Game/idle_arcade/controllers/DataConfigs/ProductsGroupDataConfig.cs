using QueltCore.Game.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.DataConfigs;

/// <summary>An ordered group of product kinds.</summary>
public class ProductsGroupDataConfig : GroupDataConfig<ProductDataConfig>;
