using Engine.Core;
using QueltCore.Tools;

namespace QueltCore.Game.Tiny;

/// <summary>
/// A tiny behaviour that steps itself through <see cref="UpdateSelf"/> in the phase named by
/// <see cref="_updateMethod"/>, with that phase's scaled time step, or the real one with
/// <see cref="_unscaledUpdate"/> (which keeps going while the game is paused).
/// </summary>
public abstract class TinyBehaviourUpdate : TinyBehaviour
{
    public UpdateMethod _updateMethod = UpdateMethod.None;
    public bool _unscaledUpdate;

    protected virtual void UpdateSelf(float dt) { }

    protected override void Update()
    {
        if (_updateMethod == UpdateMethod.Update)
            UpdateSelf(_unscaledUpdate ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    protected override void LateUpdate()
    {
        if (_updateMethod == UpdateMethod.LateUpdate)
            UpdateSelf(_unscaledUpdate ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (_updateMethod == UpdateMethod.FixedUpdate)
            UpdateSelf(_unscaledUpdate ? Time.FixedUnscaledDeltaTime : Time.DeltaTime);
    }
}
