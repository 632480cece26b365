using Engine.Core;
using Engine.Diagnostics;

namespace GameCore.GameScene.UI;

/// <summary>
/// The level's way back to the menu: time back to normal (scale 1, fixed step 0.02 s, whatever slow motion or
/// pause left), then "MenuScene" loads asynchronously. A build without that scene logs an error and stays.
/// </summary>
public class MenuSceneExit
{
    public const string MenuScene = "MenuScene";

    public void Leave()
    {
        LevelTime.Normal();
        if (!SceneManager.IsRegistered(MenuScene))
        {
            Log.Error($"[MenuSceneExit] Scene \"{MenuScene}\" is not registered; the level stays.");
            return;
        }
        SceneManager.LoadSceneAsync(MenuScene);
    }
}
