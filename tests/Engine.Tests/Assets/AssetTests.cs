/*
 * Checks loading by path through Resources and loading by handle through AssetLoader and
 * AssetReference, using assets that factories build in memory. The constructor registers three
 * factories under fixed paths and Dispose removes them, and xUnit makes a new instance per test,
 * so tests do not share a host. Asynchronous handles move forward only when a test steps the host,
 * so a test starts the request, steps, and then reads the handle. Game objects are tested through
 * their conversion to bool, which is false once they are destroyed.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Assets;

public sealed class AssetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public AssetTests()
    {
        Resources.Register("Settings/Speed", () => new SpeedSettings());
        Resources.Register("VFX/Hit", () => GameObject.CreateTemplate("Hit"));
        Resources.Register("VFX/Smoke", () => GameObject.CreateTemplate("Smoke"));
    }

    public void Dispose()
    {
        // The registry is static and outlives the host, so a path left here would still be
        // registered when the next test runs. A path added in the constructor must be added to
        // this list too.
        foreach (var p in new[] { "Settings/Speed", "VFX/Hit", "VFX/Smoke" }) Resources.Unregister(p);
        _host.Dispose();
    }

    private sealed class SpeedSettings
    {
        public float Value = 3f;
    }

    [Fact]
    public void Load_by_path_caches_and_missing_path_is_none()
    {
        var a = Resources.Load<SpeedSettings>("Settings/Speed");
        Assert.NotNull(a);
        Assert.Same(a, Resources.Load<SpeedSettings>("Settings/Speed"));
        Assert.Null(Resources.Load<SpeedSettings>("Settings/Missing"));
        // The path exists but holds another type. The mismatch gives null, the same answer as an
        // unknown path, and not a cast exception.
        Assert.Null(Resources.Load<GameObject>("Settings/Speed"));
    }

    [Fact]
    public void LoadAll_returns_every_asset_of_the_type_under_the_folder()
    {
        var all = Resources.LoadAll<GameObject>("VFX");
        Assert.Equal(new[] { "Hit", "Smoke" }, all.Select(g => g.Name));
        // The folder does hold an asset, but of another type, so the type filter alone empties the
        // result.
        Assert.Empty(Resources.LoadAll<GameObject>("Settings"));
    }

    [Fact]
    public void Destroyed_asset_is_built_again()
    {
        var first = Resources.Load<GameObject>("VFX/Hit")!;
        EngineObject.DestroyImmediate(first);
        var second = Resources.Load<GameObject>("VFX/Hit");
        // The cache must not hand back the destroyed object, which would convert to false here, so
        // the factory runs a second time.
        Assert.True(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Async_load_completes_on_a_later_frame_with_progress()
    {
        var reference = new AssetReference("Settings/Speed");
        Assert.True(reference.RuntimeKeyIsValid());
        var h = reference.LoadAssetAsync<SpeedSettings>();
        Assert.False(h.IsDone);
        Assert.True(reference.IsValid());
        _host.Step();
        // A load takes two frames: the first step brings progress to 0.5 and the second completes
        // it.
        Assert.False(h.IsDone);
        Assert.Equal(0.5f, h.PercentComplete);
        _host.Step();
        Assert.True(h.IsDone);
        Assert.Equal(AssetStatus.Succeeded, h.Status);
        Assert.Equal(3f, h.Result!.Value);
        // A reference holds one operation at a time, so loading again before ReleaseAsset throws
        // even though the first load has finished.
        Assert.Throws<InvalidOperationException>(() => reference.LoadAssetAsync<SpeedSettings>());
        reference.ReleaseAsset();
        Assert.False(reference.IsValid());
        // The handle and the reference stand for the same operation, so releasing through the
        // reference invalidates h as well.
        Assert.False(h.IsValid);
        AssetLoader.Release(h); // second release only warns
    }

    [Fact]
    public void Missing_key_fails_the_handle()
    {
        var h = AssetLoader.LoadAssetAsync<SpeedSettings>("Nope");
        _host.Step(2);
        Assert.True(h.IsDone);
        Assert.Equal(AssetStatus.Failed, h.Status);
        // The failure arrives through the handle, not as an exception from the call, and its
        // message names the key.
        Assert.Contains("Nope", h.OperationException!.Message);
    }

    [Fact]
    public void Instantiate_async_makes_an_instance_under_the_parent_and_release_destroys_it()
    {
        var parent = new GameObject("Parent").Transform;
        var h = AssetLoader.InstantiateAsync("VFX/Hit", parent);
        _host.Step(2);
        var instance = h.Result!;
        Assert.Same(parent, instance.Transform.Parent);
        Assert.True(AssetLoader.ReleaseInstance(instance));
        // The instance is checked one frame after the release, which leaves room for destruction
        // that waits until the end of a frame.
        _host.Step();
        Assert.False(instance);
    }

    [Fact]
    public void Download_size_is_zero_and_no_catalogue_updates()
    {
        var size = AssetLoader.GetDownloadSizeAsync("VFX/Hit");
        var updates = AssetLoader.CheckForCatalogUpdates();
        _host.Step(2);
        Assert.Equal(0L, size.Result);
        Assert.Empty(updates.Result!);
    }
}
