using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace QueltCore.Content.IdleArcade;

/// <summary>Keeps the character's carry stack as big as the carry upgrade's value at its level, at start and at every change of the upgrade.</summary>
public class CarryUpgradeApplier : InjCoreBehaviour
{
    public UpgradePropertyDataConfig _upgrade = null!;
    public ProductsCarrier _stack = null!;

    [Inject] public UpgradesControllerOvsolete upgrades = null!;

    private UpgradePropertyModel? _model;

    protected override void Start()
    {
        _model = upgrades.GetModel(_upgrade, null);
        _model.onChange.On(_ => Apply());
        Apply();
    }

    private void Apply()
    {
        if (_model is not null) _stack.SetStaticCapacity(_model.valueInt);
    }
}
