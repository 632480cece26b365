/*
 * Supplies compile-time constants, which are copied into the assemblies that use them, so a
 * changed value reaches those only after they are rebuilt.
 */
namespace QueltSDK.Modules.IdleArcade.Misc;

/// <summary>Identifiers shared by the idle-arcade module: state, pop-up, window, placement and resource names.</summary>
public static class IAStr
{
    public const string MiniGame = "MiniGame";
    public const string NoMoney = "NoMoney";
    public const string Max = "Max";
    public const string Enough = "Enough";
    public const string RvGet = "RvGet";
    public const string MoneySuitcase = "MoneySuitcase";
    public const string EarnAmount = "EarnAmount";
    public const string WaitToPay = "WaitToPay";
    public const string Emoji = "Emoji";
    /// <summary>
    /// The Res_ prefix belongs to the C# name only: Res_GraduallyPaying yields "GraduallyPaying".
    /// </summary>
    public const string Res_GraduallyPaying = "GraduallyPaying";
    public const string Res_MoneyStorage = "MoneyStorage";
    public const string Res_RoomOpeningSpot = "RoomOpeningSpot";
}
