/*
 * Spawns the bank's effects from their pools in an EffectsWorld and checks that they end unaided
 * and return, then checks that registering the effects makes them loadable and unregistering
 * removes them. The second test changes the process-wide resource registry, so it notes the state
 * beforehand and restores it afterwards. The log is cleared before each test and must be free of
 * errors after it.
 */
using System.Numerics;
using Engine.Diagnostics;
using GameCore.GameScene.Misc;

namespace Game.Tests.Bank.Ui;

public sealed class BankEffectsContentTests : IDisposable
{
    private readonly EffectsWorld _w;

    public BankEffectsContentTests()
    {
        Log.Collector.Clear();
        _w = new EffectsWorld();
    }

    public void Dispose()
    {
        _w.Dispose();
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Theory]
    [InlineData(GCStr.PuffVFX)]
    [InlineData(GCStr.PoofVFX)]
    [InlineData(GCStr.PoofSmallVFX)]
    [InlineData(GCStr.PoofBigVFX)]
    [InlineData(GCStr.ConfettiSCVFX)]
    [InlineData(GCStr.ElectricityHitVFX)]
    [InlineData(GCStr.UpgradeVerticalGlowVFX)]
    public void Every_bank_effect_is_a_burst_that_ends_by_itself_and_goes_back_to_its_pool(string id)
    {
        var item = _w.Stack.Spawn(id, new Vector3(0f, 1f, 0f));
        Assert.True(item, $"a pool for {id}");
        // After three steps the effect must still be running, so one that ends at once doesn't
        // pass as a burst.
        _w.Host.Step(3);
        Assert.True(item!.GameObject.ActiveSelf);

        // 250 steps of 0.02 s make the 5 s limit. An item that was destroyed instead of returned
        // would never raise the inactive count to 1.
        Assert.True(_w.Host.StepUntil(() => _w.Pool(id).NumInactive == 1, 250), $"{id} ending within 5 s");
        Assert.Equal(0, _w.Pool(id).NumActive);
    }

    [Fact]
    public void Registering_puts_each_effect_where_the_effect_stack_installer_loads_from_and_unregistering_takes_it_back()
    {
        // A bank registered by an earlier run of the process owns these paths; they go back as they were.
        var registeredBefore = Engine.Assets.Resources.Exists(QueltCore.Game.Installers.SceneContext.QueltCoreVFXStackInstaller.ResourcesFolder + "/" + GCStr.PuffVFX);
        var paths = QueltCore.Content.BankEffects.BankEffectsContent.Register();
        try
        {
            var loaded = Engine.Assets.Resources.LoadAll<QueltCore.Tools.InjectionAddons.ParticleSystemMemoryPoolItem>("VFX")
                .Select(i => i.GameObject.Name).ToHashSet();
            // A superset is enough, because other content may have registered effects in the same
            // folder.
            Assert.Superset(new HashSet<string> { GCStr.PuffVFX, GCStr.PoofVFX, GCStr.PoofSmallVFX, GCStr.PoofBigVFX, GCStr.ConfettiSCVFX,
                GCStr.ElectricityHitVFX, GCStr.UpgradeVerticalGlowVFX }, loaded);
        }
        finally
        {
            // Runs even when the assertion fails, so the paths don't leak into other tests.
            QueltCore.Content.BankEffects.BankEffectsContent.Unregister(paths);
        }
        Assert.DoesNotContain(Engine.Assets.Resources.LoadAll<QueltCore.Tools.InjectionAddons.ParticleSystemMemoryPoolItem>("VFX"),
            i => i.GameObject.Name == GCStr.PuffVFX);
        if (registeredBefore) QueltCore.Content.BankEffects.BankEffectsContent.Register();
    }
}
