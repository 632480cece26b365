/*
 * Fills one table of the banker's lines and binds it, the bubble controller and the speech class
 * into the container. The table holds a welcome line plus one entry for each of four scenario task
 * kinds, so a new kind of task gets a line here only when an entry is added for it.
 */
using Engine.Injection;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Accepts;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Brings;
using GameCore.GameScene.DataConfigs.Scenario.ScenarioTasks.Hires;
using QueltCore.Content.BankDialogs;
using QueltCore.Tools.Extensions;

namespace QueltCore.Content.BankScenario;

/// <summary>The banker's speech: the bubbles' controller, the bank's lines by task kind, and the speech that follows the scenario.</summary>
public class BankSpeechInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        var lines = new ScenarioSpeechLines { welcome = SpeakBubbleContent.Lines.Welcome };
        // Keys are exact types: a base or derived config class is a different key and does not
        // find this entry.
        lines.byTaskConfig[typeof(AcceptProductsScenarioTaskDataConfig)] = SpeakBubbleContent.Lines.ServeDesk;
        lines.byTaskConfig[typeof(BringProductsToVaultScenarioTaskDataConfig)] = SpeakBubbleContent.Lines.CarryToVault;
        lines.byTaskConfig[typeof(HireCashierForDeskScenarioTaskDataConfig)] = SpeakBubbleContent.Lines.HireCashier;
        lines.byTaskConfig[typeof(FillVaultToMilestoneScenarioTaskDataConfig)] = SpeakBubbleContent.Lines.FillVault;
        Container.BindInstance(lines);
        Container.BindDefault<SpeakBubbleController>();
        Container.BindDefault<ScenarioSpeech>();
    }
}
