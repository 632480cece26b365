/*
 * Opens upgrade windows through their controller and checks their content, the haptic played and
 * the running flag. A window template is registered as a resource and listed in the windows module
 * under the id Shop, and RunWindow finds it by that id. Loading takes time, so tests call
 * RunWindow inside a frame, let the world run for a moment and only then look for windows in the
 * scene.
 */
using Engine.Assets;
using Engine.Core;
using Game.Tests.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace Game.Tests.Boosters;

/// <summary>An upgrades window that records the groups it was asked to list.</summary>
public sealed class TestUpgradesWindow : UIDialogWindow, IUpgradesUIDialog
{
    /// <summary>
    /// One entry per call, so a group listed twice would show up as two entries.
    /// </summary>
    public readonly List<UpgradesGroupDataConfig> groups = new();

    public PlayerSoftCurrencyCollectModel playerSoftCurrencyCollectModel => null!;

    public IAdsRVRunner? adsRvRunner => null;

    public IRvAnalytics? rvAnalytics => null;

    public void CreateUpgradeViews(UpgradesGroupDataConfig upgradesGroup) => groups.Add(upgradesGroup);
}

/// <summary>
/// Notes the name of each haptic in call order, so a test can check both which one was played and
/// that nothing else was.
/// </summary>
internal sealed class CountingHaptics : IHapticService
{
    public readonly List<string> played = new();
    public bool enabled { get; set; } = true;
    public bool playing => false;
    public void Selection() => played.Add("Selection");
    public void Success() => played.Add("Success");
    public void Warning() => played.Add("Warning");
    public void Failure() => played.Add("Failure");
    public void LightImpact() => played.Add("Light");
    public void MediumImpact() => played.Add("Medium");
    public void HeavyImpact() => played.Add("Heavy");
    public void RigidImpact() => played.Add("Rigid");
    public void SoftImpact() => played.Add("Soft");
}

public sealed class UpgradesWindowControllerTests : IDisposable
{
    private const string Key = "TestWindows/Upgrades";

    private readonly WindowFactoryWorld _w = new();
    private readonly CountingHaptics _haptics = new();
    private readonly UpgradesWindowController _controller;

    public UpgradesWindowControllerTests()
    {
        // The resource registry is static and the constructor runs for every test, so the key is
        // registered only if an earlier test has not done it.
        if (!Resources.Exists(Key)) Resources.Register(Key, Template);
        // Has to be listed before RunWindow is called with this id, since the reference leads to
        // the template registered above.
        _w.Module.prefabRefs.Add(new UIWindowsGCSModule.UIWindowRef { id = "Shop", prefabRef = new AssetReference(Key) });
        // A child container keeps the haptics and the controller out of the world's own container
        // while still reaching its bindings.
        var c = _w.World.Container.CreateSubContainer();
        c.Bind<IHapticService>().FromInstance(_haptics);
        c.Bind<UpgradesWindowController>().AsSingle();
        _controller = c.Resolve<UpgradesWindowController>();
    }

    public void Dispose() => _w.Dispose();

    private static GameObject Template() => WindowFactoryWorld.DialogTemplate<TestUpgradesWindow>("Upgrades");

    private static TestUpgradesWindow[] Open() => GameObject.FindObjectsByType<TestUpgradesWindow>(false);

    [Fact]
    public void The_window_lists_the_group_under_its_caption_and_is_running_from_its_creation_to_the_start_of_its_hide()
    {
        var group = new UpgradesGroupDataConfig();

        _w.InFrame(() => _controller.RunWindow("Shop", group, "Workshop", false));
        // Asking for a window is not enough to be running; the flag turns true only once the
        // window has been created.
        Assert.False(_controller.isRunning, "the window asset is still loading");
        _w.World.Seconds(0.2f);

        var window = Assert.Single(Open());
        Assert.True(_controller.isRunning);
        Assert.Same(group, Assert.Single(window.groups));
        Assert.Equal("Workshop", window.txtCaption.Value);
        // Opening plays exactly one haptic, the selection one.
        Assert.Equal(["Selection"], _haptics.played);

        window.Hide();
        // The flag drops as soon as hiding starts, although the window itself may stay in the
        // scene until the hide has finished.
        Assert.False(_controller.isRunning);
        _w.World.Seconds(1f);
        Assert.Empty(Open());
    }

    [Fact]
    public void A_second_call_opens_a_second_window()
    {
        _w.InFrame(() => _controller.RunWindow("Shop", new UpgradesGroupDataConfig(), "A", false));
        // Uses the same id as the first call, which shows that an open or loading window is
        // neither reused nor a reason to refuse.
        _w.InFrame(() => _controller.RunWindow("Shop", new UpgradesGroupDataConfig(), "B", false));
        _w.World.Seconds(0.2f);

        // Captions are sorted before comparing, because the order in which the scene search
        // returns windows is not part of the check.
        Assert.Equal(["A", "B"], Open().Select(w => w.txtCaption.Value).Order());
    }
}
