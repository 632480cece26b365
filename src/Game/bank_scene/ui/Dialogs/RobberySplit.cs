using Engine.Mathematics;

namespace GameCore.GameScene.UI.Dialogs;

/// <summary>
/// How a stolen amount divides into coins, gems and ingots, by the kinds the vault has ever held. With gems and
/// ingots: coins 1 - U(0.25, 0.5), ingots U(0.15, 0.3) but never more than the coins leave, gems the rest. With one
/// of the two: coins 1 - U(0.4, 0.75), that kind the rest. With neither: all coins. Amounts are the shares of the
/// stolen amount rounded half to even, the last kind taking what the others leave, so the three always add up to
/// the stolen amount and none is below zero. Random numbers come from the given generator, drawn in this order:
/// the coin share, then the ingot share.
/// </summary>
public static class RobberySplit
{
    public readonly record struct Amounts(int coins, int gems, int ingots);

    public static Amounts Split(int stolen, bool hasGems, bool hasIngots, RandomSource random)
    {
        stolen = Math.Max(0, stolen);
        if (!hasGems && !hasIngots) return new Amounts(stolen, 0, 0);
        if (hasGems && hasIngots)
        {
            float coinShare = 1f - random.Range(0.25f, 0.5f);
            float ingotShare = MathF.Min(random.Range(0.15f, 0.3f), 1f - coinShare);
            int coins = Round(coinShare * stolen, stolen);
            int ingots = Math.Min(Round(ingotShare * stolen, stolen), stolen - coins);
            return new Amounts(coins, stolen - coins - ingots, ingots);
        }
        int coinsOnly = Round((1f - random.Range(0.4f, 0.75f)) * stolen, stolen);
        int rest = stolen - coinsOnly;
        return hasGems ? new Amounts(coinsOnly, rest, 0) : new Amounts(coinsOnly, 0, rest);
    }

    private static int Round(float value, int max) => Math.Clamp((int)MathF.Round(value, MidpointRounding.ToEven), 0, max);
}
