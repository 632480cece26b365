/*
 * Checks which services GameCurrencyBindings.Install registers for a given set of currency
 * modules, and that the shipped currency content is usable. The first two tests run Install on a
 * new DiContainer and only ask whether a binding exists, so nothing is resolved or built there.
 * The last one reads the content directly and looks at the templates that the pools and pop-ups
 * rely on.
 */
using Engine.Injection;
using QueltCore.Content.Currencies;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Currencies;
using QueltCore.Game.Controllers.Currencies.DonateButton;
using QueltCore.Game.Controllers.Currencies.Scatters;
using QueltCore.Game.Factories;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Currencies;

public sealed class CurrencyBindingsTests : IDisposable
{
    private readonly CurrencyWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static bool Bound<T>(DiContainer c) => c.HasBinding<T>();

    [Fact]
    public void Only_added_modules_get_bindings_and_the_consumers_controller_is_always_bound()
    {
        var c = new DiContainer();
        // Null settings are valid input and mean that no currency module was added; the consumers
        // controller is bound even then.
        GameCurrencyBindings.Install(c, null);
        Assert.True(Bound<GameCurrencyConsumersController>(c));
        Assert.False(Bound<PlayerSoftCurrencyCollectModel>(c));
    }

    [Fact]
    public void The_shipped_soft_and_hard_currencies_bind_their_pools_scatter_and_options()
    {
        var settings = new GameCoreNewSettings();
        CurrencySettingsContent.AddTo(settings);
        // The flags differ on purpose between the currencies: only soft gets the magnet here and
        // only hard the donate buttons, so a flag read from the wrong module would show up below.
        settings._softCurrency!.enableMagnet = true;
        settings._hardCurrency!.enableDonateButtons = true;
        settings._energyCurrency = new EnergyCurrencyGCSModule { enablePool3D = true };
        var c = new DiContainer();

        GameCurrencyBindings.Install(c, settings);

        Assert.True(Bound<PlayerSoftCurrencyCollectModel>(c) && Bound<GameCurrency3DPool.Soft>(c) && Bound<GameCurrencyMagnetController>(c));
        Assert.True(Bound<SoftCurrencyScatterController>(c) && Bound<GameCurrency3DPool.Hard>(c) && Bound<HardCurrencyDonateButtonsController>(c));
        Assert.False(Bound<SoftCurrencyDonateButtonsController>(c) || Bound<HardCurrencyScatterController>(c));
        Assert.True(Bound<PlayerTicketCurrencyCollectModel>(c) && Bound<PlayerXPCurrencyCollectModel>(c));
        Assert.True(Bound<EnergyCurrencyRefillByTimeController>(c));
        // enablePool3D alone is not enough: this module has no 3D prefab, so the pool is left out
        // while the refill controller is still bound.
        Assert.False(Bound<GameCurrency3DPool.Energy>(c), "an energy pool without a template");
    }

    [Fact]
    public void Shipped_pieces_are_physical_currency_views_and_the_default_flight_exists()
    {
        var soft = CurrencySettingsContent.Soft();
        var view = soft.prefab3D!.GetComponent<GameCurrency3DView>();
        Assert.NotNull(view);
        Assert.NotNull(view!.rigidbody);
        Assert.NotNull(view.collider);
        // Looked up by name, so renaming this flight in the content would break callers that ask
        // for it by the same string.
        Assert.NotNull(CurrencySettingsContent.Common().GetFlyAnimationBy("Default"));
        Assert.Equal(6, CurrencyTemplatesContent.PopUps().Count);
    }
}
