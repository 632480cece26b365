/*
 * Creates UI windows either synchronously from a prefab already in memory or asynchronously from
 * an asset reference. The id overloads first look the reference up in the settings catalogue, and
 * all asset-based overloads end in the async method that loads, instantiates, injects and hooks up
 * the window. The callback overloads wrap the same task and log its failure instead of handing it
 * to the caller. Cleanup hangs on the window's own signals, so releasing the instance, the asset
 * and the pause needs no further call to the factory.
 */
using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.OverlayScreens;

namespace QueltCore.Game.Factories;

/// <summary>
/// The one place a scene creates its windows: by id, by asset reference or from a held prefab, under the window
/// container unless a parent is given. It never caches windows: every call makes a new one, which the caller shows.
/// While a window asset loads, input is blocked (one hold per load in flight) and a progress screen may show.
/// An asset stays loaded while its reference holds the load; the window that loaded it releases it when destroyed.
/// A creation with <c>pause</c> pauses the game, with the window as holder, from its first show until its first
/// hide; a window destroyed before hiding releases its hold too.
/// </summary>
public class UIWindowFactory : PlaceholderFactory<EngineObject?, Transform?, UIWindow>
{
    public const string MissingIdError = "Couldn't find window's prefab ref with id ";

    [Inject] public WindowContainer windowContainer { get; private set; } = null!;

    [Inject] public DiContainer container { get; private set; } = null!;

    [Inject] public OverlayScreenController overlayScreenController { get; private set; } = null!;

    [Inject] public EngineEventProvider engineEventProvider { get; private set; } = null!;

    [Inject] public PauseController pauseController { get; private set; } = null!;

    [Inject] public WindowBlockOverlay windowBlockOverlay { get; private set; } = null!;

    /// <summary>
    /// Looked up again on each read; null when there is no settings asset or it holds no windows
    /// module, so callers have to allow for null.
    /// </summary>
    public UIWindowsGCSModule? settings => GameCoreNewSettings.def?.uiWindows;

    /// <summary>
    /// The cast yields null instead of throwing when the created window is not a TWindow.
    /// </summary>
    public TWindow? Create<TWindow>(EngineObject? prefab, Transform? parent) where TWindow : UIWindow
        => base.Create(prefab, parent) as TWindow;

    public TWindow? Create<TWindow>(EngineObject? prefab) where TWindow : UIWindow
        => Create<TWindow>(prefab, windowContainer.Transform);

    public Task<TWindow> Create<TWindow>(AssetReference assetRef, bool pause) where TWindow : UIWindow
        => Create<TWindow>(assetRef, windowContainer.Transform, pause);

    public Task<TWindow> Create<TWindow>(string id, bool pause) where TWindow : UIWindow
        => Create<TWindow>(id, windowContainer.Transform, pause);

    public Task<TWindow> Create<TWindow>(string id, Transform? parent, bool pause) where TWindow : UIWindow
    {
        // An unknown id is logged by the lookup and also comes back as a faulted task, so the
        // caller sees it on await rather than as a direct throw.
        var assetRef = GetWindowPrefabRef(id);
        return assetRef is null
            ? Task.FromException<TWindow>(new KeyNotFoundException(MissingIdError + id))
            : Create<TWindow>(assetRef, parent, pause);
    }

    public void Create<TWindow>(AssetReference assetRef, Action<TWindow> onCreated, bool pause) where TWindow : UIWindow
        => Create(assetRef, windowContainer.Transform, onCreated, pause);

    public void Create<TWindow>(AssetReference assetRef, Transform? parent, Action<TWindow> onCreated, bool pause) where TWindow : UIWindow
        => _ = CreateThenCall(Create<TWindow>(assetRef, parent, pause), onCreated);

    public void Create<TWindow>(string id, Action<TWindow> onCreated, bool pause) where TWindow : UIWindow
        => Create(id, windowContainer.Transform, onCreated, pause);

    public void Create<TWindow>(string id, Transform? parent, Action<TWindow> onCreated, bool pause) where TWindow : UIWindow
    {
        var assetRef = GetWindowPrefabRef(id);
        // With an unknown id onCreated is never called; the error logged by the lookup is the only
        // sign.
        if (assetRef is null) return;
        Create(assetRef, parent, onCreated, pause);
    }

