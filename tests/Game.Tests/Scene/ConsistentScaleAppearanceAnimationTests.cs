/*
 * Checks how ConsistentScaleAppearanceAnimation brings a list of items from zero scale to full
 * scale one after another. The constructor builds a panel with three child items and registers
 * them in order. A test then usually sets the start scale, starts a sequence with Do and steps the
 * headless host by Dt, reading LocalScale or the sequence itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using QueltCore.Game.DOAnimations;

namespace Game.Tests.Scene;

public sealed class ConsistentScaleAppearanceAnimationTests : IDisposable
{
    private const float Dt = 0.025f;
    private readonly HeadlessHost _host = new();
    private readonly ConsistentScaleAppearanceAnimation _anim;
    private readonly Transform[] _items = new Transform[3];

    public ConsistentScaleAppearanceAnimationTests()
    {
        var go = new GameObject("Panel");
        _anim = go.AddComponent<ConsistentScaleAppearanceAnimation>();
        for (int i = 0; i < 3; i++)
        {
            _items[i] = new GameObject("Item" + i, go.Transform).Transform;
            _anim.items.Add(_items[i]);
        }
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Defaults_and_start_end_values()
    {
        Assert.Equal((0.15f, Ease.OutQuad), (_anim.duration, _anim.ease));
        _anim.StartValues();
        Assert.All(_items, t => Assert.Equal(Vector3.Zero, t.LocalScale));
        _anim.EndValues();
        Assert.All(_items, t => Assert.Equal(Vector3.One, t.LocalScale));
    }

    [Fact]
    public void Skipped_and_delayed_items_shape_the_length()
    {
        _items[1].GameObject.AddComponent<ConsistentScaleAppearanceAnimationItem>().doNotAppearIf = () => true;
        _items[2].GameObject.AddComponent<ConsistentScaleAppearanceAnimationItem>().delayBeforeAppear = 0.2f;
        _anim.StartValues();
        // A scale that is neither the start nor the end value, so a write to the skipped item
        // would show.
        _items[1].LocalScale = new Vector3(0.5f);
        var seq = _anim.Do(false);
        // The skipped item adds no time: 0.15 s for the first, a 0.2 s wait and 0.15 s for the
        // third make 0.5 s.
        Assert.Equal(0.15f + 0.2f + 0.15f, seq.Duration, 5);
        _host.Step(6, Dt); // 0.15: the first is up, the third waits
        Assert.Equal(Vector3.One, _items[0].LocalScale);
        Assert.Equal(Vector3.Zero, _items[2].LocalScale);
        // 21 steps have now run, 0.525 s in all, just past the 0.5 s length.
        _host.Step(15, Dt);
        Assert.Equal(Vector3.One, _items[2].LocalScale);
        Assert.Equal(new Vector3(0.5f), _items[1].LocalScale); // the skipped one keeps its scale
    }

    [Fact]
    public void Items_appear_one_after_another()
    {
        _anim.StartValues();
        _anim.Do(false);
        // Six steps of 0.025 s are exactly one item's 0.15 s; the rounding below absorbs float
        // drift.
        _host.Step(6, Dt);
        Assert.Equal([1f, 0f, 0f], _items.Select(t => MathF.Round(t.LocalScale.X, 4)));
        _host.Step(6, Dt);
        Assert.Equal([1f, 1f, 0f], _items.Select(t => MathF.Round(t.LocalScale.X, 4)));
    }

    [Fact]
    public void Reverse_adds_nothing_and_the_sequence_dies_with_the_object()
    {
        var given = Tween.Sequence();
        // In reverse the caller gets its own sequence back with nothing appended.
        Assert.Same(given, _anim.Do(given, true));
        Assert.Equal(0, given.Count);

        var seq = _anim.Do(Tween.Sequence(), false);
        Assert.Equal(3, seq.Count);
        EngineObject.Destroy(_anim.GameObject);
        _host.Step(2, Dt);
        Assert.False(seq.IsActive);
    }
}
