using Engine.Injection;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.Models;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Windows.Level;
using CurrentLevel = QueltCore.Game.Levels.Level;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Opens the win window after a win and the fail window after a fail, each after its show delay of the UI-windows
/// settings, without pausing. The window's first click leads on: the next level after a win, a restart after a
/// fail; later clicks find the scene already on its way. A bonus level's scene swaps the win id for its own.
/// </summary>
public class LevelEndWindowController : ControllerInternal
{
    [Inject] public UIWindowFactory factory { get; private set; } = null!;

    [Inject(Optional = true)] public BonusLevelsModel? bonusLevelsModel { get; private set; }

    public float winWindowShowDelay;
    public float failWindowShowDelay;
    public string winWindowId = QCStr.LevelWin;
    public string failWindowId = QCStr.LevelFail;

    public override void Construct()
    {
        base.Construct();
        var module = GameCoreNewSettings.def?.uiWindows;
        if (module is not null)
        {
            winWindowShowDelay = module.winWindowShowDelay;
            failWindowShowDelay = module.failWindowShowDelay;
        }
        hub.Get<QCSgnl.LevelSignals.Win>().On(OnLevelWin);
        hub.Get<QCSgnl.LevelSignals.Fail>().On(OnLevelFail);
    }

    public override void Dispose()
    {
        hub.Get<QCSgnl.LevelSignals.Win>().Off(OnLevelWin);
        hub.Get<QCSgnl.LevelSignals.Fail>().Off(OnLevelFail);
        base.Dispose();
    }

    public void OnLevelWin(CurrentLevel level) => CreateWindow(winWindowId, winWindowShowDelay, level.Next);

    public void OnLevelFail(CurrentLevel level) => CreateWindow(failWindowId, failWindowShowDelay, level.Restart);

    public void CreateWindow(string id, float showDelay, Action onClick) =>
        factory.Create<LevelEndWindow>(id, window =>
        {
            window.onClick.Once(onClick);
            window.Show(showDelay);
        }, false);
}
