/*
 * Looks up each currency's settings module by first asking the settings asset whether that module
 * was added, and only then reading it. Nothing is cached here, so each read goes through
 * GameCoreNewSettings.def again. A missing asset and a module that was not added both give null,
 * so callers need a fallback for null.
 */
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>The currency modules of the settings asset, read at the moment of use; none (and no log) when not added.</summary>
public static class GameCurrencyModules
{
    private static GameCoreNewSettings? Settings => GameCoreNewSettings.def;

    public static SoftCurrencyGCSModule? soft => Settings is { } s && s.IsSoftCurrencyModuleAdded() ? s.softCurrency : null;

    public static HardCurrencyGCSModule? hard => Settings is { } s && s.IsHardCurrencyModuleAdded() ? s.hardCurrency : null;

    public static XPCurrencyGCSModule? xp => Settings is { } s && s.IsXPCurrencyModuleAdded() ? s.xpCurrency : null;

    public static TicketCurrencyGCSModule? ticket => Settings is { } s && s.IsTicketCurrencyModuleAdded() ? s.ticketCurrency : null;

    public static EnergyCurrencyGCSModule? energy => Settings is { } s && s.IsEnergyCurrencyModuleAdded() ? s.energyCurrency : null;

    public static CommonGameCurrencyGCSModule? common => Settings is { } s && s.IsCommonGameCurrencyModuleAdded() ? s.commonGameCurrency : null;
}
