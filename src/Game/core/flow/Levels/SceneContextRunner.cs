using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;

namespace QueltCore.Game.Levels;

/// <summary>
/// Starts a level scene: hands the scene context on its object to the level manager, which runs it once the
/// level is there. The context must be built with <see cref="SceneContext.AutoRun"/> off.
/// </summary>
public class SceneContextRunner : Behaviour
{
    protected override void Start()
    {
        var context = GetComponent<SceneContext>();
        if (!context)
        {
            Log.Error("[SceneContextRunner] No SceneContext on " + GameObject.Name + ".");
            return;
        }
        LevelManager.instance.StartScene(context!);
    }
}
