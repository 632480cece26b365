using Engine.Core;
using Engine.Injection;
using Engine.UI;
using GameCore.GameScene.Controllers.SceneContext;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Tiny;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;
using QueltSDK.Modules.IdleArcade.Pointers;
using QueltSDK.Modules.IdleArcade.TaskPanel;
using QueltSignals;
using static Game.Tests.Bank.Scenario.ScenarioWorld;

namespace Game.Tests.Bank.Scenario;

/// <summary>
/// What the scenario needs beside the bank's own objects, bound into a scene container: a scene loader whose restart
/// loads an empty scene (counted), analytics that records events, the recording attention controller, the compass
/// with both pointers and the task panel with its card template. The container must hold the floor and the ordered start.
/// </summary>
internal sealed class ScenarioParts
{
    /// <summary>What a restart loads: an empty scene, so the cheats' restarts can be counted.</summary>
    public const string RestartScene = "ScenarioRestart";

    public readonly List<string> events = new();
    public readonly Attention attention = new();
    public readonly TaskPanelController panel;
    public readonly AbovePointer above = Pointer<AbovePointer>(new GameObject("Above"));
    public int restarts;

    public ScenarioParts(DiContainer c)
    {
        var project = new SignalHub("Project");
        c.Bind<SignalHub>().WithId("Project").FromInstance(project);
        c.Bind<string>().WithId("CurrSceneName").FromInstance(RestartScene);
        SceneManager.Register(RestartScene, static _ => { });
        project.Get<QCSgnlPrj.BaseSignals.SceneLoad>().On(() => restarts++);
        c.BindDefault<SceneLoader>();
        c.Bind<IDesignAnalytics>().FromInstance(new Analytics(events));
        c.Bind<ActionAttentionAnimationController>().FromInstance(attention);
        c.BindInstance(above);
        c.BindInstance(Pointer<ForwardPointer>(new GameObject("Forward")));
        c.Bind<CompassPointersController>().AsSingle();
        panel = Panel(c);
        c.BindInstance(panel);
    }

    private static T Pointer<T>(GameObject go) where T : HintPointer
    {
        go.AddComponent<FollowTarget>().speed = -1f;
        if (typeof(T) == typeof(ForwardPointer)) go.AddComponent<AimTarget>();
        return go.AddComponent<T>();
    }

    private static TaskPanelController Panel(DiContainer c)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var holder = new GameObject("Tasks", canvas.Transform);
        holder.AddComponent<RectTransform>();
        var card = new GameObject("Card", holder.Transform);
        card.AddComponent<RectTransform>();
        card.AddComponent<Button>();
        var view = card.AddComponent<TaskPanelView>();
        view._sliderProgress = card.AddComponent<Slider>();
        view._txtProgress = card.AddComponent<Text>();
        var container = holder.AddComponent<TaskPanelContainer>();
        container._viewSample = view;
        c.InjectGameObject(holder);
        c.BindInstance(container);
        return c.Instantiate<TaskPanelController>();
    }
}
