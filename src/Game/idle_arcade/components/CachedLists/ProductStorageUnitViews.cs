using QueltSDK.Modules.IdleArcade.Components.Units;

namespace QueltSDK.Modules.IdleArcade.Components.CachedLists;

/// <summary>The scene's storage units in hierarchy order, cached on first use, with the prefix of their save keys.</summary>
public class ProductStorageUnitViews : UnitViews<ProductStorageUnitView>
{
    public string _saveKeyPrefix = "";

    public string saveKeyPrefix => _saveKeyPrefix;
}
