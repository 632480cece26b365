using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Mathematics;
using QueltCore.Game.Misc;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Waiting;

/// <summary>
/// Applies its waiting cue after a random start delay and then again after random gaps, on a routine of this
/// module. <see cref="_loops"/> counts the cues left over the module's whole life (−1: without end), so a finite
/// count is used up across runs. <see cref="Stop"/> ends the routine and puts the character back to idle.
/// </summary>
public class SimpleWaitingAnimationCharacterModule : WaitingAnimationCharacterModule
{
    public AnimatorParameterApplier? _waiting;
    public Vector2 _startDelayMinMax = new(0.5f, 1f);
    public Vector2 _timeGapMinMax = new(3f, 6f);
    public int _loops = -1;

    private Coroutine? _routine;

    public override void Run()
    {
        StopRoutine();
        _routine = StartCoroutine(Waiting());
    }

    public override void Stop()
    {
        StopRoutine();
        character.SetIdle();
    }

    private void StopRoutine()
    {
        if (_routine is null) return;
        StopCoroutine(_routine);
        _routine = null;
    }

    private IEnumerator Waiting()
    {
        yield return new WaitForSeconds(Rand.Range(_startDelayMinMax.X, _startDelayMinMax.Y));
        while (_loops > 0 || _loops == -1)
        {
            if (_waiting) _waiting!.Apply();
            // Counted as it plays, so a stop during the gap cannot give the cue back to a later run.
            if (_loops > 0) _loops--;
            yield return new WaitForSeconds(Rand.Range(_timeGapMinMax.X, _timeGapMinMax.Y));
        }
        _routine = null;
    }
}
