/*
 * Sets up what window tests need: a container with the window services bound, a factory and
 * overlay screens resolved from it, and a catalogue of dialog templates. The constructor makes the
 * scene objects, binds them, resolves the two services, registers the templates, and puts its
 * catalogue into the process-wide settings asset. Dispose takes the catalogue out again, so a
 * world must be disposed before the next one is used. The static template methods can be used
 * without a world.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltCore.Game.Views.UI.Windows.OverlayScreens;

namespace Game.Tests.UI;

/// <summary>
/// A scene's window services over <see cref="UiWorld"/>: container, blocker, pause, routine host, factory and
/// overlay screens, with a window catalogue of templates registered by key.
/// </summary>
internal sealed class WindowFactoryWorld : IDisposable
{
    public const string DialogId = "Dialog";
    public const string DialogKey = "TestWindows/Dialog";
    public const string BrokenId = "Broken";

    public readonly UiWorld World = new();
    public readonly WindowContainer WindowContainer;
    public readonly WindowBlockOverlay Blocker;
    public readonly PauseController Pause = new();
    /// <summary>
    /// Both the catalogue and the overlay options for loading; tests may change it after
    /// construction because the settings hold this same object.
    /// </summary>
    public readonly UIWindowsGCSModule Module = new();
    public readonly UIWindowFactory Factory;
    public readonly OverlayScreenController Screens;

    public WindowFactoryWorld()
    {
        WindowContainer = new GameObject("Windows").AddComponent<WindowContainer>();
        Blocker = new GameObject("WindowBlocker").AddComponent<WindowBlockOverlay>();
        var c = World.Container;
        c.Bind<WindowContainer>().FromInstance(WindowContainer);
        c.Bind<WindowBlockOverlay>().FromInstance(Blocker);
        c.Bind<PauseController>().FromInstance(Pause);
        c.Bind<EngineEventProvider>().FromInstance(new GameObject("Routines").AddComponent<EngineEventProvider>());
        // The factory takes a prefab and a parent and returns the window, built through the
        // container so that its dependencies are injected.
        c.BindFactory<EngineObject?, Transform?, UIWindow, UIWindowFactory>().FromFactory<PrefabFactoryEx<UIWindow>>();
        c.Bind<OverlayScreenController>().AsSingle();
        // Resolved only after all the bindings above, since both services may draw on them.
        Factory = c.Resolve<UIWindowFactory>();
        Screens = c.Resolve<OverlayScreenController>();

        Resources.Register(DialogKey, () => DialogTemplate());
        Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = DialogId, prefabRef = new AssetReference(DialogKey) });
        // Listed in the catalogue, but its key is not registered here, so tests can follow a
        // window whose asset fails to load.
        Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = BrokenId, prefabRef = new AssetReference("TestWindows/Missing") });
        // Settings assets are cached for the whole process: the one asset gets this world's module.
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        // The existence check above comes first, so that there is an asset to read here. The slot
        // is shared by the process: with two worlds alive at once, the later one's catalogue would
        // win.
        GameCoreNewSettings.def!._uiWindows = Module;
    }

    public void Dispose()
    {
        // Clears the shared slot, so a later test does not find this world's windows.
        GameCoreNewSettings.def!._uiWindows = null;
        World.Dispose();
    }

    /// <summary>
    /// Depends on the constructor adding the dialog entry first; another entry placed before it
    /// would be returned instead.
    /// </summary>
    public AssetReference DialogRef => Module.prefabRefs[0].prefabRef!;

    /// <summary>Runs <paramref name="call"/> as game code does, so its awaits continue on the main thread.</summary>
    public T InFrame<T>(Func<T> call)
    {
        // An async call returns at its first unfinished await, and its continuation goes to the
        // loop's context captured there. The caller's context can therefore be restored at once,
        // even if the call throws, but the rest runs only when the loop does.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.Host.Loop.Context);
        try { return call(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>
    /// Wraps the action in a function with a dummy result, so the context switching lives in one
    /// place.
    /// </summary>
    public void InFrame(Action call) => InFrame(() => { call(); return 0; });

    /// <summary>A dialog whose animations run on real time, so it shows while the game is paused.</summary>
    public static GameObject DialogTemplate() => DialogTemplate<TestDialog>("DialogWindow");

    /// <summary>A template of dialog <typeparamref name="T"/> with its overlay, panel and caption, on real time.</summary>
    public static GameObject DialogTemplate<T>(string name) where T : UIDialogWindow
    {
        // The caption hangs under the panel and not the root, so it fades and moves with it, while
        // the overlay stays a separate sibling.
        var root = GameObject.CreateTemplate(name, true);
        var d = root.AddComponent<T>();
        d._overlay = new GameObject("Overlay", root.Transform).AddComponent<Image>();
        d._dialog = new GameObject("Panel", root.Transform).AddComponent<CanvasGroup>();
        d._txtCaption = new GameObject("Caption", d._dialog.Transform).AddComponent<Text>();
        d._ignoreTimeScale = true;
        return root;
    }

    /// <summary>
    /// The overlay screen with its disc and percent text, ready to be used as a loading screen.
    /// </summary>
    public static GameObject ProgressTemplate()
    {
        var root = GameObject.CreateTemplate("Progress", true);
        var screen = root.AddComponent<DiscTextTimerOverlayScreen>();
        screen._disc = new GameObject("Disc", root.Transform).AddComponent<Image>();
        screen._txtPercent = new GameObject("Percent", root.Transform).AddComponent<Text>();
        return root;
    }

    /// <summary>
    /// Call it before opening a window, since it sets both the switch and the prefab that loading a
    /// window asset consults. Until then a world shows no such screen from its own settings.
    /// </summary>
    public void UseProgressScreen()
    {
        Module.applyOverlayScreenWhenLoadingWindowAsset.SetRuntimeValue(true);
        Module.loadingWindowAssetOverlayScreenPrefab = ProgressTemplate();
    }
}
