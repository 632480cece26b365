using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Waiting;

/// <summary>An idle "waiting" animation a character plays from <see cref="Run"/> until <see cref="Stop"/>.</summary>
public abstract class WaitingAnimationCharacterModule : CharacterModule
{
    public abstract void Run();

    public virtual void Stop() { }
}
