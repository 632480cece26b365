using Engine.Injection;
using QueltCore.Game.SaveProperties.Api;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Controllers.Units;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// A counter's stock: takes products through its collecting module and keeps how many it holds (one more as each
/// lands, one less as one is served) in the save record named after the unit's object (+ " Stock"), so a restart puts the same
/// stack back (made at once, not flown in); a saved count the stacks can't hold is cut to fit, and saved so.
/// </summary>
public class HandInUnitController : CollectingModuleController, IInitializable
{
    [Inject] public CollectingModule collectingModule = null!;

    private ProductsSaveData _save = null!;

    /// <summary>Products in the unit's stacks now.</summary>
    public int count
    {
        get
        {
            var total = 0;
            foreach (var carrier in module.productsCarriers) total += carrier.count;
            return total;
        }
    }

    public const string SaveSuffix = " Stock";

    /// <summary>The unit's name + " Stock": the unit's name alone is its opening record's key.</summary>
    public string saveKey => collectingModule.GameObject.Name + SaveSuffix;

    /// <summary>The saved count (0 before anything was handed in).</summary>
    public int savedCount => _save.value.GetAmount(saveKey);

    public void Initialize()
    {
        SetModule(collectingModule);
        OnInitialize();
        _save = new ProductsSaveData(saveKey);
        var saved = savedCount;
        var restored = RestoreProductsAmount(saved, saveKey);
        // The count is kept as the stack changes, so it must start from what was really put back.
        if (restored != saved) _save.value.SetAmount(saveKey, restored);
        // Counted as each product lands, so a product still flying at quit is not saved as handed in.
        onCollectProductComplete.On((_, _) => _save.value.SetAmount(saveKey, SavedCount.Add(savedCount, 1, saveKey)));
    }

    /// <summary>Takes the top product of <paramref name="kind"/> out of the stacks and saves the smaller count; none when the stacks hold none.</summary>
    public ProductView? TakeOut(ProductDataConfig kind)
    {
        // The save counts landed products only: with none landed, a product still flying in is not served yet.
        if (savedCount <= 0) return null;
        foreach (var carrier in module.productsCarriers)
        {
            var product = carrier.GetLast(kind);
            if (product is null) continue;
            carrier.GetOut(product);
            _save.value.SetAmount(saveKey, Math.Max(0, savedCount - 1));
            return product;
        }
        return null;
    }
}
