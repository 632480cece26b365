/*
 * Checks what a creature shows when it is hurt or healed: health bars, the emission flash and the
 * floating numbers. Each test attaches a display module, injects it with the receiver of one
 * shared enemy of 100 health, then calls DealDamage or Heal on that receiver and lets the module
 * react. Some effects show at once and are checked without a frame; eased ones need the host
 * stepped, in frames of 0.05 s. Modules must be injected before the first hit, since injection is
 * what connects them to the receiver.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Factories;

namespace Game.Tests.GameScene;

public sealed class DamageDisplaysTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in order, so the host is up before the enemy's objects are created.
    /// </summary>
    private readonly CreatureFixture.Built<EnemyUnit, EnemyDamageReceiver> _enemy = CreatureFixture.Enemy(100f);

    /// <summary>
    /// The collector is static, so entries left by earlier tests or by the set-up above would
    /// otherwise count in the error check.
    /// </summary>
    public DamageDisplaysTests() => Log.Collector.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Binds only the receiver and the unit. A module that needs more, such as the number drawer,
    /// has to be given a container of its own.
    /// </summary>
    private T Inject<T>(T module) where T : Component
    {
        var c = new DiContainer();
        c.Bind<DamageReceiverBase>().FromInstance(_enemy.Receiver);
        c.Bind<CreatureBase>().FromInstance(_enemy.Unit);
        c.Inject(module);
        return module;
    }

    private TBar Bar<TBar>() where TBar : HpModuleBase
    {
        var go = new GameObject("HpBar");
        // The object stays off until its parts are assigned, so the bar never becomes active with
        // a missing image or canvas group; injection comes last.
        go.SetActive(false);
        var bar = go.AddComponent<TBar>();
        bar.canvasGroup = go.AddComponent<CanvasGroup>();
        bar.fill = new GameObject("Fill", go.Transform).AddComponent<Image>();
        bar.fillAdditional = new GameObject("Trail", go.Transform).AddComponent<Image>();
        if (bar is HpModulePlayer player) player._hptext = go.AddComponent<Text>();
        go.SetActive(true);
        return Inject(bar);
    }

    [Fact]
    public void The_bar_is_hidden_until_a_hit_then_eases_with_the_trail_behind_and_hides_on_death()
    {
        var bar = Bar<HpModuleEnemy>();
        Assert.Equal((0f, false), (bar.canvasGroup.Alpha, bar.isShowed));

        _enemy.Receiver.DealDamage(40f, default, null, null);
        Assert.True(bar.isShowed);
        // After 0.15 s both bars are still moving, so the lag can be seen; four more frames let
        // both settle at 60 of 100, which is 0.6.
        _host.Step(3, 0.05f);
        Assert.True(bar.fill.FillAmount < bar.fillAdditional.FillAmount, "the trailing bar lags behind");
        _host.Step(4, 0.05f);
        Assert.Equal(0.6f, bar.fill.FillAmount, 4);
        Assert.Equal(0.6f, bar.fillAdditional.FillAmount, 4);
        Assert.Equal(1f, bar.canvasGroup.Alpha, 4);

        // Only 60 health is left, so 80 kills. The bar shrinks to zero width and its fill goes
        // back to full.
        _enemy.Receiver.DealDamage(80f, default, null, null);
        _host.Step(12, 0.05f);
        Assert.False(bar.isShowed);
        Assert.Equal(0f, bar.Transform.LocalScale.X, 4);
        Assert.Equal(1f, bar.fill.FillAmount);
    }

    [Fact]
    public void The_player_bar_writes_the_health_value_after_each_change()
    {
        var bar = Bar<HpModulePlayer>();
        // The text is already written by injection, before any change of health.
        Assert.Equal("100", bar._hptext.Value);
        _enemy.Receiver.DealDamage(25f, default, null, null);
        Assert.Equal("75", bar._hptext.Value);
        _enemy.Receiver.Heal(5f);
        Assert.Equal("80", bar._hptext.Value);
    }

    // damage, flashes
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0f, false)]
    public void A_hit_flashes_the_emission_there_and_back_and_death_restores_the_colour(float damage, bool flashes)
    {
        var renderer = _enemy.Unit.GameObject.AddComponent<MeshRenderer>();
        renderer.Material = new Material();
        // Neither black nor the flash colour, so a restored colour can be told from a cleared one.
        var start = new Color(0.1f, 0.1f, 0.1f, 1f);
        renderer.Material.SetColor(Material.EmissionColorProperty, start);
        var flash = _enemy.Unit.GameObject.AddComponent<CreatureHitVisualisationModule>();
        flash._targetRenderer = renderer;
        flash._emissionColor = Color.Red;
        flash._emissionTime = 0.2f;
        Inject(flash);
        var material = renderer.Material!;

        _enemy.Receiver.DealDamage(damage, default, null, null);
        // The keyword switches in the same call as the hit, before any frame; a hit of 0 leaves it
        // off.
        Assert.Equal(flashes, material.IsKeywordEnabled(flash._emissionKeyword));
        // Four frames are the 0.2 s emission time, so the colour is at its peak. The next five
        // cover the 0.2 s way back with one frame to spare.
        _host.Step(4, 0.05f);
        Near(flashes ? Color.Red : start, material.GetColor(Material.EmissionColorProperty));
        _host.Step(5, 0.05f);
        Near(start, material.GetColor(Material.EmissionColorProperty));
        Assert.False(material.IsKeywordEnabled(flash._emissionKeyword));

        _enemy.Receiver.DealDamage(1f, default, null, null);
        _host.Step(2, 0.05f);
        // Kills the enemy while the second flash is halfway up. No frame follows, so the start
        // colour must be restored within the call itself.
        _enemy.Receiver.DealDamage(500f, default, null, null);
        Near(start, material.GetColor(Material.EmissionColorProperty));
    }

    [Fact]
    public void Without_a_renderer_a_hit_flashes_nothing_and_fails_nothing()
    {
        // The enemy's object has no mesh renderer here, so injection finds none to use and the
        // field stays null.
        var flash = Inject(_enemy.Unit.GameObject.AddComponent<CreatureHitVisualisationModule>());
        _enemy.Receiver.DealDamage(5f, default, null, null);
        _host.Step(5, 0.05f);
        Assert.Equal(0, Log.Collector.ErrorCount);
        Assert.Null(flash._targetRenderer);
    }

    /// <summary>Numbers made by the factory a floor binds, over a template with a text; records what it hands out.</summary>
    private sealed class NumberPool : DamageFactory
    {
        public readonly List<DamageVisualItem> Out = new();
        public LevelUnitPool<DamageVisualItem> Pool = null!;

        /// <summary>
        /// Keeps every item handed out, in order, so a test can still read a number after it has
        /// returned to the pool.
        /// </summary>
        public override DamageVisualItem Create()
        {
            var item = Pool.Spawn();
            Out.Add(item);
            return item;
        }

        public static NumberPool Bind(DiContainer c)
        {
            var template = GameObject.CreateTemplate("Number");
            template.AddComponent<DamageVisualItem>();
            c.BindMemoryPool<DamageVisualItem, LevelUnitPool<DamageVisualItem>>().FromComponentInNewPrefab(template);
            var factory = new NumberPool { Pool = c.Resolve<LevelUnitPool<DamageVisualItem>>() };
            // Bound under the base type, because that is what the drawing module asks for.
            c.Bind<DamageFactory>().FromInstance(factory);
            return factory;
        }
    }

    [Fact]
    public void Numbers_float_for_whole_damage_and_heals_and_go_back_to_their_pool()
    {
        // No random offset, so the end height is exactly 2. The rise takes 0.4 s; the delay and
        // the fade together take 0.5 s.
        var data = new GameCore.GameScene.Configs.DamageDrawData { delayBeforeDisappear = 0.3f, disappearAlphaTime = 0.2f, flyUpAmount = 2f, moveRandomValue = 0f, flyUpTime = 0.4f };
        var module = _enemy.Unit.GameObject.AddComponent<DamageDrawModule>();
        var c = new DiContainer();
        c.Bind<DamageReceiverBase>().FromInstance(_enemy.Receiver);
        c.BindInstance(data);
        var pool = NumberPool.Bind(c);
        c.Inject(module);

        // 0.7 has no whole part, so no number is spawned, and 12.9 is cut to 12 instead of
        // rounded. The heal shows the full 50 although only 13.6 health was missing.
        _enemy.Receiver.DealDamage(0.7f, default, null, null);
        Assert.Empty(pool.Out);
        _enemy.Receiver.DealDamage(12.9f, default, null, null);
        _enemy.Receiver.Heal(50f);
        Assert.Equal(["-12", "+50"], pool.Out.Select(n => n.Value));
        Assert.Equal(data.dmgColor.R, pool.Out[0].Color.R);
        Assert.Equal(data.healColor.G, pool.Out[1].Color.G);
        Assert.Same(_enemy.Unit.Transform, pool.Out[0].Transform.Parent);

        // 0.45 s falls between the end of the rise at 0.4 s and the return to the pool at 0.5 s,
        // so the height is final and both numbers are still out.
        _host.Step(9, 0.05f);
        Assert.Equal(2f, pool.Out[0].Transform.LocalPosition.Y, 3);
        Assert.Equal(0, pool.Pool.NumInactive);
        _host.Step(2, 0.05f);
        Assert.Equal(2, pool.Pool.NumInactive);
        Assert.Equal(0f, pool.Out[0].Alpha, 4);
    }

    /// <summary>
    /// Compares red, green and blue to four decimals and leaves alpha out.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
    }
}
