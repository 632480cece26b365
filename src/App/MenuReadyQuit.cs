using Engine.Core;
using Engine.Diagnostics;
using GameCore.Menu;

namespace App;

/// <summary>
/// Ends the run on the first frame the menu takes input: its main window has been filled by the menu's ordered start
/// (the play button is wired). Lives in the kept-alive scene for the run; for start-up timing only.
/// </summary>
public sealed class MenuReadyQuit : Behaviour
{
    private MenuWindowUIMain? _main;

    public static void Arm()
    {
        var go = new GameObject(nameof(MenuReadyQuit));
        go.AddComponent<MenuReadyQuit>();
        DontDestroyOnLoad(go);
    }

    protected override void LateUpdate()
    {
        // A look-up per frame only until the menu is there: start-up timing runs, never play.
        _main ??= GameObject.FindFirstObjectByType<MenuWindowUIMain>();
        if (_main is null || !_main.initialized || Application.QuitRequested) return;
        Log.Info($"[App] The menu takes input after {Time.FrameCount} frames.");
        Application.Quit();
    }
}
