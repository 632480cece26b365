/*
 * Checks how RobberySplit.Split divides a stolen amount into coins, gems and ingots, depending on
 * which of the last two the player holds. Exact rules, such as the sum and no negative share, are
 * tested on each amount, and the share ranges on a large one. Seeded random sources make a failure
 * repeatable.
 */
using Engine.Mathematics;
using GameCore.GameScene.UI.Dialogs;

namespace Game.Tests.Bank.Ui;

public sealed class RobberySplitTests
{
    [Theory]
    // gems held, ingots held, least and most coin share, least and most ingot share (over large amounts)
    [InlineData(true, true, 0.5f, 0.75f, 0.15f, 0.3f)]
    [InlineData(true, false, 0.25f, 0.6f, 0f, 0f)]
    [InlineData(false, true, 0.25f, 0.6f, 0.4f, 0.75f)]
    [InlineData(false, false, 1f, 1f, 0f, 0f)]
    public void Shares_always_add_up_to_the_stolen_amount_none_below_zero_over_many_seeded_draws(bool gems, bool ingots,
        float coinMin, float coinMax, float ingotMin, float ingotMax)
    {
        // Tiny amounts are where rounding could lose or add a unit; 100000 is there for the share
        // ranges.
        int[] amounts = [0, 1, 2, 3, 7, 150, 301, 100000];
        for (var seed = 0; seed < 500; seed++)
        {
            // One source runs through all eight amounts, so each row of data makes 500 x 8 = 4,000
            // splits.
            var random = new RandomSource(seed);
            foreach (var stolen in amounts)
            {
                var s = RobberySplit.Split(stolen, gems, ingots, random);
                var where = $"seed {seed}, stolen {stolen}: {s}";
                Assert.True(s.coins >= 0 && s.gems >= 0 && s.ingots >= 0, where);
                Assert.True(s.coins + s.gems + s.ingots == stolen, where);
                Assert.True(gems || s.gems == 0, where);
                Assert.True(ingots || s.ingots == 0, where);
                // Whole units distort the shares of small amounts: one coin out of 3 is already
                // 0.33, whatever share was drawn.
                if (stolen < 100000) continue;
                // The slack of 0.001 is 100 units here, enough for rounding. Gems need no range of
                // their own, being the rest: with no ingots, 0.25 to 0.6 in coins leaves them 0.4
                // to 0.75.
                Assert.InRange(s.coins / (float)stolen, coinMin - 1e-3f, coinMax + 1e-3f);
                Assert.InRange(s.ingots / (float)stolen, ingotMin - 1e-3f, ingotMax + 1e-3f);
            }
        }
    }

    [Fact]
    public void With_ingots_but_no_gems_the_coins_and_ingots_split_the_amount_rather_than_each_showing_all_of_it()
    {
        var s = RobberySplit.Split(300, hasGems: false, hasIngots: true, new RandomSource(3));
        Assert.True(s.coins is > 0 and < 300 && s.ingots is > 0 and < 300, s.ToString());
    }

    [Fact]
    public void A_negative_amount_steals_nothing()
    {
        Assert.Equal(new RobberySplit.Amounts(0, 0, 0), RobberySplit.Split(-5, true, true, new RandomSource(1)));
    }
}
