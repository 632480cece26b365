/*
 * Checks the level's end window by ending a level in a LevelUiWorld, through an extraction signal
 * or a killing blow to the player, and reading back the window's texts, active flags, tween scales
 * and the saved money. What the window does at once is checked straight after the signal; what it
 * animates is checked after RealSeconds or Frames has moved the world on, so the length of each
 * wait matters. Time, SceneManager and the log collector are static state that the world and the
 * tests share.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.GameScene;
using GameCore.GameScene.UI;

namespace Game.Tests.GameSceneUi;

public sealed class LvlEndWindowTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly LevelUiWorld _world = new();

    private LvlEndWindow Window => _world.Ui.End;

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    // wave under way, damage dealt, kills, experience gained, money shown, money line text and credit
    [Theory]
    [InlineData(0, 0f, 0, 0, false, 0)]
    [InlineData(1, 12.9f, 1, 5, true, 50)]
    [InlineData(3, 250.99f, 7, 15, true, 150)]
    [InlineData(6, 1999.5f, 40, 35, true, 300)]
    public void The_statistics_and_the_money_line_follow_the_level(int curWave, float damage, int kills, int xp, bool moneyShown, int credited)
    {
        // The credit follows the wave number at 50 a wave: wave 1 gives 50, 3 gives 150 and 6
        // gives 300. Wave 0 gives nothing and hides the money line.
        _world.WavesState.CurWave = curWave;
        _world.Stats.AddDamage(damage);
        for (int i = 0; i < kills; i++) _world.Kill();
        _world.Xp.AddExp(Game.Tests.GameScene.RewardFixture.Pickup(xp));
        int before = _world.Saves.Money.value;

        // No frame runs between this and the checks, so texts and credit must be in place when
        // Dispatch returns.
        _world.ExtractionSignals.OnExtractionFailed.Dispatch();

        Assert.Equal(_world.Xp.CurLvl.ToString(), Window._levelText.Value);
        // The cast drops the fraction rather than rounding: 12.9 shows as 12, 250.99 as 250 and
        // 1999.5 as 1999.
        Assert.Equal(((int)damage).ToString(), Window._dmgText.Value);
        Assert.Equal(kills.ToString(), Window._killsText.Value);
        Assert.Equal(moneyShown, Window._moneyHolder.ActiveSelf);
        if (moneyShown) Assert.Equal("+" + credited, Window._moneyText.Value);
        Assert.Equal(before + credited, _world.Saves.Money.value);
        Assert.True(Window._statsHolder.GameObject.ActiveSelf);
        Assert.Equal(0, Log.Collector.ErrorCount);
    }

    [Fact]
    public void A_balance_near_the_int_limit_stops_there_after_a_level_instead_of_turning_negative()
    {
        _world.WavesState.CurWave = 3;
        _world.Saves.Money.value = int.MaxValue - 10;

        _world.ExtractionSignals.OnExtractionFailed.Dispatch();

        // Credited keeps the full 150 although just 10 fit under the limit. Plain int addition
        // would wrap 2147483637 + 150 to -2147483509.
        Assert.Equal(150, Window.Credited);
        Assert.Equal(int.MaxValue, _world.Saves.Money.value);
        Assert.Single(Log.Collector.GetEntries(LogType.Warning), e => e.Message.Contains("\"SoftCurrency\" at 2147483637 + 150 stops at 2147483647"));
    }

    [Fact]
    public void A_product_line_shows_only_for_a_product_collected_in_the_level()
    {
        _world.Inventory.AddElement(LevelUiWorld.Ore.id, 4);
        _world.Inventory.AddElement(LevelUiWorld.Ore.id, 2);
        _world.Inventory.AddElement(LevelUiWorld.Crystal.id, 1);

        // The killing blow ends the level with no signal raised by hand, so this also covers the
        // way from the player's death to the window.
        _world.Player.Receiver.DealDamage(1000f, default, null, null);

        var cells = Window._resourceCells.ToDictionary(c => c.Config!.id);
        // Ore was added as 4 and then 2, yet its line reads 2, so the text is not the total of 6.
        Assert.Equal((true, "2"), (cells["Ore"]._holder.ActiveSelf, cells["Ore"]._text.Value));
        Assert.Equal((true, "1"), (cells["Crystal"]._holder.ActiveSelf, cells["Crystal"]._text.Value));
        Assert.False(cells["Gem"]._holder.ActiveSelf);
    }

    // outcomes in the order they arrive; the first wins and is the only one
    [Theory]
    [InlineData("win", "fail")]
    [InlineData("win", "death")]
    [InlineData("fail", "win")]
    [InlineData("death", "fail")]
    [InlineData("fail", "death")]
    public void Only_the_first_outcome_of_a_level_runs(string first, string second)
    {
        _world.WavesState.CurWave = 2;
        int before = _world.Saves.Money.value;
        Raise(first);
        _world.RealSeconds(0.5f);
        Raise(second);
        _world.RealSeconds(3f);

        bool won = first == "win";
        Assert.Equal(won ? LvlEndOutcome.Won : LvlEndOutcome.Lost, Window.Outcome);
        Assert.Equal(won, Window._lvlCompleteHolder.GameObject.ActiveSelf);
        Assert.Equal(!won, Window._lvlFailHolder.GameObject.ActiveSelf);
        // Wave 2 is worth 100, and a second outcome that ran would make it 200. For fail and
        // death, which both mean Lost, this is the check that tells one run from two.
        Assert.Equal(before + 100, _world.Saves.Money.value);
    }

    [Fact]
    public void A_success_shows_after_a_second_and_a_half_of_real_time_and_slows_the_game_with_the_fixed_step()
    {
        _world.ExtractionSignals.OnExtractionSucces.Dispatch();
        _world.RealSeconds(1.4f);
        // 1.4 s is just short of the delay; the next 0.2 s brings the total to 1.6, just past it.
        Assert.False(Window._lvlCompleteHolder.GameObject.ActiveSelf);
        Assert.False(Window._tint.GameObject.ActiveSelf);

        _world.RealSeconds(0.2f);
        Assert.True(Window._lvlCompleteHolder.GameObject.ActiveSelf);
        Assert.True(Window._tint.GameObject.ActiveSelf);

        _world.RealSeconds(1.2f);
        Assert.Equal(LvlEndWindow.SlowScale, Time.TimeScale, 4);
        // 1/50 is the normal step of 0.02, scaled like time itself, so the game keeps running 50
        // fixed steps per real second while slowed.
        Assert.Equal(LvlEndWindow.SlowScale / 50f, Time.FixedDeltaTime, 6);
        Assert.Equal(1f, Window._lvlCompleteHolder.LocalScale.X, 3);
        Assert.Equal(1f, Window._tint.Alpha, 3);
    }

    [Fact]
    public void Continue_shows_after_two_seconds_and_leaves_for_the_menu_at_normal_time()
    {
        SceneManager.Register(MenuSceneExit.MenuScene, s => s.CreateObject("MenuMarker"));
        _world.ExtractionSignals.OnExtractionFailed.Dispatch();
        _world.RealSeconds(1.9f);
        Assert.True(Window._continueBtn.GameObject.ActiveSelf);
        // The button is already active but shrunk to almost nothing, so ActiveSelf alone does not
        // tell whether it can be seen.
        Assert.True(Window._continueBtn.Transform.LocalScale.X < 0.01f, "the button waits two seconds before it grows");
        _world.RealSeconds(0.6f);
        Assert.Equal(1f, Window._continueBtn.Transform.LocalScale.X, 3);

        Window._continueBtn.OnClick.Invoke();
        Assert.Equal((1f, 0.02f), (Time.TimeScale, Time.FixedDeltaTime));
        _world.Frames(5);
        Assert.Equal(MenuSceneExit.MenuScene, SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("MenuMarker"));
    }

    // how the level ended
    [Theory]
    [InlineData("death")]
    [InlineData("fail")]
    [InlineData("win")]
    public void A_level_up_after_the_end_offers_nothing_and_leaves_the_game_slowed(string outcome)
    {
        int offers = 0;
        _world.Rewards.OnProvideReward.On(offer => offers += offer.Count > 0 ? 1 : 0);
        Raise(outcome);
        _world.RealSeconds(2.8f);
        Assert.Equal(LvlEndWindow.SlowScale, Time.TimeScale, 4);

        // A crystal still in flight when the character died or boarded reaches it afterwards.
        _world.Xp.AddExp(RewardFixture.Pickup(10));
        Assert.Equal(2, _world.Xp.CurLvl);
        Assert.Equal(0, offers);
        Assert.False(_world.Ui.Reward._holder.ActiveSelf);
        // A further second gives a late time ramp the chance to show itself.
        _world.RealSeconds(1f);
        Assert.Equal(LvlEndWindow.SlowScale, Time.TimeScale, 5);
        Assert.Equal(LvlEndWindow.SlowScale / 50f, Time.FixedDeltaTime, 6);
    }

    [Fact]
    public void An_offer_open_when_a_win_shows_keeps_the_game_slowed_after_the_pick()
    {
        _world.Xp.AddExp(RewardFixture.Pickup(10));
        var offer = _world.Rewards.rewardData;
        Assert.NotEmpty(offer);
        _world.RealSeconds(0.2f);
        _world.ExtractionSignals.OnExtractionSucces.Dispatch();
        _world.RealSeconds(2.8f);
        // The pick comes after the win has slowed the game: the upgrade must still be applied
        // once, but the usual return to scale 1 after a pick must not happen.
        _world.Rewards.RewardSelected(offer[0]);
        _world.RealSeconds(1f);
        Assert.Single(_world.RewardPlayer.Upgrades);
        Assert.Equal(LvlEndWindow.SlowScale, Time.TimeScale, 5);
        Assert.Equal(LvlEndWindow.SlowScale / 50f, Time.FixedDeltaTime, 6);
    }

    /// <summary>
    /// Ends the level one way; a string other than win or fail kills the player, so a misspelt
    /// outcome counts as a death.
    /// </summary>
    private void Raise(string outcome)
    {
        switch (outcome)
        {
            case "win": _world.ExtractionSignals.OnExtractionSucces.Dispatch(); break;
            case "fail": _world.ExtractionSignals.OnExtractionFailed.Dispatch(); break;
            default: _world.Player.Receiver.DealDamage(1000f, default, null, null); break;
        }
    }
}
