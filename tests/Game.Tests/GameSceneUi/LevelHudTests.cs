/*
 * Tests the level's heads-up display by driving the game side and reading the widgets. The test
 * class is built anew for each case, so each one gets its own data folder and headless
 * LevelUiWorld. A test fetches a component with Hud, raises a signal or calls a controller, steps
 * frames where the widget animates or counts time, and then compares sliders, texts and active
 * flags. Assertions made with no frame in between also require the widget to react within the
 * signal call itself.
 */
using Engine.Core;
using Game.Tests.GameScene;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.UI;

namespace Game.Tests.GameSceneUi;

public sealed class LevelHudTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in declaration order, so the folder exists before the world builds
    /// its saves controller. Dispose goes the other way round.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private readonly LevelUiWorld _world = new(true, 10, 20, 30);

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    // hits then heals on the 160 hp player, bar fill, text
    [Theory]
    [InlineData(new float[] { }, 0f, 1f, "160/160")]
    [InlineData(new[] { 40f }, 0f, 0.75f, "120/160")]
    [InlineData(new[] { 40f, 80f }, 20f, 0.375f, "60/160")]
    [InlineData(new[] { 200f }, 0f, 0f, "0/160")]
    public void The_health_bar_follows_hits_and_heals(float[] hits, float heal, float fill, string text)
    {
        // Third case: 160 - 40 - 80 + 20 = 60, and 60 / 160 = 0.375. The 200 hit is larger than
        // the whole health and must stop at 0, not at -40. Ten frames of 0.02 s give the bar 0.2 s
        // to reach its value before it is read.
        var ui = _world.Hud<HealthBarUI>();
        foreach (var hit in hits) _world.Player.Receiver.DealDamage(hit, default, null, null);
        if (heal > 0f) _world.Player.Receiver.Heal(heal);
        _world.Frames(10);
        Assert.Equal(fill, ui._slider.Value, 3);
        Assert.Equal(text, ui._hpText.Value);
    }

    [Fact]
    public void A_hit_flashes_the_screen_edge_up_and_back_down()
    {
        var flash = _world.Hud<DamageVisualizerUI>()._gradient;
        _world.Player.Receiver.DealDamage(5f, default, null, null);
        // The flash is timed: after 7 frames (0.14 s) it must be near its peak, and 12 more (0.38
        // s in total) must bring it back to zero. A change to the flash's duration has to keep
        // both moments true.
        _world.Frames(7);
        Assert.InRange(flash.Alpha, 0.9f, 1f);
        _world.Frames(12);
        Assert.Equal(0f, flash.Alpha, 2);
    }

    // experience pickups with required [10, 20, 30], bar fill, level text
    [Theory]
    [InlineData(new int[] { }, 0f, "1")]
    [InlineData(new[] { 5 }, 0.5f, "1")]
    [InlineData(new[] { 8, 5 }, 0.15f, "2")]
    [InlineData(new[] { 10, 20, 15 }, 0.5f, "3")]
    public void The_experience_bar_shows_the_fill_and_level(int[] pickups, float fill, string level)
    {
        // Points past a requirement carry over to the next level. 8 + 5 = 13 pays the first 10 and
        // leaves 3 of 20, so level 2 at 0.15; 10 + 20 + 15 pays two levels and leaves 15 of 30, so
        // level 3 at 0.5.
        var ui = _world.Hud<XpInfoUI>();
        foreach (var points in pickups) _world.Xp.AddExp(RewardFixture.Pickup(points));
        Assert.Equal(fill, ui._xpSlider.Value, 3);
        Assert.Equal(level, ui._lvlText.Value);
    }

    [Fact]
    public void Each_wave_start_marks_its_stage_and_crosses_off_the_one_before_and_waves_beyond_change_nothing()
    {
        var ui = _world.Hud<WavesUI>();
        var start = ui._stageStartSprite;
        Assert.Same(start, ui._stageSprites[0].Sprite);
        Assert.All(ui._crosses, c => Assert.False(c.GameObject.ActiveSelf));

        // Wave indexes count from zero and stage 0 is marked from the start, so the first dispatch
        // is 1. Starting wave n marks stage n and shows the cross on stage n - 1.
        _world.WavesState.OnWaveStart.Dispatch(1);
        _world.WavesState.OnWaveStart.Dispatch(2);
        Assert.Equal([true, true, true, false], ui._stageSprites.Select(s => s.Sprite == start));
        Assert.Equal([true, true, false, false], ui._crosses.Select(c => c.GameObject.ActiveSelf));

        // WaveCount is 4 and the last stage index is 3, so this index lies one past the end and
        // must neither throw nor add a cross.
        _world.WavesState.OnWaveStart.Dispatch(LevelUiWorld.WaveCount);
        Assert.Equal([true, true, false, false], ui._crosses.Select(c => c.GameObject.ActiveSelf));

        // The bar fills over the waves' summed 120 s.
        _world.RealSeconds(60f, 0.25f);
        Assert.Equal(0.5f, ui._slider.Value, 2);
    }

    [Fact]
    public void The_extraction_countdown_reads_minutes_and_seconds_down_to_zero_and_hides_on_success()
    {
        var ui = _world.Hud<ExtractionUI>();
        Assert.False(ui._timerContainer.GameObject.ActiveSelf);

        _world.ExtractionSignals.OnStartExtraction.Dispatch(new GameObject("Ship").AddComponent<ExtractorUnitView>());
        // One frame is enough to show the timer, and the text still reads the full 75 s after it.
        _world.Frames(1);
        Assert.True(ui._timerContainer.GameObject.ActiveSelf);
        Assert.Equal("01:15", ui._timerText.Value);
        _world.RealSeconds(1f, 0.05f);
        Assert.Equal("01:14", ui._timerText.Value);
        _world.RealSeconds(15f, 0.05f);
        Assert.Equal("00:59", ui._timerText.Value);
        // The steps add up to 1 + 15 + 62 = 78 s, more than the 75 s available, so the last
        // reading also checks that the countdown stops at zero.
        _world.RealSeconds(62f, 0.05f);
        Assert.Equal("00:00", ui._timerText.Value);

        _world.ExtractionSignals.OnExtractionSucces.Dispatch();
        // Hiding is checked after half a second, 25 frames, not straight after the signal.
        _world.RealSeconds(0.5f);
        Assert.False(ui._timerContainer.GameObject.ActiveSelf);
    }

    // seconds left, timer text
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(59.9f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void The_countdown_text_is_whole_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, ExtractionCountdown.Format(seconds));

    [Fact]
    public void The_boss_bar_follows_the_first_boss_until_it_dies_and_ignores_a_second_boss()
    {
        var ui = _world.Hud<BossUI>();
        var boss = CreatureFixture.Enemy(300f, withEffects: false);
        _world.WavesState.OnBossProvided.Dispatch(boss.Unit);
        _world.Frames(15);
        Assert.True(ui._content.GameObject.ActiveSelf);
        Assert.Equal("300/300", ui._hpText.Value);

        boss.Receiver.DealDamage(75.6f, default, null, null);
        // 300 - 75.6 leaves 224.4: the bar keeps the fraction, 224.4 / 300 = 0.748, while the text
        // drops it. No frame is stepped, so the bar must follow the hit at once.
        Assert.Equal((0.748f, "224/300"), ((float)Math.Round(ui._slider.Value, 3), ui._hpText.Value));
        boss.Receiver.DealDamage(500f, default, null, null);
        _world.Frames(20);
        Assert.False(ui._content.GameObject.ActiveSelf);
        // Kept so that the check after the second boss can show that its 900 hp and its hit never
        // reached the text.
        string last = ui._hpText.Value;

        var second = CreatureFixture.Enemy(900f, withEffects: false);
        _world.WavesState.OnBossProvided.Dispatch(second.Unit);
        second.Receiver.DealDamage(10f, default, null, null);
        _world.Frames(20);
        Assert.False(ui._content.GameObject.ActiveSelf);
        Assert.Equal(last, ui._hpText.Value);
    }

    [Fact]
    public void The_inventory_strip_adds_a_product_on_its_first_change_hides_it_at_zero_and_shows_it_again()
    {
        var ui = _world.Hud<GameInventoryWindow>();
        _world.Inventory.AddElement(LevelUiWorld.Ore.id, 3);
        var cell = ui.buttons[LevelUiWorld.Ore.id];
        Assert.True(cell.GameObject.ActiveSelf);
        Assert.Equal("3", cell.amountText!.Value);
        Assert.Same(ui.inventoryHolder, cell.Transform.Parent);
        // Lets 0.2 s pass, because a tween still running on the cell from its first showing would
        // fail the check below that a cell shown again has none.
        _world.Frames(10);

        _world.Inventory.GetOut(LevelUiWorld.Ore, 3);
        Assert.False(cell.GameObject.ActiveSelf);
        _world.Inventory.AddElement(LevelUiWorld.Ore.id, 2);
        Assert.True(cell.GameObject.ActiveSelf);
        Assert.False(Engine.Tweening.Tween.IsTweeningTarget(cell.Transform), "a cell shown again is not punched");

        // The cell is already visible here, which is the one difference from the change before it:
        // 2 + 1 gives 3 in the same cell, and this time a tween must start.
        _world.Inventory.AddElement(LevelUiWorld.Ore.id, 1);
        Assert.Equal("3", cell.amountText.Value);
        Assert.True(Engine.Tweening.Tween.IsTweeningTarget(cell.Transform), "a change on a shown cell punches it");
        Assert.Single(ui.buttons);
    }

    [Fact]
    public void Weapon_slots_take_weapons_in_order_and_show_ammo_reload_and_level()
    {
        var ui = _world.Hud<WeaponUI>();
        Assert.All(ui._cells, c => Assert.True(c._lockHolder.ActiveSelf));

        // Add dispatches OnAddWeapon after the upgrades are done, so Beam arrives at level 3 and
        // must light three of its five stars. The third cell stays locked, as no third weapon
        // comes.
        var burst = _world.Player.Add("Burst");
        var beam = _world.Player.Add("Beam", level: 3);
        Assert.Same(burst, ui._cells[0].Weapon);
        Assert.Same(beam, ui._cells[1].Weapon);
        Assert.False(ui._cells[0]._lockHolder.ActiveSelf);
        Assert.True(ui._cells[2]._lockHolder.ActiveSelf);
        Assert.Equal([true, false, false, false, false], ui._cells[0]._stars.Select(s => s.Color == Engine.Mathematics.Color.White));
        Assert.Equal([true, true, true, false, false], ui._cells[1]._stars.Select(s => s.Color == Engine.Mathematics.Color.White));

        burst.OnChangeAmmoAmount.Dispatch(0.4f);
        Assert.Equal(0.4f, ui._cells[0]._slider.Value, 3);
        // The ammo signal carries a share from 0 to 1, but this one carries the reload's length in
        // seconds. The slider drops to 0 at once and refills over 2 s: about half after 1 s, and
        // full after 2.1 s.
        burst.OnStartReload.Dispatch(2f);
        Assert.Equal(0f, ui._cells[0]._slider.Value);
        _world.RealSeconds(1f);
        Assert.Equal(0.5f, ui._cells[0]._slider.Value, 1);
        _world.RealSeconds(1.1f);
        Assert.Equal(1f, ui._cells[0]._slider.Value, 3);

        // Goes from level 1 to 2, so the star at index 1 turns white without a new OnAddWeapon
        // signal.
        burst.Upgrade(default);
        Assert.Equal(Engine.Mathematics.Color.White, ui._cells[0]._stars[1].Color);
    }
}
