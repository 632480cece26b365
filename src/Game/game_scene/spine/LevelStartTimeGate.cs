using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;

namespace GameCore.GameScene.Spine;

/// <summary>
/// Holds the level's time (<see cref="UI.LevelTime"/>) at 0 from the scene's injection until the level plays (the
/// start touch dispatches the level's play signal), so nothing of the level moves before it: the ship waits in the
/// sky with the character, and waves, enemies, weapons, damage, experience and scaled timers stand still. The start
/// window hides on unscaled time. Play gives normal time back once; a scene left before the touch gives it back
/// when its context ends, so the next scene does not start stopped.
/// </summary>
public class LevelStartTimeGate : InSceneController
{
    private bool _holding;

    public bool holding => _holding;

    public override void Construct()
    {
        base.Construct();
        _holding = true;
        UI.LevelTime.Stop();
        hub.Get<QCSgnl.LevelSignals.Play>().Once(_ => Release());
    }

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }

    private void Release()
    {
        if (!_holding) return;
        _holding = false;
        UI.LevelTime.Normal();
    }
}
