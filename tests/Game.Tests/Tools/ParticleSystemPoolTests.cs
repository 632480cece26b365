/*
 * Checks pooled particle effects through a full cycle: a pool spawns an item at a position, its
 * particle system plays and stops, and the stop sends the item back to the pool, inactive. Two
 * pool kinds are compared, the named one with an id and a typed one that also resets the scale.
 * The host must be stepped for effects to finish, so the tests wait for the object to become
 * inactive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Tools.InjectionAddons;

namespace Game.Tests.Tools;

public sealed class ParticleSystemPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public sealed class TypedPool : ParticleSystemMemoryPoolItem.Pool<ParticleSystemMemoryPoolItem>;

    /// <summary>A short, non-looping burst that reports its stop to the object.</summary>
    private static GameObject EffectTemplate()
    {
        var template = GameObject.CreateTemplate("Puff");
        var ps = template.AddComponent<ParticleSystem>();
        ps.Main.Duration = 0.2f;
        // A looping effect would not stop by itself, and the tests that wait for the return would
        // run out of steps.
        ps.Main.Loop = false;
        ps.Main.StartLifetime = 0.1f;
        // The item learns of the stop through this callback; without it the effect would end but
        // not go back to its pool.
        ps.Main.StopAction = ParticleSystemStopAction.Callback;
        ps.Emission.RateOverTime = 20f;
        template.AddComponent<ParticleSystemMemoryPoolItem>();
        // A scale other than 1 lets a test tell the restored creation scale from a plain default.
        template.Transform.LocalScale = new Vector3(2f);
        return template;
    }

    [Fact]
    public void Named_pool_takes_a_reparented_effect_back_under_its_parent_once_it_stops()
    {
        var c = new DiContainer();
        // The argument "Puff" ends up as the pool's id, checked below.
        c.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
            .FromComponentInNewPrefab(EffectTemplate()).UnderTransformGroup("VFX").WithArguments("Puff");
        var pool = c.Resolve<ParticleSystemMemoryPoolItem.Pool>();
        Assert.Equal("Puff", pool.id);

        var item = pool.Spawn(new Vector3(1, 2, 3));
        var group = item.Transform.Parent;
        Assert.True(item.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), item.Transform.Position);
        // Moving the item under another parent makes the later check meaningful: the pool must
        // bring it back to its group.
        var carrier = new GameObject("Carrier");
        item.Transform.SetParent(carrier.Transform);

        Assert.True(_host.StepUntil(() => !item.GameObject.ActiveSelf, 120));
        Assert.Same(group, item.Transform.Parent);
        // One idle and none active means the item was kept for reuse, not destroyed.
        Assert.Equal((1, 0), (pool.NumInactive, pool.NumActive));
    }

    [Fact]
    public void Typed_pool_restores_the_creation_scale_and_the_named_pool_does_not()
    {
        var c = new DiContainer();
        c.BindMemoryPool<ParticleSystemMemoryPoolItem, TypedPool>().FromComponentInNewPrefab(EffectTemplate());
        c.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
            .FromComponentInNewPrefab(EffectTemplate()).WithArguments("Puff");
        var typed = c.Resolve<TypedPool>();
        var named = c.Resolve<ParticleSystemMemoryPoolItem.Pool>();

        // The shared base type lets both pools run the same steps. The item is scaled to 5 while
        // in use; when it is spawned again the typed pool gives 2, the template's scale, and the
        // named pool leaves 5.
        foreach (var (pool, expectedScale) in new (MemoryPool<Vector3, ParticleSystemMemoryPoolItem> Pool, float Scale)[] { (typed, 2f), (named, 5f) })
        {
            var first = pool.Spawn(Vector3.Zero);
            first.Transform.LocalScale = new Vector3(5f);
            Assert.True(_host.StepUntil(() => !first.GameObject.ActiveSelf, 120));
            var again = pool.Spawn(Vector3.Zero);
            Assert.Same(first, again);
            Assert.Equal(new Vector3(expectedScale), again.Transform.LocalScale);
        }
    }

    [Fact]
    public void Setters_chain_and_keep_the_value_modes()
    {
        var item = EngineObject.Instantiate(EffectTemplate()).GetComponent<ParticleSystemMemoryPoolItem>()!;
        // Puts the size into the two-constants mode, so the check below can show that
        // SetStartSizeConstant changes the constant to 0.5 but leaves the mode alone.
        item.particleSystem.Main.StartSize = new MinMaxCurve(1f, 3f);
        var same = item.SetMainColor(Color.Red).SetStartSizeConstant(0.5f);
        Assert.Same(item, same);
        Assert.Equal(Color.Red, item.particleSystem.Main.StartColor.Color);
        Assert.Equal(MinMaxCurveMode.TwoConstants, item.particleSystem.Main.StartSize.Mode);
        Assert.Equal(0.5f, item.particleSystem.Main.StartSize.Constant);
    }
}
