using Engine.Core;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>A product object; its kind is its data config, and two products are of one kind when their ids are equal.</summary>
public class ProductView : Behaviour
{
    public ProductDataConfig? _dataConfig;

    public ProductDataConfig config => _dataConfig!;

    public string id => _dataConfig ? _dataConfig!.id : "";
}
