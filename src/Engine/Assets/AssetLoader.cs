/*
 * Turns registry lookups into handles that finish on a later update. Each request stores its work
 * as a delegate on a new handle, and Queue puts that handle in the Pending list of the loop's
 * LoaderSystem. The system's Step counts the frames down, runs the delegate and finishes the
 * handle with a result or an error. Instances made here are recorded in the same system, which is
 * how ReleaseInstance recognises them.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Assets;

/// <summary>
/// Asynchronous address loading over the same registry as <see cref="Resources"/> (keys are registry paths).
/// Every operation completes on a later frame: the first frame reports half progress, the next completes, with
/// callbacks and continuations on the main thread. Content is local only, so download sizes are 0, downloads
/// finish at once and no catalogue updates exist. A missing key fails its handle with an error naming it.
/// </summary>
public static class AssetLoader
{
    public static bool Exists(string key) => Resources.Exists(key);

    public static AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        // The lookup runs when the handle completes, not now, so an asset registered in between is
        // still found.
        var h = new AssetHandle<T>(key) { Work = () => Resolve(key, typeof(T)) };
        Queue(h);
        return h;
    }

    public static AssetHandle<T> LoadAssetAsync<T>(AssetReference reference) where T : class => LoadAssetAsync<T>(reference.RuntimeKey);

    public static AssetHandle<GameObject> InstantiateAsync(string key, Transform? parent = null, bool instantiateInWorldSpace = false)
    {
        var h = new AssetHandle<GameObject>(key)
        {
            Work = () =>
            {
                var template = (GameObject)Resolve(key, typeof(GameObject));
                var instance = EngineObject.Instantiate(template, parent, instantiateInWorldSpace);
                System.Instances[instance] = key;
                return instance;
            },
        };
        Queue(h);
        return h;
    }

    /// <summary>Destroys an instance made by <see cref="InstantiateAsync"/>; false (and a warning) for anything else.</summary>
    public static bool ReleaseInstance(GameObject? instance)
    {
        // Remove both checks the record and forgets it, so releasing the same instance twice ends
        // in the warning branch.
        if (instance is null || !System.Instances.Remove(instance))
        {
            Log.Warning("[AssetLoader] ReleaseInstance of an object that was not instantiated by the loader.");
            // An object the loader did not make is still destroyed, even though the result is
            // false.
            if (instance) EngineObject.Destroy(instance);
            return false;
        }
        EngineObject.Destroy(instance);
        return true;
    }

    /// <summary>
    /// Drops only the handle's own reference; the asset stays in the registry's cache.
    /// </summary>
    public static void Release(AssetHandle handle)
    {
        if (!handle.IsValid)
        {
            Log.Warning($"[AssetLoader] Handle of \"{handle.Key}\" released twice.");
            return;
        }
        handle.IsValid = false;
        handle.ResultObject = null;
    }

    public static AssetHandle<long> GetDownloadSizeAsync(string key)
    {
        var h = new AssetHandle<long>(key) { Work = () => 0L };
        Queue(h);
        return h;
    }

    public static AssetHandle DownloadDependenciesAsync(string key)
    {
        // A total of 0 bytes reads as fully downloaded even before the handle completes.
        var h = new AssetHandle(key) { Work = () => null, Download = new DownloadStatus(0, 0) };
        Queue(h);
        return h;
    }

    public static AssetHandle<List<string>> CheckForCatalogUpdates()
    {
        var h = new AssetHandle<List<string>>("catalogs") { Work = () => new List<string>() };
        Queue(h);
        return h;
    }

    /// <summary>
    /// TryLoad expects a normalised path, so "\VFX\Hit/" becomes "VFX/Hit" first. The exception
    /// thrown for a missing asset is caught in Step and becomes the handle's error.
    /// </summary>
    private static object Resolve(string key, Type type)
        => Resources.TryLoad(key.Replace('\\', '/').Trim('/'), type)
           ?? throw new KeyNotFoundException($"[AssetLoader] Asset not found: \"{key}\" ({type.Name}).");

    private static LoaderSystem System => EngineRuntime.RequireLoop().GetSystem<LoaderSystem>();

    private static void Queue(AssetHandle h)
    {
        // The first Step lowers this to 1 and reports progress; the second reaches 0 and runs the
        // work.
        h.FramesLeft = 2;
        System.Pending.Add(h);
    }

    internal sealed class LoaderSystem : IEngineSystem
    {
        public readonly List<AssetHandle> Pending = new();
        public readonly Dictionary<GameObject, string> Instances = new();
        private readonly List<AssetHandle> _work = new();
        private IDisposable? _hook;

        public void Attach(EngineLoop loop) => _hook = loop.AddHook(LoopPhase.Update, Step);

        public void Detach()
        {
            _hook?.Dispose();
            Pending.Clear();
            Instances.Clear();
        }

        private void Step()
        {
            if (Pending.Count == 0) return;
            // Work and completion callbacks may queue new loads. Moving the batch to a second list
            // keeps those additions out of the list being enumerated, and they wait for the next
            // Step.
            _work.AddRange(Pending);
            Pending.Clear();
            foreach (var h in _work)
            {
                if (--h.FramesLeft > 0)
                {
                    h.SetProgress(0.5f);
                    Pending.Add(h);
                    continue;
                }
                object? result = null;
                Exception? error = null;
                // Catching per handle lets the rest of the batch continue after one load fails.
                try { result = h.Work?.Invoke(); }
                catch (Exception e)
                {
                    error = e;
                    Log.Error(e.Message);
                }
                h.Finish(result, error);
            }
            _work.Clear();
        }
    }
}
