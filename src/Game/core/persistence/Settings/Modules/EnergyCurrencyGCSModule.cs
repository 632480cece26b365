namespace QueltCore.Game.Settings.Modules;

/// <summary>Energy refills by itself: <see cref="freeRefillAmountByTime"/> every <see cref="freeRefillInSeconds"/> up to <see cref="freeRefillCap"/>.</summary>
public class EnergyCurrencyGCSModule : GameCurrencyGCSModule
{
    public int freeRefillCap = 20;
    public int freeRefillAmountByTime = 1;

    /// <summary>Seconds.</summary>
    public int freeRefillInSeconds = 600;

    public override string label => "EnergyCurrencySettings";
}
