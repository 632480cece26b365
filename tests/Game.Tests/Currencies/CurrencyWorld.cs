using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Components.GameCurrencies;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Components.GameCurrencies.CarrierContainers;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.Currencies;
using QueltCore.Game.Factories;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;
using QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using QueltSignals;
using TestSupport;
using static QueltCore.Game.Settings.Modules.PopUpsGCSModule;

namespace Game.Tests.Currencies;

/// <summary>
/// A headless scene for currencies: a temporary data folder, test currency modules in the settings asset (the
/// shipped ones put back on dispose), an overlay canvas with the three pop-up layers, a pop-ups controller whose catalogue holds the
/// soft, energy and ticket flying icons, the not-enough pop-up and a donate button, and a container that injects with all of it.
/// The "Default" fly animation leaves icon i at i × 0.1 s, so arrivals are known to the frame.
/// </summary>
internal sealed class CurrencyWorld : IDisposable
{
    public const float Dt = 0.01f;

    public readonly TempDataFolder Folder;
    public readonly HeadlessHost Host;
    public readonly SignalHub Hub = new("Scene");
    public readonly DiContainer Container = new();
    public readonly Canvas Canvas;
    public readonly Camera Camera;
    public readonly PopUpsController PopUps;
    public readonly DefaultGameCurrencyPopUpFlyAnimation Fly = new() { _id = QCStr.Default, applyIndexInsteadOfRandom = true };
    public readonly RecordingAnalytics Analytics = new();

    private readonly bool _ownsFolder;
    private readonly (SoftCurrencyGCSModule?, EnergyCurrencyGCSModule?, TicketCurrencyGCSModule?, CommonGameCurrencyGCSModule?) _shipped;

    /// <param name="folder">A folder shared with a later world (a second run); the caller disposes it.</param>
    public CurrencyWorld(TempDataFolder? folder = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? new TempDataFolder();
        Host = new HeadlessHost(540, 960);
        Log.Collector.Clear();
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        var s = GameCoreNewSettings.def!;
        _shipped = (s._softCurrency, s._energyCurrency, s._ticketCurrency, s._commonGameCurrency);
        s._softCurrency = new SoftCurrencyGCSModule { currencyName = "Coins" };
        s._energyCurrency = new EnergyCurrencyGCSModule { currencyName = "Energy" };
        s._ticketCurrency = new TicketCurrencyGCSModule { currencyName = "Ticket" };
        s._commonGameCurrency = new CommonGameCurrencyGCSModule { flyAnimations = [Fly] };
        Camera = new GameObject("Cam").AddComponent<Camera>();
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        Container.BindInstance(Hub);
        Container.BindInstance(Container);
        Container.BindInstance(Layer<PopUpContainerUnderMenu>());
        Container.BindInstance(Layer<PopUpContainerOverMenu>());
        Container.BindInstance(Layer<PopUpContainerOverWindow>());
        Container.Bind<IGameResourceAnalytics>().FromInstance(Analytics);
        Container.Bind<IDesignAnalytics>().FromInstance(Analytics);
        PopUps = Container.Instantiate<PopUpsController>();
        PopUps._source =
        [
            Entry(Template<SoftCurrencyFlyingPopUpView>()),
            Entry(Template<EnergyCurrencyFlyingPopUpView>()),
            Entry(Template<TicketCurrencyFlyingPopUpView>()),
            Entry(TextTemplate()),
            Entry(Template<GameCurrencyDonateButtonPopUpView>()),
        ];
        PopUps.Construct();
        Container.BindInstance(PopUps);
    }

    public SoftCurrencyGCSModule Soft => GameCoreNewSettings.def!._softCurrency!;

    public EnergyCurrencyGCSModule Energy => GameCoreNewSettings.def!._energyCurrency!;

