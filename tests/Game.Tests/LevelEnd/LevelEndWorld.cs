using Engine.Assets;
using Engine.Core;
using Engine.Events;
using Engine.Injection;
using Engine.UI;
using Game.Tests.Services;
using QueltCore.Content.Windows;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Windows;
using EngineTime = Engine.Core.Time;

namespace Game.Tests.LevelEnd;

/// <summary>
/// The level's end on the in-process ad network: the shipped level-end windows, the level-end controller, the
/// revive controller when revive is on, and a record of the level's road as the hub carried it ("Fail",
/// "Apply", "Restart", ...). The player acts through <see cref="Press"/> and <see cref="Tap"/>, which refuse
/// what a player could not press.
/// </summary>
internal sealed class LevelEndWorld : IDisposable
{
    public const float NoThanksDelay = 0.5f;
    public const float CountdownSec = 3f;

    public readonly AdsWorld Ads = new();
    public readonly List<string> Road = new();
    public readonly BonusLevelsModel Bonus = new();
    public readonly DiContainer Container;
    public readonly List<UIWindow> Created = new();
    public bool rvAllowed = true;
    private readonly LevelsGCSModule? _shippedLevels;
    private readonly SoftCurrencyGCSModule? _shippedSoft;

    public LevelEndWorld(bool revive = false, bool enableSkip = false, bool rvAvailable = true, bool bonus = false)
    {
        Engine.Diagnostics.Log.Collector.Clear();
        if (!Resources.Exists(Settings<GameCoreSettings>.resourcePath))
            Resources.Register(Settings<GameCoreSettings>.resourcePath, () => new GameCoreSettings());
        var core = GameCoreSettings.def!;
        core.revive = new GameCoreSettings.Revive();
        core.revive.enable.SetRuntimeValue(revive);
        core.revive.countdownSec.SetRuntimeValue(CountdownSec);
        core.revive.startFromLevel.SetRuntimeValue(0);
        _shippedLevels = GameCoreNewSettings.def!._levels;
        // The shipped settings may carry a soft currency module: the win windows here continue on a tap.
        _shippedSoft = GameCoreNewSettings.def._softCurrency;
        GameCoreNewSettings.def._softCurrency = null;
        var levels = new LevelsGCSModule();
        levels.enableSkip.SetRuntimeValue(enableSkip);
        GameCoreNewSettings.def!._levels = levels;
        var rv = Ads.RvModule;
        rv.placementNames.levelFail = QCStr.LevelFail;
        rv.placementNames.levelWin = QCStr.LevelWin;
        rv.placementNames.revive = QCStr.Revive;
        rv.delayForNoThanksButtonAppear.SetRuntimeValue(NoThanksDelay);
        LevelEndWindowsContent.Register();
        Ads.Windows.Module.prefabRefs.AddRange(LevelEndWindowsContent.Refs());

        Ads.Build().StartAndLoad();
        rvAllowed = rvAvailable;
        Ads.RvRunner.AddConditionOfAvailability(() => rvAllowed);
        Bonus.isCurrLevelBonus = bonus;
        Level.Initialize();

        // Windows are injected by the factory's container: it must be the one that sees the runner and the level.
        var c = Container = Ads.Container;
        c.Bind<Level>().FromInstance(Level);
        c.Bind<BonusLevelsModel>().FromInstance(Bonus);
        c.Bind<LevelManager>().FromInstance(LevelManager.instance);
        c.BindFactory<EngineObject?, Transform?, UIWindow, UIWindowFactory>().FromFactory<QueltCore.Game.Factories.PrefabFactoryEx<UIWindow>>();
        c.Bind<LevelEndWindowController>().AsSingle();
        if (revive) c.Bind<ReviveController>().AsSingle();
        LevelEnd = c.Resolve<LevelEndWindowController>();
        if (bonus) LevelEnd.winWindowId = QCStr.LevelBonusWin;
        if (revive) Revive = c.Resolve<ReviveController>();

        var hub = Ads.Windows.World.Hub;
        foreach (var (name, signal) in new (string, TheSignalLevel)[]
                 {
                     ("Win", hub.Get<QCSgnl.LevelSignals.Win>()), ("Fail", hub.Get<QCSgnl.LevelSignals.Fail>()),
                     ("Next", hub.Get<QCSgnl.LevelSignals.Next>()), ("Restart", hub.Get<QCSgnl.LevelSignals.Restart>()),
                     ("Skip", hub.Get<QCSgnl.LevelSignals.Skip>()),
                 })
            signal.On(_ => Road.Add(name));
        hub.Get<QCSgnl.ReviveSignals.Apply>().On(() => Road.Add("Apply"));
        hub.Get<QCSgnl.ReviveSignals.Cancel>().On(() => Road.Add("Cancel"));
        hub.Get<QCSgnl.IUIWindowSignals.Created>().On(w => Created.Add((UIWindow)w));
    }

