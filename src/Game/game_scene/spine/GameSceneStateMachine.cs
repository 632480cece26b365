using Engine.Injection;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.States;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Level;
using QueltCore.Game.Views.UI.Windows.Menus;
using QueltSDK.Modules.IdleArcade.Components.MiniGames;
using QueltSDK.Modules.IdleArcade.Signals;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The level scene's states: <see cref="Start"/> until the start window begins to hide (which plays the level),
/// <see cref="Play"/>, <see cref="MiniGame"/> while a mini game plays, and <see cref="End"/> once a level-end or revive
/// window begins to show; a revive goes back to play. Setting the current state again is refused with a logged
/// error. The level's own success and failure screens do not pass through here.
/// </summary>
public class GameSceneStateMachine : StateMachine<GameSceneStateMachine.Start, GameSceneStateMachine.Play, GameSceneStateMachine.MiniGame, GameSceneStateMachine.End>
{
    [Inject] public Level level { get; private set; } = null!;

    public override void Initialize()
    {
        Engine.Diagnostics.Log.Info("GameSceneStateMachine Initialize");
        // Removed late: the dispatch that reaches Play still runs its handler once, later ones find it gone.
        hub.Get<QCSgnl.IUIWindowSignals.HideStart>().On(OnWindowHideStart).OffWhen(() => state is Play, true);
        hub.Get<QCSgnl.ReviveSignals.Apply>().On(SetState<Play>);
        hub.Get<IASgnl.MiniGameSignals.Play>().On(OnMiniGamePlay);
        hub.Get<IASgnl.MiniGameSignals.Stop>().On(OnMiniGameStop);
        hub.Get<QCSgnl.IUIWindowSignals.ShowStart>().On(OnWindowShowStart);
        base.Initialize();
    }

    private void OnWindowHideStart(IUIWindow window)
    {
        if (window is not ILevelStartWindow) return;
        level.Play();
        SetState<Play>();
    }

    private void OnMiniGamePlay(MiniGameView game) => SetState<MiniGame>();

    private void OnMiniGameStop(MiniGameView game) => SetState<Play>();

    private void OnWindowShowStart(IUIWindow window)
    {
        if (window is ILevelEndWindow or ReviveWindow) SetState<End>();
    }

    public sealed class Start : State
    {
        public override string id => "Start";
    }

    public sealed class Play : State
    {
        public override string id => "Play";
    }

    public sealed class MiniGame : State
    {
        public override string id => "MiniGame";
    }

    public sealed class End : State
    {
        public override string id => "End";
    }
}
