using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Contexts;

namespace QueltCore.Game.Levels;

/// <summary>
/// Starts a level scene: initialises the pre-project context (once per run, whatever its start-up routine), then
/// hands the scene context on its object to the level manager, which runs it once the level is there. The context
/// must be built with <see cref="SceneContext.AutoRun"/> off. A scene that chooses its level itself does it in
/// <see cref="BeforeStartScene"/>.
/// </summary>
public class SceneContextRunner : Behaviour
{
    protected override void Start()
    {
        var context = GetComponent<SceneContext>();
        if (!context)
        {
            Log.Error("[" + GetType().Name + "] No SceneContext on " + GameObject.Name + ".");
            return;
        }
        PreProjectContext.instance.Initialize();
        BeforeStartScene(ProjectContext.Instance.Container);
        LevelManager.instance.StartScene(context!);
    }

    /// <summary>Runs after the pre-project context is up and before the level manager takes the scene context.</summary>
    protected virtual void BeforeStartScene(DiContainer project) { }
}
