/*
 * Checks HapticService against the static HapticPlugin record: which kind a request passes on, how
 * the playing flag follows the plugin's stop report, and what reaches the log. The plugin's counts
 * are static and outlive a test, so the constructor, which xUnit runs before each test, resets
 * them. Most tests build the service by hand and call its methods directly, while the installer
 * test gets it from the project container.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCoreModules.QueltCore.Module.Haptic;

namespace Game.Tests.Tools;

public sealed class HapticServiceTests
{
    public HapticServiceTests() => HapticPlugin.ResetRecord();

    [Fact]
    public void Disabled_requests_make_no_plugin_call()
    {
        var service = new HapticService();
        service.Construct();
        service.enabled = false;
        service.HeavyImpact();
        Assert.Equal(0, HapticPlugin.TotalRequests);
        Assert.False(service.playing);
    }

    [Fact]
    public void A_request_plays_its_kind_until_the_plugin_reports_the_stop()
    {
        var service = new HapticService();
        service.Construct();
        service.Selection();
        Assert.True(service.playing);
        Assert.Equal(HapticType.Selection, HapticPlugin.LastRequest);
        HapticPlugin.RaiseStopped();
        Assert.False(service.playing);

        // The total stays at 1, from Selection alone, so the request made while disabled was
        // dropped.
        service.enabled = false;
        service.Success();
        Assert.Equal(1, HapticPlugin.TotalRequests);
    }

    [Fact]
    public void Repeated_impacts_are_all_counted_but_each_kind_is_logged_once()
    {
        // The collector is shared, so entries left by earlier tests would spoil the line count
        // below.
        Engine.Diagnostics.Log.Collector.Clear();
        // Construct is not called here: requests are counted and logged without it.
        var service = new HapticService();
        for (int i = 0; i < 50; i++)
        {
            service.HeavyImpact();
            service.MediumImpact();
        }
        Assert.Equal((50, 50), (HapticPlugin.Count(HapticType.HeavyImpact), HapticPlugin.Count(HapticType.MediumImpact)));
        // The 100 requests must leave two lines, one for each kind; the prefix keeps other log
        // entries out of the count.
        var lines = Engine.Diagnostics.Log.Collector.GetEntries().Where(e => e.Message.StartsWith("[Haptic]")).Select(e => e.Message).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Contains(lines, l => l.Contains("HeavyImpact"));
        Assert.Contains(lines, l => l.Contains("MediumImpact"));
    }

    [Theory]
    [InlineData(HapticType.Warning)]
    [InlineData(HapticType.RigidImpact)]
    [InlineData(HapticType.MediumImpact)]
    [InlineData(HapticType.HeavyImpact)]
    [InlineData(HapticType.SoftImpact)]
    public void Each_operation_asks_for_the_kind_of_its_name(HapticType type)
    {
        var service = new HapticService();
        // The method is looked up by the enum value's name. Renaming one without the other makes
        // GetMethod return null and the test fail.
        typeof(HapticService).GetMethod(type.ToString())!.Invoke(service, null);
        Assert.Equal(1, HapticPlugin.Count(type));
    }

    [Fact]
    public void The_project_installer_builds_one_eager_service_that_hears_the_stop()
    {
        using var host = new HeadlessHost();
        try
        {
            // The builder is static, so it is set before Instance is read and put back to null in
            // the finally block, or later tests would inherit it.
            ProjectContext.PrefabBuilder = () =>
            {
                var t = GameObject.CreateTemplate("Project");
                t.AddComponent<ProjectContext>().Installers.Add(new HapticServiceProjectInstaller());
                return t;
            };
            var container = ProjectContext.Instance.Container;
            var first = container.Resolve<IHapticService>();
            Assert.Same(first, container.Resolve<IHapticService>());
            Assert.Same(first, container.Resolve<HapticService>());

            first.LightImpact();
            Assert.True(first.playing);
            HapticPlugin.RaiseStopped();
            Assert.False(first.playing);
        }
        finally { ProjectContext.PrefabBuilder = null; }
    }

    [Fact]
    public void Dummy_vibrate_records_one_vibration_and_always_throws()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new HapticServiceProjectInstaller().DummyVibrate());
        Assert.Equal("Never call this method!", e.Message);
        // The vibration is recorded although the call throws, and it has its own counter, so
        // TotalRequests stays 0.
        Assert.Equal(1, HapticPlugin.VibrateRequests);
        Assert.Equal(0, HapticPlugin.TotalRequests);
    }
}
