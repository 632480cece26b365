using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;

namespace GameCore.GameScene.Spine;

/// <summary>
/// Holds the level's time (<see cref="UI.LevelTime"/>) at 0 from the scene's injection until the level plays (the
/// start touch dispatches the level's play signal), so nothing of the level moves before it: the ship waits in the
/// sky with the character, and waves, enemies, weapons, damage, experience and scaled timers stand still; a pause
/// and its resume meanwhile leave it stopped. The start window hides on unscaled time. Play gives normal time back
/// once; a scene left before the touch gives it back when its context ends, so the next scene does not start stopped.
/// </summary>
public class LevelStartTimeGate : InSceneController
{
    public override void Construct()
    {
        base.Construct();
        UI.LevelTime.Hold();
        hub.Get<QCSgnl.LevelSignals.Play>().Once(_ => UI.LevelTime.Release());
    }

    public override void Dispose()
    {
        UI.LevelTime.Release();
        base.Dispose();
    }
}
