using Engine.Core;
using Engine.Injection;
using Engine.Services.Ads;
using Engine.Services.Web;
using Engine.UI;
using Game.Tests.Currencies;
using Game.Tests.Services;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Ads.InProcess;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.Controls.Buttons;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

namespace Game.Tests.UI;

/// <summary>Records the video offers reported to analytics.</summary>
internal sealed class RecordingRvAnalytics : IRvAnalytics
{
    public readonly List<string> suggested = new();

    public void RvSuggested(string placementName) => suggested.Add(placementName);
}

/// <summary>
/// A currency world with what the video-or-tickets presenter needs: the ticket model, presenter and display
/// (icon code "[T]", the world's timed flight), the window block overlay, an internet check over a fake probe,
/// and optionally the in-process rewarded runner on a network ticked by hand (loads finish on the next tick).
/// The rewarded module (icon code "[V]") is put back on dispose.
/// </summary>
internal sealed class RvTktWorld : IDisposable
{
    public const string Placement = "shop";

    public readonly CurrencyWorld W = new();
    public readonly FakeWebProbe Probe = new();
    public readonly RecordingRvAnalytics RvAnalytics = new();
    public readonly AdNetwork Network = new(new AdNetworkSettings { LoadDelay = 0f, ReloadAfterClose = false });
    public readonly WindowBlockOverlay Blocker;
    public readonly InProcessRVRunner? Runner;
    public readonly PlayerTicketCurrencyCollectModel Tickets;
    public readonly RvTktUIControlsPresenter Presenter;

    private readonly RvAdGCSModule? _shippedRv;

    public RvTktWorld(bool withRunner = true, int tickets = 0)
    {
        var settings = GameCoreNewSettings.def!;
        _shippedRv = settings._rvAd;
        settings._rvAd = new RvAdGCSModule { iconCode = "[V]" };
        settings._ticketCurrency!.iconCode = "[T]";
        settings._ticketCurrency.flyAnimation = W.Fly;
        var c = W.Container;
        c.Bind<EngineEventProvider>().FromInstance(new GameObject("Routines").AddComponent<EngineEventProvider>());
        c.Bind<IWebProbe>().FromInstance(Probe);
        c.Bind<InternetConnectionCheckController>().AsSingle();
        c.Bind<IRvAnalytics>().FromInstance(RvAnalytics);
        Blocker = new GameObject("Window Blocker").AddComponent<WindowBlockOverlay>();
        c.BindInstance(Blocker);
        c.BindInterfacesAndSelfTo<PlayerTicketCurrencyCollectModel>().AsSingle();
        c.BindInterfacesAndSelfTo<TicketCurrencyPresenter>().AsSingle();
        if (withRunner)
        {
            Runner = new InProcessRVRunner(Network);
            c.Bind<IAdsRVRunner>().FromInstance(Runner);
            Runner.TryPreload();
            Network.Tick();
        }
        Tickets = c.Resolve<PlayerTicketCurrencyCollectModel>();
        if (tickets > 0) Tickets.Earn(tickets, "test", "test", true);
        W.Display<TicketCurrencyDisplay>();
        c.Bind<RvTktUIControlsPresenter>().AsSingle();
        Presenter = c.Resolve<RvTktUIControlsPresenter>();
    }

    /// <summary>A panel with both buttons and a blocker, initialised with the presenter and enabled unless told not to.</summary>
    public RvTktButtonsPanel Panel(IRvTktUIControl.Type type, int price = 1, bool validateIfSucceed = true, string? placement = Placement, bool enable = true)
    {
        var go = new GameObject("Panel", W.Canvas.Transform);
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        var panel = go.AddComponent<RvTktButtonsPanel>();
        panel._type = type;
        panel._ticketPrice = price;
        panel._applyTicketPrice = true;
        panel._ticketButtonLabelPrefix = "x";
        panel._ticketButtonLabelSuffix = "!";
        panel._validateIfSucceed = validateIfSucceed;
        panel._btnRv = Button<RvButton>(go, "Rv");
        panel._btnRv._loadingPanel = new GameObject("Loading", panel._btnRv.Transform).AddComponent<RectTransform>();
        panel._btnTkt = Button<TktButton>(go, "Tkt");
        panel._btnTkt.GameObject.AddComponent<CooldownPulseAnimation>();
        panel._blocker = new GameObject("Blocker", go.Transform).AddComponent<RectTransform>();
        panel.Init(Presenter);
        if (placement is not null) panel.SetPlacementName(placement);
        if (enable) go.SetActive(true);
        return panel;
    }

    private static T Button<T>(GameObject parent, string name) where T : IconLabelButton
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        go.AddComponent<Button>();
        var button = go.AddComponent<T>();
        button._txtLabel = new GameObject("Label", go.Transform).AddComponent<Text>();
        button._imgIcon = new GameObject("Icon", go.Transform).AddComponent<Image>();
        return button;
    }

    /// <summary>Which buttons show, whether the control is interactable, and the video button's ready look.</summary>
    public static (bool rv, bool tkt, bool interactable, bool rvReady) Look(RvTktButtonsPanel p) =>
        (p.btnRv.GameObject.ActiveSelf, p.btnTkt.GameObject.ActiveSelf, !p._blocker!.GameObject.ActiveSelf, p.btnRv.txtLabel.GameObject.ActiveSelf);

    /// <summary>Takes the connection away and lets the internet check notice.</summary>
    public void GoOffline()
    {
        Probe.online = false;
        var check = W.Container.Resolve<InternetConnectionCheckController>();
        check.Restart();
        W.Advance(0.05f);
        Assert.False(check.hasConnection, "the internet check did not notice the lost connection");
    }

    public void Dispose()
    {
        Runner?.Dispose();
        var settings = GameCoreNewSettings.def;
        if (settings) settings!._rvAd = _shippedRv;
        W.Dispose();
    }
}
