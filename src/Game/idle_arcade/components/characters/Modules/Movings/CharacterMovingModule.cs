using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

/// <summary>
/// Tells the rest of the game when its character starts and stops moving, with the game time of each. The joystick
/// controller calls <see cref="StartMoving"/> and <see cref="StopMoving"/> directly (each always signals);
/// path-following characters call <see cref="SetMoving"/>, which acts only on a change, signals only while
/// <see cref="_autoSendStartAndStopMovingEvents"/> is set and then lets a subclass pose the animator.
/// </summary>
public class CharacterMovingModule : CharacterModule
{
    public bool _autoSendStartAndStopMovingEvents = true;

    public bool isMoving { get; private set; }
    public TheSignal onStartMoving { get; } = new();
    public TheSignal onStopMoving { get; } = new();
    public float startMovingTime { get; private set; }
    public float stopMovingTime { get; private set; }

    public void StartMoving()
    {
        isMoving = true;
        startMovingTime = Time.ScaledTime;
        onStartMoving.Dispatch();
    }

    public void StopMoving()
    {
        isMoving = false;
        stopMovingTime = Time.ScaledTime;
        onStopMoving.Dispatch();
    }

    public void SetMoving(bool value)
    {
        if (isMoving == value) return;
        isMoving = value;
        if (_autoSendStartAndStopMovingEvents)
        {
            if (value) StartMoving();
            else StopMoving();
        }
        SetMovingInternal(value);
    }

    protected virtual void SetMovingInternal(bool value) { }
}
