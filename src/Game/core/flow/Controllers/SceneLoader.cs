using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Misc;
using QueltSignals;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Replaces the current scene by name. The scene is swapped at the end of the frame, never inside the dispatch
/// that asked for it, so every handler of that dispatch has written its progress before the scene goes away.
/// Decide: until the transition overlay exists in the project, the swap is not held back for an overlay.
/// </summary>
public class SceneLoader
{
    [Inject(Id = "Project")] public SignalHub projectHub { get; private set; } = null!;

    [Inject(Id = "CurrSceneName")] public string currSceneName { get; private set; } = "";

    public void Load(string sceneName)
    {
        projectHub.Get<QCSgnlPrj.BaseSignals.SceneLoad>().Dispatch();
        SceneManager.LoadScene(sceneName, LoadSceneMode.Single);
    }

    public void Restart() => Load(currSceneName);
}
