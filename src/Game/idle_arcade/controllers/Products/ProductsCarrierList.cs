using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>
/// An ordered list of product carriers where every kind has at most one carrier. Overlaps and lookups of a kind no
/// carrier accepts are configuration errors and raise <see cref="InvalidOperationException"/>.
/// </summary>
public class ProductsCarrierList : List<ProductsCarrier>
{
    public ProductsCarrierList() { }

    public ProductsCarrierList(IEnumerable<ProductsCarrier> carriers) : base(carriers) { }

    public void CheckIsValid()
    {
        for (var a = 0; a < Count; a++)
        {
            for (var b = a + 1; b < Count; b++)
            {
                foreach (var config in this[a].acceptableDataConfigs)
                {
                    if (this[b].IsAccepting(config))
                        throw new InvalidOperationException("Intersection of acceptable products in carriers " + this[a].GameObject.Name + " and " + this[b].GameObject.Name);
                }
            }
        }
    }

    public ProductsCarrier? GetBy(ProductDataConfig productConfig, bool throwIsNot)
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i].IsAccepting(productConfig)) return this[i];
        }
        if (throwIsNot) throw new InvalidOperationException("Not products carrier that accepts " + productConfig.id);
        return null;
    }

    public bool IsAccepting(ProductDataConfig productConfig) => GetBy(productConfig, false) is not null;

    public bool IsEmpty(ProductDataConfig productConfig) => GetBy(productConfig, true)!.IsEmpty();

    public bool HasSpace(ProductDataConfig productConfig) => GetBy(productConfig, true)!.HasSpace();

    /// <summary>How many products the carriers hold together when full; -1 when one of them is unlimited.</summary>
    public int TotalCapacity()
    {
        long total = 0;
        for (var i = 0; i < Count; i++)
        {
            var capacity = this[i].capacity;
            if (capacity < 0) return -1;
            total += capacity;
        }
        return (int)Math.Min(total, int.MaxValue);
    }

    public bool HasSpaceAny()
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i].HasSpace()) return true;
        }
        return false;
    }
}
