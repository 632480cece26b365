using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Controllers.Units;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The test scene's unit: takes products through its collecting module and keeps how many it was handed (one more as
/// each lands) in the save record named after the unit's object, so a restart puts the same stack back (made at once, not flown in).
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

    public string saveKey => collectingModule.GameObject.Name;

    /// <summary>The saved count (0 before anything was handed in).</summary>
    public int savedCount => _save.value.GetAmount(saveKey);

    public void Initialize()
    {
        SetModule(collectingModule);
        OnInitialize();
        _save = new ProductsSaveData(saveKey);
        SetStartProductsAmount(savedCount);
        // Counted as each product lands, so a product still flying at quit is not saved as handed in.
        onCollectProductComplete.On((_, _) => _save.value.SetAmount(saveKey, savedCount + 1));
    }
}
