/*
 * Finds the suitcase view among the installer's children, copies the three public fields into a
 * new model, and binds both before the controller that works with them.
 */
using Engine.Injection;
using QueltCore.Game.DataConfigs;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Controllers.MoneySuitcase;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>A suitcase's context: the suitcase below the installer, its model (seen by its controller only) and the controller.</summary>
public class MoneySuitcaseInstaller : ComponentInstaller
{
    public int _appearRate = 60;
    public UpgradePropertyDataConfig? _rewardAmountUpgradeConfig;
    public int _rewardAmountLevel = 1;

    public override void InstallBindings()
    {
        // The true argument makes the search include inactive objects, so a suitcase that starts
        // hidden is still found; with none there, installation stops before anything is bound.
        var view = GameObject.GetComponentInChildren<MoneySuitcaseView>(true)
            ?? throw new InvalidOperationException($"Put a MoneySuitcaseView under the suitcase installer on {GameObject.Name}.");
        Container.Bind<MoneySuitcaseView>().FromInstance(view).AsSingle();
        var model = new MoneySuitcaseModel { appearRate = _appearRate, rewardAmountUpgradeConfig = _rewardAmountUpgradeConfig, rewardAmountLevel = _rewardAmountLevel };
        // The condition is what keeps the model private: another class resolved from this
        // container is not given this instance.
        Container.Bind<MoneySuitcaseModel>().FromInstance(model).WhenInjectedInto<MoneySuitcaseController>();
        Container.BindDefault<MoneySuitcaseController>();
    }
}
