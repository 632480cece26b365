using Engine.Core;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.Components;

/// <summary>
/// A display item inside a pile variant of the vault, shown once a product of its kind was ever deposited. The scene
/// sets <see cref="_config"/> (the product kind); the item may start inactive, the fillment module finds it anyway.
/// </summary>
public class VaultFillmentItem : Behaviour
{
    public ProductDataConfig? _config;

    public string id => _config ? _config!.id : "";
}
