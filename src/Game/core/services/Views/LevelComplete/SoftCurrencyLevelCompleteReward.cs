namespace QueltCore.Game.Views.UI.Controls.Currencies;

/// <summary>
/// The arithmetic of the level-complete panel's rewarded multiplier: the bonus credited for a multiplier, how many
/// icons fly for it, and the number the panel counts up to, which is always what was collected plus what was credited.
/// </summary>
public static class SoftCurrencyLevelCompleteReward
{
    public const int MinIcons = 4;
    public const int MaxIcons = 30;

    /// <summary>multiplier × collected − collected, to the nearest whole number (a half to even).</summary>
    public static int Bonus(int collected, float multiplier) =>
        (int)Math.Round(multiplier * (double)collected - collected, MidpointRounding.ToEven);

    public static int IconCount(int bonus) => Math.Clamp(bonus, MinIcons, MaxIcons);

    /// <summary>The shown total after the bonus: the credited sum, never a separately rounded product.</summary>
    public static int CountUpTarget(int collected, int bonus) => collected + bonus;
}
