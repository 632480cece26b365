namespace GameCore.GameScene.Controllers.SceneContext;

/// <summary>What the banker says as the scenario goes: a welcome when the first task comes up untouched, and a line per kind of task config.</summary>
public sealed class ScenarioSpeechLines
{
    public string? welcome;

    /// <summary>Lines keyed by the task config's class; a kind without a line comes up in silence.</summary>
    public Dictionary<Type, string> byTaskConfig { get; } = new();
}
