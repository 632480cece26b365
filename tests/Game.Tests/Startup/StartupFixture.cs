using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Content;
using QueltCore.Game.Contexts;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Startup;

/// <summary>A headless run with a fresh data folder; undoes every template, settings asset, prefab builder and app version it set.</summary>
public sealed class StartupFixture : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly List<string> _paths = new();
    private readonly string _version = Application.Version;

    private readonly (PopUpsGCSModule?, CommonAdsGCSModule?, RvAdGCSModule?, IsAdGCSModule?) _shippedOptional;

    // The shipped pop-ups and ads modules need scene objects (pop-up layers) and start a network: tests switch
    // them on one by one, so they start without them and get them back afterwards.
    public StartupFixture()
    {
        // Tests check the log for exceptions; what earlier tests logged is not theirs.
        Engine.Diagnostics.Log.Collector.Clear();
        Host = new HeadlessHost(dataPath: _data.Path);
        var m = Modules;
        _shippedOptional = (m._popUps, m._commonAds, m._rvAd, m._isAd);
        (m._popUps, m._commonAds, m._rvAd, m._isAd) = (null, null, null, null);
    }

    public HeadlessHost Host { get; }

    public void Register(string path, Func<object> build)
    {
        Resources.Register(path, build);
        _paths.Add(path);
    }

    // Settings assets are cached for the whole process and can't be destroyed: tests change the shipped ones and
    // the fixture puts their values back.
    public GameCoreStartupSettings Startup => Shipped<GameCoreStartupSettings>();

    public GameCoreSettings Core => Shipped<GameCoreSettings>();

    public GameCoreNewSettings Modules => Shipped<GameCoreNewSettings>();

    private static T Shipped<T>() where T : Settings<T>
    {
        if (!Resources.Exists(Settings<T>.resourcePath)) SettingsContent.Register();
        return Settings<T>.def!;
    }

    /// <summary>Stores <paramref name="lastRun"/> as the previous run's version, then runs as <paramref name="running"/>.</summary>
    public void UpdateFrom(string lastRun, string running)
    {
        SetVersion(lastRun);
        new LastRunAppVersionSaveProperty().value = lastRun;
        SetVersion(running);
    }

    private static void SetVersion(string version)
    {
        Application.Version = version;
        AppVersion.Reset();
    }

    /// <summary>
    /// Loads a scene named <paramref name="name"/> through the shipped contexts, with a canvases reference, a main
    /// camera, what <paramref name="build"/> adds, and a scene context with the test scene installer; one frame on,
    /// returns the scene context's container.
    /// </summary>
    public DiContainer LoadTestScene(string name, Action<Engine.Core.Scene>? build = null)
    {
        SceneManager.Register(name, scene =>
        {
            PreProjectContext.instance.Initialize();
            scene.CreateObject("Canvases").AddComponent<QueltCore.Game.Misc.Refs.CanvasesRef>();
            scene.CreateObject("Main Camera").AddComponent<Engine.Rendering.Camera>().GameObject.AddComponent<QueltCore.Game.Misc.Refs.MainCameraRef>();
            build?.Invoke(scene);
            var go = scene.CreateObject("SceneContext");
            go.SetActive(false);
            var context = go.AddComponent<SceneContext>();
            var installer = go.AddComponent<ContextChainTests.TestSceneInstaller>();
            installer.name = name;
            context.Installers.Add(installer);
            go.SetActive(true);
        });
        SceneManager.LoadScene(name);
        Host.Step();
        return GameObject.FindFirstObjectByType<SceneContext>()!.Container;
    }

    public void UseShippedContexts()
    {
        ContextContent.Register();
        _paths.Add(PreProjectContext.ResourcePath);
        _paths.Add(ContextContent.ProjectContextPath);
    }

    public void Dispose()
    {
        SetVersion(_version);
        RestoreSettings();
        if (GameCoreNewSettings.def is { } m) (m._popUps, m._commonAds, m._rvAd, m._isAd) = _shippedOptional;
        Host.Dispose();
        ProjectContext.PrefabBuilder = null;
        foreach (var p in _paths) Resources.Unregister(p);
        _data.Dispose();
    }

    private static void RestoreSettings()
    {
        var fresh = SettingsContent.Core();
        var core = GameCoreSettings.def;
        if (core) (core!.upgrades, core.controls) = (fresh.upgrades, fresh.controls);
        var startup = GameCoreStartupSettings.def;
        if (startup) (startup!.initializeOnLoadPreProjectContext, startup.wipeSavesIfLastRunAppVersionLowerThan) = (false, null);
        var modules = GameCoreNewSettings.def;
        if (!modules) return;
        modules!._tapCatcher = null;
        modules._levels = null;
        modules._pushNotifications = null;
        modules._commonAds = null;
    }
}
