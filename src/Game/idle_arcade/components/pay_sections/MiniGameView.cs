/*
 * Keeps one flag, playing, that gates Play and Stop, while Prepare and Complete dispatch on every
 * call and leave the flag alone.
 */
using Engine.Cameras;
using QueltCore.Game.Levels;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.MiniGames;

/// <summary>A mini game placed in the scene. Play and Stop announce only real changes of <see cref="playing"/>.</summary>
public class MiniGameView : LevelItem
{
    public VirtualCamera? _vCam;
    public bool hideCharacterAtPlay = true;

    public VirtualCamera? vCam => _vCam;

    public bool playing { get; private set; }

    public TheSignal onPrepare { get; } = new();
    public TheSignal onPlay { get; } = new();
    public TheSignal onStop { get; } = new();
    public TheSignal onComplete { get; } = new();

    public void Prepare() => onPrepare.Dispatch();

    public void Play()
    {
        if (playing) return;
        // Set before the dispatch, so a listener calling Play again from onPlay returns at the
        // guard.
        playing = true;
        onPlay.Dispatch();
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        onStop.Dispatch();
    }

    /// <summary>
    /// Does not end play: playing stays true until Stop is called.
    /// </summary>
    public void Complete() => onComplete.Dispatch();
}
