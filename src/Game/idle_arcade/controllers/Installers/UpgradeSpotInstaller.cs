/*
 * Puts the view and the upgrade config set on the installer into the spot's container, where the
 * controller can have them injected.
 */
using Engine.Injection;
using QueltCore.Game.DataConfigs;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>An upgrade spot's context: the spot's view and the upgrade it sells, then the spot's controller.</summary>
public class UpgradeSpotInstaller : ComponentInstaller
{
    public UpgradeSpotView? _view;
    public UpgradePropertyDataConfig? _upgradeConfig;

    public override void InstallBindings()
    {
        // Both fields are checked before the first binding, so a missing one stops installation
        // with a message naming the object instead of surfacing later as a failed resolve.
        var view = _view ? _view! : throw new InvalidOperationException($"Set the upgrade spot view of the upgrade spot installer on {GameObject.Name}.");
        var config = _upgradeConfig ?? throw new InvalidOperationException($"Set the upgrade config of the upgrade spot installer on {GameObject.Name}.");
        Container.BindInstance(view);
        Container.BindInstance(config);
        Container.BindDefault<UpgradeSpotController>();
    }
}
