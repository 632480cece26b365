using GameCore.Menu;

namespace Game.Tests.Menu;

/// <summary>The menu's pure rules: the countdown text, upgrade prices and fills, the carousel's moves, lock and drags.</summary>
public sealed class MenuRulesTests
{
    [Theory]
    // seconds until the refill, text shown
    [InlineData(125, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(0, "00:00")]
    [InlineData(-4, "00:00")]
    [InlineData(6000, "100:00")]
    public void The_energy_countdown_reads_minutes_and_seconds_with_two_digits(int seconds, string text) =>
        Assert.Equal(text, EnergyCountdownText.Format(seconds));

    [Theory]
    // level, fill of the level bar
    [InlineData(0, 0f)]
    [InlineData(3, 0.3f)]
    [InlineData(10, 1f)]
    [InlineData(12, 1f)]
    public void The_upgrade_fill_is_a_tenth_per_level_and_full_from_ten(int lvl, float fill) =>
        Assert.Equal(fill, UpgradePrice.Fill(lvl), 5);

    [Theory]
    // money, crystals, price, crystal price, money enough, crystals enough, can pay
    [InlineData(100, 5, 60, 3, true, true, true)]
    [InlineData(40, 5, 50, 3, false, true, false)]
    [InlineData(50, 2, 50, 3, true, false, false)]
    [InlineData(50, 3, 50, 3, true, true, true)]
    public void An_upgrade_is_paid_only_when_both_prices_are_covered(int money, int crystals, int cost, int crystalsCost, bool moneyEnough, bool crystalsEnough, bool canPay)
    {
        var price = new UpgradePrice(cost, crystalsCost);
        Assert.Equal((moneyEnough, crystalsEnough, canPay), (price.IsMoneyEnough(money), price.IsCrystalsEnough(crystals), price.CanPay(money, crystals)));
    }

    [Theory]
    // drag in pixels (end x minus press x), threshold, move asked (+1 next planet, -1 previous, 0 none)
    [InlineData(73f, 72f, -1)]
    [InlineData(72f, 72f, 0)]
    [InlineData(-73f, 72f, 1)]
    [InlineData(-72f, 72f, 0)]
    [InlineData(0f, 72f, 0)]
    public void Only_a_drag_longer_than_the_threshold_moves_the_carousel_against_its_direction(float dx, float threshold, int step) =>
        Assert.Equal(step, PlanetCarousel.DragStep(dx, threshold));

    [Fact]
    public void The_carousel_stops_at_both_ends()
    {
        var carousel = new PlanetCarousel(3);
        Assert.False(carousel.MoveLeft());
        Assert.True(carousel.MoveRight() && carousel.MoveRight());
        Assert.False(carousel.MoveRight());
        Assert.Equal((2, true, false), (carousel.current, carousel.isLast, carousel.isFirst));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PlanetCarousel(0));
    }

    [Theory]
    // highest unlocked floor, planet, locked
    [InlineData(1, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(0, 1, true)]
    public void A_planet_past_the_highest_unlocked_floor_is_locked(int maxFloor, int planet, bool locked)
    {
        var carousel = new PlanetCarousel(3);
        for (int i = 0; i < planet; i++) carousel.MoveRight();
        Assert.Equal(locked, carousel.IsLocked(maxFloor));
    }
}
