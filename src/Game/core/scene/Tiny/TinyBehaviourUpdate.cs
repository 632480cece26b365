using Engine.Core;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace QueltCore.Game.Tiny;

/// <summary>
/// A tiny behaviour that updates itself in the phase <see cref="_updateMethod"/> names, never with
/// <see cref="UpdateMethod.None"/>. The step is the frame's game-time delta, or the real one with
/// <see cref="_unscaledUpdate"/>; on physics steps it is the fixed step in game time, or the real time one fixed
/// step takes (the fixed step over the time scale).
/// </summary>
public abstract class TinyBehaviourUpdate : TinyBehaviour
{
    public UpdateMethod _updateMethod = UpdateMethod.None;
    public bool _unscaledUpdate;

    protected virtual void UpdateSelf(float dt) { }

    protected override void Update()
    {
        if (_updateMethod == UpdateMethod.Update) UpdateSelf(FrameDelta());
    }

    protected override void LateUpdate()
    {
        if (_updateMethod == UpdateMethod.LateUpdate) UpdateSelf(FrameDelta());
    }

    protected override void FixedUpdate()
    {
        if (_updateMethod != UpdateMethod.FixedUpdate) return;
        float dt = Time.DeltaTime;
        if (_unscaledUpdate && Time.TimeScale > 0f) dt = Time.FixedDeltaTime / Time.TimeScale;
        UpdateSelf(dt);
    }

    private float FrameDelta() => _unscaledUpdate ? Time.UnscaledDeltaTime : Time.DeltaTime;
}
