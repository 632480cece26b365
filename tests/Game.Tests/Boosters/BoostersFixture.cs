/*
 * Builds what the booster tests share: two boosters with their runners, the saves, and the window
 * that offers a booster for an ad. BoostersWorld adds these to an AdsWorld and records the run and
 * earn signals it hears. The small test classes replace the runner, the offer panel and the
 * dialog, and keep the calls they receive so that tests can compare them. A test builds the ads
 * world first and then calls NewController, which may be done again to imitate a later start over
 * the same saves.
 */
using Engine.Assets;
using Engine.Core;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals;
using Game.Tests.Services;

namespace Game.Tests.Boosters;

/// <summary>A booster that counts its runs and whose availability the test switches.</summary>
public sealed class TestBoosterRunner(string id) : IBoosterRunner
{
    /// <summary>
    /// Setting this field directly raises no signal. Use SetAvailable when listeners such as
    /// buttons must learn of the change.
    /// </summary>
    public bool available = true;
    public readonly List<BoosterDataConfig> runs = new();

    public string id { get; } = id;

    public TheSignal<bool> onActivityChange { get; } = new();

    public bool IsAvailable() => available;

    public void Run(BoosterDataConfig dataConfig) => runs.Add(dataConfig);

    public void SetAvailable(bool value)
    {
        // The value is stored before the signal goes out, so a listener that calls IsAvailable
        // gets the new state.
        available = value;
        onActivityChange.Dispatch(value);
    }
}

/// <summary>An offer block with no buttons: the test clicks through its signals and reads what the owner asked.</summary>
public sealed class TestRvOffer : IRVOffer
{
    /// <summary>
    /// Holds the calls in order as text, for example "Init:True" and then "Interactable:True", so
    /// one comparison checks order, arguments and number of calls.
    /// </summary>
    public readonly List<string> calls = new();

    public TheSignal onRvClick { get; } = new();

    public TheSignal onNoThanksClick { get; } = new();

    public void Init(bool hideControls) => calls.Add("Init:" + hideControls);

    public void SetInteractableRVButton(bool value) => calls.Add("Interactable:" + value);
}

/// <summary>The booster offer window the boosters controller opens under "BoosterEarn".</summary>
public sealed class TestEarnBoosterDialog : UIDialogWindow, IEarnBoosterUIDialog
{
    public readonly TestRvOffer offer = new();
    /// <summary>
    /// Stays null until the controller hands over the config of the offered booster.
    /// </summary>
    public BoosterDataConfig? config;

    public IRVOffer rvOfferPanel => offer;

    public void SetDataConfig(BoosterDataConfig dataConfig) => config = dataConfig;
}

/// <summary>
/// The ads world with a boosters module of two boosters ("Magnet": start 3, earn 2; "Shield": start 0, earn 1), a
/// runner for each, the saves and the "BoosterEarn" window.
/// </summary>
internal sealed class BoostersWorld : IDisposable
{
    public const string DialogKey = "TestWindows/BoosterEarn";

    public readonly AdsWorld Ads = new();
    public readonly BoostersGCSModule Module = new();
    public readonly TestBoosterRunner Magnet = new("Magnet");
    public readonly TestBoosterRunner Shield = new("Shield");
    public readonly List<string> runSignals = new();
    public readonly List<string> earnSignals = new();

    public BoostersWorld()
    {
        Module.enable.SetRuntimeValue(true);
        Module.dataConfigs.Add(new BoosterDataConfig { id = "Magnet", label = "Magnet", startAmount = 3, earnAmount = 2 });
        Module.dataConfigs.Add(new BoosterDataConfig { id = "Shield", label = "Shield", startAmount = 0, earnAmount = 1 });
        // The settings are reached through a static, so the module is visible beyond this world
        // until Dispose takes it off again.
        GameCoreNewSettings.def!._boosters = Module;
        // Becomes the first part of the ad placement name, as in "Booster_Shield".
        Ads.RvModule.placementNames.booster = "Booster";
        // The registration is static and can outlast one world, so the key is registered only when
        // it is not there yet.
        if (!Resources.Exists(DialogKey)) Resources.Register(DialogKey, DialogTemplate);
        Ads.Windows.Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = BoostersController.WindowId, prefabRef = new AssetReference(DialogKey) });
        var c = Ads.Container;
        // Both runners are bound under the same interface, so they can only be told apart by their
        // id.
        c.Bind<IBoosterRunner>().FromInstance(Magnet);
        c.Bind<IBoosterRunner>().FromInstance(Shield);
        c.Bind<BoostersSaveData>().AsSingle();
        var hub = c.Resolve<SignalHub>();
        // Subscribed in the constructor, before a controller exists, so no signal from a
        // controller is missed.
        hub.Get<QCSgnl.BoosterSignals.Run>().On(runSignals.Add);
        hub.Get<QCSgnl.BoosterSignals.Earn>().On(earnSignals.Add);
    }

    /// <summary>A controller as a scene start makes it, over the saves as they are now.</summary>
    public BoostersController NewController()
    {
        // A sub-container gives each call its own single controller, while the saves come from the
        // shared parent. Amounts thus carry over from one controller to the next.
        var c = Ads.Container.CreateSubContainer();
        c.Bind<BoostersController>().AsSingle();
        return c.Resolve<BoostersController>();
    }

    public static GameObject DialogTemplate() => Game.Tests.UI.WindowFactoryWorld.DialogTemplate<TestEarnBoosterDialog>("BoosterEarn");

    public const string OfferDialogKey = "TestWindows/EarnBoosterUIDialog";

    /// <summary>"BoosterEarn" opens the framework's own booster dialog, with an offer panel of real buttons.</summary>
    public void UseOfferDialog()
    {
        if (!Resources.Exists(OfferDialogKey)) Resources.Register(OfferDialogKey, OfferDialogTemplate);
        // Changes the entry the constructor added for the same window id, so the controller needs
        // no other setting. Call it before the window is opened.
        Ads.Windows.Module.prefabRefs.Find(r => r.id == BoostersController.WindowId)!.prefabRef = new AssetReference(OfferDialogKey);
    }

    public static GameObject OfferDialogTemplate()
    {
        var root = Game.Tests.UI.WindowFactoryWorld.DialogTemplate<EarnBoosterUIDialog>("BoosterEarn");
        var dialog = root.GetComponent<EarnBoosterUIDialog>()!;
        // The icon, the texts and the offer panel go under the dialog's own panel, so they follow
        // it when it pops in.
        var panel = dialog._dialog.Transform;
        dialog._imgIcon = new GameObject("Icon", panel).AddComponent<Engine.UI.Image>();
        dialog._txtDescription = new GameObject("Description", panel).AddComponent<Engine.UI.Text>();
        dialog._txtAmount = new GameObject("Amount", panel).AddComponent<Engine.UI.Text>();
        dialog._rvOfferPanel = Game.Tests.LevelEnd.OfferFixture.Panel<QueltCore.Game.Views.UI.Controls.RVOfferPanel>(panel);
        return root;
    }

    /// <summary>
    /// Returns null when no such dialog is active, which tests read as a closed window. It finds
    /// only the test dialog, not the one set by UseOfferDialog.
    /// </summary>
    public TestEarnBoosterDialog? OpenDialog() => GameObject.FindFirstObjectByType<TestEarnBoosterDialog>(false);

    public void Dispose()
    {
        // Takes the module off the static settings before the ads world goes, so it does not
        // remain there for a later test.
        GameCoreNewSettings.def!._boosters = null;
        Ads.Dispose();
    }
}
