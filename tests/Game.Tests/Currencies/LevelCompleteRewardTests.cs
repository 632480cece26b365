/*
 * Checks the rounding and limits of the level-complete bonus through static calls, without a
 * scene.
 */
using QueltCore.Game.Views.UI.Controls.Currencies;

namespace Game.Tests.Currencies;

public sealed class LevelCompleteRewardTests
{
    // collected, multiplier, bonus credited, icons, number counted up to
    [Theory]
    [InlineData(12, 3f, 24, 24, 36)]
    [InlineData(3, 1.5f, 2, 4, 5)]
    [InlineData(5, 1.5f, 2, 4, 7)]
    [InlineData(0, 3f, 0, 4, 0)]
    [InlineData(100, 2f, 100, 30, 200)]
    public void The_count_up_ends_on_what_was_collected_plus_what_was_credited(int collected, float multiplier, int bonus, int icons, int target)
    {
        // For 5 at 1.5 the extra half is 2.5, which rounds to the even 2: the count ends on 7,
        // with four icons as the minimum.
        var credited = SoftCurrencyLevelCompleteReward.Bonus(collected, multiplier);
        Assert.Equal(bonus, credited);
        Assert.Equal(icons, SoftCurrencyLevelCompleteReward.IconCount(credited));
        Assert.Equal(target, SoftCurrencyLevelCompleteReward.CountUpTarget(collected, credited));
    }
}
