/*
 * Exercises the pickup path on a headless host: a product is spawned from the test world's
 * registry, flown to a track point on the player and credited on arrival. The constructor wires
 * the container and the player's modules, and the tests then move time forward by stepping the
 * host. They enter the path at different depths: a touch or StartCollecting on the collect module,
 * Collect on the product for a flight alone, and ExpCollectComplete for the arrival alone. Results
 * are read from the world's records of experience, sounds and despawned products.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Drops;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Progression;
using TestSupport;

namespace Game.Tests.GameScene;

public sealed class PickablesTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly DigWorld _world;
    private readonly EnemyUnit _player;
    private readonly CharacterDigModule _dig;
    private readonly GlobalInventoryController _inventory;
    private readonly PickableObjectsCollectModule _collect;

    public PickablesTests()
    {
        // The collector is reached statically and so outlives one test; clearing it keeps earlier
        // entries out.
        Log.Collector.Clear();
        _world = new DigWorld().Build();
        // Gold is the one listed name without its own arm. A name added to the list but not to the
        // switch would quietly become an ore product named Gold.
        foreach (var kind in new[] { "Heal", "Magnet", "Gloves", "Gold", "Plain" })
            _world.Products.Kinds[kind] = kind switch
            {
                "Heal" => () => Pickup<HealProductView>("Heal"),
                "Magnet" => () => Pickup<MagnetView>("Magnet"),
                "Gloves" => () => Pickup<GlovesProductView>("Gloves"),
                "Plain" => () => Pickup<PickableProductView>("Plain"),
                _ => () => Pickup<OreProductView>("Gold"),
            };
        foreach (var kind in _world.Experience.ExperienceProducts.Values)
        {
            var id = kind.id;
            _world.Products.Kinds[id] = () => Pickup<ExperienceProductView>(id);
        }
        var enemy = CreatureFixture.Enemy(100f);
        _player = enemy.Unit;
        // Height 5 on the Y axis is the player's place for most tests, so a product at (x, 5, 0)
        // lies exactly x units away.
        _player.Transform.Position = new Vector3(0f, 5f, 0f);
        var c = _world.Container;
        // The player, inventory, dig module and gloves module are bound one after another, and the
        // collect module is injected last, so each part can be resolved by those that follow it.
        c.Bind<CreatureBase>().FromInstance(_player);
        _inventory = c.Instantiate<GlobalInventoryController>();
        c.BindInstance(_inventory);
        _dig = _player.GameObject.AddComponent<CharacterDigModule>();
        _dig._digPeriod = 100f;
        // The gloves test reads this 2 back as the boost radius while a boost runs, and 0 once it
        // has ended.
        _dig._boostAdditionalRadiusValue = 2f;
        c.Inject(_dig);
        c.BindInstance(_dig);
        var gloves = _player.GameObject.AddComponent<GlovesBoostModule>();
        c.Inject(gloves);
        c.BindInstance(gloves);
        _collect = _player.GameObject.AddComponent<PickableObjectsCollectModule>();
        c.Inject(_collect);
        _host.Step(1);
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Builds a product on layer 3, the layer the mask test lets through. The inward time of 0.2 is
    /// the base from which the magnet test works out its expected flights.
    /// </summary>
    private static T Pickup<T>(string name) where T : PickableProductView
    {
        // Built inactive and then shown, as a pooled view is, so its enable hook sees its collider.
        var go = new GameObject(name) { Layer = 3 };
        go.SetActive(false);
        var view = go.AddComponent<T>();
        var collider = go.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        view._collider = collider;
        view._flySideTime = 0.1f;
        view._flyInTime = 0.2f;
        go.SetActive(true);
        return view;
    }

    /// <summary>
    /// The id selects the factory registered in the constructor, and going through the registry is
    /// what lets Despawned show the product's return. The position is set after the spawn, so it
    /// replaces whatever the spawn left.
    /// </summary>
    private PickableProductView Spawn(string id, Vector3 at)
    {
        var view = (PickableProductView)_world.Products.Spawn(new DigWorld.Config(id), null);
        view.Transform.Position = at;
        return view;
    }

    /// <summary>
    /// Arrival is judged by the product's return to the registry, within at most 120 steps; a
    /// product that never gets there fails the test by name.
    /// </summary>
    private void Arrive(PickableProductView product) =>
        Assert.True(_host.StepUntil(() => _world.Products.Despawned.Contains(product), 120), $"{product.Name} should arrive");

    // product id, experience after, hp after (the player starts at 70 of 100), ore in the inventory
    [Theory]
    [InlineData("ExpBlue", 1, 70f, 0)]
    [InlineData("ExpGreen", 5, 70f, 0)]
    [InlineData("ExpRed", 20, 70f, 0)]
    [InlineData("Heal", 0, 95f, 0)]
    [InlineData("Gold", 0, 70f, 1)]
    [InlineData("Plain", 0, 70f, 0)]   // none of the kinds: credits nothing, still goes back
    public void An_arriving_product_credits_its_kind_then_goes_back_with_particles_and_sound(string id, int xp, float hp, int ore)
    {
        // Starting at 70 of 100 leaves room for the full heal of 25, so 95 shows that nothing was
        // cut off at the maximum.
        _player.DmgReceiver.DealDamage(30f, default, null, null);
        var product = Spawn(id, new Vector3(2f, 5f, 0f));
        // Dropping the first three letters turns an id such as ExpBlue into Blue, which has to be
        // the name of an ExpType value.
        if (product is ExperienceProductView exp) exp.InitCost(_world.Experience.ExperienceCost[Enum.Parse<ExpType>(id[3..])]);
        if (product is HealProductView heal) heal.InitHp(25f);
        // Stays 0 unless the inventory raises its signal, which is what the rows without ore
        // expect.
        int added = 0;
        _inventory.OnUpdElementAmount.On((e, n) => added = n);
        _collect.StartCollecting(product);
        Arrive(product);
        Assert.Equal(xp, _world.Xp.CurXp);
        Assert.Equal(hp, _player.DmgReceiver.Hp);
        Assert.Equal(ore, added);
        // The same single sound is expected in every row, the plain product included, so it does
        // not depend on what was credited.
        Assert.Equal([(SoundType.ExpCollect, 0.3f)], _world.Sound.Played);
        Assert.False(product.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first boost runs from 0 to 5 seconds and the second from 3 to 8. At 4.9 the radius is
    /// still 2; at 5.1 the first routine has ended and taken it to 0, although the second has time
    /// left. At 8.3 the second has ended too and changes nothing.
    /// </summary>
    [Fact]
    public void Gloves_start_the_boost_and_the_first_routine_to_end_switches_it_off()
    {
        var first = (GlovesProductView)Spawn("Gloves", _player.Transform.Position);
        first.InitBoostTime(5f);
        _collect.ExpCollectComplete(first);
        Assert.Equal(2f, _dig.BoostAdditionalRadius);
        _host.StepSeconds(3f, 0.1f);
        var second = (GlovesProductView)Spawn("Gloves", _player.Transform.Position);
        second.InitBoostTime(5f);
        _collect.ExpCollectComplete(second);
        _host.StepSeconds(1.9f, 0.1f);
        Assert.Equal(2f, _dig.BoostAdditionalRadius);
        _host.StepSeconds(0.2f, 0.1f);
        Assert.Equal(0f, _dig.BoostAdditionalRadius);
        _host.StepSeconds(3.2f, 0.1f);
        Assert.Equal(0f, _dig.BoostAdditionalRadius);
    }

    [Fact]
    public void A_magnet_pulls_every_crystal_at_once_with_flights_by_squared_distance_and_disappears()
    {
        var crystals = new List<ExperienceProductView>();
        for (int i = 1; i <= 10; i++)
        {
            var crystal = (ExperienceProductView)Spawn("ExpBlue", new Vector3(i, 5f, 0f));
            crystal.InitCost(1);
            crystals.Add(crystal);
        }
        var magnet = (MagnetView)Spawn("Magnet", _player.Transform.Position);
        // Calls the arrival step directly, so the magnet needs no flight and its effects must show
        // before any frame has run.
        _collect.ExpCollectComplete(magnet);
        Assert.Contains(magnet, _world.Products.Despawned);
        Assert.All(crystals, c => Assert.True(c.IsCollecting));
        // The inward time is scaled by squared distance over 20. The crystal at 2 units gets 0.2 *
        // 4 / 20 = 0.04 and the one at 10 gets 0.2 * 100 / 20 = 1, so far crystals may take longer
        // than the base time.
        Assert.Equal(0.2f * 4f / 20f, crystals[1].LastFlyInTime, 4);
        Assert.Equal(0.2f * 100f / 20f, crystals[9].LastFlyInTime, 4);
        Assert.True(_host.StepUntil(() => _world.Xp.CurXp == 10, 300), "all ten crystals should be credited");
    }

    [Fact]
    public void A_speed_based_flight_two_units_away_takes_a_fifth_of_its_time_for_the_last_leg()
    {
        var crystal = Spawn("ExpBlue", new Vector3(2f, 5f, 0f));
        crystal._flyInTime = 0.5f;
        // The last argument asks for the speed-based time: two units squared over 20 is a fifth,
        // and a fifth of 0.5 is 0.1.
        crystal.Collect(_collect.TrackTrs, _collect.ExpCollectComplete, true);
        Assert.Equal(0.1f, crystal.LastFlyInTime, 4);
    }

    [Fact]
    public void Products_touching_in_one_step_start_their_flights_one_per_frame_in_arrival_order()
    {
        var products = Enumerable.Range(0, 3).Select(i => Spawn("ExpBlue", new Vector3(1f + i, 5f, 0f))).ToList();
        // The first touch starts its flight inside the call, while the other two have to wait for
        // a later frame.
        foreach (var p in products) _collect.OnTriggerEnter(p._collider!);
        Assert.Equal([true, false, false], products.Select(p => p.IsCollecting));
        // The touches belong to the coming frame's physics step, so that frame starts no second flight.
        _host.Step(1);
        Assert.Equal([true, false, false], products.Select(p => p.IsCollecting));
        _host.Step(1);
        Assert.Equal([true, true, false], products.Select(p => p.IsCollecting));
        _host.Step(1);
        Assert.Equal([true, true, true], products.Select(p => p.IsCollecting));
    }

    [Fact]
    public void A_queued_crystal_that_a_magnet_brought_in_first_is_neither_flown_nor_credited_again()
    {
        // Twenty touches ahead of it, so its turn in the queue comes long after the magnet's flight ends.
        var ahead = Enumerable.Range(0, 20).Select(i => Spawn("Gold", new Vector3(1f, 5f, 0.1f * i))).ToList();
        var queued = (ExperienceProductView)Spawn("ExpBlue", new Vector3(2f, 5f, 0f));
        queued.InitCost(1);
        // With both legs at zero the direct flight ends within a few frames, while the queue is
        // still long.
        queued._flySideTime = 0f;
        queued._flyInTime = 0f;
        foreach (var product in ahead) _collect.OnTriggerEnter(product._collider!);
        _collect.OnTriggerEnter(queued._collider!);
        // There were 21 touches, but the first one flew at once and never waited.
        Assert.Equal(20, _collect.Queued);
        queued.Collect(_collect.TrackTrs, _collect.ExpCollectComplete, true);
        Arrive(queued);
        Assert.Equal(1, _world.Xp.CurXp);
        Assert.True(_collect.Queued > 0, "the crystal should still wait in the queue");

        Assert.True(_host.StepUntil(() => _collect.Queued == 0, 120), "the queue should drain");
        // Extra frames after the queue drains give a wrongly started second flight time to finish
        // and be credited.
        _host.Step(30);
        Assert.False(queued.IsCollecting);
        Assert.False(queued.GameObject.ActiveSelf);
        Assert.Equal(1, _world.Xp.CurXp);
    }

    [Fact]
    public void Colliders_off_the_mask_or_without_a_product_are_ignored_and_a_second_touch_flies_once()
    {
        _collect._mask = 1 << 3;
        // The rock passes the mask but carries no product, while the crystal on layer 4 carries
        // one but fails the mask, so each touch fails one condition only.
        var stranger = new GameObject("Rock") { Layer = 3 }.AddComponent<SphereCollider>();
        var offMask = Spawn("ExpBlue", new Vector3(1f, 5f, 0f));
        offMask.GameObject.Layer = 4;
        _collect.OnTriggerEnter(stranger);
        _collect.OnTriggerEnter(offMask._collider!);
        Assert.False(offMask.IsCollecting);
        var crystal = (ExperienceProductView)Spawn("ExpBlue", new Vector3(2f, 5f, 0f));
        crystal.InitCost(1);
        _collect.OnTriggerEnter(crystal._collider!);
        _host.Step(1);
        // This touch comes while the crystal is already flying; a second credit would bring the
        // experience to 2.
        _collect.OnTriggerEnter(crystal._collider!);
        Arrive(crystal);
        _host.Step(5);
        Assert.Equal(1, _world.Xp.CurXp);
        Assert.Equal(0, _collect.Queued);
    }

    [Fact]
    public void A_dropped_product_hops_onto_the_ground_then_hovers_and_becomes_pickable()
    {
        var ground = new GameObject("Planet") { Layer = DigWorld.GroundLayer };
        ground.AddComponent<SphereCollider>().Radius = 5f;
        var crystal = Spawn("ExpBlue", new Vector3(0f, 5.5f, 0f));
        _host.Step(1);
        Assert.False(crystal._collider!.Enabled);
        crystal.Drop();
        // The collider has to stay off for the whole hop: still disabled 1.6 seconds after the
        // drop, enabled by 1.8.
        _host.StepSeconds(1.6f, 0.05f);
        Assert.False(crystal._collider.Enabled);
        _host.StepSeconds(0.2f, 0.05f);
        Assert.True(crystal._collider.Enabled);
        float height = crystal.Transform.Position.Length();
        // The planet is centred on the origin with radius 5, so the length is a height: the
        // crystal must hover 0.05 to 0.35 above the ground. A range is used because hovering keeps
        // it moving.
        Assert.InRange(height, 5.05f, 5.35f);
    }

    [Fact]
    public void The_track_point_stands_upright_on_the_character()
    {
        _player.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.Step(1);
        Assert.Equal(_player.Transform.Position, _collect.TrackTrs.Position);
        // Upright means away from the planet's centre, so a character at (5, 0, 0) has its up
        // along X.
        Assert.True(Vector3.Distance(Vector3.UnitX, _collect.TrackTrs.Up) < 1e-4f);
        Assert.Equal("PlayerCenterTrack", _collect.TrackTrs.Name);
    }
}
