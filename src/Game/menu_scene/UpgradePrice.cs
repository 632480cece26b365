namespace GameCore.Menu;

/// <summary>Whether an upgrade's two prices can be paid from a balance and a crystal amount; a purchase needs both.</summary>
public readonly record struct UpgradePrice(int cost, int crystalsCost)
{
    public bool IsMoneyEnough(int money) => money >= cost;

    public bool IsCrystalsEnough(int crystals) => crystals >= crystalsCost;

    public bool CanPay(int money, int crystals) => IsMoneyEnough(money) && IsCrystalsEnough(crystals);

    /// <summary>The fill of the level bar: a tenth per level, full from level 10 on.</summary>
    public static float Fill(int lvl) => Math.Clamp(lvl / 10f, 0f, 1f);
}
