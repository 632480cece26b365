/*
 * Tests blocks that are dug away and the things that dig them: the character's module, the boss's
 * module, the choice of tool and the spinning drill. Block tests strike by calling Dig themselves.
 * Digger tests place blocks in the shared world, call Build, create the digger and step the host,
 * then compare strike counts or remaining health. The blocks must be placed before Build, or the
 * stones' cache refreshed afterwards, for a scan to find them. A block in this world has 1000
 * health unless a test says otherwise, so ordinary strikes do not kill it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using GameCore.GameScene.Dig;

namespace Game.Tests.GameScene;

public sealed class DigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DigWorld _world;

    public DigTests()
    {
        // Runs after the host is created and before the world is, so a test that reads the log
        // sees only its own entries and those of the world's set-up.
        Log.Collector.Clear();
        _world = new DigWorld();
    }

    public void Dispose() => _host.Dispose();

    // health, stage meshes, stage decrease, strikes, stage shown after them ("dead" when gone), OnDig count
    [Theory]
    [InlineData(3, 3, 1f, 1, "2", 1)]
    [InlineData(3, 3, 1f, 2, "1", 2)]
    [InlineData(3, 3, 1f, 3, "dead", 2)]
    [InlineData(10, 3, 1f, 5, "0", 5)]
    [InlineData(10, 4, 0.5f, 1, "3", 1)]
    [InlineData(10, 4, 0.5f, 3, "2", 3)]
    [InlineData(10, 4, 0.5f, 4, "2", 4)]
    [InlineData(10, 4, 0.5f, 5, "1", 5)]
    [InlineData(10, 4, 2.5f, 1, "2", 1)]
    [InlineData(10, 0, 1f, 2, "Whole", 2)]
    public void Strikes_walk_down_the_stage_meshes_and_the_last_one_kills(int health, int stages, float decrease, int strikes, string shown, int digs)
    {
        var stone = _world.Build().Stone(Vector3.Zero, health, stages: stages);
        stone._brokeStageDecrease = decrease;
        int dug = 0, died = 0;
        stone.OnDig.On(() => dug++);
        stone.OnDeath.On(() => died++);
        // The killing strike dispatches OnDeath and not OnDig, so three strikes on 3 health count
        // two digs. Meshes are named by stage index, and a block without stages keeps its "Whole"
        // mesh.
        for (int i = 0; i < strikes; i++) stone.Dig();
        Assert.Equal(digs, dug);
        if (shown == "dead")
        {
            Assert.Equal(1, died);
            Assert.False(stone.GameObject.ActiveSelf);
        }
        else
        {
            Assert.Equal(0, died);
            Assert.Equal(shown, stone.CurrentMesh!.Name);
        }
    }

    [Fact]
    public void A_strike_squashes_the_mesh_and_springs_it_back()
    {
        var stone = _world.Build().Stone(Vector3.Zero, stages: 1);
        var mesh = stone._meshFilter!.Transform;
        stone.Dig();
        // One frame of 0.06 s reaches the bottom of the squash, at 0.6 of the height; the next
        // 0.09 s bring it back to full.
        _host.Step(1, 0.06f);
        Assert.Equal(0.6f, mesh.LocalScale.Y, 2);
        _host.Step(3, 0.03f);
        Assert.Equal(1f, mesh.LocalScale.Y, 2);
    }

    [Fact]
    public void A_block_without_a_mesh_still_counts_down_and_logs_its_name()
    {
        var block = DigWorld.Block<DigStoneUnitView>(_world.Stones.Transform, Vector3.Zero, 2, StoneType.Stone_01, 0);
        // Cleared before injection, so the block never has a mesh to swap or squash. Two strikes
        // on 2 health must still switch it off.
        block._meshFilter = null;
        _world.Container.Inject(block);
        block.Dig();
        block.Dig();
        Assert.False(block.GameObject.ActiveSelf);
        Assert.Contains(Log.Collector.GetEntries(), e => e.Message == block.Name);
    }

    // drop period, strikes (the block has health 7: the 7th kills it), strikes that dropped
    [Theory]
    [InlineData(2, 7, new[] { 2, 4, 6 })]
    [InlineData(3, 6, new[] { 3, 6 })]
    [InlineData(1, 3, new[] { 1, 2, 3 })]
    [InlineData(0, 6, new int[0])]
    public void Ore_drops_every_period_strikes_and_the_killing_strike_does_not_count(int period, int strikes, int[] dropsAt)
    {
        var ore = _world.Build().Ore(Vector3.Zero, health: 7, period: period);
        var dropped = new List<int>();
        int strike = 0;
        // The lambda captures the variable and not its value, so each drop records the strike in
        // progress. That is why the loop below reuses this variable and does not declare its own.
        ore.OnDropOre.On(() => dropped.Add(strike));
        // With period 2 and 7 health, drops come at 2, 4 and 6, and the 7th strike kills. Period 0
        // turns drops off.
        for (strike = 1; strike <= strikes; strike++) ore.Dig();
        Assert.Equal(dropsAt, dropped);
    }

    [Fact]
    public void Ore_drop_spawns_its_product_at_the_block_and_throws_it()
    {
        var oreKind = new DigWorld.Config("Gold");
        // The product is looked up by the name of the ore's drop config, so this key has to match
        // the one given to the config above.
        _world.Products.Kinds["Gold"] = () => new GameObject("Gold").AddComponent<GameCore.GameScene.Drops.OreProductView>();
        _world.Ore(new Vector3(0f, 5f, 0f), health: 10, period: 1, drop: oreKind);
        _world.Build();
        _world.Ores[0].Dig();
        var product = Assert.Single(_world.Products.Spawned);
        Assert.IsType<GameCore.GameScene.Drops.OreProductView>(product);
        Assert.Equal(new Vector3(0f, 5f, 0f), product.Transform.Position);
        // The position is compared first, while no frame has moved the product; a single frame is
        // then enough to show the throw.
        _host.Step(1, 0.1f);
        Assert.NotEqual(new Vector3(0f, 5f, 0f), product.Transform.Position);
    }

    /// <summary>
    /// Sets the period, reach and bonus before injection. Reach is not a plain distance from the
    /// character: with 4, blocks 1 away are struck but blocks 2.5 away are not.
    /// </summary>
    private CharacterDigModule Character(float period, float reach, Vector3 at, float bonus = 0f)
    {
        var character = new GameObject("Player");
        character.Transform.Position = at;
        var dig = character.AddComponent<CharacterDigModule>();
        dig._digPeriod = period;
        dig._scanRadius = reach;
        dig.IncreaseMiningSpeed(bonus);
        _world.Container.Inject(dig);
        return dig;
    }

    private sealed class Swim : ISwimState
    {
        public bool IsSwimming { get; set; }
    }

    // strike period, mining-speed bonus, seconds stepped (frames of 0.05 s), strikes counted
    [Theory]
    [InlineData(0.5f, 0f, 0.45f, 0)]
    [InlineData(0.5f, 0f, 0.55f, 1)]
    [InlineData(0.5f, 0f, 1.55f, 3)]
    [InlineData(0.5f, 0.25f, 1.05f, 4)]
    [InlineData(0.5f, 0.5f, 0.5f, 10)]
    [InlineData(0.5f, 0.7f, 0.5f, 10)]
    public void The_character_strikes_every_period_and_a_bonus_shortens_it_down_to_every_frame(float period, float bonus, float seconds, int strikes)
    {
        var stone = _world.Stone(new Vector3(1f, 0f, 0f));
        _world.Build();
        int dug = 0;
        stone.OnDig.On(() => dug++);
        var dig = Character(period, 4f, Vector3.Zero, bonus);
        // Rounding matters: the division can land just below a whole number, and the cast alone
        // would then drop a frame. The bonus is subtracted from the period, so 0.5 less 0.25 gives
        // four strikes in 1.05 s. At a bonus of 0.5 or more nothing is left of the period, and
        // each of the ten frames strikes.
        _host.Step((int)MathF.Round(seconds / 0.05f), 0.05f);
        Assert.Equal(strikes, dug);
        // The comparison with zero binds first, so this expects digging exactly when a strike was
        // due.
        Assert.True(dig.IsDigging == strikes > 0);
    }

    [Fact]
    public void Airborne_after_a_jump_every_block_in_reach_dies_on_the_next_frame()
    {
        var near = _world.Stone(new Vector3(1f, 0f, 0f));
        var ore = _world.Ore(new Vector3(-1f, 0f, 0f));
        var far = _world.Stone(new Vector3(5f, 0f, 0f));
        _world.Build();
        var dig = Character(0.1f, 4f, Vector3.Zero);
        dig.BoostMininSpeed();
        // 0.12 s just passes the 0.1 s period, so a first scan has run. Blocks of 1000 health are
        // gone after it, which ordinary strikes could not do.
        _host.Step(6, 0.02f);
        Assert.False(near.GameObject.ActiveSelf);
        Assert.False(ore.GameObject.ActiveSelf);
        Assert.True(far.GameObject.ActiveSelf);
        var late = _world.Stone(new Vector3(0f, 1f, 0f));
        // This stone was added after Build, so the cache is refreshed for the scan to see it. One
        // 0.02 s frame then suffices, as the boost does not wait for the period.
        _world.Stones.Cache();
        _host.Step(1, 0.02f);
        Assert.False(late.GameObject.ActiveSelf);
        dig.RemoveBoostMiningSpeed();
    }

    [Fact]
    public void The_gloves_widen_the_reach_for_stones_only()
    {
        var stone = _world.Stone(new Vector3(2.5f, 0f, 0f));
        var ore = _world.Ore(new Vector3(-2.5f, 0f, 0f));
        _world.Build();
        int stoneHits = 0, oreHits = 0;
        stone.OnDig.On(() => stoneHits++);
        ore.OnDig.On(() => oreHits++);
        var dig = Character(0.1f, 4f, Vector3.Zero);
        // Both blocks are 2.5 away, out of reach without the gloves, and 0.15 s is long enough for
        // a strike to have happened.
        _host.Step(3, 0.05f);
        Assert.Equal((0, 0), (stoneHits, oreHits));
        dig._boostAdditionalRadiusValue = 3f;
        dig.ToggleGlovesBoost(true);
        // 0.1 s more allows one strike. The ore lies at the same distance as the stone and is
        // still missed.
        _host.Step(2, 0.05f);
        Assert.Equal((1, 0), (stoneHits, oreHits));
        dig.ToggleGlovesBoost(false);
        Assert.Equal(0f, dig.BoostAdditionalRadius);
    }

    [Fact]
    public void A_swimming_character_stops_digging_at_the_next_scan()
    {
        var stone = _world.Stone(new Vector3(1f, 0f, 0f));
        _world.Build();
        var drill = new GameObject("Drill").AddComponent<DrillAnimator>();
        drill._drill = drill.Transform;
        var swim = new Swim();
        var dig = Character(0.1f, 4f, Vector3.Zero);
        // Set after injection, so the module has to read these fields while it runs and not only
        // when it is injected.
        dig._swimmingModule = swim;
        dig._drillRotators.Add(drill);
        _host.Step(3, 0.05f);
        Assert.True(dig.IsDigging);
        Assert.True(drill.IsEnabled);
        swim.IsSwimming = true;
        // Taken before the next frame: the four frames that follow span two periods, and not one
        // strike may land in them.
        int hp = stone.Hp;
        _host.Step(4, 0.05f);
        Assert.False(dig.IsDigging);
        Assert.False(drill.IsEnabled);
        Assert.Equal(hp, stone.Hp);
    }

    [Fact]
    public void A_round_picks_the_tool_by_the_first_ore_block_else_the_first_stone()
    {
        var drill = new GameObject("DrillModel");
        var saw = new GameObject("SawModel");
        // The drill starts shown and the saw hidden, so the change to the saw is visible in both
        // objects.
        saw.SetActive(false);
        var tools = new GameObject("Hands").AddComponent<WeaponChangeModule>();
        tools._weapons.Add(new WeaponChangeModule.Weapon { Type = WeaponType.Drill, Objects = [drill] });
        tools._weapons.Add(new WeaponChangeModule.Weapon { Type = WeaponType.Chainsaw, Objects = [saw] });
        tools._weaponForStones[WeaponType.Drill] = [StoneType.Stone_00];
        tools._weaponForStones[WeaponType.Chainsaw] = [StoneType.Crystal_Green];
        _world.Stone(new Vector3(1f, 0f, 0f), type: StoneType.Stone_00);
        var ore = _world.Ore(new Vector3(-1f, 0f, 0f), type: StoneType.Crystal_Green);
        _world.Build();
        var dig = Character(0.1f, 4f, Vector3.Zero);
        dig._weaponChangeModule = tools;
        // The stone was placed first, yet the ore decides: its kind is listed for the chainsaw.
        _host.Step(3, 0.05f);
        Assert.Equal(WeaponType.Chainsaw, tools.CurWeapon);
        Assert.Equal((false, true), (drill.ActiveSelf, saw.ActiveSelf));
        // Kills the ore outright, so the next round finds only the stone and goes back to the
        // drill.
        ore.DigImmediately();
        _host.Step(2, 0.05f);
        Assert.Equal(WeaponType.Drill, tools.CurWeapon);
        Assert.Equal((true, false), (drill.ActiveSelf, saw.ActiveSelf));
        tools.ChangeWeapon(WeaponType.Drill);
        // This kind is listed for neither tool, so the current one stays.
        tools.CheckForWeapon(StoneType.Stone_12);
        Assert.Equal((true, false), (drill.ActiveSelf, saw.ActiveSelf));
    }

    public static TheoryData<StoneType> AllStoneTypes()
    {
        // Read from the enum itself, so a newly added kind is tested without editing this list.
        var data = new TheoryData<StoneType>();
        foreach (var type in Enum.GetValues<StoneType>()) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllStoneTypes))]
    public void Digging_a_block_shows_the_effect_named_after_its_kind(StoneType type)
    {
        Assert.Equal(type.ToString(), StoneEffectIds.Of(type));
        var stone = _world.Stone(new Vector3(0f, 6f, 0f), type: type);
        _world.Build();
        var dig = Character(0.1f, 4f, new Vector3(0f, 7f, 0f));
        _host.Step(3, 0.05f);
        Assert.Equal(1, _world.EffectsShown(type.ToString()));
        // No effect of another kind may be active, so a wrong extra effect fails as well as a
        // missing one.
        Assert.Equal(0, _world.Effects.Where(e => e.Key != type.ToString()).Sum(e => e.Value.NumActive));
        Assert.Equal(999, stone.Hp);
        Assert.Equal(GameCore.GameScene.Configs.SoundType.StoneHit, _world.Sound.Played[0].type);
        Assert.True(dig.IsDigging);
    }

    [Fact]
    public void The_boss_strikes_stones_within_its_reach_every_period_until_it_dies()
    {
        var near = _world.Stone(new Vector3(1f, 0f, 0f));
        var far = _world.Stone(new Vector3(2f, 0f, 0f));
        _world.Build();
        var boss = CreatureFixture.Enemy(10f);
        // A child container: the module gets the boss's own unit and receiver from here and the
        // rest from the world.
        var c = new Engine.Injection.DiContainer(_world.Container);
        c.BindInstance(boss.Unit);
        c.Bind<GameCore.GameScene.Combat.Damage.DamageReceiverBase>().FromInstance(boss.Receiver);
        c.Instantiate<BossDigModule>();
        // One strike has landed by 0.85 s and a second by 1.65 s. The stone at distance 2 is never
        // touched.
        _host.Step(17, 0.05f);
        Assert.Equal((999, 1000), (near.Hp, far.Hp));
        _host.Step(16, 0.05f);
        Assert.Equal(998, near.Hp);
        boss.Receiver.DealDamage(100f, default, null, null);
        // A whole second is longer than the gap between strikes, so a boss still digging after
        // death would lower the health again.
        _host.Step(20, 0.05f);
        Assert.Equal((998, 1000), (near.Hp, far.Hp));
    }

    [Fact]
    public void Drills_spin_once_however_often_started_and_stopping_brings_the_scale_back()
    {
        var holder = new GameObject("Holder").AddComponent<DrillAnimator>();
        var bit = new GameObject("Bit");
        bit.Transform.SetParent(holder.Transform);
        holder._drill = bit.Transform;
        holder._isApplyScale = true;
        holder._scaleValue = 1.5f;
        holder._scaleTime = 0.2f;
        holder._axis = new Vector3(0f, 90f, 0f);
        holder._rotTime = 1f;
        holder.Rotate(true);
        // A second spin on top of the first would double the angle. One spin turns 90 degrees in 1
        // s, so 0.5 s must give 45.
        holder.Rotate(true);
        _host.Step(5, 0.1f);
        Assert.Equal(45f, bit.Transform.LocalEulerAngles.Y, 1);
        Assert.True(holder.Transform.LocalScale.X > 1.2f);
        holder.Rotate(false);
        // 0.4 s is twice the scale time, so the holder is back at 1. The spin runs on the bit, and
        // its tween must be gone too.
        _host.Step(10, 0.04f);
        Assert.Equal(1f, holder.Transform.LocalScale.X, 3);
        Assert.False(Engine.Tweening.Tween.IsTweeningTarget(bit.Transform));
    }
}