    public Level Level => Ads.Level;

    public LevelEndWindowController LevelEnd { get; }

    public ReviveController? Revive { get; }

    public void Real(float seconds) => Ads.Real(seconds);

    /// <summary>Runs game code as a frame would, so window creations resume on the main thread.</summary>
    public void InFrame(Action call) => Ads.Windows.InFrame(call);

    /// <summary>The last window made, once it has fully appeared and its buttons have had time to come.</summary>
    public T Shown<T>() where T : UIWindow
    {
        Assert.True(Ads.Windows.World.Host.StepUntil(() => Created.Count > 0 && Created[^1] is T w && w && w.shown
                && w.GameObject.ActiveInHierarchy && CanvasGroup.GetAlpha(w.Transform) >= 1f, 300, 0.02f),
            $"no {typeof(T).Name} appeared; windows made: {string.Join(", ", Created.Select(c => c ? c.Name : "gone"))}");
        Real(NoThanksDelay + 1f);
        return (T)Created[^1];
    }

    /// <summary>The last window made when it is a dialog that has popped in.</summary>
    public T ShownDialog<T>() where T : QueltCore.Game.Views.UI.Windows.Dialogs.UIDialogWindow
    {
        Assert.True(Ads.Windows.World.Host.StepUntil(() => Created.Count > 0 && Created[^1] is T d && d && d.GameObject.ActiveInHierarchy
                && d.dialog.Transform.LocalScale.X >= 1f, 300, 0.02f), $"no {typeof(T).Name} popped in");
        Real(NoThanksDelay + 1f);
        return (T)Created[^1];
    }

    /// <summary>Presses a button the way a player can: only while it is on screen, grown and interactable.</summary>
    public void Press(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, $"{button.Name} is not on screen");
        Assert.True(button.Transform.LocalScale.X > 0.5f, $"{button.Name} has not appeared");
        Assert.True(button.IsInteractable(), $"{button.Name} is not interactable");
        InFrame(() => button.OnPointerClick(new PointerEventData(null) { Button = InputButton.Left }));
    }

    public void Tap(IPointerClickHandler window) => InFrame(() => window.OnPointerClick(new PointerEventData(null) { Button = InputButton.Left }));

    /// <summary>Plays the open video to its reward, or closes it early.</summary>
    public void FinishVideo(bool earn)
    {
        Assert.True(Ads.Network.Overlay.IsOpen, "no video started");
        if (earn) Assert.True(Ads.Network.Overlay.Earn());
        InFrame(() => Ads.Network.Overlay.Close());
        Real(0.3f);
    }

    /// <summary>Every pause is released and the game runs at normal speed again.</summary>
    public void AssertRunning()
    {
        Real(2.5f);
        Assert.False(Ads.Pause.paused, "the pause controller still has a holder");
        Assert.Equal(1f, EngineTime.TimeScale);
        Assert.False(Ads.Network.Overlay.IsOpen);
        // Tasks other tests left unobserved surface from the finalizer thread whenever it runs: not this road's.
        Assert.DoesNotContain(Engine.Diagnostics.Log.Collector.GetEntries(Engine.Diagnostics.LogType.Exception),
            e => !e.Message.Contains("were not observed", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        LevelEnd.Dispose();
        Revive?.Dispose();
        Ads.Dispose();
        GameCoreSettings.def!.revive = new GameCoreSettings.Revive();
        GameCoreSettings.def.bonusLevels = new GameCoreSettings.BonusLevels();
        GameCoreNewSettings.def!._levels = _shippedLevels;
        GameCoreNewSettings.def._softCurrency = _shippedSoft;
    }
}
