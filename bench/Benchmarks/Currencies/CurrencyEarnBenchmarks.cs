/*
 * Measures earning one unit of soft currency through the model, with its presenter and optional
 * text displays wired by a small container. Two global setups share one private Setup and differ
 * only in whether the model may save. The host, settings module, save cache and persistent data
 * path are process-wide or shared state, so Cleanup puts back what Setup changed. Displays are
 * created before the model is resolved, and each benchmark then drives that one model.
 */
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Storage;
using Engine.UI;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltSignals;

namespace Benchmarks.Currencies;

/// <summary>
/// One soft-currency earning while <see cref="Displays"/> displays listen (none, or an earned and a total one): with the save written to the
/// encrypted file, with saving held (the model and display path alone), and held back then released, as a flying
/// icon's landing does. Each op changes the shown number, so the display re-formats its text every time.
/// </summary>
[MemoryDiagnoser]
public class CurrencyEarnBenchmarks
{
    /// <summary>
    /// The temporary save folder is deleted in Cleanup; the previous path is kept so that the
    /// application setting can be restored first.
    /// </summary>
    private string _folder = "";
    private string _previousFolder = "";
    private HeadlessHost _host = null!;
    private PlayerSoftCurrencyCollectModel _model = null!;

    [Params(0, 2)]
    public int Displays { get; set; }

    [GlobalSetup(Target = nameof(EarnSaved))]
    public void SetupSaved() => Setup(true);

    [GlobalSetup(Targets = [nameof(EarnSaveHeld), nameof(EarnHeldThenReleased)])]
    public void SetupSaveHeld() => Setup(false);

    private void Setup(bool save)
    {
        _previousFolder = Application.PersistentDataPath;
        _folder = Directory.CreateTempSubdirectory("quelt-bench-").FullName;
        Application.PersistentDataPath = _folder;
        // Clearing after the path switch keeps entries cached under the previous folder from being
        // used with the new one.
        SaveFile.ClearCache();
        _host = new HeadlessHost();
        // Resources outlive one setup, so the settings are registered only when the path is still
        // free.
        if (!Resources.Exists(Settings<GameCoreNewSettings>.resourcePath))
            Resources.Register(Settings<GameCoreNewSettings>.resourcePath, () => new GameCoreNewSettings());
        GameCoreNewSettings.def!._softCurrency = new SoftCurrencyGCSModule { currencyName = "Coins" };
        var c = new DiContainer();
        c.BindInstance(new SignalHub("Scene"));
        c.BindInterfacesAndSelfTo<PlayerSoftCurrencyCollectModel>().AsSingle();
        c.BindInterfacesAndSelfTo<SoftCurrencyPresenter>().AsSingle();
        // The tests are cumulative: 0 adds nothing, 1 would add only the earned display, and 2
        // adds both.
        if (Displays > 0) Display(c, GameCurrencyDisplayType.Earned);
        if (Displays > 1) Display(c, GameCurrencyDisplayType.Total);
        _model = c.Resolve<PlayerSoftCurrencyCollectModel>();
        _model.allowToSave = save;
    }

    private static void Display(DiContainer c, GameCurrencyDisplayType type)
    {
        var go = new GameObject("Display");
        // The object stays inactive until its type, panel and amount text are in place, so
        // activation finds a complete display; injection follows once the whole hierarchy exists.
        go.SetActive(false);
        var display = go.AddComponent<SoftCurrencyDisplay>();
        display._type = type;
        var panel = new GameObject("Visual", go.Transform).AddComponent<CurrencyVisualPanel>();
        panel._txtAmount = new GameObject("Amount", panel.Transform).AddComponent<Text>();
        go.SetActive(true);
        c.InjectGameObject(go);
    }

    [Benchmark]
    public void EarnSaved() => _model.Earn(1, "PickUp", "Player", true);

    [Benchmark]
    public void EarnSaveHeld() => _model.Earn(1, "PickUp", "Player", true);

    [Benchmark]
    public void EarnHeldThenReleased()
    {
        // The amount released must equal the amount earned, here 1 and 1, or a held remainder
        // would build up from one invocation to the next.
        _model.Earn(1, "PickUp", "Player", false);
        _model.ReleaseEarned(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The model goes first, while the host and the save folder still exist; the folder is
        // deleted last, after the cache is emptied and the path points elsewhere.
        _model.Dispose();
        _host.Dispose();
        GameCoreNewSettings.def!._softCurrency = null;
        SaveFile.ClearCache();
        Application.PersistentDataPath = _previousFolder;
        Directory.Delete(_folder, recursive: true);
    }
}
