using Engine.Injection;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Currencies;
using QueltCore.Game.Controllers.Currencies.DonateButton;
using QueltCore.Game.Controllers.Currencies.Scatters;
using QueltCore.Game.Factories;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Installers.SceneContext;

/// <summary>
/// The scene's currency bindings, for each currency whose module is added, in the order energy, soft, hard, XP,
/// ticket: model and presenter (made at context start; energy adds its refill controller), a 3D pool under the group
/// "GameCurrencyPool" (soft: whenever a 3D template is set; others: with <c>enablePool3D</c> and a template), the
/// magnet (soft, <c>enableMagnet</c>), the scatter controller with the module's scatter config given to it alone
/// (<c>enableScatter</c> and a config), the donate buttons controller (<c>enableDonateButtons</c>), and last for the
/// ticket, with the rewarded-video module added, the video-or-tickets controls presenter; then always the
/// consumers controller.
/// </summary>
public static class GameCurrencyBindings
{
    public static void Install(DiContainer container, GameCoreNewSettings? modules)
    {
        if (modules)
        {
            if (modules!.IsEnergyCurrencyModuleAdded())
                Bind<PlayerEnergyCurrencyCollectModel, EnergyCurrencyPresenter, GameCurrency3DPool.Energy, EnergyCurrencyScatterController, EnergyCurrencyDonateButtonsController>(
                    container, modules.energyCurrency!, false, c => c.BindDefault<EnergyCurrencyRefillByTimeController>());
            if (modules.IsSoftCurrencyModuleAdded())
                Bind<PlayerSoftCurrencyCollectModel, SoftCurrencyPresenter, GameCurrency3DPool.Soft, SoftCurrencyScatterController, SoftCurrencyDonateButtonsController>(
                    container, modules.softCurrency!, true, null, modules.softCurrency!.enableMagnet ? c => c.BindDefault<GameCurrencyMagnetController>() : null);
            if (modules.IsHardCurrencyModuleAdded())
                Bind<PlayerHardCurrencyCollectModel, HardCurrencyPresenter, GameCurrency3DPool.Hard, HardCurrencyScatterController, HardCurrencyDonateButtonsController>(
                    container, modules.hardCurrency!, false);
            if (modules.IsXPCurrencyModuleAdded())
                Bind<PlayerXPCurrencyCollectModel, XPCurrencyPresenter, GameCurrency3DPool.XP, XPCurrencyScatterController, XPCurrencyDonateButtonsController>(
                    container, modules.xpCurrency!, false);
            if (modules.IsTicketCurrencyModuleAdded())
                Bind<PlayerTicketCurrencyCollectModel, TicketCurrencyPresenter, GameCurrency3DPool.Ticket, TicketCurrencyScatterController, TicketCurrencyDonateButtonsController>(
                    container, modules.ticketCurrency!, false, extra: modules.IsRvAdModuleAdded() ? c => c.BindDefault<RvTktUIControlsPresenter>() : null);
        }
        container.BindInterfacesAndSelfTo<GameCurrencyConsumersController>().AsSingle().NonLazy();
    }

    private static void Bind<TModel, TPresenter, TPool, TScatter, TDonate>(DiContainer c, GameCurrencyGCSModule module, bool poolWhenTemplateSet,
        Action<DiContainer>? afterPresenter = null, Action<DiContainer>? beforeScatter = null, Action<DiContainer>? extra = null)
        where TModel : GameCurrencyCollectModel
        where TPresenter : GameCurrencyPresenter
        where TPool : GameCurrency3DPool.Pool
        where TScatter : GameCurrencyScatterController
        where TDonate : GameCurrencyDonateButtonsController
    {
        c.BindInterfacesAndSelfTo<TModel>().AsSingle().NonLazy();
        c.BindInterfacesAndSelfTo<TPresenter>().AsSingle().NonLazy();
        afterPresenter?.Invoke(c);
        if (module.prefab3D && (poolWhenTemplateSet || module.enablePool3D))
            c.BindMemoryPool<GameCurrency3DView, TPool>().FromComponentInNewPrefab(module.prefab3D!).UnderTransformGroup(QueltCoreSceneInstaller.GameCurrencyPool);
        beforeScatter?.Invoke(c);
        if (module.enableScatter && module.scatterDataConfig)
        {
            c.BindDefault<TScatter>();
            c.BindInstance(module.scatterDataConfig!).WhenInjectedInto<TScatter>();
        }
        if (module.enableDonateButtons) c.BindDefault<TDonate>();
        extra?.Invoke(c);
    }
}
