/*
 * Covers the life of a 3D currency piece: spawned from the pool, stacked on a carrier, taken out,
 * pulled by a magnet, picked up and returned. CurrencyWorld supplies the container, the signal
 * hub, the simulated clock and the error log that the tests share through one field. Objects are
 * built by hand, so fields and bindings have to be in place before InjectGameObject runs on them.
 * Time moves only through Advance, which the tests call before checking where tweens or physics
 * have brought a piece.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using QueltCore.Game.Components.GameCurrencies;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Components.GameCurrencies.CarrierContainers;
using QueltCore.Game.Controllers;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltCore.Tools.InjectionAddons;
using Engine.Rendering;

namespace Game.Tests.Currencies;

public sealed class CarrierAndPoolTests : IDisposable
{
    private readonly CurrencyWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Builds a carrier with five slots 0.1 apart in height, so the piece at index i rests at y = i
    /// * 0.1. A max of -1 means no limit. The arranger and the limit are set before injection, and
    /// stacked items go under a separate Items transform instead of under the slots.
    /// </summary>
    private StackingGameCurrencyCarrierContainer Stack(int max = -1)
    {
        var go = new GameObject("Stack");
        var stack = go.AddComponent<StackingGameCurrencyCarrierContainer>();
        var slots = new GameObject("Slots", go.Transform);
        for (var i = 0; i < 5; i++) new GameObject("Slot" + i, slots.Transform).Transform.LocalPosition = new Vector3(0f, i * 0.1f, 0f);
        var arranger = go.AddComponent<PredefinedChildrenArranger>();
        arranger.SetPointsContainer(slots.Transform);
        arranger._enableContainer = true;
        arranger._container = new GameObject("Items", go.Transform).Transform;
        stack._childrenArranger = arranger;
        stack._maxAmount = max;
        _w.Container.InjectGameObject(go);
        return stack;
    }

    // limit, pieces carried, has space
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5, 4, true)]
    [InlineData(-1, 5, true)]
    public void A_carrier_has_space_below_its_limit_or_always_without_one(int max, int carried, bool space)
    {
        var pool = _w.BindSoftPool();
        var stack = Stack(max);
        // Pieces are added without animation, so they count at once and no time has to pass before
        // HasSpace is asked.
        for (var i = 0; i < carried; i++) stack.Add(pool.Spawn());
        Assert.Equal(space, stack.HasSpace());
    }

    [Fact]
    public void An_animated_add_jumps_the_piece_onto_the_top_slot_once_and_calls_back_once()
    {
        var pool = _w.BindSoftPool();
        var stack = Stack();
        // Takes slot 0, which leaves the slot at y = 0.1 for the animated piece.
        stack.Add(pool.Spawn());
        var piece = pool.Spawn();
        // Starts from the dynamic state, so the trigger collider and the lost pickable flag
        // checked below are the work of the animated add.
        piece.SetAsDynamic();
        var calls = 0;

        stack.AddWithAnimation(piece, () => calls++);
        // The repeated add of a piece already on its way is ignored along with its callback; had
        // it counted, calls would end at 10 or 11 instead of 1.
        stack.AddWithAnimation(piece, () => calls += 10);
        // Checked before any time passes: the piece stops colliding and being pickable when the
        // jump starts, not when it lands.
        Assert.True(piece.collider!.IsTrigger);
        Assert.False(piece.pickable);
        _w.Advance(0.35f);

        Assert.Equal(1, calls);
        Assert.Equal(2, stack.count);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.1f, 0f), piece.Transform.LocalPosition) < 0.001f, piece.Transform.LocalPosition.ToString());
    }

    [Fact]
    public void Taking_out_of_an_empty_or_a_foreign_piece_changes_nothing_and_only_the_foreign_one_is_logged()
    {
        var pool = _w.BindSoftPool();
        var stack = Stack();
        // An empty stack is a normal case that yields null without an error, unlike the foreign
        // piece below.
        Assert.Null(stack.GetOutLast());
        Assert.Empty(_w.Errors());
        var carried = pool.Spawn();
        stack.Add(carried);
        var foreign = pool.Spawn();
        foreign.Name = "Stray";

        stack.GetOut(foreign);

        Assert.Equal(["Doesn't contain this item: Stray"], _w.Errors());
        Assert.Equal([carried], stack.items);
        Assert.Same(carried, stack.GetOutLast());
        // A piece taken out is detached from the carrier's hierarchy, so the caller has to place
        // it or return it to the pool.
        Assert.Null(carried.Transform.Parent);
    }

    [Fact]
    public void Making_a_piece_portable_stops_its_push_and_its_tweens_at_once()
    {
        var pool = _w.BindSoftPool();
        var piece = pool.Spawn();
        piece.SetAsDynamic();
        piece.rigidbody!.Velocity = new Vector3(0f, 5f, 0f);
        // A one-second move tagged with the piece as its id. After 0.1 seconds it is still under
        // way, so there is a running tween for SetAsPortable to stop.
        piece.Transform.TweenMove(new Vector3(9f, 0f, 0f), 1f).SetId(piece);
        _w.Advance(0.1f);

        piece.SetAsPortable();
        var at = piece.Transform.Position;
        // Without the stop, the tween would carry the piece on towards x = 9 during this time.
        _w.Advance(0.3f);

        Assert.Equal((Vector3.Zero, true, RigidbodyConstraints.FreezeAll), (piece.rigidbody.Velocity, piece.rigidbody.IsKinematic, piece.rigidbody.Constraints));
        Assert.Equal(at, piece.Transform.Position);
    }

    [Fact]
    public void A_piece_returned_from_elsewhere_goes_back_inactive_under_the_pool_group_and_comes_out_pickable()
    {
        var pool = _w.BindSoftPool();
        var piece = pool.Spawn();
        // Remembered while the piece is fresh from the pool, because the test then moves it under
        // another parent.
        var group = piece.Transform.Parent;
        Assert.Equal(QueltCoreSceneInstaller.GameCurrencyPool, group!.Name);
        piece.pickable = false;
        piece.Transform.SetParent(new GameObject("Hand").Transform);

        pool.Despawn(piece);
        Assert.False(piece.GameObject.ActiveSelf);
        Assert.Same(group, piece.Transform.Parent);

        // The pool hands out the same instance again, so state left by its last user, here
        // pickable = false, has to be reset on the way out or in.
        Assert.Same(piece, pool.Spawn());
        Assert.True(piece.GameObject.ActiveSelf && piece.pickable);
    }

    [Fact]
    public void A_magnet_pulls_pickable_pieces_in_and_one_disabled_at_set_up_never_does()
    {
        var pool = _w.BindSoftPool();
        _w.Container.BindInterfacesAndSelfTo<GameCurrencyMagnetController>().AsSingle();
        var magnet = _w.Container.Resolve<GameCurrencyMagnetController>();
        // Makes a magnet whose Enabled state during injection can differ from its later one.
        // Registration is decided at injection: a magnet disabled at that moment stays
        // unregistered even though it is enabled right afterwards, which is why usersCount is 1
        // for two magnets.
        GameCurrencyMagnetUser User(Vector3 at, bool enabled)
        {
            var go = new GameObject("Magnet");
            go.Transform.Position = at;
            var user = go.AddComponent<GameCurrencyMagnetUser>();
            user.radius = 2f;
            user.force = 5f;
            user.queryTriggerInteraction = QueryTriggerInteraction.Collide;
            user.Enabled = enabled;
            _w.Container.InjectGameObject(go);
            user.Enabled = true;
            return user;
        }
        User(Vector3.Zero, true);
        User(new Vector3(20f, 0f, 0f), false);
        var near = pool.Spawn();
        near.Transform.Position = new Vector3(1.5f, 0f, 0f);
        var carried = pool.Spawn();
        carried.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        // Lies as far from the magnet as the near piece does, so the flag is the only reason it
        // stays where it is.
        carried.pickable = false;
        var byDisabled = pool.Spawn();
        // Only 1 unit from the second magnet and so well within its radius of 2; it would move if
        // that magnet were registered.
        byDisabled.Transform.Position = new Vector3(19f, 0f, 0f);
        Assert.Equal(1, magnet.usersCount);
        _w.Advance(0.05f);

        for (var i = 0; i < 30; i++) magnet.FixedTick();

        // Exact equality: the pull ends on the magnet's position without overshooting or circling
        // it, even with ticks to spare.
        Assert.Equal(Vector3.Zero, near.Transform.Position);
        Assert.Equal(new Vector3(-1.5f, 0f, 0f), carried.Transform.Position);
        Assert.Equal(new Vector3(19f, 0f, 0f), byDisabled.Transform.Position);
    }

    [Fact]
    public void A_gem_plays_its_effect_where_it_is_picked_sized_a_little_above_itself()
    {
        _w.BindSoftPool();
        _w.BindSoft();
        var effect = GameObject.CreateTemplate("GemVFX", true);
        effect.AddComponent<ParticleSystem>();
        effect.AddComponent<ParticleSystemMemoryPoolItem>();
        _w.Container.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>().FromComponentInNewPrefab(effect).WithArguments("GemVFX");
        // Resolves the effect pool, so the pool has to be bound first, and both must be there
        // before the gem is injected.
        _w.Container.BindInstance(new VfxStack { all = [_w.Container.Resolve<ParticleSystemMemoryPoolItem.Pool>()] });
        var gemObject = new GameObject("Gem");
        gemObject.Transform.Position = new Vector3(1f, 2f, 3f);
        gemObject.Transform.LocalScale = new Vector3(0.5f);
        var gem = gemObject.AddComponent<GemGameCurrency3DView>();
        _w.Container.InjectGameObject(gemObject);
        var consumer = _w.Consumer(PickUpType.None);
        var picked = 0;
        _w.Hub.Get<QueltCore.Game.Misc.QCSgnl.GameCurrencySignals.Pick>().On((_, _) => picked++);

        // Calls the trigger handler directly with a collider on the consumer, so the pick does not
        // depend on a physics step.
        gem.OnTriggerEnter(consumer.GameObject.AddComponent<SphereCollider>());

        Assert.Equal((1, 1), (picked, _w.Container.Resolve<ParticleSystemMemoryPoolItem.Pool>().NumActive));
        var played = GameObject.FindFirstObjectByType<ParticleSystemMemoryPoolItem>()!;
        Assert.Equal(new Vector3(1f, 2f, 3f), played.Transform.Position);
        // The gem's scale of 0.5 gives a start size of 0.6, so the effect shows around the gem
        // instead of being hidden by it.
        Assert.Equal(0.6f, played.particleSystem.Main.StartSize.Constant, 4);
        Assert.Empty(_w.Errors());
    }
}
