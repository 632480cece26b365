using Engine.Mathematics;

namespace QueltCore.Game.Controllers.Currencies.Scatters;

/// <summary>How a scattered amount is split over pick-ups; appends the value of each pick-up to a caller's list.</summary>
public static class GameCurrencyScatterSplit
{
    /// <summary>
    /// At most <paramref name="count"/> (and at most <paramref name="amount"/>) even shares, each the quotient taken
    /// to the nearest whole number (a half to even); the last is what is left, so there may be more pick-ups than
    /// <paramref name="count"/> when the share was rounded down.
    /// </summary>
    public static void ByCount(int amount, int count, List<int> values)
    {
        if (amount <= 0 || count <= 0) return;
        count = Math.Min(count, amount);
        var per = (int)MathF.Round((float)amount / count, MidpointRounding.ToEven);
        for (var left = amount; left > 0; left -= per) values.Add(Math.Min(per, left));
    }

    /// <summary>
    /// Pick-ups around a share of amount ÷ <paramref name="maxCount"/> (rounded up), each drawn within half a share
    /// of it, the last cut so that exactly <paramref name="amount"/> is out.
    /// </summary>
    public static void ByAmount(int amount, int maxCount, RandomSource random, List<int> values)
    {
        var per = (int)MathF.Ceiling((float)amount / Math.Max(maxCount, 1));
        var delta = per > 1 ? (int)MathF.Ceiling(per / 2f) : 0;
        for (var sum = 0; sum < amount;)
        {
            var value = delta == 0 ? 1 : Math.Min(random.Range(per - delta, per + delta + 1), amount - sum);
            values.Add(value);
            sum += value;
        }
    }
}
