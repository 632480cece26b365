using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.UI;

namespace QueltCore.Content.IdleArcade;

/// <summary>Shows, per product kind, how many the character's stack holds over its capacity, on every change of the stack.</summary>
public class CarriedProductsPanelFeeder : Behaviour
{
    public ProductsPanel? _panel;
    public ProductsCarrier? _carrier;
    public List<ProductDataConfig> _kinds = [];

    protected override void Start()
    {
        foreach (var kind in _kinds) _panel!.Create(kind);
        _carrier!.onChange.On(Refresh);
        Refresh();
    }

    // On every change of the stack: index loops, no allocation.
    private void Refresh()
    {
        var products = _carrier!.products;
        for (var k = 0; k < _kinds.Count; k++)
        {
            var id = _kinds[k].id;
            var amount = 0;
            for (var i = 0; i < products.Count; i++)
                if (products[i].id == id) amount++;
            _panel!.SetAmount(id, amount, _carrier.capacity);
        }
    }
}
