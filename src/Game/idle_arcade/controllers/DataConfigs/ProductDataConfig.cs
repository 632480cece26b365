using Engine.Rendering;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace QueltSDK.Modules.IdleArcade.DataConfigs;

/// <summary>
/// One product kind. <see cref="IdDataConfig.id"/> is the key by which storages, pools, carriers and saves find the kind;
/// <see cref="viewPrefab"/> is what the product pool instantiates.
/// </summary>
public class ProductDataConfig : IdDataConfig
{
    /// <summary>Edited only; no code reads it.</summary>
    public bool infinite;

    public Sprite? icon;
    public ProductView? viewPrefab;
}
