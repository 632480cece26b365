/*
 * Checks that an AssetReferenceGameObject accepts only keys registered with a GameObject template.
 * The constructor registers one template with a child and one plain object, and Dispose removes
 * both because the registry is static. Loading and instantiating return handles that finish while
 * the host runs, so the tests step it twice before they read a status or result.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Assets;

public sealed class AssetReferenceTTests : IDisposable
{
    private const string FloorKey = "Floors/Moon";
    private const string SettingsKey = "Settings/FloorSpeed";

    private readonly HeadlessHost _host = new();

    public AssetReferenceTTests()
    {
        Resources.Register(FloorKey, () =>
        {
            var floor = GameObject.CreateTemplate("Moon");
            // The child gives the template a tree, so the instantiation test can tell a deep copy
            // from a copy of the root alone.
            _ = new GameObject("SpawnPoint", floor.Transform);
            return floor;
        });
        // A registered key whose asset is not a GameObject, for the cases where the key exists but
        // the type is wrong.
        Resources.Register(SettingsKey, () => new object());
    }

    public void Dispose()
    {
        Resources.Unregister(FloorKey);
        Resources.Unregister(SettingsKey);
        _host.Dispose();
    }

    // key, valid as a template reference
    [Theory]
    [InlineData(FloorKey, true)]
    [InlineData(SettingsKey, false)]
    [InlineData("Floors/Missing", false)]
    [InlineData("", false)]
    public void A_template_reference_is_valid_only_for_a_registered_template(string key, bool valid)
    {
        // Being registered is not enough: the settings key is known yet invalid, because its asset
        // has the wrong type.
        Assert.Equal(valid, new AssetReferenceGameObject(key).RuntimeKeyIsValid());
    }

    [Fact]
    public void A_floor_template_loads_typed_and_instantiates_a_copy_of_its_tree()
    {
        var reference = new AssetReferenceGameObject(FloorKey);
        var load = reference.LoadAssetAsync();
        _host.Step(2);
        Assert.Equal(AssetStatus.Succeeded, load.Status);
        Assert.Equal("Moon", load.Result!.Name);

        var parent = new GameObject("Level").Transform;
        var made = reference.InstantiateAsync(parent);
        _host.Step(2);
        var floor = made.Result!;
        Assert.Same(parent, floor.Transform.Parent);
        // The copy is told from the loaded template by its name suffix, its parent and its
        // identity, and the child must have come along.
        Assert.Equal("Moon(Clone)", floor.Name);
        Assert.Equal("SpawnPoint", floor.Transform.GetChild(0).GameObject.Name);
        Assert.NotSame(load.Result, floor);
    }

    [Fact]
    public void A_reference_to_another_kind_of_asset_fails_its_load()
    {
        var load = new AssetReferenceGameObject(SettingsKey).LoadAssetAsync();
        _host.Step(2);
        // The failure is stored in the handle instead of being thrown from the call, and its
        // message names the key.
        Assert.Equal(AssetStatus.Failed, load.Status);
        Assert.Contains(SettingsKey, load.OperationException!.Message);
        // Removes whatever the failed load logged from the shared collector, so that it does not
        // reach later tests.
        Engine.Diagnostics.Log.Collector.Clear();
    }
}
