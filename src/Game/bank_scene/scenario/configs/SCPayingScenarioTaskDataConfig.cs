using QueltCore.Game.Settings;

namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>A task paid in soft currency: the icon code is the soft-currency module's, empty when the game has none.</summary>
public abstract class SCPayingScenarioTaskDataConfig : PayingScenarioTaskDataConfig
{
    public override string currencyIconCodeTMP => softCurrencyIconCode;

    public static string softCurrencyIconCode =>
        GameCoreNewSettings.def is { } settings && settings.IsSoftCurrencyModuleAdded() ? settings.softCurrency!.iconCode ?? "" : "";
}
