/*
 * Builds one settings module per currency and hands them to the game's settings object. AddTo is
 * the entry point: it calls the factories below and stores their results. Each factory makes a new
 * module on every call, so changing one result leaves later ones as shipped.
 */
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;

namespace QueltCore.Content.Currencies;

/// <summary>
/// The currencies' settings as shipped: names, starting amounts, icon codes, 3D pieces, scatters and the "Default"
/// icon flight. Energy is built but not added: its refill needs an energy display in the scene, and none ships yet.
/// </summary>
public static class CurrencySettingsContent
{
    public const int SoftStartAmount = 0;
    public const int HardStartAmount = 0;
    public const int XPStartAmount = 0;
    /// <summary>
    /// Of the currencies AddTo installs, tickets are the only one a player starts with above zero.
    /// </summary>
    public const int TicketStartAmount = 3;
    public const int EnergyStartAmount = 20;

    /// <summary>
    /// Replaces these module fields outright, so adjustments to a module must come after this call
    /// or they are lost.
    /// </summary>
    public static void AddTo(GameCoreNewSettings settings)
    {
        settings._commonGameCurrency = Common();
        settings._softCurrency = Soft();
        settings._hardCurrency = Hard();
        settings._xpCurrency = XP();
        settings._ticketCurrency = Ticket();
    }

    public static CommonGameCurrencyGCSModule Common() => new() { flyAnimations = [new DefaultGameCurrencyPopUpFlyAnimation { _id = QCStr.Default }] };

    /// <summary>
    /// The name in the icon code has to match CurrencyTextIcons.CoinName, under which the coin is
    /// filed in the text atlas. Each call also builds another bill template.
    /// </summary>
    public static SoftCurrencyGCSModule Soft() => new()
    {
        currencyName = "Coins",
        startAmount = new(SoftStartAmount),
        iconCode = "<sprite name=coin>",
        notEnoughPopUpText = "Not enough coins",
        prefab3D = CurrencyTemplatesContent.Bill(),
        enableScatter = true,
        scatterDataConfig = new GameCurrencyScatterDataConfig(),
    };

    /// <summary>
    /// Gems turn on the 3D pool and leave the scatter fields at the module's defaults, the reverse
    /// of coins.
    /// </summary>
    public static HardCurrencyGCSModule Hard() => new()
    {
        currencyName = "Gems",
        startAmount = new(HardStartAmount),
        iconCode = "<sprite name=gem>",
        notEnoughPopUpText = "Not enough gems",
        enablePool3D = true,
        prefab3D = CurrencyTemplatesContent.Gem(),
    };

    public static XPCurrencyGCSModule XP() => new() { currencyName = "XP", startAmount = new(XPStartAmount), iconCode = "<sprite name=xp>" };

    public static TicketCurrencyGCSModule Ticket() => new()
    {
        currencyName = "Tickets",
        startAmount = new(TicketStartAmount),
        iconCode = "<sprite name=ticket>",
        notEnoughPopUpText = "Not enough tickets",
    };

    public static EnergyCurrencyGCSModule Energy() => new() { currencyName = "Energy", startAmount = new(EnergyStartAmount), iconCode = "<sprite name=energy>" };
}