    /// <summary>
    /// There are three cases: a reference with no load starts one, a reference still loading is
    /// waited for, and a finished one goes straight to instantiation. Being async, it reports every
    /// failure, a null reference included, through the task.
    /// </summary>
    public async Task<TWindow> Create<TWindow>(AssetReference assetRef, Transform? parent, bool pause) where TWindow : UIWindow
    {
        ArgumentNullException.ThrowIfNull(assetRef);
        AssetHandle? loaded = null;
        if (!assetRef.IsValid())
        {
            // The factory itself is the key of the hold. The finally block gives it back even when
            // the load throws, otherwise input would stay blocked.
            windowBlockOverlay.Activate(this, false);
            try
            {
                var handle = assetRef.LoadAssetAsync<GameObject>();
                loaded = handle;
                if (settings is { } s && s.applyOverlayScreenWhenLoadingWindowAsset.value) LoadingWindowAsset(handle);
                var prefab = await handle;
                if (handle.Status != AssetStatus.Succeeded || !prefab)
                {
                    // Dropping the failed load leaves the reference invalid, so a later call
                    // starts a new load and a creation waiting on this one can tell that it
                    // failed.
                    assetRef.ReleaseAsset();
                    throw new InvalidOperationException($"Couldn't load window asset \"{assetRef.RuntimeKey}\".", handle.OperationException);
                }
                // Copies of an inactive prefab start inactive, which leaves time to inject them
                // and attach the hooks below before the caller shows the window.
                prefab!.SetActive(false);
            }
            finally
            {
                windowBlockOverlay.Deactivate(this);
            }
        }
        else if (assetRef.OperationHandle is { IsDone: false } pending)
        {
            // Another creation is loading this asset: its instances must wait for the inactive prefab.
            await pending;
            if (!assetRef.IsValid()) throw new InvalidOperationException($"Couldn't load window asset \"{assetRef.RuntimeKey}\".");
        }

        var instance = await assetRef.InstantiateAsync(parent, false);
        if (!instance) throw new InvalidOperationException($"Couldn't instantiate window asset \"{assetRef.RuntimeKey}\".");
        var window = instance!.GetComponent<TWindow>();
        if (!window)
        {
            AssetLoader.ReleaseInstance(instance);
            throw new InvalidOperationException($"Window asset \"{assetRef.RuntimeKey}\" has no {typeof(TWindow).Name}.");
        }
        container.InjectGameObject(instance);
        // Subscribed before the window is returned, so the caller's first show cannot be missed.
        if (pause) HoldPause(window!);
        // Null when another creation loaded the asset. If window A loads it and B reuses it,
        // destroying B releases only B's instance, while destroying A releases the asset too. The
        // handle comparison leaves the asset alone if the reference has since been loaded anew.
        var ownLoad = loaded;
        window!.onDestroy.Once(() =>
        {
            AssetLoader.ReleaseInstance(instance);
            if (ownLoad is not null && ReferenceEquals(assetRef.OperationHandle, ownLoad)) assetRef.ReleaseAsset();
        });
        return window;
    }

    /// <summary>The asset reference of the first catalogue entry with this id (ordinal), or none with an error.</summary>
    public AssetReference? GetWindowPrefabRef(string id)
    {
        var refs = settings?.prefabRefs;
        if (refs is not null)
            foreach (var entry in refs)
                if (string.Equals(entry.id, id, StringComparison.Ordinal))
                    return entry.prefabRef;
        Log.Error(MissingIdError + id);
        return null;
    }

    public void LoadingWindowAsset(AssetHandle handle)
    {
        var prefab = settings?.loadingWindowAssetOverlayScreenPrefab;
        // Without a screen prefab, or when the controller returns no screen, loading simply goes
        // on with no progress shown.
        if (!prefab) return;
        var screen = overlayScreenController.Request<ProgressOverlayScreen>(prefab);
        if (!screen) return;
        screen!.Show();
        engineEventProvider.StartCoroutine(LoadAsset(screen, handle));
    }

    public IEnumerator LoadAsset(ProgressOverlayScreen screen, AssetHandle handle)
    {
        while (true)
        {
            // Checked before any progress is set, so a handle that is already done hides the
            // screen at once. The screen is tested on each pass because it may be destroyed while
            // the load is still running.
            if (handle.IsDone)
            {
                if (screen) screen.Hide();
                yield break;
            }
            if (screen) screen.SetProgress(handle.PercentComplete);
            yield return null;
        }
    }

    private void HoldPause(UIWindow window)
    {
        // Shared by the three handlers so that one Pause gets one Resume: show sets it, hide
        // clears it and resumes, and the later destroy then finds it false and does nothing. A
        // window destroyed without being shown never touches the pause.
        var holding = false;
        window.onShowStart.Once(_ =>
        {
            holding = true;
            pauseController.Pause(window);
        });
        window.onHideStart.Once(_ =>
        {
            if (!holding) return;
            holding = false;
            pauseController.Resume(window);
        });
        window.onDestroy.Once(() =>
        {
            if (!holding) return;
            holding = false;
            pauseController.Resume(window);
        });
    }

    /// <summary>
    /// The callback overload discards this task, so a failed creation has to be logged here or it
    /// would go unnoticed. The callback then is not called.
    /// </summary>
    private static async Task CreateThenCall<TWindow>(Task<TWindow> creation, Action<TWindow> onCreated)
    {
        TWindow window;
        try
        {
            window = await creation;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return;
        }
        onCreated(window);
    }
}
