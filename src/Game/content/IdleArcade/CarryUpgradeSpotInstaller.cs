using Engine.Injection;
using QueltCore.Game.DataConfigs;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace QueltCore.Content.IdleArcade;

/// <summary>The carry upgrade spot's own context: the spot's view and the upgrade it sells, and the controller that sells it.</summary>
public class CarryUpgradeSpotInstaller : ComponentInstaller
{
    public UpgradePropertyDataConfig _upgrade = null!;

    public override void InstallBindings()
    {
        Container.Bind<IUpgradeSpotView>().FromInstance(GetComponent<UpgradeSpotView>()
            ?? throw new InvalidOperationException($"Put an UpgradeSpotView on {GameObject.Name} beside its installer."));
        Container.BindInstance(_upgrade);
        Container.BindDefault<UpgradeSpotController>();
    }
}
