using QueltCore.Game.Core;

namespace QueltSDK.Modules.IdleArcade.Components.HintSpots.Handlers;

/// <summary>Shows or hides a hint from what it watches: at construction, when enabled or disabled, and on every change.</summary>
public abstract class HintSpotHandler : CoreView
{
    public override void Construct()
    {
        base.Construct();
        Subscribe();
        Validate();
    }

    public virtual void Initialize() => Validate();

    protected abstract void Subscribe();

    protected override void OnEnable() => Validate();

    protected override void OnDisable() => Validate();
}