    private T Layer<T>() where T : PopUpContainer
    {
        var go = new GameObject(typeof(T).Name, Canvas.Transform);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    public static GameObject Template<T>() where T : PopUpView
    {
        var t = GameObject.CreateTemplate(typeof(T).Name, true);
        t.AddComponent<RectTransform>();
        t.AddComponent<T>();
        return t;
    }

    private static GameObject TextTemplate()
    {
        var t = Template<NotEnoughCurrencyPopUpView>();
        t.GetComponent<NotEnoughCurrencyPopUpView>()!._text = new GameObject("Text", t.Transform).AddComponent<Text>();
        return t;
    }

    private static PopUpData Entry(GameObject prefab) => new() { prefab = prefab };

    /// <summary>Binds the soft model and presenter as the scene installer does and returns them.</summary>
    public (PlayerSoftCurrencyCollectModel model, SoftCurrencyPresenter presenter) BindSoft()
    {
        Container.BindInterfacesAndSelfTo<PlayerSoftCurrencyCollectModel>().AsSingle();
        Container.BindInterfacesAndSelfTo<SoftCurrencyPresenter>().AsSingle();
        return (Container.Resolve<PlayerSoftCurrencyCollectModel>(), Container.Resolve<SoftCurrencyPresenter>());
    }

    /// <summary>A bill template: a box trigger on a kinematic body, worth 1.</summary>
    public static GameObject BillTemplate()
    {
        var t = GameObject.CreateTemplate("Bill", true);
        var body = t.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        t.AddComponent<BillGameCurrency3DView>().capacity = 1;
        return t;
    }

    /// <summary>The soft 3D pool as the scene installer binds it, and the consumers controller.</summary>
    public GameCurrency3DPool.Soft BindSoftPool()
    {
        Container.BindMemoryPool<GameCurrency3DView, GameCurrency3DPool.Soft>().FromComponentInNewPrefab(BillTemplate())
            .UnderTransformGroup(QueltCoreSceneInstaller.GameCurrencyPool);
        Container.BindInterfacesAndSelfTo<GameCurrencyConsumersController>().AsSingle();
        Container.Resolve<GameCurrencyConsumersController>();
        return Container.Resolve<GameCurrency3DPool.Soft>();
    }

    /// <summary>The player's soft consumer of <paramref name="type"/>; a carrier gets a stacking container.</summary>
    public PlayerSoftCurrencyConsumer Consumer(PickUpType type, string name = "Player")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var consumer = go.AddComponent<PlayerSoftCurrencyConsumer>();
        consumer._pickUpType = type;
        if (type == PickUpType.Carrier)
            consumer._carrierContainer = new GameObject("Stack", go.Transform).AddComponent<StackingGameCurrencyCarrierContainer>();
        go.SetActive(true);
        Container.InjectGameObject(go);
        return consumer;
    }

    /// <summary>A display of kind <typeparamref name="T"/> on the canvas, with a visual panel and a cooldown pulse, injected.</summary>
    public T Display<T>(GameCurrencyDisplayType type = GameCurrencyDisplayType.Earned, Action<T>? configure = null) where T : GameCurrencyDisplay
    {
        var go = new GameObject(typeof(T).Name, Canvas.Transform);
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        go.AddComponent<CooldownPulseAnimation>();
        var display = go.AddComponent<T>();
        display._type = type;
        var panel = new GameObject("Visual", go.Transform).AddComponent<CurrencyVisualPanel>();
        panel._icon = new GameObject("Icon", panel.Transform).AddComponent<Image>();
        panel._txtAmount = new GameObject("Amount", panel.Transform).AddComponent<Text>();
        configure?.Invoke(display);
        go.SetActive(true);
        Container.InjectGameObject(go);
        return display;
    }

    public static string Text(GameCurrencyDisplay display) => display.visual!.txtAmount!.Value;

    /// <summary>Steps <paramref name="seconds"/> of game time in frames of <see cref="Dt"/>.</summary>
    public void Advance(float seconds) => Host.Step((int)MathF.Round(seconds / Dt), Dt);

    public string[] Errors() => Log.Collector.GetEntries().Where(e => e.Type == LogType.Error).Select(e => e.Message).ToArray();

    public void Dispose()
    {
        var s = GameCoreNewSettings.def;
        if (s) (s!._softCurrency, s._energyCurrency, s._ticketCurrency, s._commonGameCurrency) = _shipped;
        Host.Dispose();
        if (_ownsFolder) Folder.Dispose();
        else TempDataFolder.Restart();
    }
}
