using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>A place products are taken from and returned to.</summary>
public abstract class ProductStorage : CoreView
{
    public ProductDataConfig? _dataConfig;

    public ProductDataConfig dataConfig => _dataConfig!;

    public string id => _dataConfig ? _dataConfig!.id : "";
}
