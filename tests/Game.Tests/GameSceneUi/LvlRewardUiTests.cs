/*
 * Checks the level-up reward screen in a LevelUiWorld: an offer arrives through OnProvideReward,
 * is shown on the cards, and is settled by a card click or replaced by a reroll. Some tests
 * dispatch a hand-made offer to control what the cards show, others call GenerateReward to run the
 * draw and the time stop as well. RealSeconds lets the tweens finish before the cards are read,
 * and clicks are made by invoking OnClick, so pointer hits play no part here.
 */
using Engine.Core;
using Engine.Diagnostics;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.UI;

namespace Game.Tests.GameSceneUi;

public sealed class LvlRewardUiTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly LevelUiWorld _world = new();

    private LvlRewardUI Ui => _world.Ui.Reward;

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    // reward kind, description, target level, weapon name, stars shown, stars lit, name shown, new badge
    [Theory]
    [InlineData(RewardType.WeaponUpgrade, "Damage +2", 2, "Burst", true, 2, "Burst", false)]
    [InlineData(RewardType.WeaponUpgrade, "Reload -10%", 5, "Beam", true, 5, "Beam", false)]
    [InlineData(RewardType.OpenNewWeapon, "Open new weapon: Drone", 0, "Drone", false, 0, "", true)]
    [InlineData(RewardType.PlayerUpgrade, "Hp +10", 0, "", false, 0, "", false)]
    public void A_card_shows_the_reward_its_stars_and_its_badge(RewardType type, string description, int targetLvl, string weaponName, bool stars, int lit, string shownName, bool isNew)
    {
        // The reward under test goes first so that card 0 shows it; two fillers bring the offer up
        // to three.
        var offer = new List<RewardDataBase> { LevelUiWorld.Reward(type, description, targetLvl, weaponName), Filler(), Filler() };
        _world.Rewards.OnProvideReward.Dispatch(offer);
        _world.RealSeconds(1.5f);

        var cell = Ui._cells[0];
        Assert.Equal(description, cell._description.Value);
        Assert.Equal(shownName, cell._weaponName.Value);
        Assert.Equal(isNew, cell._newTitle.ActiveSelf);
        Assert.All(cell._starsHolders, h => Assert.Equal(stars, h.GameObject.ActiveSelf));
        if (stars)
        {
            // Star number targetLvl pulses between 1 and 0.2; the ones before it stay lit, the rest stay dark.
            for (int i = 0; i < cell._stars.Count; i++)
            {
                float alpha = cell._stars[i].Alpha;
                if (i < lit - 1) Assert.Equal(1f, alpha);
                else if (i == lit - 1) Assert.InRange(alpha, LvlRewardCell.DimStarAlpha - 0.01f, 1f);
                else Assert.Equal(0f, alpha);
            }
            // The pulse may be at full alpha when read, so the range check above passes for a
            // still star too; asking for a running tween settles it.
            Assert.True(Tween(cell._stars[lit - 1]), "the reached level's star pulses");
            Assert.Equal(1f, cell._starsHolders[^1].LocalScale.X, 3);
        }
    }

    [Fact]
    public void A_level_up_stops_the_game_and_shows_three_cards_that_unfold_while_time_stands_still()
    {
        _world.Rewards.GenerateReward();
        // Two real seconds pass while the game stands at scale 0, so scales of 1 below show that
        // the unfolding does not run on game time.
        _world.RealSeconds(2f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Ui.IsOpen);
        Assert.True(Ui._holder.ActiveSelf);
        Assert.All(Ui._cells, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.All(Ui._cells, c => Assert.Equal(1f, c.Transform.LocalScale.X, 3));
        Assert.Equal(1f, Ui._cellsHolder.LocalScale.X, 3);
        Assert.Equal(1f, Ui._chooseText.LocalScale.X, 3);
        Assert.True(Ui._rerollBtn.GameObject.ActiveSelf);
        Assert.True(Ui.tint.BlocksRaycasts);
        Assert.Equal(1f, Ui.tint.Alpha, 3);
    }

    [Fact]
    public void The_first_pick_applies_its_reward_and_hides_the_screen_and_later_clicks_do_nothing()
    {
        var offer = new List<RewardDataBase> { Filler("Hp +1"), Filler("Hp +2"), Filler("Hp +3") };
        // Puts the game in the stopped state that an offer normally meets, so that the last check
        // covers the return to scale 1 and step 0.02.
        _world.Rewards.ToggleTime(false);
        _world.Rewards.OnProvideReward.Dispatch(offer);
        _world.RealSeconds(1.5f);

        Ui._cells[1]._btn.OnClick.Invoke();
        // Clicked with no frame in between, while the cards are still up: the first pick must
        // close the choice at once, not when the hide animation ends.
        Ui._cells[2]._btn.OnClick.Invoke();
        _world.RealSeconds(1f);

        Assert.Equal(["Hp +2"], _world.RewardPlayer.Upgrades.Select(u => u.Description));
        Assert.False(Ui.IsOpen);
        Assert.False(Ui._holder.ActiveSelf);
        Assert.False(Ui.tint.BlocksRaycasts);
        Assert.Equal((1f, 0.02f), (Time.TimeScale, Time.FixedDeltaTime));
    }

    // rewards in the offer, cards shown
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void A_shorter_offer_shows_only_its_cards(int rewards, int shown)
    {
        var offer = Enumerable.Range(0, rewards).Select(i => Filler("Hp +" + i)).ToList();
        _world.Rewards.OnProvideReward.Dispatch(offer);
        _world.RealSeconds(1.5f);

        Assert.Equal(shown, Ui._cells.Count(c => c.GameObject.ActiveSelf));
        Ui._cells[shown - 1]._btn.OnClick.Invoke();
        Assert.Single(_world.RewardPlayer.Upgrades);
    }

    [Fact]
    public void An_empty_offer_is_not_shown_and_the_game_goes_on()
    {
        _world.Rewards.ToggleTime(false);
        _world.RealSeconds(0.6f);
        // The stop has had time to settle, so an offer with no cards must lead back to running
        // time, or the game would stay frozen with nothing to click.
        _world.Rewards.OnProvideReward.Dispatch([]);
        _world.RealSeconds(0.6f);

        Assert.False(Ui._holder.ActiveSelf);
        Assert.False(Ui.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, Log.Collector.CountOf(LogType.Warning));
    }

    // reroll products held, products left, a new offer drawn, cost colour white
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 0, true, true)]
    [InlineData(5, 3, true, true)]
    public void A_reroll_costs_its_price_or_only_shakes_the_button(int held, int left, bool redrawn, bool white)
    {
        if (held > 0) _world.Inventory.AddElement(LevelUiWorld.Gem.id, held);
        int offers = 0;
        _world.Rewards.OnProvideReward.On(_ => offers++);
        _world.Rewards.GenerateReward();
        _world.RealSeconds(1.5f);
        // The rows imply a price of 2: holding 5 leaves 3, holding 2 leaves 0, and 1 is too few,
        // so it stays and the cost is not white.
        Assert.Equal(white, Ui._rerollCostText.Color == Engine.Mathematics.Color.White);
        Assert.Equal(LevelUiWorld.RerollCost.ToString(), Ui._rerollCostText.Value);

        Ui._rerollBtn.OnClick.Invoke();
        _world.RealSeconds(1.5f);

        Assert.Equal(left, _world.Inventory.GetAmount(LevelUiWorld.Gem.id));
        // GenerateReward makes the first offer and a paid reroll the second, so a count of 1 means
        // that nothing new was drawn.
        Assert.Equal(redrawn ? 2 : 1, offers);
        Assert.True(Ui.IsOpen);
        // After a reroll the game already stands still: the title must still unfold.
        Assert.Equal(1f, Ui._chooseText.LocalScale.X, 3);
        Assert.Equal(0f, Time.TimeScale);
    }

    private static RewardDataBase Filler(string description = "Hp +10") => LevelUiWorld.Reward(RewardType.PlayerUpgrade, description);

    /// <summary>
    /// The full name is needed because inside this class Tween means this method.
    /// </summary>
    private static bool Tween(object target) => Engine.Tweening.Tween.IsTweeningTarget(target);
}
