using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI.TransitionOverlays;
using QueltSignals;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Replaces the current scene by name behind the transition overlay: the swap waits until the overlay covers the
/// screen, and is never inside the dispatch that asked for it, so every handler of that dispatch has written its
/// progress before the scene goes away. Decide: a project without a transition overlay swaps at the end of the frame.
/// </summary>
public class SceneLoader
{
    [Inject(Id = "Project")] public SignalHub projectHub { get; private set; } = null!;

    [Inject(Id = "CurrSceneName")] public string currSceneName { get; private set; } = "";

    [Inject(Optional = true)] public TransitionOverlayManager? transitionOverlayManager { get; private set; }

    public void Load(string sceneName)
    {
        projectHub.Get<QCSgnlPrj.BaseSignals.SceneLoad>().Dispatch();
        var manager = transitionOverlayManager;
        if (!manager || !manager!.overlay)
        {
            SceneManager.LoadScene(sceneName, LoadSceneMode.Single);
            return;
        }
        manager.overlay.onShowComplete.Once(() => SceneManager.LoadScene(sceneName, LoadSceneMode.Single));
        manager.overlay.Show();
    }

    public void Restart() => Load(currSceneName);
}
