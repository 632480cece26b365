/*
 * Drives one level from its signals, all subscribed in Construct: they stamp the moments in time,
 * reload the scene and, for a story level, write the saved values. HandleStoryLevel adds second
 * handlers to some of the same signals, so a level not flagged as a story level still gets its
 * times and reloads but leaves the saved number and win flag untouched.
 */
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Turns a level's signals into story progress and scene reloads: a story level's win or skip advances the saved
/// level number; next, restart and skip reload the current scene. Lives as long as its level's scene.
/// </summary>
public class LevelController : InSceneController
{
    [Inject] public SceneLoader sceneLoader { get; private set; } = null!;
    [Inject] public LevelManager levelManager { get; private set; } = null!;
    [Inject] public Level level { get; private set; } = null!;

    public LevelTime time { get; } = new();

    public override void Construct()
    {
        base.Construct();
        hub.Get<QCSgnl.LevelSignals.Ready>().On(_ =>
        {
            // The saved number counts from 0 and the log from 1, so a saved 0 is logged as level
            // 1.
            Log.Info(string.Format("[Level] Starting level: <b>{0}</b>", levelManager.levelNumSaveProperty.value + 1));
            time.RecordToInitialize();
        });
        hub.Get<QCSgnl.LevelSignals.Play>().On(_ => time.RecordToPlay());
        hub.Get<QCSgnl.LevelSignals.Finish>().On(_ => time.RecordToFinish());
        hub.Get<QCSgnl.LevelSignals.Win>().On(_ =>
        {
            // Stamped before logging, so the logged spans close at the recorded end.
            time.RecordToEnd();
            time.Log();
        });
        hub.Get<QCSgnl.LevelSignals.Fail>().On(_ => time.RecordToEnd());
        hub.Get<QCSgnl.LevelSignals.Next>().On(_ => ReloadScene());
        hub.Get<QCSgnl.LevelSignals.Restart>().On(_ => ReloadScene());
        hub.Get<QCSgnl.LevelSignals.Skip>().On(_ => ReloadScene());
        if (level.storyLevel) HandleStoryLevel();
    }

    /// <summary>
    /// Win alone moves the number on, and Next only rewrites the flag: from a saved 4, Win stores 5
    /// and the Next that follows leaves it at 5.
    /// </summary>
    private void HandleStoryLevel()
    {
        var levelNum = levelManager.levelNumSaveProperty;
        var win = levelManager.levelPrevPlayedIndexWin;
        hub.Get<QCSgnl.LevelSignals.Win>().On(l =>
        {
            win.value = l.won;
            levelNum.Add(1);
        });
        hub.Get<QCSgnl.LevelSignals.Fail>().On(l => win.value = l.won);
        hub.Get<QCSgnl.LevelSignals.Next>().On(l => win.value = l.won);
        hub.Get<QCSgnl.LevelSignals.Restart>().On(l => win.value = l.won);
        hub.Get<QCSgnl.LevelSignals.Skip>().On(_ =>
        {
            levelNum.Add(1);
            win.value = true;
        });
    }

    private void ReloadScene() => sceneLoader.Load(sceneLoader.currSceneName);
}
