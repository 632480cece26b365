namespace GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;

/// <summary>A task done by paying into a pay section; its progress text leads with the paid currency's icon code.</summary>
public abstract class PayingScenarioTaskDataConfig : ScenarioTaskDataConfig
{
    /// <summary>The inline rich-text code of the paid currency's icon.</summary>
    public abstract string currencyIconCodeTMP { get; }
}
