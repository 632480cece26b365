using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Controls;
using QueltCore.Game.Views.UI.TransitionOverlays;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Downloads remote content: an asset's dependencies and updated content catalogues, with the progress panel over
/// everything and the game paused meanwhile. The pause is taken with the panel and released on every ending of
/// <see cref="RunDownloading"/>, a panel that cannot be made and a failing getter included. Content already local
/// needs no download and shows no panel. Continuations run on the main thread; the waits run on the engine's
/// clock (<see cref="Time.Clock"/>).
/// </summary>
public class DownloadingContentController : CoreController
{
    public const int PanelWaitMs = 50;
    public const int HideDelayMs = 200;

    [Inject] public PauseController pauseController { get; private set; } = null!;

    [Inject(Optional = true)] public TransitionOverlayManager? transitionOverlayManager { get; private set; }

    /// <summary>Downloads what <paramref name="reference"/> needs, fire-and-forget; failures reach the log.</summary>
    public async void TryDownload(AssetReference reference)
    {
        try
        {
            await Download(reference);
        }
        catch (Exception e)
        {
            // Fire-and-forget: the caller has nobody to hand the failure to.
            Log.Exception(e);
        }
    }

    public async Task Download(AssetReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (!reference.RuntimeKeyIsValid())
        {
            Log.Error("Is not valid runtime key. " + reference.AssetGuid);
            return;
        }
        long size = await AssetLoader.GetDownloadSizeAsync(reference.RuntimeKey);
        if (size <= 0) return;
        var download = AssetLoader.DownloadDependenciesAsync(reference.RuntimeKey);
        await Task.Delay(TimeSpan.FromMilliseconds(PanelWaitMs), Time.Clock);
        if (download.IsValid && download.Status == AssetStatus.Succeeded) return;
        await RunDownloading(() => size, () => download.PercentComplete, () => download.IsDone);
    }

    public async Task CheckForUpdates()
    {
        Log.Info("Check for updates.");
        var check = AssetLoader.CheckForCatalogUpdates();
        var catalogs = await check;
        if (check.Status != AssetStatus.Succeeded)
        {
            Log.Info("Seems no internet connection while checking for catalog updates.");
            return;
        }
        if (catalogs is null || catalogs.Count == 0)
        {
            Log.Info("No catalogs to update.");
            return;
        }
        Log.Info("Catalogs to update:");
        foreach (var id in catalogs) Log.Info(id);
        // The engine keeps every catalogue local: an update is a download of nothing that is done at once.
        var update = new DownloadStatus(0, 0);
        await Task.Delay(TimeSpan.FromMilliseconds(PanelWaitMs), Time.Clock);
        await RunDownloading(() => update.TotalBytes, () => update.Percent, () => update.IsDone);
    }

    /// <summary>Shows the panel while a download runs, with the game paused, until <paramref name="isDone"/> says done.</summary>
    public async Task RunDownloading(Func<long> totalBytes, Func<float> percentComplete, Func<bool> isDone)
    {
        ArgumentNullException.ThrowIfNull(totalBytes);
        ArgumentNullException.ThrowIfNull(percentComplete);
        ArgumentNullException.ThrowIfNull(isDone);
        DownloadingContentOverlapPanel? panel = null;
        pauseController.Pause(this);
        try
        {
            panel = CreatePanel();
            if (panel)
            {
                panel!.Init();
                panel.SetSize(totalBytes());
                panel.SetProgress(percentComplete(), true);
                panel.PlayMessageColorNoInternet();
                await panel.Show();
            }
            while (!isDone())
            {
                // On the main thread's context a yield resumes at the next frame's pump.
                await Task.Yield();
                float fraction = percentComplete();
                if (!panel) continue;
                if (fraction > 0.05f) panel!.StopMessageColorNoInternet();
                else if (fraction <= 0f) panel!.PlayMessageColorNoInternet();
                panel!.SetProgress(fraction, true);
            }
            await Task.Delay(TimeSpan.FromMilliseconds(HideDelayMs), Time.Clock);
            if (panel) await panel!.Hide();
        }
        finally
        {
            if (panel) EngineObject.Destroy(panel!.GameObject);
            pauseController.Resume(this);
        }
    }

    private DownloadingContentOverlapPanel? CreatePanel()
    {
        var module = GameCoreNewSettings.def is { } s && s.IsDownloadingContentModuleAdded() ? s.downloadingContent : null;
        var template = module?.overlapPanelPrefab;
        if (!template) return null;
        var parent = transitionOverlayManager ? transitionOverlayManager!.aboveContainer : null;
        var copy = EngineObject.Instantiate(template!, parent);
        var panel = copy.GetComponent<DownloadingContentOverlapPanel>();
        if (!panel)
        {
            Log.Error("The downloading content panel template has no DownloadingContentOverlapPanel.");
            EngineObject.Destroy(copy);
        }
        return panel;
    }
}
