/*
 * Checks the content download flow: the overlap panel with its progress, the pause held meanwhile,
 * and the clean-up after success or failure. The constructor builds a panel template, puts it into
 * the global settings and resolves the controller from a sub-container of the window world. Size,
 * progress and completion are handed over as delegates, so a test steers a download by changing
 * local variables and stepping the host.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.Flow;
using Game.Tests.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Controls;

namespace Game.Tests.Services;

public sealed class DownloadingContentTests : IDisposable
{
    private readonly WindowFactoryWorld _w = new();
    private readonly LogLines _log = new();
    private readonly DownloadingContentController _controller;
    private readonly DownloadingContentGCSModule _module = new();

    public DownloadingContentTests()
    {
        var template = GameObject.CreateTemplate("DownloadPanel", true);
        var panel = template.AddComponent<DownloadingContentOverlapPanel>();
        panel._sliderProgress = new GameObject("Progress", template.Transform).AddComponent<Slider>();
        panel._txtSize = new GameObject("Size", template.Transform).AddComponent<Text>();
        panel._txtMessage = new GameObject("Message", template.Transform).AddComponent<Text>();
        // White is the resting colour that the text must return to once the warning stops.
        panel._txtMessage.Color = Color.White;
        _module.overlapPanelPrefab = template;
        GameCoreNewSettings.def!._downloadingContent = _module;
        var c = _w.World.Container.CreateSubContainer();
        c.Bind<DownloadingContentController>().AsSingle();
        _controller = c.Resolve<DownloadingContentController>();
    }

    public void Dispose()
    {
        // The settings object is static and outlives the test, so the module is taken out again.
        GameCoreNewSettings.def!._downloadingContent = null;
        _w.Dispose();
    }

    private DownloadingContentOverlapPanel? Panel() => GameObject.FindFirstObjectByType<DownloadingContentOverlapPanel>(true);

    private void Finish(Task task)
    {
        // The flow advances only while the host steps. IsCompleted is also true for a faulted
        // task, so this serves the failing download too, and the extra 1.1 s lets the pause end
        // before the asserts.
        Assert.True(_w.World.Host.StepUntil(() => task.IsCompleted, 300, 0.02f), "the download flow ended");
        _w.World.Seconds(1.1f);
    }

    [Fact]
    public void The_panel_shows_progress_with_the_game_paused_and_warns_while_nothing_arrives()
    {
        float fraction = 0f;
        bool done = false;
        // The size is in bytes: 4 * 1024 * 1024 at a fraction of 0.5 must read as 2 of 4 Mb.
        var task = _w.InFrame(() => _controller.RunDownloading(() => 4L * 1024 * 1024, () => fraction, () => done));
        _w.World.Seconds(0.4f);
        var panel = Panel()!;
        Assert.True(_w.Pause.paused);
        // Progress is still 0 after 0.4 s, so the connection warning plays. It stops once the
        // fraction moves.
        Assert.True(panel.isPlayingMessageColor);
        Assert.Equal(DownloadingContentOverlapPanel.MakeSureConnectionText, panel._txtMessage!.Value);

        fraction = 0.5f;
        _w.World.Seconds(0.3f);
        Assert.False(panel.isPlayingMessageColor);
        Assert.Equal(Color.White, panel._txtMessage.Color);
        // Formatted in the current culture like the panel's text, so the decimal separator does
        // not matter.
        Assert.Equal(string.Format("{0:N2}/{1:N2}Mb", 2f, 4f), panel._txtSize!.Value);

        done = true;
        Finish(task);
        Assert.Null(Panel());
        Assert.Equal((false, 1f), (_w.Pause.paused, Time.TimeScale));
    }

    [Fact]
    public void A_failing_download_still_takes_the_panel_down_and_releases_the_pause()
    {
        var task = _w.InFrame(() => _controller.RunDownloading(() => 10, () => 0f, () => throw new IOException("lost")));
        Finish(task);
        // A task wraps what it throws in an AggregateException, so the download's own error is the
        // inner one.
        Assert.IsType<IOException>(task.Exception!.InnerException);
        Assert.Null(Panel());
        Assert.False(_w.Pause.paused);
    }

    [Fact]
    public void Local_content_needs_no_download_and_an_invalid_key_is_reported()
    {
        // Registrations are static and may remain from an earlier test, so the key is added only
        // if absent.
        if (!Resources.Exists("TestContent/Local")) Resources.Register("TestContent/Local", () => new GameObject("Local"));
        var local = _w.InFrame(() => _controller.Download(new AssetReference("TestContent/Local")));
        Finish(local);
        _controller.TryDownload(new AssetReference("TestContent/Missing"));
        Assert.Contains("Is not valid runtime key. TestContent/Missing", _log.All);
        Assert.Null(Panel());
        Assert.False(_w.Pause.paused);

        var check = _w.InFrame(() => _controller.CheckForUpdates());
        Finish(check);
        Assert.Contains("Check for updates.", _log.All);
        Assert.Contains("No catalogs to update.", _log.All);
    }
}
